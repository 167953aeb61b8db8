namespace Glades.Things.Views;

/// <summary>Drawing orders of a thing's sprites: lower on the screen is in front; its pieces keep fixed offsets from the body.</summary>
public static class ThingSorting
{
    public const int CarriedResourceOffset = 1;
    public const int FrostOverlayOffset = 3;
    public const int CarriedThingOffset = 1;

    /// <summary>The body's order at drawn height y with the kind's offset.</summary>
    public static int Body(float drawnY, float sortingOrderOffSet) => -(int)MathF.Round((drawnY + sortingOrderOffSet) * 100f, MidpointRounding.ToEven);

    /// <summary>A thing carried by another is drawn just in front of its carrier.</summary>
    public static int Carried(int carrierBody) => carrierBody + CarriedThingOffset;

    /// <summary>
    /// The orders of a wall's three pieces on a side of its circle (0 right, 1 top, 2 left, 3 bottom),
    /// in the side's piece order: right and left sides top, gate, bottom; top and bottom sides left,
    /// gate, right. None for any other side.
    /// </summary>
    public static (int First, int Gate, int Last)? WallPieces(int side, int body) => side switch
    {
        0 or 2 => (body - 350, body - 28, body + 384),
        1 or 3 => (body + 2, body, body + 2),
        _ => null,
    };
}
