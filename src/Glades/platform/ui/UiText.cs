namespace Glades.Platform.Ui;

public enum TextAlignX
{
    Left,
    Center,
    Right,
}

public enum TextAlignY
{
    Top,
    Middle,
    Bottom,
}

/// <summary>
/// Text in its rectangle: <see cref="FontSize"/> in canvas units, the colour and bold tags of the
/// interface's texts (unless <see cref="RichText"/> is off), wrapped to the rectangle's width (unless
/// <see cref="Wrap"/> is off) and aligned in it. With <see cref="BestFit"/> the largest whole size from
/// <see cref="MaxFontSize"/> down to <see cref="MinFontSize"/> whose lines fit the rectangle is used.
/// Lines that do not fit below the rectangle are still drawn unless <see cref="ClipLines"/> is on.
/// The layout pass lays the text out with the toolkit's metrics; <see cref="LineCount"/> reads the result.
/// </summary>
public sealed class UiText : UiGraphic
{
    private TextLayout? layout;
    private (string Text, float Pixels, float Width, bool Rich, bool Wrap, ITextMetrics? Metrics) layoutKey;
    private (string, float, float, bool, float, ITextMetrics?)? preferredKey;
    private float preferredHeight;

    public string Text { get; set; } = "";

    public float FontSize { get; set; } = 14f;

    public bool RichText { get; set; } = true;

    public bool Wrap { get; set; } = true;

    public bool BestFit { get; set; }

    public float MinFontSize { get; set; } = 8f;

    public float MaxFontSize { get; set; } = 40f;

    /// <summary>Line distance as a multiple of the font's own.</summary>
    public float LineSpacing { get; set; } = 1f;

    public bool ClipLines { get; set; }

    public TextAlignX AlignX { get; set; } = TextAlignX.Left;

    public TextAlignY AlignY { get; set; } = TextAlignY.Top;

    /// <summary>Pixels the text is moved left by (an input field keeps its caret in view with it).</summary>
    public float ScrollX { get; set; }

    /// <summary>The lines from the last layout; null before the first.</summary>
    public TextLayout? Layout => layout;

    public int LineCount => layout?.Lines.Count ?? 0;

    /// <summary>The font size used in the last layout, in canvas units (differs from <see cref="FontSize"/> with best fit).</summary>
    public float ResolvedFontSize { get; private set; }

    /// <summary>Screen point (pixels, bottom-left origin) of the top-left corner of the first line, from the last layout.</summary>
    public (float X, float Top) Origin { get; private set; }

    /// <summary>Pixels from one line's top to the next one's, from the last layout.</summary>
    public float LineStep { get; private set; }

    /// <summary>Left end of each line in pixels from <see cref="Origin"/> (alignment applied), from the last layout.</summary>
    public IReadOnlyList<float> LineOffsets => lineOffsets;

    private readonly List<float> lineOffsets = [];

    /// <summary>Width in canvas units of the text on one line per paragraph, at <see cref="FontSize"/>.</summary>
    public float PreferredWidth(ITextMetrics metrics) =>
        TextLayout.Build(Text, RichText, FontSize, float.PositiveInfinity, metrics).Width;

    /// <summary>Height in canvas units of the text wrapped to <paramref name="width"/> canvas units, at <see cref="FontSize"/>.</summary>
    public float PreferredHeight(ITextMetrics metrics, float width)
    {
        // Layout groups ask several times a frame; the answer changes only with these inputs.
        var key = (Text ?? "", FontSize, Wrap ? width : float.PositiveInfinity, RichText, LineSpacing, metrics);
        if (preferredKey != key)
        {
            var built = TextLayout.Build(key.Item1, RichText, FontSize, key.Item3, metrics);
            (preferredKey, preferredHeight) = (key, built.Lines.Count * built.LineHeight * LineSpacing);
        }

        return preferredHeight;
    }

    /// <summary>
    /// Lays the current text out now in the rectangle of the last layout pass, so
    /// <see cref="LineCount"/> is right straight after the text was set.
    /// </summary>
    public void UpdateLayout() => Arrange(Ui.TextMetrics);

    /// <summary>Lays the text out in its rectangle from the last layout pass.</summary>
    internal void Arrange(ITextMetrics metrics)
    {
        var rect = Rect.ScreenRect;
        var ppu = Rect.PixelsPerUnitY;
        var size = FontSize;
        if (BestFit)
        {
            size = FitSize(metrics, rect, ppu);
        }

        ResolvedFontSize = size;
        var pixels = size * ppu;
        var width = Wrap ? rect.Width : float.PositiveInfinity;
        var key = (Text ?? "", pixels, width, RichText, Wrap, (ITextMetrics?)metrics);
        if (layout == null || key != layoutKey)
        {
            layout = TextLayout.Build(key.Item1, RichText, pixels, width, metrics);
            layoutKey = key;
        }

        LineStep = layout.LineHeight * LineSpacing;
        var blockHeight = layout.Lines.Count * LineStep;
        var top = AlignY switch
        {
            TextAlignY.Top => rect.Top,
            TextAlignY.Middle => rect.Top - ((rect.Height - blockHeight) * 0.5f),
            _ => rect.Y + blockHeight,
        };
        Origin = (rect.X - ScrollX, top);
        lineOffsets.Clear();
        var alignFraction = AlignX switch
        {
            TextAlignX.Left => 0f,
            TextAlignX.Center => 0.5f,
            _ => 1f,
        };
        foreach (var line in layout.Lines)
        {
            lineOffsets.Add((rect.Width - line.Width) * alignFraction);
        }
    }

    private float FitSize(ITextMetrics metrics, UiRect rect, float ppu)
    {
        var min = MathF.Max(1f, MathF.Min(MinFontSize, MaxFontSize));
        for (var size = MathF.Floor(MaxFontSize); size > min; size--)
        {
            var trial = TextLayout.Build(Text ?? "", RichText, size * ppu, Wrap ? rect.Width : float.PositiveInfinity, metrics);
            if (trial.Lines.Count * trial.LineHeight * LineSpacing <= rect.Height + 0.01f && trial.Width <= rect.Width + 0.01f)
            {
                return size;
            }
        }

        return min;
    }
}
