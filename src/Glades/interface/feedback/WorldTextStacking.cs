using Glades.Platform.Ui;

namespace Glades.Interface.Feedback;

/// <summary>
/// Keeps the short texts over the map (floating labels and speech bubbles) from printing over each
/// other: a text that would cover another is raised until it stands clear above it. The boxes are
/// estimated from the characters, in display units: a Chinese character takes one font size, any
/// other character a little over half.
/// </summary>
public static class WorldTextStacking
{
    /// <summary>Display units left between two stacked texts.</summary>
    public const float Gap = 0.04f;

    /// <summary>A text's box, centred on (X, Y).</summary>
    public readonly record struct Box(float X, float Y, float Width, float Height)
    {
        public bool Overlaps(Box o) =>
            Math.Abs(X - o.X) < (Width + o.Width) / 2f && Math.Abs(Y - o.Y) < (Height + o.Height) / 2f;
    }

    public static Box BoxOf(string text, float fontSize, float x, float y)
    {
        var widest = 0f;
        var lines = 0;
        foreach (var line in text.Split('\n'))
        {
            var width = 0f;
            foreach (var c in line)
            {
                width += CjkText.IsWide(c) ? 1f : 0.55f;
            }

            widest = MathF.Max(widest, width);
            lines++;
        }

        return new Box(x, y, widest * fontSize, lines * fontSize * 1.2f);
    }

    /// <summary>How far the box must rise to cover none of the others; 0 when it is clear where it is.</summary>
    public static float RiseClearOf(Box box, IEnumerable<Box> others)
    {
        var placed = others.ToList();
        var rise = 0f;
        for (var pass = 0; pass <= placed.Count; pass++)
        {
            var moved = false;
            foreach (var o in placed)
            {
                var at = box with { Y = box.Y + rise };
                if (at.Overlaps(o))
                {
                    rise = MathF.Max(rise, o.Y + ((o.Height + box.Height) / 2f) + Gap - box.Y);
                    moved = true;
                }
            }

            if (!moved)
            {
                break;
            }
        }

        return rise;
    }
}
