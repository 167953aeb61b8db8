using Glades.Content;
using Glades.Platform;
using Glades.Platform.Input;

namespace Glades.Menus;

/// <summary>
/// The new-game handlers: the chain of set-up panels (race, game mode, the options of each mode,
/// the network match) and the start of the match. Each panel handler rebuilds the panel's list
/// buttons from their templates, shows the current choices and repaints the groups.
/// </summary>
public sealed partial class MainMenuButtons
{
    /// <summary>Opens the race menu: the locks read again, one button per playable race, a single-player set-up.</summary>
    public void NewGameRaces()
    {
        if (general == null || manageUI == null || manageContent == null)
        {
            return;
        }

        var ui = manageUI;
        general.LoadUnlockedStatuses();
        ui.buildNumberGroup?.SetActive(general.debugModeQM > 0);
        Rebuild(ui.raceButtons, ui.raceButtonPref, manageContent.races.Where(r => r.selectableByPlayer > 0), (b, r) =>
        {
            b.race = r;
            b.RefreshRaceButton();
        });
        general.isNetworkGame = 0;
        general.ResetSettingsWithIsNetworkGame();
        ui.ActivateRace(general.selectedRace);
        general.isInMainMenu = 1;
        Show(ui.newGameRacesMenu);
        ui.SetStartMenuAndLogoActive(0);
        Hide(ui.statsMenu, ui.newGameGameModeMenu, ui.newGameMonsterHuntMenu, ui.newGameFullConquestMenu);
        Show(ui.AdvertingAdd);
        Hide(ui.newGameSkirmishMenu, ui.treasureMenu, ui.unlockedMenu, ui.multiStep1Menu);
        Show(ui.menuBackImage);
        RefreshRaceButtonsActivity();
        ui.ShowHideLockUnlockOptions(ui.newGameRacesMenu);
        Log.Info("Set-up: the race menu is open");
    }

    /// <summary>Opens the game-mode menu: one button per game mode, a single-player set-up, the current mode shown.</summary>
    public void NewGameGameMode()
    {
        if (general == null || manageUI == null || manageContent == null)
        {
            return;
        }

        var ui = manageUI;
        Log.Info("游戏选择界面打开  ===");
        if (ui.setUpHooks.raceGateHolds?.Invoke() == true)
        {
            return;
        }

        Rebuild(ui.gameModeButtons, ui.gameModeButtonPref, manageContent.gameModes, (b, m) =>
        {
            b.gameMode = m;
            b.RefreshGameModeButton();
        });
        general.isInMainMenu = 1;
        general.isNetworkGame = 0;
        general.ResetSettingsWithIsNetworkGame();
        ui.setUpHooks.hideNetworkLog?.Invoke();
        Show(ui.newGameGameModeMenu);
        Hide(ui.newGameRacesMenu);
        ui.SetStartMenuAndLogoActive(0);
        Hide(ui.newGameMonsterHuntMenu, ui.newGameFullConquestMenu, ui.newGameSkirmishMenu, ui.multiStep1Menu);
        Show(ui.menuBackImage);
        ui.ActivateGameMode(general.gameMode);
        RefreshGameModeButtonsActivity();
        ui.UpdateRaceAvatars();
        NetworkAccessKeys();
    }

    /// <summary>In debug mode, Z with B (and none of X, C, V, left Control) opens the multiplayer button.</summary>
    private void NetworkAccessKeys()
    {
        if (general is not { debugModeQM: > 0 })
        {
            return;
        }

        var input = Services.Input;
        if (input.GetKey(KeyCode.Z) && input.GetKey(KeyCode.B) && !input.GetKey(KeyCode.X) && !input.GetKey(KeyCode.C) && !input.GetKey(KeyCode.V) && !input.GetKey(KeyCode.LeftControl))
        {
            general.limitNetworkGameAccess = 0;
            Log.Info("Network match access opened");
        }
    }

    /// <summary>Opens the options of the chosen mode: full conquest and versus computers set up in the computers menu, every other mode in the monster-hunt menu.</summary>
    public void NewGameFromGameMode()
    {
        if (general == null)
        {
            return;
        }

        var id = general.gameMode?.id ?? -1;
        Log.Info("general.gameMode.id" + id);
        if (id is GameMode.FullConquest or GameMode.VersusComputers)
        {
            if (manageUI?.setUpHooks.gameModeGateHolds?.Invoke() == true)
            {
                return;
            }

            NewGameComputers();
            return;
        }

        NewGameMonsterHunt();
    }

    /// <summary>Opens the monster-hunt options: one player, slay the boss, the last unlocked hunt chosen, its difficulty and hunt buttons rebuilt.</summary>
    public void NewGameMonsterHunt()
    {
        if (general == null || manageUI == null || manageContent == null)
        {
            return;
        }

        var ui = manageUI;
        general.victoryCondition = 0;
        general.activePlayersNr = 1;
        general.RefreshPlayersNr();
        general.isInMainMenu = 1;
        Hide(ui.newGameGameModeMenu);
        Show(ui.newGameMonsterHuntMenu);
        ui.ActivateMonsterHuntType(general.GetLastUnlockedMonsterHunt());
        ui.UpdateRaceAvatars();
        ui.ShowHideLockUnlockOptions(ui.newGameMonsterHuntMenu);
        RebuildLevels(ui.difficultyButtonsMonsterhunt, ui.difficultyButtonPref, general.difficultyLevelMultipliers.Count, b => b.RefreshDifficultyButton());
        Rebuild(ui.monsterButtons, ui.monsterButtonPref, manageContent.monsterHuntTypes, (b, h) =>
        {
            b.monsterHuntType = h;
            b.RefreshMonsterButton();
        });
        RefreshAllDifficultyButtonsActivity();
        RefreshSizeButtonsActivity();
        RefreshMonsterButtonsActivity();
        Log.Info("Set-up: the monster-hunt options are open");
    }

    /// <summary>Opens the full-conquest options: one player, conquer every circle, difficulty and map-size buttons rebuilt.</summary>
    public void NewGameFullConquest()
    {
        if (general == null || manageUI == null)
        {
            return;
        }

        var ui = manageUI;
        general.victoryCondition = 1;
        general.activePlayersNr = 1;
        general.RefreshPlayersNr();
        general.isInMainMenu = 1;
        Hide(ui.newGameGameModeMenu);
        Show(ui.newGameFullConquestMenu);
        ui.UpdateRaceAvatars();
        ui.ShowHideLockUnlockOptions(ui.newGameFullConquestMenu);
        RebuildLevels(ui.difficultyButtonsFullConquest, ui.difficultyButtonPref, general.difficultyLevelMultipliers.Count, b => b.RefreshDifficultyButton());
        RebuildLevels(ui.mapSizeButtonsFullConquest, ui.mapSizeButtonPref, general.mapSizeSizes.Count, b => b.RefreshMapSizeButton());
        RefreshAllDifficultyButtonsActivity();
        RefreshSizeButtonsActivity();
    }

    /// <summary>
    /// Opens the options of a match against computers: the difficulty follows the chosen computer
    /// level by the same rule its button uses, at least two players, the level, map-size and
    /// player-count buttons rebuilt. A full conquest is won only by holding every circle.
    /// </summary>
    public void NewGameComputers()
    {
        if (general == null || manageUI == null)
        {
            return;
        }

        var ui = manageUI;
        ApplyAiDifficulty(general.activeAIDifficultyIndex);
        if (general.gameMode?.id == GameMode.FullConquest)
        {
            general.victoryCondition = 1;
        }

        general.activePlayersNr = Math.Max(2, general.defaultActivePlayersNr);
        general.RefreshPlayersNr();
        general.isInMainMenu = 1;
        Hide(ui.newGameGameModeMenu);
        Show(ui.newGameSkirmishMenu);
        ui.ShowHideLockUnlockOptions(ui.newGameSkirmishMenu);
        RebuildLevels(ui.aiDifficultyButtons, ui.aiDifficultyButtonPref, general.aiDifficultyLevelMultipliers.Count, b => b.RefreshAIDifficultyButton());
        RebuildLevels(ui.mapSizeButtonsAI, ui.mapSizeButtonPref, general.mapSizeSizes.Count, b => b.RefreshMapSizeButton());
        RefreshAiDifficultyButtonsActivity();
        RefreshSizeButtonsActivity();
        RefreshAiNumberButtonsActivity();
        ui.UpdateRaceAvatars();
        Log.Info("Set-up: the options against computers are open");
    }

    /// <summary>Opens the network match menu: a network set-up of two players with a fresh seed shown in the seed field.</summary>
    public void NewGameGameModeMultiplayer()
    {
        if (general == null || manageUI == null)
        {
            return;
        }

        var ui = manageUI;
        general.isInMainMenu = 1;
        Show(ui.multiStep1Menu);
        ui.SetStartMenuAndLogoActive(0);
        Hide(ui.newGameGameModeMenu);
        Show(ui.menuBackImage);
        RefreshSizeButtonsActivity();
        general.isNetworkGame = 1;
        general.ResetSettingsWithIsNetworkGame();
        general.activePlayersNr = general.defaultActivePlayersNr;
        general.RefreshPlayersNr();
        ui.ShowSeed(general.multiplayerSeed);
        ui.ShowNetworkStatus(null, waiting: false);
        Log.Info("Set-up: the network menu is open");
    }

    /// <summary>Starts the match from the chosen settings with a new seed; the match-start panel opens over it.</summary>
    public void NewGameActualStart()
    {
        if (general == null)
        {
            return;
        }

        Log.Info("进入开始游戏界面");
        if (general.activePlayersNr is 3 or 4 && manageUI?.setUpHooks.playerCountGateHolds?.Invoke(general.activePlayersNr) == true)
        {
            return;
        }

        general.playerName = "You";
        general.isInMainMenu = 0;
        general.noMoreIntro = 0;
        general.StartGame(1);
        var g = general;
        Log.Info(FormattableString.Invariant(
            $"Match started from the menus: mode {g.gameMode?.id}, race {g.selectedRace?.id}, hunt {g.selectedMonsterHuntType?.id}, difficulty {g.difficulty}, computer strength {g.activeAIStrength}, map size {g.mapSize}, active players {g.activePlayersNr}, victory condition {g.victoryCondition}, {g.players.Count(p => p != null)} players, {g.circles.Count} circles"));
    }

    /// <summary>Destroys every button of the container and makes one from the template per entry, at the origin, then refreshes it.</summary>
    private void Rebuild<T>(GameObject? container, Template template, IEnumerable<T> entries, Action<MainMenuButtons, T> fill)
    {
        if (container == null)
        {
            Log.Error("A set-up panel's button container is missing");
            return;
        }

        foreach (var child in container.Children.ToList())
        {
            child.Destroy();
        }

        foreach (var entry in entries)
        {
            var made = Scene.Instantiate(template, container);
            if (container.GetComponent<SetUpButtonSize>() is { } size)
            {
                made.GetComponent<Platform.Ui.RectTransform>()?.SetSize(size.width, size.height);
            }

            if (made.GetComponent<MainMenuButtons>() is { } b)
            {
                (b.manager, b.general, b.manageUI, b.manageContent) = (manager, general, manageUI, manageContent);
                fill(b, entry);
            }
        }
    }

    private void RebuildLevels(GameObject? container, Template template, int count, Action<MainMenuButtons> refresh) =>
        Rebuild(container, template, Enumerable.Range(0, count), (b, i) =>
        {
            b.nr = i;
            refresh(b);
        });
}
