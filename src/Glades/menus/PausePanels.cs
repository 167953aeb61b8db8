using Glades.Interface;
using Glades.Platform;
using Glades.Platform.Graphics;
using Glades.Platform.Ui;

namespace Glades.Menus;

/// <summary>The pause menu with its line under the title, the cheat buttons of debug mode beside it, and the question before quitting.</summary>
public static class PausePanels
{
    public const float UnderTitleHeight = 56f;
    public const float UnderTitleFontSize = 20f;

    public const float CheatButtonWidth = 180f;
    public const float CheatButtonHeight = 38f;
    public const float CheatFontSize = 17f;
    public const float CheatSpacing = 6f;
    public const int CheatColumns = 2;
    public const float SliderLabelHeight = 22f;
    public const float SliderHeight = 24f;

    public static readonly ColorF UnderTitleColor = new(0.84f, 0.86f, 0.80f);

    /// <summary>The pause menu's buttons, top to bottom; the last, the cheat menu's toggle, shows only in debug mode.</summary>
    public static readonly MenuButtonRow[] Rows =
    [
        new("ContinueButton", MenuTexts.Continue, b => b.ContinueGame()),
        new("RestartButton", MenuTexts.Restart, b => b.RestartLevel()),
        new("SettingsButton", MenuTexts.Settings, b => b.SettingsFromMainOrIngameMenu()),
        new("SaveGameButton", MenuTexts.SaveGame, b => b.SaveGame()),
        new("LoadGameButton", MenuTexts.LoadGame, b => b.LoadGameFromMainOrIngameMenu()),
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

    /// <summary>The question's answers.</summary>
    public static readonly MenuButtonRow[] QuitRows =
    [
        new("YesButton", MenuTexts.Yes, b => b.ConfirmQuit()),
        new("NoButton", MenuTexts.No, b => b.CancelQuit()),
    ];

    /// <summary>Canvas units from the pause menu's top edge to the middle of its button in that row.</summary>
    public static float RowMiddleFromTop(int row) => MenuLook.FrameRowMiddle(row) + UnderTitleHeight;

    /// <summary>The pause menu's height in canvas units.</summary>
    public static float InGameMenuHeight => MenuLook.FrameHeight(Rows.Length) + UnderTitleHeight;

    /// <summary>The pause menu: its title, the line naming the difficulty and game mode, and its column of buttons.</summary>
    public static GameObject BuildInGameMenu(MenuBuild build)
    {
        var panel = MenuLook.Panel(build, MenuPanels.InGameMenu, MenuLook.ButtonWidth + (2f * MenuLook.Padding), InGameMenuHeight, MenuTexts.Pause);
        var underTitle = UiBuild.Text(panel, ManageUI.InGameMenuUnderTitleName, "", UnderTitleFontSize, TextAlignX.Center);
        underTitle.Color = UnderTitleColor;
        underTitle.Rect.SetAnchors(0f, 1f, 1f, 1f);
        underTitle.Rect.SetPivot(0.5f, 1f);
        underTitle.Rect.SetSize(-2f * MenuLook.Padding, UnderTitleHeight);
        underTitle.Rect.SetAnchoredPosition(0f, -(MenuLook.Padding * 0.5f) - MenuLook.TitleHeight);
        panel.FindChild("Buttons")!.GetComponent<RectTransform>()!
            .Stretch(MenuLook.Padding, MenuLook.Padding, MenuLook.Padding, MenuLook.Padding + MenuLook.TitleHeight + UnderTitleHeight);
        MenuLook.Buttons(panel, Rows);
        return panel;
    }

    private static int CheatRowCount => (CheatRows.Length + CheatColumns - 1) / CheatColumns;

    /// <summary>The cheat panel's height in canvas units.</summary>
    public static float CheatsBlockHeight => (CheatRowCount * (CheatButtonHeight + CheatSpacing)) + (3f * (SliderLabelHeight + SliderHeight + CheatSpacing)) + (2f * MenuLook.Padding);

    /// <summary>The cheat panel's distance from the screen's left and top edges, in canvas units: below the resource bar, above the camera controls.</summary>
    public const float CheatsBlockLeft = 16f;
    public const float CheatsBlockTop = 64f;

    /// <summary>The middle of the cheat button of that index: canvas units from the panel's left and top edges.</summary>
    public static (float FromLeft, float FromTop) CheatButtonMiddle(int index) =>
        (MenuLook.Padding + ((index % CheatColumns) * (CheatButtonWidth + CheatSpacing)) + (CheatButtonWidth / 2f),
         MenuLook.Padding + ((index / CheatColumns) * (CheatButtonHeight + CheatSpacing)) + (CheatButtonHeight / 2f));

    /// <summary>
    /// The cheat buttons in two columns and the three lockstep sliders with their labels, in a panel
    /// on the left of the screen beside the pause menu.
    /// </summary>
    public static GameObject BuildCheatsBlock(MenuBuild build)
    {
        var width = (CheatColumns * CheatButtonWidth) + ((CheatColumns - 1) * CheatSpacing) + (2f * MenuLook.Padding);
        var panel = UiBuild.Panel(build.Canvas, MenuPanels.CheatsBlock, MenuLook.PanelColor);
        panel.Rect.SetAnchors(0f, 1f, 0f, 1f);
        panel.Rect.SetPivot(0f, 1f);
        panel.Rect.SetSize(width, CheatsBlockHeight);
        panel.Rect.SetAnchoredPosition(CheatsBlockLeft, -CheatsBlockTop);

        for (var i = 0; i < CheatRows.Length; i++)
        {
            var button = MenuLook.Button(panel.GameObject, CheatRows[i], CheatButtonWidth, CheatButtonHeight);
            MenuLook.SetFontSize(button, CheatFontSize);
            var rect = button.GameObject.GetComponent<RectTransform>()!;
            rect.SetAnchor(0f, 1f);
            rect.SetPivot(0f, 1f);
            rect.SetAnchoredPosition(MenuLook.Padding + ((i % CheatColumns) * (CheatButtonWidth + CheatSpacing)), -MenuLook.Padding - ((i / CheatColumns) * (CheatButtonHeight + CheatSpacing)));
        }

        var top = MenuLook.Padding + (CheatRowCount * (CheatButtonHeight + CheatSpacing));
        Slider(panel.GameObject, CheatMenu.PerLockstepLabel, CheatMenu.PerLockstepText, "GameStepsPerLockstepSlider", CheatMenu.MinGameStepsPerLockstep, CheatMenu.MaxGameStepsPerLockstep, 1f, top, b => b.SetGameStepsPerLockstep);
        top += SliderLabelHeight + SliderHeight + CheatSpacing;
        Slider(panel.GameObject, CheatMenu.CheckSumDetailLevelLabel, CheatMenu.CheckSumDetailLevelText, "CheckSumDetailLevelSlider", 0, CheatMenu.MaxCheckSumDetailLevel, 0f, top, b => b.SetCheckSumDetailLevel);
        top += SliderLabelHeight + SliderHeight + CheatSpacing;
        Slider(panel.GameObject, CheatMenu.ActivePlayersNumberLabel, CheatMenu.ActivePlayersNumberText, "ActivePlayersNumberSlider", 1, CheatMenu.MaxDebugActivePlayers, 1f, top, b => b.SetActivePlayersNr);
        panel.GameObject.SetActive(false);
        return panel.GameObject;
    }

    /// <summary>The question asked before the program quits, over everything else.</summary>
    public static GameObject BuildQuitConfirm(MenuBuild build)
    {
        var panel = MenuLook.Panel(build, PauseMenu.QuitConfirmName, MenuLook.ButtonWidth + (2f * MenuLook.Padding), MenuLook.FrameHeight(QuitRows.Length), MenuTexts.QuitQuestion);
        var buttons = MenuLook.Buttons(panel, QuitRows);
        buttons[^1].GameObject.AddComponent<EscButtonCaller>();
        return panel;
    }

    /// <summary>A label (its text until the slider moves) and a whole-number slider below it whose change runs the handler of the slider's button component.</summary>
    private static void Slider(GameObject parent, string labelName, string labelText, string sliderName, int min, int max, float value, float top, Func<MainMenuButtons, Action<UiSlider>> handler)
    {
        var label = UiBuild.Text(parent, labelName, labelText, CheatFontSize, TextAlignX.Left);
        label.Rect.SetAnchors(0f, 1f, 1f, 1f);
        label.Rect.SetPivot(0.5f, 1f);
        label.Rect.SetSize(-2f * MenuLook.Padding, SliderLabelHeight);
        label.Rect.SetAnchoredPosition(0f, -top);
        var slider = UiBuild.Slider(parent, sliderName, min, max, value);
        slider.WholeNumbers = true;
        var rect = slider.GameObject.GetComponent<RectTransform>()!;
        rect.SetAnchors(0f, 1f, 1f, 1f);
        rect.SetPivot(0.5f, 1f);
        rect.SetSize(-2f * MenuLook.Padding, SliderHeight);
        rect.SetAnchoredPosition(0f, -top - SliderLabelHeight);
        var button = slider.GameObject.AddComponent<MainMenuButtons>();
        button.slider = slider;
        slider.ValueChanged += _ => handler(button)(slider);
    }
}
