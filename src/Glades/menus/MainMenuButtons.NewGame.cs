namespace Glades.Menus;

/// <summary>The new-game handlers: the set-up menus and the start of the match.</summary>
public sealed partial class MainMenuButtons
{
    /// <summary>Opens the race menu.</summary>
    public void NewGameRaces()
    {
        if (general != null)
        {
            general.isInMainMenu = 1;
        }

        OpenMenu(manageUI?.newGameRacesMenu);
    }

    /// <summary>Opens the network match menu.</summary>
    public void NewGameGameModeMultiplayer() => OpenMenu(manageUI?.multiStep1Menu);

    /// <summary>Starts the match from the chosen settings with a new seed; the match-start panel opens over it.</summary>
    public void NewGameActualStart()
    {
        if (general == null)
        {
            return;
        }

        Glades.Platform.Log.Info("进入开始游戏界面");
        general.playerName = "You";
        general.isInMainMenu = 0;
        general.noMoreIntro = 0;
        general.StartGame(1);
    }
}
