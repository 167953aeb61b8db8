using Glades.Content;
using Glades.Platform.Graphics;

namespace Glades.Platform.Ui;

/// <summary>A stretch of one line in one style, <see cref="X"/> pixels from the line's left end.</summary>
public readonly record struct TextPiece(string Text, Color32? Color, bool Bold, float X);

/// <summary>One laid-out line: its characters of the plain text, its width in pixels and its styled pieces.</summary>
public sealed record TextLine(int Start, int End, float Width, IReadOnlyList<TextPiece> Pieces);

/// <summary>
/// Text cut into lines for a width in pixels: rich-text tags (colour, bold) removed and kept as the
/// pieces' styles, line breaks honoured, long lines wrapped by <see cref="LineBreaking"/>.
/// </summary>
public sealed class TextLayout
{
    private readonly ITextMetrics metrics;

    private TextLayout(string plain, float pixelSize, ITextMetrics metrics, List<TextLine> lines)
    {
        PlainText = plain;
        PixelSize = pixelSize;
        this.metrics = metrics;
        Lines = lines;
        LineHeight = metrics.LineHeight(pixelSize);
        foreach (var line in lines)
        {
            Width = MathF.Max(Width, line.Width);
        }
    }

    /// <summary>The text as shown, without tags.</summary>
    public string PlainText { get; }

    public float PixelSize { get; }

    public float LineHeight { get; }

    /// <summary>The lines; none for an empty text.</summary>
    public IReadOnlyList<TextLine> Lines { get; }

    /// <summary>Width of the widest line in pixels.</summary>
    public float Width { get; }

    public float Height => Lines.Count * LineHeight;

    /// <param name="maxWidth">Wrap width in pixels; <see cref="float.PositiveInfinity"/> only cuts at line breaks.</param>
    public static TextLayout Build(string text, bool richText, float pixelSize, float maxWidth, ITextMetrics metrics)
    {
        text = (text ?? "").Replace("\r\n", "\n", StringComparison.Ordinal).Replace('\r', '\n');
        var runs = richText ? RichText.Parse(text) : [new RichTextRun(text, null, false)];
        var plain = string.Concat(runs.Select(r => r.Text));
        var styles = StyleStarts(runs, plain.Length);
        var ranges = new List<(int Start, int End)>();
        if (plain.Length > 0)
        {
            float Width(int a, int b) => metrics.MeasureWidth(plain.AsSpan(a, b - a), pixelSize);
            var paragraphStart = 0;
            for (var i = 0; i <= plain.Length; i++)
            {
                if (i == plain.Length || plain[i] == '\n')
                {
                    LineBreaking.Wrap(plain, paragraphStart, i, maxWidth, Width, ranges);
                    paragraphStart = i + 1;
                }
            }
        }

        var lines = new List<TextLine>(ranges.Count);
        foreach (var (start, end) in ranges)
        {
            lines.Add(MakeLine(plain, start, end, runs, styles, pixelSize, metrics));
        }

        return new TextLayout(plain, pixelSize, metrics, lines);
    }

    /// <summary>
    /// Where a caret before character <paramref name="index"/> of the plain text stands: the line and
    /// the pixels from that line's left end. An empty text has its caret on line 0 at 0.
    /// </summary>
    public (int Line, float X) CaretPosition(int index)
    {
        if (Lines.Count == 0)
        {
            return (0, 0f);
        }

        index = Math.Clamp(index, 0, PlainText.Length);
        for (var i = 0; i < Lines.Count; i++)
        {
            var line = Lines[i];
            var lineEnd = i + 1 < Lines.Count ? Lines[i + 1].Start : PlainText.Length + 1;
            if (index < lineEnd || i == Lines.Count - 1)
            {
                var to = Math.Min(index, PlainText.Length);
                return (i, to <= line.Start ? 0f : metrics.MeasureWidth(PlainText.AsSpan(line.Start, Math.Min(to, line.End) - line.Start), PixelSize));
            }
        }

        return (0, 0f);
    }

    /// <summary>The character index nearest to <paramref name="x"/> pixels along line <paramref name="lineIndex"/>.</summary>
    public int IndexAt(int lineIndex, float x)
    {
        if (Lines.Count == 0)
        {
            return 0;
        }

        var line = Lines[Math.Clamp(lineIndex, 0, Lines.Count - 1)];
        var best = line.Start;
        var bestDistance = MathF.Abs(x);
        for (var i = line.Start + 1; i <= line.End; i++)
        {
            if (i < line.End && char.IsLowSurrogate(PlainText[i]))
            {
                continue;
            }

            var d = MathF.Abs(metrics.MeasureWidth(PlainText.AsSpan(line.Start, i - line.Start), PixelSize) - x);
            if (d < bestDistance)
            {
                (best, bestDistance) = (i, d);
            }
        }

        return best;
    }

    private static int[] StyleStarts(List<RichTextRun> runs, int length)
    {
        var starts = new int[runs.Count];
        var at = 0;
        for (var i = 0; i < runs.Count; i++)
        {
            starts[i] = Math.Min(at, length);
            at += runs[i].Text.Length;
        }

        return starts;
    }

    private static TextLine MakeLine(string plain, int start, int end, List<RichTextRun> runs, int[] styleStarts, float pixelSize, ITextMetrics metrics)
    {
        var pieces = new List<TextPiece>();
        var x = 0f;
        for (var r = 0; r < runs.Count && start < end; r++)
        {
            var runStart = styleStarts[r];
            var runEnd = r + 1 < runs.Count ? styleStarts[r + 1] : plain.Length;
            var a = Math.Max(start, runStart);
            var b = Math.Min(end, runEnd);
            if (a >= b)
            {
                continue;
            }

            var piece = plain[a..b];
            pieces.Add(new TextPiece(piece, runs[r].Color, runs[r].Bold, x));
            x += metrics.MeasureWidth(piece, pixelSize);
        }

        return new TextLine(start, end, x, pieces);
    }
}
