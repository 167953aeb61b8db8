using System.Globalization;
using Glades.Platform;
using Glades.Platform.Graphics;

namespace Glades.Interface;

/// <summary>The one colour parser of the interface: six hexadecimal digits, anything after them ignored.</summary>
public static class ColorParsing
{
    /// <summary>Red, green and blue from characters 0-1, 2-3 and 4-5 (either letter case), with the given alpha byte.</summary>
    public static ColorF HexToColorRGBA(string hex, byte a)
    {
        if (string.IsNullOrEmpty(hex))
        {
            Log.Warning("Hex to color, hex was empty");
            return new ColorF(0.5f, 0.5f, 0.5f, a / 255f);
        }

        if (hex.Length < 6
            || !byte.TryParse(hex.AsSpan(0, 2), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var r)
            || !byte.TryParse(hex.AsSpan(2, 2), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var g)
            || !byte.TryParse(hex.AsSpan(4, 2), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var b))
        {
            Log.Warning($"Hex to color: \"{hex}\" does not start with six hexadecimal digits; using grey");
            return new ColorF(0.5f, 0.5f, 0.5f, a / 255f);
        }

        return new ColorF(r / 255f, g / 255f, b / 255f, a / 255f);
    }

    /// <summary>As <see cref="HexToColorRGBA"/> with full alpha; an empty text gives opaque grey.</summary>
    public static ColorF HexToColor(string hex) => HexToColorRGBA(hex, 255);
}
