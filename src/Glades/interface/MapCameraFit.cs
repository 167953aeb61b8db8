using Glades.Core;
using Glades.Platform;
using Glades.Platform.Graphics;
using Glades.World;

namespace Glades.Interface;

/// <summary>
/// The camera without a player camera controller: every frame the camera shows the whole map,
/// centred, with a small margin, whatever the window's size. The map's extent is every circle's
/// drawing (disc, base, clouds, flag) and every shown thing's picture, so nothing is cut off.
/// </summary>
public sealed class MapCameraFit : Component
{
    /// <summary>
    /// How far a circle's drawing reaches from its centre, in display units, with room for things
    /// at the rim and walls on the wall points, so the view does not change as things move about.
    /// </summary>
    public const float CircleHalfWidth = 5.6f;
    public const float CircleTop = 4.8f;
    public const float CircleBottom = 4.3f;

    /// <summary>The share of the view kept free on each side.</summary>
    public const float Margin = 0.02f;

    public General? general;

    protected override void OnLateFrame()
    {
        if (general != null && MapBounds(general) is { } bounds)
        {
            Fit(Services.Camera, bounds);
        }
    }

    /// <summary>The display rectangle (left, bottom, right, top) holding the map's drawing; none without circles.</summary>
    public static (float Left, float Bottom, float Right, float Top)? MapBounds(General g)
    {
        if (g.circles.Count == 0)
        {
            return null;
        }

        float left = float.MaxValue, bottom = float.MaxValue, right = float.MinValue, top = float.MinValue;
        foreach (var c in g.circles)
        {
            var (x, y) = GenerateMap.DisplayPoint(c.currentPos.x, c.currentPos.y, g.angleY);
            Grow(ref left, ref bottom, ref right, ref top, x - CircleHalfWidth, y - CircleBottom, x + CircleHalfWidth, y + CircleTop);
        }

        foreach (var t in g.allThings)
        {
            if (t.IsDestroyed || t.circle is not { isVisible: 1 } || t.thingType?.sprite is not { } s)
            {
                continue;
            }

            var (x, y) = GenerateMap.DisplayPoint(t.currentPos.x, t.currentPos.y, g.angleY);
            var w = s.Width / Ppu(s);
            var h = s.Height / Ppu(s);
            var x0 = x - (s.PivotX * w);
            var y0 = y - (s.PivotY * h);
            Grow(ref left, ref bottom, ref right, ref top, x0, y0, x0 + w, y0 + h);
        }

        return (left, bottom, right, top);
    }

    /// <summary>Centres the camera on the rectangle and zooms so all of it shows inside the margin.</summary>
    public static void Fit(Camera2D camera, (float Left, float Bottom, float Right, float Top) bounds)
    {
        var width = Math.Max(bounds.Right - bounds.Left, 0.01f);
        var height = Math.Max(bounds.Top - bounds.Bottom, 0.01f);
        var aspect = camera.ViewportWidth / (float)camera.ViewportHeight;
        var keep = 1f - (2f * Margin);
        var halfHeight = Math.Max(height * 0.5f, width * 0.5f / aspect) / keep;
        camera.SetCenter((bounds.Left + bounds.Right) * 0.5f, (bounds.Bottom + bounds.Top) * 0.5f);
        camera.OrthographicSize = halfHeight;
    }

    private static float Ppu(Sprite s) => s.PixelsPerUnit > 0f ? s.PixelsPerUnit : 100f;

    private static void Grow(ref float left, ref float bottom, ref float right, ref float top, float x0, float y0, float x1, float y1)
    {
        left = Math.Min(left, x0);
        bottom = Math.Min(bottom, y0);
        right = Math.Max(right, x1);
        top = Math.Max(top, y1);
    }
}
