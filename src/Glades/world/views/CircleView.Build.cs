using Glades.Platform;
using Glades.Platform.Graphics;

namespace Glades.World.Views;

// The circle template: its child objects, where they stand and how they are ordered.
public sealed partial class CircleView
{
    /// <summary>Clouds over a shown circle: offsets from the centre in display units and their scale.</summary>
    internal static readonly (float X, float Y, float Scale)[] CloudPlaces = [(-3.6f, 2.5f, 1.2f), (3.9f, -2.3f, 1f)];

    /// <summary>Where the flag's foot stands, from the centre in display units.</summary>
    internal static readonly (float X, float Y) FlagPlace = (0f, 1.8f);

    /// <summary>The mark of a hidden circle is drawn this much larger than its picture, to cover the disc.</summary>
    internal const float MarkScale = 2f;

    private void BuildChildren(Circle tcircle, int angleY)
    {
        var obj = GameObject;
        var (_, displayY) = GenerateMap.DisplayPoint(tcircle.currentPos.x, tcircle.currentPos.y, angleY);
        var byRow = (int)MathF.Round(tcircle.currentPos.y / 1000f, MidpointRounding.ToEven);
        var byColumn = (int)MathF.Round(tcircle.currentPos.x / 10000f, MidpointRounding.ToEven);

        visualBase = Drawer(obj, "VisualBase", WorldLayers.Terrain, BaseOrder - byColumn);
        visualCircle = Drawer(obj, "VisualCircle", WorldLayers.Terrain, DiscOrder - byRow);
        visualCircleDetail = Drawer(obj, "CircleDetail", WorldLayers.Terrain, DetailOrder - byRow);

        // Each half stands at the connection's midpoint, half a grid pitch from the centre.
        var halfPitch = tcircle.general.CircleGridPitch / 2000f;
        var halfPitchUp = halfPitch * angleY / 1000f;
        (float X, float Y)[] offsets = [(halfPitch, 0f), (0f, halfPitchUp), (-halfPitch, 0f), (0f, -halfPitchUp)];
        for (var d = 0; d < 4; d++)
        {
            var c = Drawer(obj, ConnectionNames[d], WorldLayers.Terrain, ConnectionOrder - byRow);
            c.Transform.SetLocalPosition(offsets[d].X, offsets[d].Y);
            connections[d] = c;
            if (d != 1)
            {
                connectionBases[d] = Drawer(c.GameObject, ConnectionNames[d] + "Base", WorldLayers.Terrain, ConnectionBaseOrder - byRow);
            }
        }

        var mark = Drawer(obj, "NotDiscoveredMark", WorldLayers.Sky, 0);
        mark.Sprite = looks.notDiscoveredMark;
        mark.Transform.SetScale(MarkScale, MarkScale);
        notDiscoveredMark = mark.GameObject;

        BuildFlag(obj, displayY);

        cloudsGroup = obj.CreateChild("CloudsGroup");
        for (var i = 0; i < CloudPlaces.Length; i++)
        {
            var cloud = Drawer(cloudsGroup, "Cloud" + i, WorldLayers.Sky, CloudOrder - byColumn);
            cloud.Sprite = looks.cloud;
            cloud.Color = new ColorF(1f, 1f, 1f, 0.55f);
            cloud.Transform.SetLocalPosition(CloudPlaces[i].X, CloudPlaces[i].Y);
            cloud.Transform.SetScale(CloudPlaces[i].Scale, CloudPlaces[i].Scale);
        }

        propsGroup = obj.CreateChild("PropsGroup");
        obj.CreateChild("BadgeLocation");
    }

    /// <summary>
    /// The flag: its pole on the ground above the centre (the first things of a circle are placed
    /// around the centre), the cloth at the pole's top, a shadow at its foot. Pole and cloth are
    /// ordered by the height of the pole's foot, so they layer with the things standing around them.
    /// </summary>
    private void BuildFlag(GameObject obj, float circleDisplayY)
    {
        flagGroup = obj.CreateChild("FlagGroup");
        flagGroup.Transform.SetLocalPosition(FlagPlace.X, FlagPlace.Y);
        var poleOrder = WorldLayers.StandingOrder(circleDisplayY + FlagPlace.Y) - 1;
        flagPole = Drawer(flagGroup, "FlagPole", WorldLayers.Mobiles, poleOrder);
        flagPole.Sprite = looks.flagPole;
        var poleHeight = looks.flagPole is { } pole ? pole.Height / pole.PixelsPerUnit : 0.8f;
        flagFlag = Drawer(flagPole.GameObject, "FlagFlag", WorldLayers.Mobiles, poleOrder + 1);
        var cloth = manageContent?.flag is { Count: > 0 } frames ? frames[0] : null;
        flagFlag.Sprite = cloth;
        var waving = flagFlag.GameObject.AddComponent<FlagCloth>();
        waving.general = circle?.general;
        waving.seed = (uint)((circle?.id ?? 0) + 1) * 2654435761u;
        if (cloth != null)
        {
            // The cloth hangs from the pole's top, its left edge at the pole.
            var w = cloth.Width / cloth.PixelsPerUnit;
            var h = cloth.Height / cloth.PixelsPerUnit;
            flagFlag.Transform.SetLocalPosition(w * 0.5f, poleHeight - (h * 0.5f));
        }

        var shadow = Drawer(flagGroup, "FlagShadow", WorldLayers.Ground, 0);
        shadow.Sprite = manageContent?.shadowUnit;
        shadow.Transform.SetScale(0.5f, 0.5f);
        flagShadow = shadow.GameObject;
    }

    private static SpriteRenderer Drawer(GameObject parent, string name, string layer, int order)
    {
        var child = parent.CreateChild(name);
        var r = child.AddComponent<SpriteRenderer>();
        r.SortingLayerName = layer;
        r.SortingOrder = order;
        return r;
    }
}
