/*
 * Draws wall stretches and gates on a Canvas in design units, not pixels. DesignBox and GateBox
 * give the area that the drawing coordinates assume, so the canvas has to be set up with the
 * matching box. Draw chooses the rectangle and direction for a piece, and Segment fills it with
 * logs or stone according to the kind's Variant. DrawGate stands apart: it takes no kind and uses
 * fixed coordinates and colours.
 */
using Glades.Platform.Graphics;

namespace Glades.Content.Art;

/// <summary>Which piece of a wall is drawn.</summary>
public enum WallPiece
{
    /// <summary>The kind's own picture: a short stretch with a post, shown on buttons.</summary>
    Whole,
    Top,
    Bottom,
    SideTop,
    SideBottom,
}

/// <summary>Wood palisades, stone walls, fine walls and the shared gates.</summary>
internal static class WallPainter
{
    private static readonly Color32 Iron = Paint.Hex("4a4a52");

    /// <summary>
    /// SpritePlan holds the pixel sizes of the four placed pieces as literals, 1.5 times these, so
    /// changing a box here without them distorts the pictures.
    /// </summary>
    public static (float W, float H) DesignBox(WallPiece piece) => piece switch
    {
        WallPiece.Top or WallPiece.Bottom => (80f, 32f),
        WallPiece.SideTop or WallPiece.SideBottom => (20f, 60f),
        _ => (40f, 40f),
    };

    public static void Draw(Canvas c, KindLook k, WallPiece piece)
    {
        var (w, h) = DesignBox(piece);
        if (piece is WallPiece.SideTop or WallPiece.SideBottom)
        {
            Segment(c, k, 3f, 2f, 17f, h - 2f, vertical: true);
            return;
        }

        // The top quarter is left free because stone walls raise their battlements 4 units above
        // the segment: in a box 32 high the wall starts at 8 and the battlements reach 4.
        Segment(c, k, 1f, h * 0.25f, w - 1f, h - 1f, vertical: false);
        if (piece == WallPiece.Whole)
        {
            // Level marks appear only on the kind's own picture, not on the pieces.
            LevelMarks.Draw(c, k.Level, 1f, 1f);
        }
    }

    private static void Segment(Canvas c, KindLook k, float x0, float y0, float x1, float y1, bool vertical)
    {
        switch (k.Variant)
        {
            case 0:
                {
                    // Pointed logs side by side.
                    if (vertical)
                    {
                        // Seen along its length, the wall is a column of log ends 6 apart. The
                        // remainder by 12 alternates two shades: with y starting at 2 the factors
                        // are about 0.93 and 1.03.
                        for (var y = y0; y < y1 - 4f; y += 6f)
                        {
                            c.Ellipse((x0 + x1) / 2f, y + 3f, (x1 - x0) / 2f, 3.4f, Paint.Shade(k.Main, 0.9f + ((y % 12f) / 60f)));
                        }

                        return;
                    }

                    var step = 6f;
                    // Each log is 6 wide, and its shoulders lie 4 units below the tip. From 1 to
                    // 79 this gives 13 logs, the last ending exactly at 79.
                    for (var x = x0; x < x1 - 1f; x += step)
                    {
                        c.Poly(Paint.Shade(k.Main, 0.9f + ((x % 12f) / 60f)), x, y1, x, y0 + 4f, x + (step / 2f), y0, x + step, y0 + 4f, x + step, y1);
                    }

                    // The cross beam comes after the logs so that it lies over them.
                    c.Line(x0, y0 + ((y1 - y0) * 0.45f), x1, y0 + ((y1 - y0) * 0.45f), 1.4f, Paint.Hex("5a3a1a"));
                    return;
                }

            default:
                {
                    // Stone blocks with a crenellated top; fine walls add a coloured band.
                    c.Rect(x0, y0, x1, y1, k.Main);
                    var keep = c.Outline;
                    c.Outline = false;
                    var bw = vertical ? (x1 - x0) : 10f;
                    var bh = 6f;
                    var row = 0;
                    for (var y = y0 + bh; y < y1; y += bh, row++)
                    {
                        c.Line(x0, y, x1, y, 0.5f, Paint.Shade(k.Main, 0.65f));
                        // Odd rows start half a block further right, which staggers the joints as
                        // in masonry. In a vertical segment the condition fails at once, leaving
                        // only the horizontal lines.
                        for (var x = x0 + ((row & 1) * (bw / 2f)); x < x1 && !vertical; x += bw)
                        {
                            c.Line(x, y, x, y + bh, 0.5f, Paint.Shade(k.Main, 0.65f));
                        }
                    }

                    c.Outline = keep;
                    if (!vertical)
                    {
                        // Battlements are 5 wide with gaps of 4. From 1 to 79 there are 9, the
                        // last spanning 73 to 78, so none sticks out past the wall.
                        for (var x = x0; x < x1 - 4f; x += 9f)
                        {
                            c.Rect(x, y0 - 4f, x + 5f, y0, k.Main);
                        }
                    }

                    // Only variant 2 gets the band, drawn last so that it covers the block lines.
                    if (k.Variant == 2)
                    {
                        if (vertical)
                        {
                            c.Rect(x0, y0 + 4f, x1, y0 + 7f, k.Second);
                        }
                        else
                        {
                            c.Rect(x0, y0 + 3f, x1, y0 + 5.5f, k.Second);
                        }
                    }

                    return;
                }
        }
    }

    /// <summary>The gate pictures shared by every wall kind.</summary>
    public static (float W, float H) GateBox(bool side) => side ? (20f, 48f) : (48f, 32f);

    /// <summary>
    /// The coordinates are laid out for GateBox, 20 by 48 from the side and 48 by 32 from the
    /// front. The stone is the same open or closed, so only the door changes when the picture is
    /// swapped.
    /// </summary>
    public static void DrawGate(Canvas c, bool side, bool open)
    {
        var wood = Paint.Hex("8a5a2a");
        var stone = Paint.Hex("9a9a98");
        if (side)
        {
            c.Rect(2f, 2f, 18f, 8f, stone);
            c.Rect(2f, 40f, 18f, 46f, stone);
            if (!open)
            {
                c.Rect(5f, 8f, 15f, 40f, wood);
                c.Line(5f, 24f, 15f, 24f, 1.2f, Iron);
            }
            else
            {
                c.Rect(4f, 8f, 7f, 40f, Paint.Shade(wood, 0.8f));
            }

            return;
        }

        c.Rect(1f, 6f, 8f, 31f, stone);
        c.Rect(40f, 6f, 47f, 31f, stone);
        // A gabled lintel across both posts: the upper edge peaks at 0 and the lower edge at 4,
        // both in the middle at x = 24.
        c.Poly(stone, 1f, 8f, 24f, 0f, 47f, 8f, 47f, 11f, 24f, 4f, 1f, 11f);
        if (!open)
        {
            c.Rect(8f, 10f, 40f, 31f, wood);
            var keep = c.Outline;
            c.Outline = false;
            for (var x = 12f; x < 40f; x += 5f)
            {
                c.Line(x, 10f, x, 31f, 0.5f, Paint.Shade(wood, 0.6f));
            }

            c.Outline = keep;
            c.Line(8f, 17f, 40f, 17f, 1.4f, Iron);
            c.Line(8f, 26f, 40f, 26f, 1.4f, Iron);
        }
        else
        {
            // The open leaves are 4 wide and darker, folded against the posts, which leaves the
            // passage clear from 12 to 36.
            c.Rect(8f, 10f, 12f, 31f, Paint.Shade(wood, 0.8f));
            c.Rect(36f, 10f, 40f, 31f, Paint.Shade(wood, 0.8f));
        }
    }
}
