/*
 * Checks which menu panels each navigation handler shows and hides. For the table test,
 * ShowEverything first switches the panels on, then the handler named in the row is invoked by
 * reflection and the panels are compared through ActiveSelf. The other tests cover hiding all
 * menus at once, the multiplayer button's conditions, and the look-up of panels by name, with one
 * panel missing in the last case.
 */
using Glades.Menus;
using Glades.Platform;
using Xunit;

namespace Glades.Tests.Menus;

/// <summary>The navigation handlers as a table: which panels each leaves shown and hidden, on which background.</summary>
public class MenuNavigationTests
{
    /// <summary>
    /// The panels of the new-game steps, spread into the hidden lists of handlers that must leave
    /// set-up altogether.
    /// </summary>
    private static readonly string[] SetUpPanels =
    [
        MenuPanels.NewGameGameMode, MenuPanels.NewGameRaces, MenuPanels.NewGameMonsterHunt,
        MenuPanels.NewGameFullConquest, MenuPanels.NewGameComputers, MenuPanels.MultiStep1Menu,
    ];

    /// <summary>
    /// Each row gives the handler, the isInMainMenu value it is called with, the panels that must
    /// be shown and those that must be hidden; a panel in neither list goes unchecked. Some
    /// handlers appear twice because they branch on that value: BackToMainOrIngameMenu ends on the
    /// start menu at 1, but on the in-game menu over the dark background at 0.
    /// </summary>
    public static TheoryData<string, int, string[], string[]> Handlers() => new()
    {
        {
            nameof(MainMenuButtons.BackToMainMenuStart), 0,
            [MenuPanels.StartMenu, MenuPanels.LogoContainer, MenuPanels.MenuBackImage, MenuPanels.BuildNumberGroup, MenuPanels.AdvertingAdd],
            [.. SetUpPanels, MenuPanels.InGameMenu, MenuPanels.SettingsMenu, MenuPanels.CreditsMenu, MenuPanels.StatsMenu]
        },
        {
            nameof(MainMenuButtons.BackToMainOrIngameMenu), 1,
            [MenuPanels.StartMenu, MenuPanels.LogoContainer, MenuPanels.MenuBackImage],
            [.. SetUpPanels, MenuPanels.InGameMenu, MenuPanels.SettingsMenu, MenuPanels.CreditsMenu, MenuPanels.LoadGameMenu]
        },
        {
            nameof(MainMenuButtons.BackToMainOrIngameMenu), 0,
            [MenuPanels.InGameMenu, MenuPanels.MenuBackDarken],
            [MenuPanels.SettingsMenu, MenuPanels.LoadGameMenu, MenuPanels.SaveGameMenu, MenuPanels.OverWriteMenu]
        },
        { nameof(MainMenuButtons.BackToSavingMenu), 0, [MenuPanels.SaveGameMenu], [MenuPanels.OverWriteMenu] },
        { nameof(MainMenuButtons.BackToSettingsMenu), 1, [MenuPanels.SettingsMenu], [MenuPanels.LocalizationMenu, MenuPanels.ControlsMenu] },
        { nameof(MainMenuButtons.SettingsFromMainOrIngameMenu), 1, [MenuPanels.SettingsMenu, MenuPanels.MenuBackImage], [MenuPanels.StartMenu, MenuPanels.LogoContainer, .. SetUpPanels] },
        { nameof(MainMenuButtons.SettingsFromMainOrIngameMenu), 0, [MenuPanels.SettingsMenu, MenuPanels.MenuBackDarken], [MenuPanels.InGameMenu] },
        { nameof(MainMenuButtons.LoadGameFromMainOrIngameMenu), 1, [MenuPanels.LoadGameMenu, MenuPanels.MenuBackImage], [MenuPanels.StartMenu] },
        { nameof(MainMenuButtons.ShowCreditsMenu), 1, [MenuPanels.CreditsMenu, MenuPanels.MenuBackImage], [MenuPanels.StartMenu] },
        { nameof(MainMenuButtons.NewGameRaces), 1, [MenuPanels.NewGameRaces, MenuPanels.MenuBackImage], [MenuPanels.StartMenu, MenuPanels.LogoContainer] },
        { nameof(MainMenuButtons.CloseIntroVideo), 1, [MenuPanels.StartMenu, MenuPanels.MenuBackImage], [MenuPanels.IntroMenu] },
    };

    /// <summary>Every menu panel shown, the backgrounds hidden: whatever a handler leaves hidden, it hid.</summary>
    private static void ShowEverything(MenuRig rig)
    {
        foreach (var panel in MenuPanels.All)
        {
            // The two backgrounds start hidden, so one found shown was shown by the handler. Any
            // other panel expected as shown was already on, so that check proves only that it was
            // not hidden.
            rig.Find(panel.Name).SetActive(panel.Name is not (MenuPanels.MenuBackImage or MenuPanels.MenuBackDarken));
        }
    }

    [Theory]
    [MemberData(nameof(Handlers))]
    public void AHandlerShowsAndHidesItsPanels(string handler, int isInMainMenu, string[] shown, string[] hidden)
    {
        var rig = new MenuRig();
        rig.ToMainMenu();
        var quickAddShown = 0;
        rig.Ui.menuHooks.showQuickAddPanel = () => quickAddShown++;
        var button = rig.Button(MenuPanels.StartMenu, "NewGameButton");
        ShowEverything(rig);
        // Set after ToMainMenu and just before the call, so the handler sees the row's value and
        // not the one the menu left.
        rig.General.isInMainMenu = isInMainMenu;

        typeof(MainMenuButtons).GetMethod(handler)!.Invoke(button, null);

        Assert.All(shown, name => Assert.True(rig.Find(name).ActiveSelf, name + " should be shown"));
        Assert.All(hidden, name => Assert.False(rig.Find(name).ActiveSelf, name + " should be hidden"));
        // The quick-add panel is called for once, and only on going back to the in-game menu
        // during a match.
        Assert.Equal(handler == nameof(MainMenuButtons.BackToMainOrIngameMenu) && isInMainMenu == 0 ? 1 : 0, quickAddShown);
        // For BackToMainMenuStart the row begins at 0, so this proves the handler sets the value;
        // CloseIntroVideo begins at 1 and only has to keep it.
        if (handler is nameof(MainMenuButtons.BackToMainMenuStart) or nameof(MainMenuButtons.CloseIntroVideo))
        {
            Assert.Equal(1, rig.General.isInMainMenu);
        }
    }

    [Fact]
    public void HidingEveryMenuLeavesNoPanelOrBackgroundAndNoActiveMenu()
    {
        var rig = new MenuRig();
        rig.ToMainMenu();
        ShowEverything(rig);
        // ShowEverything leaves both backgrounds hidden, so they are switched on here to give
        // HideAllMenus something to hide.
        rig.Find(MenuPanels.MenuBackImage).SetActive(true);
        rig.Find(MenuPanels.MenuBackDarken).SetActive(true);

        rig.Ui.HideAllMenus();

        Assert.Equal(0, rig.Ui.activeMenu);
        // Panels left out of the check: the test does not say whether HideAllMenus touches them.
        string[] staying = [MenuPanels.IntroText, MenuPanels.IntroMenu, MenuPanels.FrontCover, MenuPanels.BuildNumberGroup, MenuPanels.CheatsBlock, MenuPanels.TreasuryDebugMenu, MenuPanels.QuickAddSoldier, MenuPanels.ReplayStatus];
        Assert.All(MenuPanels.All.Where(p => !staying.Contains(p.Name)), p => Assert.False(rig.Find(p.Name).ActiveSelf, p.Name));
    }

    [Theory]
    [InlineData(0, 0, false)]
    [InlineData(1, 1, false)]
    [InlineData(1, 0, true)]
    public void TheMultiplayerButtonShowsOnlyInDebugModeWithNetworkAccessOpen(int debug, int limit, bool shown)
    {
        var rig = new MenuRig();
        // Both values go in before the call because the button's state is worked out when the
        // start menu is shown. Debug mode alone is not enough: with the limit at 1 the button
        // stays hidden.
        rig.General.debugModeQM = debug;
        rig.General.limitNetworkGameAccess = limit;

        rig.Ui.SetStartMenuAndLogoActive(1);

        Assert.Equal(shown, rig.Ui.multiPlayerButton!.ActiveSelf);
    }

    [Fact]
    public void EveryPanelOfTheTableIsFoundByItsNameAndKept()
    {
        // Capturing starts before the rig is built, since a warning raised while its panels are
        // being looked up would otherwise be missed.
        using var log = Log.Capture();
        var rig = new MenuRig();

        Assert.DoesNotContain(log.Warnings, w => w.Contains("Menu panel", StringComparison.Ordinal));
        // The field and the panel constant have different names but must hold the same object.
        Assert.Same(rig.Find(MenuPanels.NewGameComputers), rig.Ui.newGameSkirmishMenu);
        Assert.Same(rig.Find(MenuPanels.IntroText), rig.Ui.introText);
        Assert.NotNull(rig.Ui.introTextComponent);
        // Panels are found by name, so two entries sharing a name could not be told apart.
        Assert.Equal(MenuPanels.All.Select(p => p.Name).Distinct().Count(), MenuPanels.All.Length);
    }

    [Fact]
    public void AMissingPanelIsLoggedAndTheOthersStillWork()
    {
        var rig = new MenuRig();
        rig.ToMainMenu();
        // Renaming makes the look-up fail while the object still exists. The fields were filled
        // when the rig was built, so WireMenus has to run again for the loss to show.
        rig.Find(MenuPanels.SettingsMenu).Name = "Elsewhere";
        using var log = Log.Capture();

        rig.Ui.WireMenus();
        // This handler's own target is the missing panel, and HideAllMenus meets the same null
        // field; neither may throw, and the start menu must still end up hidden.
        rig.Button(MenuPanels.StartMenu, "SettingsButton").SettingsFromMainOrIngameMenu();
        rig.Ui.HideAllMenus();

        Assert.Contains(log.Warnings, w => w.Contains("'SettingsMenu' not found", StringComparison.Ordinal));
        Assert.Null(rig.Ui.settingsMenu);
        Assert.False(rig.Ui.startMenu!.ActiveSelf);
    }
}
