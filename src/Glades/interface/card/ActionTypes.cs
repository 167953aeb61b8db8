namespace Glades.Interface.Card;

/// <summary>The action numbers of the card; the same numbers travel as the button type of an action-button order.</summary>
public static class ActionTypes
{
    public const int Back = 0;
    public const int Unload = 1;
    public const int SelectCargo = 2;
    public const int DropExtraLives = 3;
    public const int Deconstruct = 4;
    public const int Repair = 5;
    public const int Upgrade = 6;
    public const int Research = 7;
    public const int MoreOptions = 8;
}
