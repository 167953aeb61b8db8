/*
 * Pins the player colour tables and the parsing of hexadecimal colour texts. Expected colours are
 * built by Rgb from whole bytes divided by 255 and compared with the table entries without a
 * tolerance. The table tests cover single rows, the relations between the tables and owners
 * outside them; the parsing tests cover accepted texts, the kept alpha and the grey fallback with
 * its logged warning.
 */
using Glades.Interface;
using Glades.Platform;
using Glades.Platform.Graphics;
using Xunit;

namespace Glades.Tests.Interface;

public class PlayerColorTablesTests
{
    private static ColorF Rgb(int r, int g, int b, int a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>
    /// The first table's colour comes as separate bytes with its own alpha; the other three are
    /// packed as 0xRRGGBB and fully opaque. 0x837F7F, for example, unpacks to 131, 127, 127.
    /// </summary>
    [Theory]
    [InlineData(0, 0x00, 0x00, 0x00, 25, 0x837F7F, 0xE5E5E5, 0xACACAC)]
    [InlineData(1, 0xFF, 0x00, 0x00, 48, 0xFF0000, 0xFF0000, 0xFF0000)]
    [InlineData(4, 0xFF, 0xFF, 0xFF, 12, 0x3665BD, 0x6DD427, 0x3665BD)]
    [InlineData(5, 0xFF, 0x58, 0x82, 64, 0xFF5882, 0xFF5882, 0xFF5882)]
    [InlineData(6, 0x6E, 0x08, 0x8E, 64, 0x6E088E, 0xB50CEA, 0xACACAC)]
    [InlineData(7, 0x13, 0xB4, 0xA8, 64, 0x13B4A8, 0x13B4A8, 0x13B4A8)]
    public void RowsOfTheFourTables(int id, int r, int g, int b, int alpha, int opaque, int healthBar, int text)
    {
        Assert.Equal(Rgb(r, g, b, alpha), PlayerColorTables.playerColors[id]);
        Assert.Equal(Rgb(opaque >> 16, (opaque >> 8) & 255, opaque & 255), PlayerColorTables.playerColorsOpaque[id]);
        Assert.Equal(Rgb(healthBar >> 16, (healthBar >> 8) & 255, healthBar & 255), PlayerColorTables.playerColorsHealthBar[id]);
        Assert.Equal(Rgb(text >> 16, (text >> 8) & 255, text & 255), PlayerColorTables.playerColorsText[id]);
    }

    [Fact]
    public void EightSlotsAndTheHealthBarsDifferOnlyAtTheMonstersTheLocalSlotAndSlotSix()
    {
        Assert.All(new[] { PlayerColorTables.playerColors, PlayerColorTables.playerColorsOpaque, PlayerColorTables.playerColorsHealthBar, PlayerColorTables.playerColorsText }, t => Assert.Equal(8, t.Count));
        var differ = Enumerable.Range(0, 8).Where(i => PlayerColorTables.playerColorsHealthBar[i] != PlayerColorTables.playerColorsOpaque[i]);
        // Slot 6, for instance, has 0x6E088E as its opaque colour but 0xB50CEA on its health bar.
        Assert.Equal([0, 4, 6], differ);
        Assert.All(PlayerColorTables.playerColorsOpaque, c => Assert.Equal(1f, c.A));
    }

    /// <summary>
    /// Just below the table, just past its last slot 7, and the largest int: they fall back to
    /// entry 0 instead of throwing.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(8)]
    [InlineData(int.MaxValue)]
    public void AnOwnerOutsideTheTableTakesTheMonstersGrey(int id) =>
        Assert.Equal(PlayerColorTables.playerColorsOpaque[0], PlayerColorTables.Opaque(id));

    /// <summary>
    /// Digits seven and eight are ignored even where they would be an alpha, and need not be
    /// hexadecimal at all.
    /// </summary>
    [Theory]
    [InlineData("FF5882FF", "FF5882")]
    [InlineData("ff5882", "FF5882")]
    [InlineData("13b4a8zz", "13B4A8")]
    public void OnlyTheFirstSixDigitsCountInEitherCase(string hex, string same) =>
        Assert.Equal(ColorParsing.HexToColor(same), ColorParsing.HexToColor(hex));

    /// <summary>
    /// The alpha is passed as a number from 0 to 255 beside the text, and 12 must come back as
    /// exactly 12 / 255.
    /// </summary>
    [Fact]
    public void TheAlphaByteIsKeptExactly() =>
        Assert.Equal(12 / 255f, ColorParsing.HexToColorRGBA("ffffff", 12).A);

    /// <summary>
    /// An empty text has a warning of its own; a text that is too short and one whose sixth
    /// character is no digit share the other.
    /// </summary>
    [Theory]
    [InlineData("", "Hex to color, hex was empty")]
    [InlineData("fff", "does not start with six hexadecimal digits")]
    [InlineData("12345g", "does not start with six hexadecimal digits")]
    public void ABadTextGivesGreyWithAWarning(string hex, string warning)
    {
        using var log = Log.Capture();
        Assert.Equal(new ColorF(0.5f, 0.5f, 0.5f, 1f), ColorParsing.HexToColor(hex));
        Assert.Contains(log.Warnings, w => w.Contains(warning, StringComparison.Ordinal));
    }
}
