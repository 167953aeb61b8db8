using Glades.Interface;
using Glades.Platform.Graphics;

namespace Glades.Things.Views;

/// <summary>The body tint of a thing: black while not drawn, then poison over frost over the plain look.</summary>
public static class ThingTint
{
    public static readonly ColorF Poisoned = ColorParsing.HexToColor("7fcf20");
    public static readonly ColorF Frozen = ColorParsing.HexToColor("9EEBFFFF");
    public static readonly ColorF Unseen = new(0f, 0f, 0f);

    public static ColorF For(bool drawn, int poisonDuration, int freezeDuration) =>
        !drawn ? Unseen
        : poisonDuration > 0 ? Poisoned
        : freezeDuration > 0 ? Frozen
        : ColorF.White;
}
