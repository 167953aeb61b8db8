using Glades.Platform;
using Glades.Things;
using Glades.World;

namespace Glades.Interface.Feedback;

/// <summary>
/// The tooltip of the thing under the pointer: its details text, shown at the thing's position while
/// the pointer rests on a drawn thing and not on the interface, and no building is being placed (every
/// press then belongs to the placement, not to the thing). Only the circle under the pointer (or
/// the closest one) and its neighbours are looked at, so the cost does not grow with the match.
/// </summary>
public sealed class ThingHoverTips : Component
{
    public FeedbackWidgets? widgets;

    /// <summary>The thing hovered in this frame; none when the pointer is over nothing.</summary>
    public Thing? Hovered { get; private set; }

    protected override void OnFrame()
    {
        Hovered = null;
        if (widgets?.general == null || Scene.Ui.PointerOverUi || widgets.ui is not { IsPlacing: false, currentClosestCircle: { } circle })
        {
            return;
        }

        var input = Services.Input;
        var (px, py) = Services.Camera.ScreenToWorld(input.PointerX, input.PointerY);
        var best = float.MaxValue;
        Pick(circle, px, py, ref best);
        foreach (var neighbour in circle.connectedCircles)
        {
            Pick(neighbour, px, py, ref best);
        }

        if (Hovered is { } hovered)
        {
            widgets.ShowToolTipFromWorldPoint(hovered.currentPos.x, hovered.currentPos.y, hovered.GetDetailsString());
        }
    }

    /// <summary>The thing of the circle whose picture holds the point and that is drawn in front (lowest on the screen).</summary>
    private void Pick(Circle circle, float px, float py, ref float best)
    {
        if (circle.isVisible != 1)
        {
            return;
        }

        foreach (var t in circle.things)
        {
            if (t.IsDestroyed || t.thingType?.sprite is not { } s || t.sceneObject?.GetComponent<Things.Views.ThingPresentation>() is not { visibleToCamera: true })
            {
                continue;
            }

            var (x, y) = widgets!.DisplayPoint(t.currentPos.x, t.currentPos.y);
            var ppu = s.PixelsPerUnit > 0f ? s.PixelsPerUnit : 100f;
            var (w, h) = (s.Width / ppu, s.Height / ppu);
            var x0 = x - (s.PivotX * w);
            var y0 = y - (s.PivotY * h);
            if (px >= x0 && px <= x0 + w && py >= y0 && py <= y0 + h && y < best)
            {
                best = y;
                Hovered = t;
            }
        }
    }
}
