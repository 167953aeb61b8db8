using Glades.Platform;
using Glades.Things;

namespace Glades.World.Views;

/// <summary>
/// A thing drawn in its kind's default look (the water look in a water circle) at its position,
/// ordered by its height on the screen, and only while its circle is shown and its position lies in
/// the camera's padded view. It reads the thing every frame and never writes it.
/// </summary>
public sealed class ThingLook : Component, IThingView
{
    public const string TemplateName = "ThingLook";

    public Thing? thing;
    private SpriteRenderer? body;

    /// <summary>The template the factory builds each thing's looks from.</summary>
    public static Template Template { get; } = new(TemplateName, root =>
    {
        var r = root.AddComponent<SpriteRenderer>();
        r.SortingLayerName = WorldLayers.Mobiles;
        root.AddComponent<ThingLook>();
    });

    public void Show(Thing tthing)
    {
        thing = tthing;
        body = GetComponent<SpriteRenderer>();
        Refresh();
    }

    protected override void OnLateFrame() => Refresh();

    public void Refresh()
    {
        if (thing == null || body == null)
        {
            return;
        }

        var kind = thing.thingType;
        var shown = thing.hasBeenDestroyed == 0 && kind != null && thing.circle is { isVisible: 1 }
            && thing.general.services.cameraMoves.visibleRectWorld.Contains(thing.currentPos) == 1;
        body.Enabled = shown;
        if (!shown)
        {
            return;
        }

        var water = thing.circle!.terrainType is { isWater: 1 };
        body.Sprite = water && kind!.spriteWater != null ? kind.spriteWater : kind!.sprite;
        var (x, y) = GenerateMap.DisplayPoint(thing.currentPos.x, thing.currentPos.y, thing.general.angleY);
        Transform.SetLocalPosition(x, y);
        body.SortingOrder = WorldLayers.StandingOrder(y + kind.sortingOrderOffSet);
    }
}
