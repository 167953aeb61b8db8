using Glades.Desktop.Rendering;
using Glades.Platform.Ui;

namespace Glades.Desktop.Ui;

/// <summary>The toolkit's text measure with the window's fonts (the CJK font with its Latin fallback), at the sizes they are drawn.</summary>
internal sealed class FontTextMetrics(FontLibrary fonts) : ITextMetrics
{
    public float MeasureWidth(ReadOnlySpan<char> text, float pixelSize)
    {
        if (text.IsEmpty || fonts.Get(pixelSize) is not var (font, scale))
        {
            return FixedAdvanceTextMetrics.Instance.MeasureWidth(text, pixelSize);
        }

        return font.MeasureString(text.ToString()).X * scale;
    }

    public float LineHeight(float pixelSize) =>
        fonts.Get(pixelSize) is var (font, scale) ? font.LineHeight * scale : FixedAdvanceTextMetrics.Instance.LineHeight(pixelSize);
}
