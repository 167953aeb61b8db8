/*
 * Draws flat ground rings from a pool of sprite renderers that is refilled from index zero each
 * late frame. Selected things claim rings first, then flashing ones, then the hovered one, all
 * through one placing method that advances a shared counter. Rings past that counter are switched
 * off, so nothing carries over from the previous frame. The ring picture is computed in code and
 * shared by all renderers.
 */
using Glades.Platform;
using Glades.Platform.Graphics;
using Glades.Things;
using Glades.World;
using Glades.World.Views;

namespace Glades.Interface;

/// <summary>
/// The rings on the ground under the things of the local selection, the short flash under the
/// target of an act-on order and a faint one under the hovered thing, drawn from the controller's lists after every frame; it never changes a thing.
/// </summary>
public sealed class SelectionMarks : Component
{
    public const int RingPixels = 96;

    public static readonly ColorF SelectedColor = new(0.55f, 1f, 0.35f, 0.95f);

    /// <summary>The hover ring: white at half alpha.</summary>
    public static readonly ColorF HoverColor = new(1f, 1f, 1f, 0.5f);

    /// <summary>
    /// Built when the first ring is created, then reused.
    /// </summary>
    private static readonly Lazy<Sprite> Ring = new(() => new Sprite("interface/selection_ring", RingPixels, RingPixels) { Image = RingImage(RingPixels) });

    public ManageUI? ui;

    private readonly List<SpriteRenderer> rings = [];

    protected override void OnLateFrame()
    {
        var used = 0;
        if (ui?.general is { } g)
        {
            foreach (var t in ui.selectedThings)
            {
                Place(t, g.angleY, SelectedColor, ref used);
            }

            foreach (var (t, _) in ui.ringFlashes)
            {
                // A selected thing already got its ring above; a second would overlap it and look
                // more opaque.
                if (!ui.IsSelected(t))
                {
                    Place(t, g.angleY, SelectedColor, ref used);
                }
            }

            foreach (var t in ui.hoveringHistory)
            {
                if (ui.IsHovered(t) && !ui.IsSelected(t))
                {
                    Place(t, g.angleY, HoverColor, ref used);
                }
            }
        }

        // With no controller or match the counter stays 0, so this hides the whole pool.
        for (var i = used; i < rings.Count; i++)
        {
            rings[i].Enabled = false;
        }
    }

    private void Place(Thing t, int angleY, ColorF color, ref int used)
    {
        // Returning before the counter moves means a skipped thing uses up no ring.
        if (t.IsDestroyed || t.circle is not { isVisible: 1 } || t.transportedBy != null)
        {
            return;
        }

        if (used == rings.Count)
        {
            var r = GameObject.CreateChild("Ring").AddComponent<SpriteRenderer>();
            r.Sprite = Ring.Value;
            r.SortingLayerName = WorldLayers.Ground;
            r.SortingOrder = 1000;
            rings.Add(r);
        }

        var ring = rings[used++];
        var (x, y) = GenerateMap.DisplayPoint(t.currentPos.x, t.currentPos.y, angleY);
        // A sprite 100 pixels wide at 100 pixels per unit gives 0.8; narrow ones stop at 0.45.
        var width = t.thingType?.sprite is { } s ? MathF.Max(0.45f, s.Width / (s.PixelsPerUnit > 0f ? s.PixelsPerUnit : 100f) * 0.8f) : 0.6f;
        ring.Transform.SetLocalPosition(x, y);
        // Half height flattens the circle into an ellipse: width 0.8 scales by about 0.83 and
        // 0.42.
        ring.Transform.SetScale(width / (RingPixels / 100f), width * 0.5f / (RingPixels / 100f));
        ring.Color = color;
        ring.Enabled = true;
    }

    /// <summary>A white ring with soft edges on a transparent square.</summary>
    public static RgbaImage RingImage(int size)
    {
        var image = new RgbaImage(size, size);
        var c = (size - 1) / 2f;
        var outer = (size / 2f) - 1f;
        var thickness = size / 10f;
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var d = MathF.Sqrt(((x - c) * (x - c)) + ((y - c) * (y - c)));
                // Distance inside the nearer rim, negative outside the band. For size 96 the band
                // runs from radius 37.4 to 47, where alpha is one half.
                var edge = MathF.Min(outer - d, d - (outer - thickness));
                var a = Math.Clamp(edge + 0.5f, 0f, 1f);
                image.SetPixel(x, y, new Color32(255, 255, 255, (byte)(a * 255f)));
            }
        }

        return image;
    }
}
