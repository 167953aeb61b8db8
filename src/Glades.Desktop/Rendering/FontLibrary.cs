using FontStashSharp;
using Glades.Platform;

namespace Glades.Desktop.Rendering;

/// <summary>
/// The shipped CJK font, rasterised on demand at the pixel sizes asked for. Sizes are rounded to a
/// few steps so zooming does not fill the glyph atlas with near-identical sizes; the small remainder
/// is made up by scaling when the text is drawn.
/// </summary>
internal sealed class FontLibrary : IDisposable
{
    public const string FontFile = "fonts/DroidSansFallbackFull.ttf";
    public const int MinPixelSize = 6;
    public const int MaxPixelSize = 160;

    private readonly FontSystem? fonts;

    private FontLibrary(FontSystem? fonts) => this.fonts = fonts;

    /// <summary>False when the font file could not be read; text is then not drawn.</summary>
    public bool IsAvailable => fonts != null;

    /// <summary>Loads the font from the assets folder; a missing or broken file is logged and leaves text undrawn.</summary>
    public static FontLibrary Load(IFileSystem files, string assetsFolder)
    {
        var path = Path.Combine(assetsFolder, FontFile);
        var bytes = files.ReadAllBytes(path);
        if (bytes == null)
        {
            Log.Error($"The font '{path}' could not be read; text will not be drawn.");
            return new FontLibrary(null);
        }

        try
        {
            var system = new FontSystem(new FontSystemSettings { PremultiplyAlpha = true });
            system.AddFont(bytes);
            return new FontLibrary(system);
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException or IndexOutOfRangeException)
        {
            Log.Error($"The font '{path}' is not a usable TrueType font ({e.Message}); text will not be drawn.");
            return new FontLibrary(null);
        }
    }

    /// <summary>
    /// The font for text <paramref name="pixelSize"/> pixels high, and the scale that brings the
    /// rounded size back to the size asked for; null when no font is loaded or the size is not positive.
    /// </summary>
    public (SpriteFontBase Font, float Scale)? Get(float pixelSize)
    {
        if (fonts == null || !(pixelSize > 0f) || !float.IsFinite(pixelSize))
        {
            return null;
        }

        var rounded = RoundSize(pixelSize);
        return (fonts.GetFont(rounded), pixelSize / rounded);
    }

    /// <summary>Whole pixels up to 32, even sizes up to 64, then steps of 8, within the allowed range.</summary>
    internal static int RoundSize(float pixelSize)
    {
        var p = (int)MathF.Round(pixelSize);
        var stepped = p <= 32 ? p : p <= 64 ? (p + 1) / 2 * 2 : (p + 4) / 8 * 8;
        return Math.Clamp(stepped, MinPixelSize, MaxPixelSize);
    }

    public void Dispose() => fonts?.Dispose();
}
