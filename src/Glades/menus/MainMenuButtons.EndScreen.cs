using Glades.Content;
using Glades.Platform;

namespace Glades.Menus;

/// <summary>The end screen's, unlocked cards' and treasury's handlers.</summary>
public sealed partial class MainMenuButtons
{
    /// <summary>
    /// The pause menu's abandon button: a network match quits the program; otherwise an undecided
    /// match counts as abandoned (its analytics event sent once), the replay is written and the end
    /// screen opens.
    /// </summary>
    public void QuitAndShowFinish()
    {
        if (general == null || manageUI == null)
        {
            return;
        }

        if (general.isNetworkGame > 0)
        {
            Log.Info("Quitting network game");
            Services.Screen.Quit();
            return;
        }

        if (general.levelFinishResult == 0)
        {
            general.levelFinishResult = 2;
            general.services.manageAnalytics.LevelQuitted();
        }

        manageUI.menuHooks.saveReplay?.Invoke();
        manageUI.ShowGameFinished();
        manageUI.menuHooks.hideQuickAddPanel?.Invoke();
    }

    /// <summary>The statistics screen's continue: the treasury after a victory, else the unlocked cards or the race choice.</summary>
    public void ExitStatsOption()
    {
        if (general == null || manageUI == null)
        {
            return;
        }

        if (general.levelFinishResult == 1)
        {
            manageUI.enteredTreasuryFromMainMenu = 0;
            ShowTreasureMenu(0);
        }
        else
        {
            ToUnlockedOrRaces(manageUI.statsMenu);
        }
    }

    /// <summary>The statistics screen's new-game button: the game-mode choice over the menu background.</summary>
    public void NewGameGameModeFromLevelFinishedScreen()
    {
        manageUI?.newGameGameModeMenu?.SetActive(true);
        manageUI?.statsMenu?.SetActive(false);
        manageUI?.menuBackImage?.SetActive(true);
    }

    /// <summary>Opens the treasury: from the main menu (1) with its ad point, from the end screen (0).</summary>
    public void ShowTreasureMenu(int enteredTreasuryFromMainMenu)
    {
        if (manageUI == null)
        {
            return;
        }

        if (enteredTreasuryFromMainMenu == 1)
        {
            general?.services.adPoints.Request(1);
        }

        manageUI.enteredTreasuryFromMainMenu = enteredTreasuryFromMainMenu;
        manageUI.statsMenu?.SetActive(false);
        manageUI.SetStartMenuAndLogoActive(0);
        manageUI.ShowTreasureMenu();
    }

    /// <summary>The treasury's continue: the heap stored, then back to where the room was entered from.</summary>
    public void TreasuryContinueOption()
    {
        if (general == null || manageUI == null)
        {
            return;
        }

        manageUI.Treasury.SaveTreasury();
        if (manageUI.enteredTreasuryFromMainMenu == 1)
        {
            manageUI.treasureMenu?.SetActive(false);
            manageUI.SetStartMenuAndLogoActive(1);
        }
        else
        {
            ToUnlockedOrRaces(manageUI.treasureMenu);
        }
    }

    /// <summary>The cards of what the match unlocked, or the race choice of a new match when it unlocked nothing.</summary>
    private void ToUnlockedOrRaces(GameObject? leaving)
    {
        if (general!.recentlyUnlockedItems.Count == 0)
        {
            leaving?.SetActive(false);
            NewGameRaces();
        }
        else
        {
            manageUI!.ShowUnlockedMenu();
        }
    }

    /// <summary>The unlocked cards' continue: the race choice of a new match.</summary>
    public void UnlockedContinueOption()
    {
        manageUI?.unlockedMenu?.SetActive(false);
        NewGameRaces();
    }

    public void HideTreasuryHelpModal()
    {
        general?.SetTreasuryHelpModalHasBeenShown(1);
        manageUI?.treasuryHelpModal?.SetActive(false);
    }

    public void ToggleTreasuryDebug()
    {
        if (manageUI?.treasuryDebugMenu is { } debug)
        {
            debug.SetActive(!debug.ActiveSelf);
        }
    }

    public void ResetTreasury() => manageUI?.Treasury.ClearTreasurePieces();

    public void AddNonAIVictoriesNonSaving() => manageUI?.Treasury.AddVictoriesNonSaving(computerLevels: false, 5);

    public void AddAIVictoriesNonSaving() => manageUI?.Treasury.AddVictoriesNonSaving(computerLevels: true, 5);

    public void ClearVictoriesNonSaving() => manageUI?.Treasury.ClearVictoriesNonSaving();

    /// <summary>
    /// Fills an unlocked-item card, disabled: the first kind of unlock the entry names decides its
    /// picture or text icon and its text; an entry that names none destroys the card.
    /// </summary>
    public void UpdateWithUnlockedItemData(UnlockedItemData u)
    {
        unlockedItemData = u;
        disabled = 1;
        if (button != null)
        {
            button.Interactable = false;
        }

        var g = general;
        const string Gold = "<color=#F6EF0DFF>";
        string? cardText = null;
        if (g != null && u.mapsizeId >= 0 && u.mapsizeId < g.mapSizeNames.Count)
        {
            imageObject?.SetActive(false);
            textIconGroup?.SetActive(true);
            SetTexts(textIconText, textIconTextShadow, g.mapSizeNames[u.mapsizeId]);
            cardText = Gold + Phrase("option_map_size") + ": " + g.mapSizeNames[u.mapsizeId] + " </color>\n" + At(g.mapSizeDescriptions, u.mapsizeId);
        }
        else if (g != null && u.difficultyLevelId >= 0 && u.difficultyLevelId < g.difficultyLevelNames.Count)
        {
            CrownPicture(u.difficultyLevelId);
            cardText = Gold + Phrase("title_difficulty") + ": " + g.difficultyLevelNames[u.difficultyLevelId] + "</color>\n" + At(g.difficultyLevelDescriptions, u.difficultyLevelId);
        }
        else if (g != null && u.aiDifficultyLevelId >= 0 && u.aiDifficultyLevelId < g.aiDifficultyLevelNames.Count)
        {
            CrownPicture(u.aiDifficultyLevelId);
            cardText = Gold + Phrase("title_computer_player_personality") + ": " + g.aiDifficultyLevelNames[u.aiDifficultyLevelId] + "</color>\n" + At(g.aiDifficultyLevelDescriptions, u.aiDifficultyLevelId);
        }
        else if (u.race is { } r)
        {
            Picture(r.sprite);
            cardText = Gold + r.name + "</color>\n" + r.description + "\n" + Gold + r.perkDescription + "</color>\n";
        }
        else if (u.monsterHuntType is { } hunt)
        {
            Picture(hunt.thingType?.sprite);
            cardText = Gold + Phrase("game_modes_monster_hunt_name") + ": " + hunt.name + " </color>\n" + hunt.description;
        }

        if (cardText == null)
        {
            Log.Info("Destroying steam achievement line");
            GameObject.Destroy();
            return;
        }

        SetTexts(text, textShadow, cardText);
    }

    private void CrownPicture(int level)
    {
        var crown = manageUI?.Treasury.GetTreasureTypeOfDifficultyLevel(level);
        Picture(crown != null ? Treasury.TreasurePictures.Piece(crown, 0) : null);
    }

    private void Picture(Glades.Platform.Graphics.Sprite? sprite)
    {
        textIconGroup?.SetActive(false);
        imageObject?.SetActive(true);
        if (imageObjectImage != null)
        {
            imageObjectImage.Sprite = sprite;
        }
    }

    private static void SetTexts(Glades.Platform.Ui.UiText? main, Glades.Platform.Ui.UiText? shadow, string value)
    {
        if (main != null)
        {
            main.Text = value;
        }

        if (shadow != null)
        {
            shadow.Text = value;
        }
    }

    private string Phrase(string key) => general?.localizationManager?.dictionary is { } phrases && phrases.TryGetValue(key, out var t) ? t : key;

    private static string At(List<string> list, int index) => index < list.Count ? list[index] : "";
}
