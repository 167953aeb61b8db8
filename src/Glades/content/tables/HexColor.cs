/*
 * Converts colour text to channel values; a wrong length or unreadable digits are logged and give
 * white instead of an exception.
 */
using System.Globalization;
using Glades.Platform;
using Glades.Platform.Graphics;

namespace Glades.Content;

/// <summary>Turns six hexadecimal digits (red, green, blue) into a colour with full alpha.</summary>
public static class HexColor
{
    public static ColorF ToColor(string hex)
    {
        // The length test runs first, so the slices stay inside the string.
        if (hex.Length != 6
            || !byte.TryParse(hex.AsSpan(0, 2), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var r)
            || !byte.TryParse(hex.AsSpan(2, 2), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var g)
            || !byte.TryParse(hex.AsSpan(4, 2), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var b))
        {
            Log.Error($"Not a six-digit hex colour: \"{hex}\"; using white");
            return ColorF.White;
        }

        // Scales bytes to 0–1: "FF8000" gives 1, about 0.502 and 0.
        return new ColorF(r / 255f, g / 255f, b / 255f, 1f);
    }
}
