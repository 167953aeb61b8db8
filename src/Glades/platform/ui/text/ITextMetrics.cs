namespace Glades.Platform.Ui;

/// <summary>
/// Measures text for layout. Sizes are in screen pixels: the font's size, the width of a piece of
/// text and the distance from one line to the next. The window measures with its real fonts; headless
/// runs use <see cref="FixedAdvanceTextMetrics"/>.
/// </summary>
public interface ITextMetrics
{
    /// <summary>Width of <paramref name="text"/> (no line breaks) drawn <paramref name="pixelSize"/> pixels high; bold adds nothing.</summary>
    float MeasureWidth(ReadOnlySpan<char> text, float pixelSize);

    /// <summary>Distance between the tops of two lines of text <paramref name="pixelSize"/> pixels high.</summary>
    float LineHeight(float pixelSize);
}
