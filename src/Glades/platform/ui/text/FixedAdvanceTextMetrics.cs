namespace Glades.Platform.Ui;

/// <summary>
/// The stand-in for real fonts where there is no window: every wide character (Chinese, Japanese and
/// Korean characters, full-width punctuation and forms; a character outside the basic plane counts as
/// one wide character) advances exactly one font size, every other character half a font size, and
/// lines lie 1.25 font sizes apart. So at 20 pixels a line of 10 pixels holds "汉字" in 40 pixels and
/// "ab12" in 40 pixels, and three lines are 75 pixels high.
/// </summary>
public sealed class FixedAdvanceTextMetrics : ITextMetrics
{
    public const float NarrowAdvance = 0.5f;
    public const float WideAdvance = 1f;
    public const float LineSpacing = 1.25f;

    public static readonly FixedAdvanceTextMetrics Instance = new();

    public float MeasureWidth(ReadOnlySpan<char> text, float pixelSize)
    {
        var ems = 0f;
        for (var i = 0; i < text.Length; i++)
        {
            if (char.IsLowSurrogate(text[i]))
            {
                continue;
            }

            ems += char.IsHighSurrogate(text[i]) || CjkText.IsWide(text[i]) ? WideAdvance : NarrowAdvance;
        }

        return ems * pixelSize;
    }

    public float LineHeight(float pixelSize) => LineSpacing * pixelSize;
}
