using Glades.Content.Art;
using Glades.Platform;
using Glades.Things;

namespace Glades.World.Views;

// The circle's props: one drawer each under the props group, made when the circle places them.
public sealed partial class CircleView
{
    /// <summary>Props on the terrain layer draw over every disc and bridge of that layer.</summary>
    internal const int TerrainPropOrder = 0;

    private int shownProps;

    // Grass, flowers, reeds, lily pads and ripples in motion; the seed only varies the looks between circles.
    private PropMotions? propMotions;

    private void RefreshProps()
    {
        if (circle == null || propsGroup == null || circle.props.Count == shownProps)
        {
            return;
        }

        // Props are only ever added to a circle, and only in one batch; a shorter list means a rebuilt world.
        if (circle.props.Count < shownProps)
        {
            foreach (var child in propsGroup.Children.ToList())
            {
                child.Destroy();
            }

            shownProps = 0;
            propMotions?.Clear();
        }

        propMotions ??= new PropMotions((uint)circle.id + 1u);

        var angleY = circle.general.angleY;
        var (cx, cy) = GenerateMap.DisplayPoint(circle.currentPos.x, circle.currentPos.y, angleY);
        for (; shownProps < circle.props.Count; shownProps++)
        {
            AddProp(circle.props[shownProps], cx, cy, angleY);
        }
    }

    /// <summary>
    /// One prop: its kind's picture at its point, drawn so its larger side spans the placement
    /// diameter the kind was measured with (so props placed apart are drawn apart); off the terrain
    /// layer it is ordered by its height on the screen, after the kind's own order.
    /// </summary>
    private void AddProp(Prop prop, float circleX, float circleY, int angleY)
    {
        var kind = prop.propType;
        if (kind == null || prop.spriteIndex < 0 || prop.spriteIndex >= kind.sprites.Count)
        {
            Log.Warning("Circle " + circle!.id + ": a prop without a picture is not drawn");
            return;
        }

        var sprite = kind.sprites[prop.spriteIndex];
        var (x, y) = GenerateMap.DisplayPoint(prop.currentPos.x, prop.currentPos.y, angleY);
        var terrainLayer = kind.sortingLayerName == WorldLayers.Terrain;
        var order = terrainLayer ? TerrainPropOrder : kind.sortingOrder + WorldLayers.StandingOrder(y);
        var drawer = Drawer(propsGroup!, "Prop" + shownProps, kind.sortingLayerName, order);
        drawer.Sprite = sprite;
        drawer.Transform.SetLocalPosition(x - circleX, y - circleY);
        var side = Math.Max(sprite.Width, sprite.Height) / (sprite.PixelsPerUnit > 0f ? sprite.PixelsPerUnit : 100f);
        var radius = prop.spriteIndex < kind.radiuses.Count ? kind.radiuses[prop.spriteIndex] / 1000f : side / 2f;
        var scale = side > 0f ? 2f * radius / side : 1f;
        drawer.Transform.SetScale(scale, scale);
        propMotions!.Add(drawer, PropMotion.Of(kind.mainFolderName, kind.technicalName));
    }
}
