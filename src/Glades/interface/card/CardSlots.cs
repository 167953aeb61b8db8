namespace Glades.Interface.Card;

/// <summary>
/// The card's rows: how many buttons fit beside the panels on the left, and where the next button
/// goes. Rows fill left to right and stack downwards from the container's origin, in canvas units.
/// </summary>
public struct CardSlots
{
    /// <summary>Screen pixels kept free beside the card, at scale 1.</summary>
    public const float ReservedWidth = 355f;

    public int buttonsPerRow;
    public int currentRow;
    public int createdButtons;

    /// <summary>floor((W − 355 s) / (s (size + spacing))), in single precision; not clamped, so it may be 0 or less.</summary>
    public static int ButtonsPerRow(float screenWidth, float scale, int buttonSize, int spacing) =>
        (int)MathF.Round(MathF.Floor((screenWidth - (ReservedWidth * scale)) / (scale * (buttonSize + spacing))));

    /// <summary>The local position of the next button; advances the count and, once a row is full, the row.</summary>
    public (float X, float Y) Next(int buttonSize, int spacing)
    {
        var n = createdButtons;
        var r = currentRow;
        var step = buttonSize + spacing;
        var position = ((float)((n - (r * buttonsPerRow)) * step), (float)(-r * step));
        createdButtons = n + 1;
        if (n + 1 >= buttonsPerRow * (r + 1))
        {
            currentRow = r + 1;
        }

        return position;
    }

    public void Reset() => currentRow = createdButtons = 0;
}
