using Glades.Platform.Graphics;

namespace Glades.Interface;

/// <summary>
/// The four colour tables of the player slots, indexed by player id 0 to 7: the slot colour (with
/// its own transparency), the opaque colour that tints circles by owner, the health-bar colour and
/// the colour of circle badge texts.
/// </summary>
public static class PlayerColorTables
{
    public const int SlotCount = 8;

    /// <summary>Each slot's colour, with the alpha byte of its row.</summary>
    public static readonly IReadOnlyList<ColorF> playerColors =
    [
        ColorParsing.HexToColorRGBA("000000", 25),
        ColorParsing.HexToColorRGBA("ff0000", 48),
        ColorParsing.HexToColorRGBA("ff9600", 64),
        ColorParsing.HexToColorRGBA("c000ff", 64),
        ColorParsing.HexToColorRGBA("ffffff", 12),
        ColorParsing.HexToColorRGBA("FF5882FF", 64),
        ColorParsing.HexToColorRGBA("6E088E", 64),
        ColorParsing.HexToColorRGBA("13B4A8", 64),
    ];

    /// <summary>Opaque owner colours: flags and owner markers.</summary>
    public static readonly IReadOnlyList<ColorF> playerColorsOpaque =
    [
        ColorParsing.HexToColor("837F7F"),
        ColorParsing.HexToColor("ff0000"),
        ColorParsing.HexToColor("ff9600"),
        ColorParsing.HexToColor("c000ff"),
        ColorParsing.HexToColor("3665BD"),
        ColorParsing.HexToColor("FF5882FF"),
        ColorParsing.HexToColor("6E088E"),
        ColorParsing.HexToColor("13B4A8"),
    ];

    /// <summary>The opaque colours with the monsters, the local slot and slot 6 made lighter for health bars.</summary>
    public static readonly IReadOnlyList<ColorF> playerColorsHealthBar = HealthBarColors();

    /// <summary>Colours of circle badge texts.</summary>
    public static readonly IReadOnlyList<ColorF> playerColorsText =
    [
        ColorParsing.HexToColor("ACACACFF"),
        ColorParsing.HexToColor("ff0000"),
        ColorParsing.HexToColor("ff9600"),
        ColorParsing.HexToColor("c000ff"),
        ColorParsing.HexToColor("3665BD"),
        ColorParsing.HexToColor("FF5882FF"),
        ColorParsing.HexToColor("ACACACFF"),
        ColorParsing.HexToColor("13B4A8"),
    ];

    /// <summary>The opaque colour of a player id; ids outside the table take the monsters' grey.</summary>
    public static ColorF Opaque(int playerId) =>
        playerId >= 0 && playerId < playerColorsOpaque.Count ? playerColorsOpaque[playerId] : playerColorsOpaque[0];

    private static List<ColorF> HealthBarColors()
    {
        var list = new List<ColorF>(playerColorsOpaque);
        list[0] = ColorParsing.HexToColor("E5E5E5FF");
        list[4] = ColorParsing.HexToColor("6DD427FF");
        list[6] = ColorParsing.HexToColor("B50CEAFF");
        return list;
    }
}
