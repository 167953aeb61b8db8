using Glades.Platform;
using Glades.Things;

namespace Glades.Interface.Feedback;

/// <summary>
/// The tooltip of the thing under the pointer: its name, its health and its description, shown at
/// the thing's position while the pointer rests on a drawn thing and not on the interface.
/// </summary>
public sealed class ThingHoverTips : Component
{
    public FeedbackWidgets? widgets;

    /// <summary>The thing hovered in this frame; none when the pointer is over nothing.</summary>
    public Thing? Hovered { get; private set; }

    protected override void OnFrame()
    {
        Hovered = null;
        var g = widgets?.general;
        if (widgets == null || g == null || Scene.Ui.PointerOverUi)
        {
            return;
        }

        var input = Services.Input;
        var (px, py) = Services.Camera.ScreenToWorld(input.PointerX, input.PointerY);
        var best = float.MaxValue;
        foreach (var t in g.allThings)
        {
            if (t.IsDestroyed || t.circle is not { isVisible: 1 } || t.thingType?.sprite is not { } s || t.sceneObject?.GetComponent<Glades.Things.Views.ThingPresentation>() is not { visibleToCamera: true })
            {
                continue;
            }

            var (x, y) = widgets.DisplayPoint(t.currentPos.x, t.currentPos.y);
            var ppu = s.PixelsPerUnit > 0f ? s.PixelsPerUnit : 100f;
            var (w, h) = (s.Width / ppu, s.Height / ppu);
            var x0 = x - (s.PivotX * w);
            var y0 = y - (s.PivotY * h);
            if (px < x0 || px > x0 + w || py < y0 || py > y0 + h)
            {
                continue;
            }

            // The thing drawn in front (lowest on the screen) wins.
            if (y < best)
            {
                best = y;
                Hovered = t;
            }
        }

        if (Hovered is { } hovered)
        {
            widgets.ShowToolTipFromWorldPoint(hovered.currentPos.x, hovered.currentPos.y, DetailsText(hovered));
        }
    }

    /// <summary>The name, the health line and the description of a thing.</summary>
    public string DetailsText(Thing t)
    {
        var kind = t.thingType!;
        var health = widgets?.general?.localizationManager is { } l ? l.dictionary["stats_health"] : "Health";
        var text = kind.name + "\n" + health + ": " + (t.hp / 1000) + " / " + (t.hpMax / 1000);
        return kind.description.Length > 0 ? text + "\n" + kind.description : text;
    }
}
