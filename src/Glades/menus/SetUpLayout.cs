namespace Glades.Menus;

/// <summary>
/// Where things stand on the set-up panels, in canvas units from a panel's top-left corner (y down).
/// Every set-up panel has the same size, centred on the screen, with its back button at the lower
/// left and its next or start button at the lower right.
/// </summary>
public static class SetUpLayout
{
    public const float Width = 840f;
    public const float Height = 620f;
    public const float FootButtonWidth = 220f;
    public const float RowButtonHeight = 48f;
    public const float RowSpacing = 12f;
    public const float LabelHeight = 30f;
    public const float AvatarSize = 60f;

    /// <summary>Race and hunt buttons: square cells in rows of twelve.</summary>
    public const float RaceCell = 60f;
    public const float HuntCell = 56f;
    public const int CellsPerRow = 12;
    public const float CellSpacing = 8f;

    public const float GameModeWidth = 240f;
    public const float GameModeHeight = 130f;
    public const float GameModeSpacing = 24f;

    public const float RaceGridTop = 84f;
    public const float GameModeRowTop = 96f;
    public const float HuntGridTop = 80f;

    /// <summary>The tops of the option rows (level, map size, player count) of each options panel.</summary>
    public static readonly float[] HuntRows = [440f];
    public static readonly float[] ConquestRows = [150f, 330f];
    public static readonly float[] ComputerRows = [130f, 250f, 370f];

    /// <summary>Widths of the buttons of each kind of option row.</summary>
    public const float LevelButtonWidth = 120f;
    public const float PlayerCountWidth = 200f;

    /// <summary>The middle of the foot row's left (back) and right (next or start) buttons.</summary>
    public static (float X, float Y) Back => (24f + (FootButtonWidth / 2f), Height - 24f - (MenuLook.ButtonHeight / 2f));

    public static (float X, float Y) Forward => (Width - 24f - (FootButtonWidth / 2f), Height - 24f - (MenuLook.ButtonHeight / 2f));

    /// <summary>The middle of a cell of a grid of <paramref name="cell"/>-sized squares, centred across the panel.</summary>
    public static (float X, float Y) Cell(int index, int count, float cell, float top)
    {
        var perRow = Math.Min(CellsPerRow, Math.Max(1, count));
        var left = (Width - ((perRow * cell) + ((perRow - 1) * CellSpacing))) / 2f;
        return (left + ((index % perRow) * (cell + CellSpacing)) + (cell / 2f), top + ((index / perRow) * (cell + CellSpacing)) + (cell / 2f));
    }

    /// <summary>Canvas units across a row of <paramref name="count"/> buttons.</summary>
    public static float RowWidth(int count, float buttonWidth) => (count * buttonWidth) + (Math.Max(0, count - 1) * RowSpacing);

    /// <summary>The middle of button <paramref name="index"/> of a centred row of <paramref name="count"/>, whose label stands above it.</summary>
    public static (float X, float Y) RowButton(int index, int count, float buttonWidth, float rowTop)
    {
        var left = (Width - RowWidth(count, buttonWidth)) / 2f;
        return (left + (index * (buttonWidth + RowSpacing)) + (buttonWidth / 2f), rowTop + LabelHeight + (RowButtonHeight / 2f));
    }

    /// <summary>The middle of game-mode button <paramref name="index"/> of <paramref name="count"/>.</summary>
    public static (float X, float Y) GameModeButton(int index, int count)
    {
        var left = (Width - ((count * GameModeWidth) + ((count - 1) * GameModeSpacing))) / 2f;
        return (left + (index * (GameModeWidth + GameModeSpacing)) + (GameModeWidth / 2f), GameModeRowTop + (GameModeHeight / 2f));
    }

    /// <summary>A point of a set-up panel on a screen whose canvas has that scale, top-left origin.</summary>
    public static (int X, int Y) OnScreen((float X, float Y) p, int screenWidth, int screenHeight, float scale) =>
        ((int)((screenWidth / 2f) + ((p.X - (Width / 2f)) * scale)), (int)((screenHeight / 2f) + ((p.Y - (Height / 2f)) * scale)));
}
