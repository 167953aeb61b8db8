/*
 * Builds each set-up panel once as a fixed frame of title, text lines, empty button containers and
 * foot buttons, and returns it. Movement between panels lives in the handlers given to the foot
 * buttons, so changing the order of the menus means changing those lambdas and not the layout. The
 * three options menus share the BackToModes and Start rows. Containers and texts are named from
 * SetUpNames, because the code that fills them when a panel opens has only the name to go by.
 */
using Glades.Platform;
using Glades.Platform.Ui;

namespace Glades.Menus;

/// <summary>
/// The new-game set-up panels: race, game mode, the three modes' options and the network match. The
/// race menu and the game-mode menu lead to each other, the game-mode menu to the options of the
/// chosen mode, and each options menu ends in the start button. The list buttons are made from
/// their templates whenever a panel opens. The race and options menus hold the debug group of
/// lock and unlock buttons between their foot buttons.
/// </summary>
public static class NewGamePanels
{
    /// <summary>
    /// The name and description lines are placed apart from the grid: the name covers 250 to 290
    /// from the top and the description 298 to 498, so the grid has to end above 250.
    /// </summary>
    public static GameObject BuildRaces(MenuBuild build)
    {
        var panel = SetUpLook.Panel(build, MenuPanels.NewGameRaces, MenuTexts.ChooseRace);
        SetUpLook.Grid(panel, SetUpNames.RaceButtons, SetUpLayout.RaceGridTop, SetUpLayout.RaceCell, 2);
        SetUpLook.Text(panel, SetUpNames.RaceName, 250f, 40f, SetUpLook.NameSize).Color = MenuLook.TitleColor;
        SetUpLook.Text(panel, SetUpNames.RaceDescription, 298f, 200f, SetUpLook.DescriptionSize);
        SetUpLook.Foot(panel, MenuLook.BackToStart, new(SetUpNames.NextButton, MenuTexts.Next, b => b.NewGameGameMode()));
        SetUpLook.LockUnlockOptions(panel);
        return panel;
    }

    public static GameObject BuildGameMode(MenuBuild build)
    {
        var panel = SetUpLook.Panel(build, MenuPanels.NewGameGameMode, MenuTexts.ChooseGameMode);
        SetUpLook.Avatar(panel);
        // Only the container is made here, without buttons. The layout group centres whatever is
        // added later, however many modes there are.
        var modes = UiBuild.Element(panel, SetUpNames.GameModeButtons);
        SetUpLook.Place(modes, MenuLook.Padding, SetUpLayout.GameModeRowTop, SetUpLayout.Width - (2f * MenuLook.Padding), SetUpLayout.GameModeHeight);
        var row = modes.GameObject.AddComponent<UiHorizontalLayoutGroup>();
        row.Spacing = SetUpLayout.GameModeSpacing;
        row.ChildAlignX = TextAlignX.Center;
        // Carries the width and height for the buttons that are added to this row later, as none
        // exist yet to be sized.
        var size = modes.GameObject.AddComponent<SetUpButtonSize>();
        (size.width, size.height) = (SetUpLayout.GameModeWidth, SetUpLayout.GameModeHeight);
        SetUpLook.Text(panel, SetUpNames.GameModeName, 250f, 40f, SetUpLook.NameSize).Color = MenuLook.TitleColor;
        SetUpLook.Text(panel, SetUpNames.GameModeDescription, 298f, 200f, SetUpLook.DescriptionSize);
        // Next goes through NewGameFromGameMode, a single handler for every mode, so the branch to
        // the right options menu is made there from the current choice.
        SetUpLook.Foot(panel, new(SetUpNames.BackButton, MenuTexts.Back, b => b.NewGameRaces()), new(SetUpNames.NextButton, MenuTexts.Next, b => b.NewGameFromGameMode()));
        return panel;
    }

    /// <summary>
    /// The texts sit higher and closer than in the race menu: the name ends at 272, the description
    /// runs from 276 to 426, and the difficulty row has to start below that.
    /// </summary>
    public static GameObject BuildMonsterHunt(MenuBuild build)
    {
        var panel = SetUpLook.Panel(build, MenuPanels.NewGameMonsterHunt, "game_modes_monster_hunt_name");
        SetUpLook.Avatar(panel);
        SetUpLook.Grid(panel, SetUpNames.MonsterButtons, SetUpLayout.HuntGridTop, SetUpLayout.HuntCell, 2);
        SetUpLook.Text(panel, SetUpNames.MonsterHuntName, 232f, 40f, SetUpLook.NameSize).Color = MenuLook.TitleColor;
        SetUpLook.Text(panel, SetUpNames.MonsterHuntDescription, 276f, 150f, SetUpLook.DescriptionSize);
        SetUpLook.Row(panel, SetUpNames.DifficultyButtonsMonsterhunt, "title_difficulty", SetUpLayout.HuntRows[0], SetUpLayout.LevelButtonWidth);
        SetUpLook.Foot(panel, BackToModes, Start);
        SetUpLook.LockUnlockOptions(panel);
        return panel;
    }

    /// <summary>
    /// Needs two entries in ConquestRows, difficulty first and map size second; swapping the
    /// entries swaps the rows on screen.
    /// </summary>
    public static GameObject BuildFullConquest(MenuBuild build)
    {
        var panel = SetUpLook.Panel(build, MenuPanels.NewGameFullConquest, "game_modes_full_conquest_name");
        SetUpLook.Avatar(panel);
        SetUpLook.Row(panel, SetUpNames.DifficultyButtonsFullConquest, "title_difficulty", SetUpLayout.ConquestRows[0], SetUpLayout.LevelButtonWidth);
        SetUpLook.Row(panel, SetUpNames.MapSizeButtonsFullConquest, "option_map_size", SetUpLayout.ConquestRows[1], SetUpLayout.LevelButtonWidth);
        SetUpLook.Foot(panel, BackToModes, Start);
        SetUpLook.LockUnlockOptions(panel);
        return panel;
    }

    /// <summary>The player-count buttons of the computers menu: the active players each stands for, with its handler.</summary>
    public static readonly (string Name, string LabelKey, int Players, Action<MainMenuButtons> Click)[] PlayerCounts =
    [
        ("Ais1Button", MenuTexts.OneComputer, 2, b => b.Ais1()),
        ("Ais2Button", MenuTexts.TwoComputers, 3, b => b.Ais2e()),
        ("Ais3Button", MenuTexts.ThreeComputers, 4, b => b.Ais3()),
    ];

    /// <summary>
    /// The difficulty and map size rows are left empty for later filling, but the player-count
    /// buttons are created here from PlayerCounts, as their number is fixed. ComputerRows must hold
    /// at least three tops.
    /// </summary>
    public static GameObject BuildComputers(MenuBuild build)
    {
        var panel = SetUpLook.Panel(build, MenuPanels.NewGameComputers, "game_modes_vs_computers_name");
        SetUpLook.Avatar(panel);
        var rows = SetUpLayout.ComputerRows;
        SetUpLook.Row(panel, SetUpNames.AiDifficultyButtons, "title_computer_player_personality", rows[0], SetUpLayout.LevelButtonWidth);
        SetUpLook.Row(panel, SetUpNames.MapSizeButtonsAI, "option_map_size", rows[1], SetUpLayout.LevelButtonWidth);
        var players = SetUpLook.Row(panel, "AiNumberButtons", MenuTexts.Opponents, rows[2], SetUpLayout.PlayerCountWidth);
        // The count passed on is that of active players, one more than the opponents named on the
        // label: the button for one computer passes 2, the one for three passes 4.
        foreach (var (name, key, count, click) in PlayerCounts)
        {
            // The size is set on each button after creation, to PlayerCountWidth instead of the
            // LevelButtonWidth used by the two rows above.
            SetUpLook.RowButton(players, name, key, TagGroups.AiNumberOption, count, click).GameObject.GetComponent<RectTransform>()!.SetSize(SetUpLayout.PlayerCountWidth, SetUpLayout.RowButtonHeight);
        }

        SetUpLook.Foot(panel, BackToModes, Start);
        SetUpLook.LockUnlockOptions(panel);
        return panel;
    }

    /// <summary>
    /// Forwards to NetworkPanel, so that this panel is built through the same class and signature
    /// as the other set-up panels.
    /// </summary>
    public static GameObject BuildMultiStep1(MenuBuild build) => NetworkPanel.Build(build);

    /// <summary>
    /// Creates a new row on each access, so the panels share the name, label and handler but no row
    /// object.
    /// </summary>
    private static MenuButtonRow BackToModes => new(SetUpNames.BackButton, MenuTexts.Back, b => b.NewGameGameMode());

    /// <summary>
    /// The row carries no game mode: NewGameActualStart is the same call from all three options
    /// menus and has to learn the mode from state set earlier.
    /// </summary>
    private static MenuButtonRow Start => new(SetUpNames.StartButton, MenuTexts.StartGame, b => b.NewGameActualStart());
}
