using Glades.Core;
using Glades.Things;

namespace Glades.World;

public sealed partial class Circle
{
    /// <summary>The decorative props of the circle, in the order placed.</summary>
    public List<Prop> props = [];

    /// <summary>Places the terrain's six prop lists; every draw is made whether or not a scene shows the props.</summary>
    public void CreateProps()
    {
        if (terrainType == null)
        {
            return;
        }

        var factory = Factory();
        var made = CirclePropPlacement.CreateProps(
            general.rnd,
            terrainType,
            currentPos,
            general.circleSizeInNodes,
            (kind, sprite, pos) => factory?.CreateProp(kind, sprite, this, pos));
        props.AddRange(made);
    }

    /// <summary>A drawn point of the disc: 500 to half the diameter minus the padding from the centre, in a drawn direction.</summary>
    public V2Int RandomPosInThisCircleDeterministic(int padding) =>
        CirclePropPlacement.RandomPosInCircle(general.rnd, currentPos, general.circleSizeInNodes, padding);
}
