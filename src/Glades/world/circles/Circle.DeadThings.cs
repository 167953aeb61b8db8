using Glades.Core;
using Glades.Things;

namespace Glades.World;

/// <summary>The corpses lying in the circle.</summary>
public sealed partial class Circle
{
    /// <summary>The circle's corpses in creation order; each takes itself out when it ends.</summary>
    public List<DeadThing> deadThings = [];

    /// <summary>The circle's corpses as their indices in the controller's list.</summary>
    private void WriteDeadThings(IDigestSink sink) => sink.AddList("deadThings", deadThings.ConvertAll(d => general.deadThings.IndexOf(d)));

    private void ShowDeadThings()
    {
        foreach (var corpse in deadThings)
        {
            if (corpse.thingType?.isWall is not >= 1)
            {
                corpse.ShowVisual();
            }
        }
    }

    private void HideDeadThings()
    {
        foreach (var corpse in deadThings)
        {
            corpse.HideVisual();
        }
    }
}
