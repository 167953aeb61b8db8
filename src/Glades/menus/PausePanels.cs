using Glades.Interface;
using Glades.Platform;
using Glades.Platform.Graphics;
using Glades.Platform.Ui;

namespace Glades.Menus;

/// <summary>
/// The pause menu with its line under the title, the cheat buttons of debug mode beside it, and the
/// questions before abandoning the match and before quitting. The pause menu's rows are lower than
/// other menus' so that all of them fit a screen 600 high; while the cheat panel is shown the two
/// stand side by side, centred together, so they fit a screen 800 wide.
/// </summary>
public static class PausePanels
{
    public const float UnderTitleHeight = 50f;
    public const float UnderTitleFontSize = 20f;

    public const float ButtonWidth = 300f;
    public const float ButtonHeight = 44f;
    public const float ButtonSpacing = 8f;
    public const float ButtonFontSize = 22f;

    public const float CheatButtonWidth = 170f;
    public const float CheatButtonHeight = 36f;
    public const float CheatFontSize = 16f;
    public const float CheatSpacing = 6f;
    public const float CheatPadding = 16f;
    public const int CheatColumns = 2;
    public const float SliderLabelHeight = 20f;
    public const float SliderHeight = 22f;

    /// <summary>Canvas units between the cheat panel and the pause menu beside it.</summary>
    public const float PanelGap = 16f;

    public static readonly ColorF UnderTitleColor = new(0.84f, 0.86f, 0.80f);

    /// <summary>The pause menu's buttons, top to bottom; the last, the cheat menu's toggle, shows only in debug mode.</summary>
    public static readonly MenuButtonRow[] Rows =
    [
        new("ContinueButton", MenuTexts.Continue, b => b.ContinueGame()),
        new("RestartButton", MenuTexts.Restart, b => b.RestartLevel()),
        new("SettingsButton", MenuTexts.Settings, b => b.SettingsFromMainOrIngameMenu()),
        new("SaveGameButton", MenuTexts.SaveGame, b => b.SaveGame()),
        new("LoadGameButton", MenuTexts.LoadGame, b => b.LoadGameFromMainOrIngameMenu()),
        new("AbandonButton", MenuTexts.Abandon, b => b.AbandonMatch()),
        new("QuitButton", MenuTexts.Quit, b => b.QuitApplication()),
        new(ManageUI.ToggleCheatMenuName, MenuTexts.Cheats, b => b.ShowHideCheats()),
    ];

    /// <summary>The lock cheats, which the new-game panels' debug group offers too.</summary>
    public static readonly MenuButtonRow[] LockRows =
    [
        new("UnlockAllButton", MenuTexts.CheatUnlockAll, b => b.UnlockAll()),
        new("LockAllButton", MenuTexts.CheatLockAll, b => b.LockAll()),
    ];

    /// <summary>The cheat buttons, in reading order over two columns, the lock cheats last.</summary>
    public static readonly MenuButtonRow[] CheatRows =
    [
        new("WinGameButton", MenuTexts.CheatWin, b => b.WinGame()),
        new("LoseGameButton", MenuTexts.CheatLose, b => b.LoseGame()),
        new("GainResourcesButton", MenuTexts.CheatGainResources, b => b.GainResources()),
        new("SetResourcesNullButton", MenuTexts.CheatResourcesNull, b => b.SetResourcesNull()),
        new("CreateEveryCreatureButton", MenuTexts.CheatEveryCreature, b => b.CreateEveryCreature()),
        new("CreateTestableCreaturesButton", MenuTexts.CheatTestableCreatures, b => b.CreateTestableCreatures()),
        new("CreateHorseArchersButton", MenuTexts.CheatHorseArchers, b => b.CreateHorseArchers()),
        new("CreateSuperDummyButton", MenuTexts.CheatSuperDummy, b => b.CreateSuperDummy()),
        new("CreateDragonsButton", MenuTexts.CheatDragons, b => b.CreateDragons()),
        new("DeleteAllPrefsButton", MenuTexts.CheatWipePreferences, b => b.DeleteAllPrefs()),
        .. LockRows,
    ];

    /// <summary>The answers to the question before quitting.</summary>
    public static readonly MenuButtonRow[] QuitRows =
    [
        new("YesButton", MenuTexts.Yes, b => b.ConfirmQuit()),
        new("NoButton", MenuTexts.No, b => b.CancelQuit()),
    ];

    /// <summary>The answers to the question before abandoning the match.</summary>
    public static readonly MenuButtonRow[] AbandonRows =
    [
        new("YesButton", MenuTexts.Yes, b => b.ConfirmAbandon()),
        new("NoButton", MenuTexts.No, b => b.CancelAbandon()),
    ];

    /// <summary>The pause menu's width in canvas units.</summary>
    public const float InGameMenuWidth = ButtonWidth + (2f * MenuLook.Padding);

    /// <summary>The pause menu's height in canvas units with every row, the cheat menu's toggle included.</summary>
    public static float InGameMenuHeight => InGameMenuHeightWith(Rows.Length);

    /// <summary>The pause menu's height in canvas units with that many rows shown.</summary>
    public static float InGameMenuHeightWith(int rows) =>
        (2f * MenuLook.Padding) + MenuLook.TitleHeight + UnderTitleHeight + (rows * ButtonHeight) + (Math.Max(0, rows - 1) * ButtonSpacing);

    /// <summary>Canvas units from the pause menu's top edge to the middle of its button in that row.</summary>
    public static float RowMiddleFromTop(int row) => MenuLook.Padding + MenuLook.TitleHeight + UnderTitleHeight + (row * (ButtonHeight + ButtonSpacing)) + (ButtonHeight / 2f);

    /// <summary>The pause menu: its title, the line naming the difficulty and game mode, and its column of buttons.</summary>
    public static GameObject BuildInGameMenu(MenuBuild build)
    {
        var panel = MenuLook.Panel(build, MenuPanels.InGameMenu, InGameMenuWidth, InGameMenuHeight, MenuTexts.Pause);
        var underTitle = UiBuild.Text(panel, ManageUI.InGameMenuUnderTitleName, "", UnderTitleFontSize, TextAlignX.Center);
        underTitle.Color = UnderTitleColor;
        underTitle.Rect.SetAnchors(0f, 1f, 1f, 1f);
        underTitle.Rect.SetPivot(0.5f, 1f);
        underTitle.Rect.SetSize(-2f * MenuLook.Padding, UnderTitleHeight);
        underTitle.Rect.SetAnchoredPosition(0f, -(MenuLook.Padding * 0.5f) - MenuLook.TitleHeight);
        var column = panel.FindChild("Buttons")!;
        column.GetComponent<RectTransform>()!.Stretch(MenuLook.Padding, MenuLook.Padding, MenuLook.Padding, MenuLook.Padding + MenuLook.TitleHeight + UnderTitleHeight);
        column.GetComponent<UiVerticalLayoutGroup>()!.Spacing = ButtonSpacing;
        foreach (var row in Rows)
        {
            MenuLook.SetFontSize(MenuLook.Button(column, row, ButtonWidth, ButtonHeight), ButtonFontSize);
        }

        return panel;
    }

    private static int CheatRowCount => (CheatRows.Length + CheatColumns - 1) / CheatColumns;

    /// <summary>The cheat panel's width in canvas units.</summary>
    public const float CheatsBlockWidth = (CheatColumns * CheatButtonWidth) + ((CheatColumns - 1) * CheatSpacing) + (2f * CheatPadding);

    /// <summary>The cheat panel's height in canvas units.</summary>
    public static float CheatsBlockHeight => (CheatRowCount * (CheatButtonHeight + CheatSpacing)) + (3f * (SliderLabelHeight + SliderHeight + CheatSpacing)) + (2f * CheatPadding) - CheatSpacing;

    /// <summary>Canvas units across the cheat panel and the pause menu side by side.</summary>
    public const float SideBySideWidth = CheatsBlockWidth + PanelGap + InGameMenuWidth;

    /// <summary>How far right of the screen's middle the pause menu stands while the cheat panel is shown beside it.</summary>
    public const float InGameMenuShiftBesideCheats = (SideBySideWidth - InGameMenuWidth) / 2f;

    /// <summary>The cheat panel's top-left corner on a canvas of that size, in canvas units from its top-left corner.</summary>
    public static (float Left, float Top) CheatsBlockCorner(float canvasWidth, float canvasHeight) =>
        ((canvasWidth - SideBySideWidth) / 2f, (canvasHeight - CheatsBlockHeight) / 2f);

    /// <summary>The middle of the cheat button of that index: canvas units from the panel's left and top edges.</summary>
    public static (float FromLeft, float FromTop) CheatButtonMiddle(int index) =>
        (CheatPadding + ((index % CheatColumns) * (CheatButtonWidth + CheatSpacing)) + (CheatButtonWidth / 2f),
         CheatPadding + ((index / CheatColumns) * (CheatButtonHeight + CheatSpacing)) + (CheatButtonHeight / 2f));

    /// <summary>
    /// The cheat buttons in two columns and the three lockstep sliders with their labels, in a panel
    /// at the left of the pair it makes with the pause menu.
    /// </summary>
    public static GameObject BuildCheatsBlock(MenuBuild build)
    {
        var panel = UiBuild.Panel(build.Canvas, MenuPanels.CheatsBlock, MenuLook.PanelColor);
        panel.Rect.SetSize(CheatsBlockWidth, CheatsBlockHeight);
        panel.Rect.SetPivot(0f, 0.5f);
        panel.Rect.SetAnchoredPosition(-SideBySideWidth / 2f, 0f);

        for (var i = 0; i < CheatRows.Length; i++)
        {
            var button = MenuLook.Button(panel.GameObject, CheatRows[i], CheatButtonWidth, CheatButtonHeight);
            MenuLook.SetFontSize(button, CheatFontSize);
            var rect = button.GameObject.GetComponent<RectTransform>()!;
            rect.SetAnchor(0f, 1f);
            rect.SetPivot(0f, 1f);
            rect.SetAnchoredPosition(CheatPadding + ((i % CheatColumns) * (CheatButtonWidth + CheatSpacing)), -CheatPadding - ((i / CheatColumns) * (CheatButtonHeight + CheatSpacing)));
        }

        var top = CheatPadding + (CheatRowCount * (CheatButtonHeight + CheatSpacing));
        Slider(panel.GameObject, CheatMenu.PerLockstepLabel, CheatMenu.PerLockstepText, "GameStepsPerLockstepSlider", CheatMenu.MinGameStepsPerLockstep, CheatMenu.MaxGameStepsPerLockstep, 1f, top, b => b.SetGameStepsPerLockstep);
        top += SliderLabelHeight + SliderHeight + CheatSpacing;
        Slider(panel.GameObject, CheatMenu.CheckSumDetailLevelLabel, CheatMenu.CheckSumDetailLevelText, "CheckSumDetailLevelSlider", 0, CheatMenu.MaxCheckSumDetailLevel, 0f, top, b => b.SetCheckSumDetailLevel);
        top += SliderLabelHeight + SliderHeight + CheatSpacing;
        Slider(panel.GameObject, CheatMenu.ActivePlayersNumberLabel, CheatMenu.ActivePlayersNumberText, "ActivePlayersNumberSlider", 1, CheatMenu.MaxDebugActivePlayers, 1f, top, b => b.SetActivePlayersNr);
        panel.GameObject.SetActive(false);
        return panel.GameObject;
    }

    /// <summary>Moves the pause menu right while the cheat panel stands beside it, and back to the middle without it.</summary>
    public static void PlaceInGameMenu(GameObject? inGameMenu, GameObject? cheatsBlock)
    {
        if (inGameMenu?.GetComponent<RectTransform>() is { } rect)
        {
            rect.SetAnchoredPosition(cheatsBlock is { ActiveSelf: true } ? InGameMenuShiftBesideCheats : 0f, 0f);
        }
    }

    /// <summary>The question asked before the program quits, over everything else.</summary>
    public static GameObject BuildQuitConfirm(MenuBuild build) => Question(build, PauseMenu.QuitConfirmName, MenuTexts.QuitQuestion, QuitRows);

    /// <summary>The question asked before the match is abandoned for the end screen, over the pause menu.</summary>
    public static GameObject BuildAbandonConfirm(MenuBuild build) => Question(build, PauseMenu.AbandonConfirmName, MenuTexts.AbandonQuestion, AbandonRows);

    /// <summary>A question with its answers as rows; Escape presses the last, the answer that stays.</summary>
    private static GameObject Question(MenuBuild build, string name, string questionKey, MenuButtonRow[] answers)
    {
        var panel = MenuLook.Panel(build, name, MenuLook.ButtonWidth + (2f * MenuLook.Padding), MenuLook.FrameHeight(answers.Length), questionKey);
        var buttons = MenuLook.Buttons(panel, answers);
        buttons[^1].GameObject.AddComponent<EscButtonCaller>();
        return panel;
    }

    /// <summary>A label (its text until the slider moves) and a whole-number slider below it whose change runs the handler of the slider's button component.</summary>
    private static void Slider(GameObject parent, string labelName, string labelText, string sliderName, int min, int max, float value, float top, Func<MainMenuButtons, Action<UiSlider>> handler)
    {
        var label = UiBuild.Text(parent, labelName, labelText, CheatFontSize, TextAlignX.Left);
        label.Rect.SetAnchors(0f, 1f, 1f, 1f);
        label.Rect.SetPivot(0.5f, 1f);
        label.Rect.SetSize(-2f * CheatPadding, SliderLabelHeight);
        label.Rect.SetAnchoredPosition(0f, -top);
        var slider = UiBuild.Slider(parent, sliderName, min, max, value);
        slider.WholeNumbers = true;
        var rect = slider.GameObject.GetComponent<RectTransform>()!;
        rect.SetAnchors(0f, 1f, 1f, 1f);
        rect.SetPivot(0.5f, 1f);
        rect.SetSize(-2f * CheatPadding, SliderHeight);
        rect.SetAnchoredPosition(0f, -top - SliderLabelHeight);
        var button = slider.GameObject.AddComponent<MainMenuButtons>();
        button.slider = slider;
        slider.ValueChanged += _ => handler(button)(slider);
    }
}
