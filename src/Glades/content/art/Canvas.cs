/*
 * Rasterises simple shapes into an RgbaImage by testing pixel centres. The public shape methods
 * reduce themselves to a design-unit bounding box and an inside test, and hand both to Fill, which
 * builds a mask, blends an edge around it and then blends the lit colour. Later shapes go over
 * earlier ones, so the order of calls decides what is in front. Outline and Lit are shared state,
 * read at the moment a shape is drawn; code that changes them for one detail has to put them back.
 */
using Glades.Platform.Graphics;

namespace Glades.Content.Art;

/// <summary>
/// Draws flat, outlined, top-lit shapes onto an image in design units. A picture is designed in a
/// box of <c>designW</c> × <c>designH</c> units (y down) that is scaled to fit the image and sits on
/// its bottom edge, so one drawing routine serves every size of the size table.
/// </summary>
internal sealed class Canvas
{
    private readonly RgbaImage img;
    private readonly float ox;
    private readonly float oy;

    public Canvas(RgbaImage image, float designW, float designH)
    {
        img = image;
        // The smaller ratio keeps the whole box inside the image. A 40 × 44 box on a 64 × 64 image
        // gets 64 / 44 ≈ 1.45; it is then about 58 pixels wide, so ox is about 2.9 and oy is 0.
        Scale = MathF.Min(image.Width / designW, image.Height / designH);
        ox = (image.Width - (designW * Scale)) / 2f;
        oy = image.Height - (designH * Scale);
    }

    public float Scale { get; }

    public int Width => img.Width;

    public int Height => img.Height;

    /// <summary>Whether shapes get a dark edge line; effects and terrain switch it off.</summary>
    public bool Outline { get; set; } = true;

    /// <summary>Whether shapes are lit from the top left.</summary>
    public bool Lit { get; set; } = true;

    public void Ellipse(float cx, float cy, float rx, float ry, Color32 c)
    {
        // Keeps the divisions below away from zero when a radius has collapsed.
        rx = MathF.Max(rx, 0.01f);
        ry = MathF.Max(ry, 0.01f);
        Fill(cx - rx, cy - ry, cx + rx, cy + ry, c, (x, y) =>
        {
            var dx = (x - cx) / rx;
            var dy = (y - cy) / ry;
            return (dx * dx) + (dy * dy) <= 1f;
        });
    }

    public void Circle(float cx, float cy, float r, Color32 c) => Ellipse(cx, cy, r, r, c);

    public void Rect(float x0, float y0, float x1, float y1, Color32 c)
    {
        // Corners may come in any order; points exactly on an edge count as inside.
        var (ax, bx) = (MathF.Min(x0, x1), MathF.Max(x0, x1));
        var (ay, by) = (MathF.Min(y0, y1), MathF.Max(y0, y1));
        Fill(ax, ay, bx, by, c, (x, y) => x >= ax && x <= bx && y >= ay && y <= by);
    }

    /// <summary>A ring between two radii of an ellipse (ratio <paramref name="inner"/> of the outer radii).</summary>
    public void Ring(float cx, float cy, float rx, float ry, float inner, Color32 c) =>
        Fill(cx - rx, cy - ry, cx + rx, cy + ry, c, (x, y) =>
        {
            var dx = (x - cx) / rx;
            var dy = (y - cy) / ry;
            // A squared ratio, so the inner limit is squared too: inner 0.8 keeps d from 0.64 to
            // 1. With Outline on, the rim of the hole gets an edge as well.
            var d = (dx * dx) + (dy * dy);
            return d <= 1f && d >= inner * inner;
        });

    /// <summary>A thick line with round ends.</summary>
    public void Line(float x0, float y0, float x1, float y1, float width, Color32 c)
    {
        var r = width / 2f;
        var vx = x1 - x0;
        var vy = y1 - y0;
        // The floor avoids 0 / 0 when both ends coincide; t is then 0 and the shape is a disc of
        // radius width / 2.
        var len2 = MathF.Max((vx * vx) + (vy * vy), 1e-6f);
        Fill(MathF.Min(x0, x1) - r, MathF.Min(y0, y1) - r, MathF.Max(x0, x1) + r, MathF.Max(y0, y1) + r, c, (x, y) =>
        {
            // Position of the nearest point on the segment, 0 at the start and 1 at the end. The
            // clamp makes the ends round; without it, points past the ends would pass the test.
            var t = Math.Clamp((((x - x0) * vx) + ((y - y0) * vy)) / len2, 0f, 1f);
            var dx = x - (x0 + (t * vx));
            var dy = y - (y0 + (t * vy));
            return (dx * dx) + (dy * dy) <= r * r;
        });
    }

    /// <summary>A filled polygon (even-odd rule); points are x, y pairs.</summary>
    public void Poly(Color32 c, params float[] xy)
    {
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        // An odd value left at the end is ignored, here and in n.
        for (var i = 0; i + 1 < xy.Length; i += 2)
        {
            x0 = MathF.Min(x0, xy[i]);
            x1 = MathF.Max(x1, xy[i]);
            y0 = MathF.Min(y0, xy[i + 1]);
            y1 = MathF.Max(y1, xy[i + 1]);
        }

        var n = xy.Length / 2;
        Fill(x0, y0, x1, y1, c, (x, y) =>
        {
            var inside = false;
            for (int i = 0, j = n - 1; i < n; j = i++)
            {
                float xi = xy[2 * i], yi = xy[(2 * i) + 1], xj = xy[2 * j], yj = xy[(2 * j) + 1];
                // Toggles for edges crossed by a ray going right from the point. The first test is
                // false for a horizontal edge, which keeps yj - yi from being zero in the
                // division.
                if ((yi > y) != (yj > y) && x < ((xj - xi) * (y - yi) / (yj - yi)) + xi)
                {
                    inside = !inside;
                }
            }

            return inside;
        });
    }

    /// <summary>A single pixel-sized dot at a design point, without outline or light.</summary>
    public void Dot(float x, float y, float size, Color32 c)
    {
        // The size is in design units: 2 at Scale 1.5 covers about 3 × 3 pixels. Rect reads both
        // flags through Fill, so they are saved here and the caller's settings return afterwards.
        var keepO = Outline;
        var keepL = Lit;
        Outline = false;
        Lit = false;
        Rect(x - (size / 2f), y - (size / 2f), x + (size / 2f), y + (size / 2f), c);
        Outline = keepO;
        Lit = keepL;
    }

    /// <summary>Blends a colour over one image pixel (pixel coordinates).</summary>
    public void BlendPixel(int px, int py, Color32 c)
    {
        // The cast turns a negative coordinate into a huge one, so one comparison covers both
        // ends.
        if ((uint)px < (uint)img.Width && (uint)py < (uint)img.Height)
        {
            img.SetPixel(px, py, Paint.Over(img.GetPixel(px, py), c));
        }
    }

    public Color32 GetPixel(int px, int py) => img.GetPixel(px, py);

    public void SetPixel(int px, int py, Color32 c) => img.SetPixel(px, py, c);

    /// <summary>Design coordinates of a pixel centre.</summary>
    public (float X, float Y) ToDesign(int px, int py) => (((px + 0.5f) - ox) / Scale, ((py + 0.5f) - oy) / Scale);

    private void Fill(float dx0, float dy0, float dx1, float dy1, Color32 c, Func<float, float, bool> inside)
    {
        // Two extra pixels on each side leave room for rounding and for the one-pixel edge, which
        // can only be drawn inside this window. The clamps cut the window to the image.
        var px0 = Math.Max(0, (int)MathF.Floor((dx0 * Scale) + ox) - 2);
        var py0 = Math.Max(0, (int)MathF.Floor((dy0 * Scale) + oy) - 2);
        var px1 = Math.Min(img.Width - 1, (int)MathF.Ceiling((dx1 * Scale) + ox) + 2);
        var py1 = Math.Min(img.Height - 1, (int)MathF.Ceiling((dy1 * Scale) + oy) + 2);
        // A shape wholly off the image ends here, before a negative size can reach the array.
        if (px1 < px0 || py1 < py0)
        {
            return;
        }

        var w = px1 - px0 + 1;
        var h = py1 - py0 + 1;
        var mask = new bool[w * h];
        // Extent of the filled pixels within the window, used below to spread the light.
        int minY = int.MaxValue, maxY = int.MinValue, minX = int.MaxValue, maxX = int.MinValue;
        for (var y = 0; y < h; y++)
        {
            var dy = ((py0 + y + 0.5f) - oy) / Scale;
            for (var x = 0; x < w; x++)
            {
                var dx = ((px0 + x + 0.5f) - ox) / Scale;
                if (inside(dx, dy))
                {
                    mask[(y * w) + x] = true;
                    minY = Math.Min(minY, y);
                    maxY = Math.Max(maxY, y);
                    minX = Math.Min(minX, x);
                    maxX = Math.Max(maxX, x);
                }
            }
        }

        // No pixel centre was hit, as can happen with a shape thinner than a pixel; nothing is
        // drawn, not even an edge.
        if (minY == int.MaxValue)
        {
            return;
        }

        if (Outline)
        {
            // The edge takes only pixels outside the mask, so it grows the shape by one pixel at
            // any Scale and does not mix with a translucent fill.
            var edge = Paint.OutlineOf(c);
            for (var y = 0; y < h; y++)
            {
                for (var x = 0; x < w; x++)
                {
                    if (!mask[(y * w) + x] && Touches(mask, w, h, x, y))
                    {
                        BlendPixel(px0 + x, py0 + y, edge);
                    }
                }
            }
        }

        // At least 1, so a shape one pixel high or wide gives 0 for t or u instead of 0 / 0.
        var spanY = Math.Max(1, maxY - minY);
        var spanX = Math.Max(1, maxX - minX);
        for (var y = minY; y <= maxY; y++)
        {
            for (var x = minX; x <= maxX; x++)
            {
                if (!mask[(y * w) + x])
                {
                    continue;
                }

                var col = c;
                if (Lit)
                {
                    var t = (y - minY) / (float)spanY;
                    var u = (x - minX) / (float)spanX;
                    // The factor falls from 1.16 at the top left to 0.74 at the bottom right,
                    // mostly with height; the middle gets 0.95. A shape cut by the image edge
                    // spreads this range over the part that remains.
                    col = Paint.Shade(c, 1.16f - (0.34f * t) - (0.08f * u));
                }

                BlendPixel(px0 + x, py0 + y, col);
            }
        }
    }

    /// <summary>
    /// Looks at the eight neighbours, so the edge also closes diagonal steps; positions outside the
    /// window count as empty.
    /// </summary>
    private static bool Touches(bool[] mask, int w, int h, int x, int y)
    {
        for (var oy2 = -1; oy2 <= 1; oy2++)
        {
            for (var ox2 = -1; ox2 <= 1; ox2++)
            {
                var nx = x + ox2;
                var ny = y + oy2;
                if ((uint)nx < (uint)w && (uint)ny < (uint)h && mask[(ny * w) + nx])
                {
                    return true;
                }
            }
        }

        return false;
    }
}
