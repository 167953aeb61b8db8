using Glades.Menus;
using Glades.Platform;
using Glades.Platform.Graphics;

namespace Glades.Interface;

/// <summary>
/// The menu half of the interface controller: the menu panels it keeps (found by name, see
/// <see cref="MenuPanels"/>), opening the main menu once start-up is done, hiding every menu and
/// showing the start menu with its logo. The menus and the match share the main canvas.
/// </summary>
public sealed partial class ManageUI
{
    /// <summary>The active colour of a tag group's chosen button.</summary>
    public const string HappyGreenHex = "82dc31";

    public ColorF colorHappyGreen = ColorParsing.HexToColor(HappyGreenHex);

    /// <summary>1 while the main menu opened by <see cref="StartManageUI"/> is up, 0 after <see cref="HideAllMenus"/>; the camera stands still while it is not 0.</summary>
    public int activeMenu;

    public GameObject? startMenu;
    public GameObject? logoContainer;
    public GameObject? introMenu;
    public GameObject? frontCover;
    public GameObject? buildNumberGroup;
    public GameObject? multiPlayerButton;
    public GameObject? newGameGameModeMenu;
    public GameObject? newGameRacesMenu;
    public GameObject? newGameMonsterHuntMenu;
    public GameObject? newGameFullConquestMenu;
    public GameObject? newGameSkirmishMenu;
    public GameObject? multiStep1Menu;
    public GameObject? cheatsBlock;
    public GameObject? settingsMenu;
    public GameObject? localizationMenu;
    public GameObject? controlsMenu;
    public GameObject? creditsMenu;
    public GameObject? loadGameMenu;
    public GameObject? saveGameMenu;
    public GameObject? overWriteMenu;
    public GameObject? unlockedMenu;
    public GameObject? treasureMenu;
    public GameObject? treasuryDebugMenu;
    public GameObject? AdvertingAdd;
    public GameObject? QuickAddSoldier;
    public GameObject? replayMenu;
    public GameObject? replayStatus;

    /// <summary>The replay manager the replay list plays from; none, the list stays empty.</summary>
    public Saves.ManageReplays? manageReplays;

    /// <summary>The match-start panel's component on <see cref="introText"/>.</summary>
    public IntroText? introTextComponent;

    /// <summary>The buttons tagged "RaceAvatar", which show the selected race on the new-game menus.</summary>
    public List<MainMenuButtons> raceAvatars = [];

    /// <summary>What the menus ask of the advertising layer; each hook does nothing until it is filled.</summary>
    public MenuHooks menuHooks = new();

    /// <summary>Finds the menu panels by name and keeps them; a missing one is logged and its field stays empty.</summary>
    public void WireMenus()
    {
        MenuPanels.Wire(this, Object);
        WireNewGame();
        WireSettings();
        WireGates();
        colorHappyGreen = ColorParsing.HexToColor(HappyGreenHex);
        buttonZoomSpeed = 0.5f;
        introTextComponent = introText?.GetComponent<IntroText>();
        raceAvatars.Clear();
        var avatars = new List<GameObject>();
        Scene.FindAllWithTag(TagGroups.RaceAvatar, avatars, includeInactive: true);
        foreach (var avatar in avatars)
        {
            if (avatar.GetComponent<MainMenuButtons>() is { } b)
            {
                raceAvatars.Add(b);
            }
        }
    }

    /// <summary>
    /// Opens the main menu once content start-up is done: every menu hidden, the match interface
    /// hidden behind the menu background, the first playable race chosen, and the title sequence
    /// playing in front until it ends or is skipped.
    /// </summary>
    public void StartManageUI()
    {
        HideAllMenus();
        RefreshScaleSensitiveUI();
        cheatsBlock?.SetActive(false);
        treasuryDebugMenu?.SetActive(false);
        SetInGameUIActive(false);
        menuBackImage?.SetActive(true);
        menuBackDarken?.SetActive(false);
        SetStartMenuAndLogoActive(0);
        SetStartMenuAndLogoActive(1);
        ChooseFirstPlayableRace();
        activeMenu = 1;
        frontCover?.SetActive(false);
        PlayIntroVideo();
        Log.Info("Main menu opened; the title sequence plays");
    }

    /// <summary>
    /// Race 0 is the hidden placeholder; the first playable race is the menus' first choice. A race
    /// list without one keeps the choice it has and says so, rather than failing.
    /// </summary>
    private void ChooseFirstPlayableRace()
    {
        var races = manageContent?.races;
        if (general == null || races == null)
        {
            return;
        }

        if (races.Count > 1)
        {
            general.selectedRace = races[1];
        }
        else
        {
            Log.Error("The race list holds no playable race after the placeholder; the race choice stays as it is");
        }
    }

    /// <summary>Hides every menu (the cheat buttons and the questions too), the start menu with its logo and both menu backgrounds; the match interface stays.</summary>
    public void HideAllMenus()
    {
        activeMenu = 0;
        menuUnderQuestion = null;
        SetStartMenuAndLogoActive(0);
        foreach (var panel in new[]
        {
            inGameMenu, newGameGameModeMenu, newGameRacesMenu, newGameMonsterHuntMenu, newGameFullConquestMenu, newGameSkirmishMenu,
            multiStep1Menu, treasureMenu, statsMenu, settingsMenu, creditsMenu, loadGameMenu, controlsMenu, saveGameMenu,
            overWriteMenu, localizationMenu, unlockedMenu, menuBackImage, menuBackDarken, AdvertingAdd, cheatsBlock, quitConfirmMenu, abandonConfirmMenu,
            replayMenu,
        })
        {
            panel?.SetActive(false);
        }
    }

    /// <summary>Shows (1) or hides (0) the start menu and the logo; the multiplayer button shows only in debug mode with network access open.</summary>
    public void SetStartMenuAndLogoActive(int state)
    {
        startMenu?.SetActive(state > 0);
        logoContainer?.SetActive(state > 0);
        multiPlayerButton?.SetActive(general is { debugModeQM: > 0, limitNetworkGameAccess: <= 0 });
    }

    /// <summary>Opens the title sequence's panel over the hidden start menu, logo and background.</summary>
    public void PlayIntroVideo()
    {
        introMenu?.SetActive(true);
        menuBackImage?.SetActive(false);
        SetStartMenuAndLogoActive(0);
    }

    /// <summary>Shows the build number in the lower-right corner of the menus.</summary>
    public void ShowBuildNumber(string buildNumber)
    {
        foreach (var part in new[] { "Text", "Text (1)" })
        {
            if (buildNumberGroup?.FindChild(part)?.GetComponent<Platform.Ui.UiText>() is { } text)
            {
                text.Text = "v" + buildNumber;
            }
        }
    }

    /// <summary>Shows the match-start panel, which fills itself with the mode and the next tip.</summary>
    public void ShowIntroText()
    {
        introText?.SetActive(true);
        Log.Info("Match-start panel shown; the match waits for a click, Enter or Escape");
    }
}
