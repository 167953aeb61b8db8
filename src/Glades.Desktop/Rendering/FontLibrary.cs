using FontStashSharp;
using Glades.Platform;

namespace Glades.Desktop.Rendering;

/// <summary>
/// The shipped CJK font with a Latin font behind it (the CJK font has no Latin letters or digits;
/// a glyph missing from the first is taken from the second), rasterised on demand at the pixel
/// sizes asked for. Sizes are rounded to a few steps so zooming does not fill the glyph atlas with
/// near-identical sizes; the small remainder is made up by scaling when the text is drawn.
/// </summary>
internal sealed class FontLibrary : IDisposable
{
    public const string FontFile = "fonts/DroidSansFallbackFull.ttf";
    public const string LatinFontFile = "fonts/DejaVuSans.ttf";
    public const int MinPixelSize = 6;
    public const int MaxPixelSize = 160;

    private readonly FontSystem? fonts;

    private FontLibrary(FontSystem? fonts) => this.fonts = fonts;

    /// <summary>False when neither font could be used; no text can be drawn then.</summary>
    public bool IsAvailable => fonts != null;

    /// <summary>
    /// Loads the fonts from the assets folder. Each file is checked before the rasterizer reads it; one
    /// that cannot be used is logged once, naming it, and the other font serves alone: without the CJK
    /// font Chinese text is not drawn, without the Latin one Chinese text still is.
    /// </summary>
    public static FontLibrary Load(IFileSystem files, string assetsFolder)
    {
        var system = new FontSystem(new FontSystemSettings { PremultiplyAlpha = true });
        var cjk = TryAdd(system, files, Path.Combine(assetsFolder, FontFile), "Chinese text will not be drawn");
        var latin = TryAdd(system, files, Path.Combine(assetsFolder, LatinFontFile), cjk ? "Latin letters and digits will not be drawn" : "no text can be drawn");
        if (!cjk && !latin)
        {
            system.Dispose();
            return new FontLibrary(null);
        }

        return new FontLibrary(system);
    }

    private static bool TryAdd(FontSystem system, IFileSystem files, string path, string consequence)
    {
        var bytes = files.ReadAllBytes(path);
        if (bytes == null)
        {
            Log.Error($"The font '{path}' could not be read; {consequence}.");
            return false;
        }

        if (FontFileCheck.Problem(bytes) is { } problem)
        {
            Log.Error($"The font '{path}' cannot be used: {problem}; {consequence}.");
            return false;
        }

        try
        {
            system.AddFont(bytes);
            return true;
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException or IndexOutOfRangeException)
        {
            Log.Error($"The font '{path}' is not a usable TrueType font ({e.Message}); {consequence}.");
            return false;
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
