using Glades.Core;
using Glades.Platform.Ui;

namespace Glades.Menus;

/// <summary>The debug menu's handlers (see <see cref="CheatMenu"/>).</summary>
public sealed partial class MainMenuButtons
{
    /// <summary>
    /// Shows or hides the cheat panel; the pause menu makes room beside it, and the quick-add panel,
    /// which stands where the pause menu moves, makes way while the cheats are shown.
    /// </summary>
    public void ShowHideCheats()
    {
        if (manageUI == null)
        {
            return;
        }

        CheatMenu.ShowHide(manageUI.cheatsBlock);
        PausePanels.PlaceInGameMenu(manageUI.inGameMenu, manageUI.cheatsBlock);
        (manageUI.cheatsBlock is { ActiveSelf: true } ? manageUI.menuHooks.hideQuickAddPanel : manageUI.menuHooks.showQuickAddPanel)?.Invoke();
    }

    public void WinGame() => Cheat(MatchCheat.WinGame);

    public void LoseGame() => Cheat(MatchCheat.LoseGame);

    public void GainResources() => Cheat(MatchCheat.GainResources);

    public void SetResourcesNull() => Cheat(MatchCheat.SetResourcesNull);

    public void CreateEveryCreature() => Cheat(MatchCheat.CreateEveryCreature);

    public void CreateTestableCreatures() => Cheat(MatchCheat.CreateTestableCreatures);

    public void CreateHorseArchers() => Cheat(MatchCheat.CreateHorseArchers);

    public void CreateSuperDummy() => Cheat(MatchCheat.CreateSuperDummy);

    public void CreateDragons() => Cheat(MatchCheat.CreateDragons);

    /// <summary>Deletes every stored key.</summary>
    public void DeleteAllPrefs()
    {
        if (general != null && manageUI != null)
        {
            CheatMenu.WipePreferences(general, manageUI);
        }
    }

    public void UnlockAll()
    {
        if (general != null)
        {
            CheatMenu.UnlockAll(general, RebuildShownNewGameMenus);
        }
    }

    public void LockAll()
    {
        if (general != null)
        {
            CheatMenu.LockAll(general, RebuildShownNewGameMenus);
        }
    }

    public void SetGameStepsPerLockstep(UiSlider changed)
    {
        if (general != null)
        {
            CheatMenu.SetGameStepsPerLockstep(general, Scene, changed.Value);
        }
    }

    public void SetCheckSumDetailLevel(UiSlider changed)
    {
        if (general != null)
        {
            CheatMenu.SetCheckSumDetailLevel(general, Scene, changed.Value);
        }
    }

    public void SetActivePlayersNr(UiSlider changed)
    {
        if (general != null)
        {
            CheatMenu.SetActivePlayersNr(general, Scene, changed.Value);
        }
    }

    private void Cheat(MatchCheat cheat)
    {
        if (general != null && manageUI != null)
        {
            CheatMenu.Cheat(general, manageUI, cheat);
        }
    }

    /// <summary>
    /// After a lock change every shown menu of locked choices is built again with the new locks: the
    /// race menu, then the monster-hunt, full-conquest and computers menus, each when it is shown.
    /// </summary>
    private void RebuildShownNewGameMenus()
    {
        if (manageUI?.newGameRacesMenu is { ActiveSelf: true })
        {
            NewGameRaces();
        }

        if (manageUI?.newGameMonsterHuntMenu is { ActiveSelf: true })
        {
            NewGameMonsterHunt();
        }

        if (manageUI?.newGameFullConquestMenu is { ActiveSelf: true })
        {
            NewGameFullConquest();
        }

        if (manageUI?.newGameSkirmishMenu is { ActiveSelf: true })
        {
            NewGameComputers();
        }
    }
}
