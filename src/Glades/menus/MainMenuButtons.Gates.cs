using Glades.Core;
using Glades.Platform;

namespace Glades.Menus;

/// <summary>
/// The handlers of the rewarded-video gates: each watch button asks for a rewarded video whose
/// completion runs the gate's grant once; each refuse button hides its gate. Stored unlocks are saved
/// at once; the load and save unlocks and the resource gifts live in the interface controller.
/// </summary>
public sealed partial class MainMenuButtons
{
    public const int FreeResourceAmount = 5000;

    public void UnlockModeOnclcik()
    {
        AskRewardedVideo("the game mode", Instance_OnADComplete);
        Hide(manageUI?.UnlockMode);
    }

    public void UnlockModeCanleOnclcik() => Hide(manageUI?.UnlockMode);

    public void UnlockAis2Onclcik()
    {
        AskRewardedVideo("matches of three players", ADlockAis2Complete);
        Hide(manageUI?.UnlockAis2);
    }

    public void NoUnlockAis2Onclcik() => Hide(manageUI?.UnlockAis2);

    public void UnlockAis3Onclcik()
    {
        Hide(manageUI?.UnlockAis3);
        AskRewardedVideo("matches of four players", ADlockAis3Complete);
    }

    public void NoUnlockAis3Onclcik() => Hide(manageUI?.UnlockAis3);

    /// <summary>The race gate's watch button: the video asked for, the gate hidden.</summary>
    public void Unlock()
    {
        LoadULockOnclcick();
        Hide(manageUI?.UNlock);
    }

    public void UnlockCanle() => Hide(manageUI?.UNlock);

    /// <summary>The race gate's watch step alone.</summary>
    public void LoadULockOnclcick() => AskRewardedVideo("a race", ADLoadULockComplete);

    public void LoadAdvertisingMenuOnclcick() => AskRewardedVideo("loading from the start menu", ADLoadAdvertisingMenuComplete);

    public void NoLoadAdvertisingMenuOnclcick() => Hide(manageUI?.LoadAdvertisingMenu);

    public void LoadAdvertisingOnclcick() => AskRewardedVideo("loading during a match", ADLoadAdvertisingComplete);

    public void NoLoadAdvertisingOnclcick() => Hide(manageUI?.LoadAdvertising);

    public void SaveAdvertisingOnclcick() => AskRewardedVideo("saving", ADSaveAdvertisingComplete);

    public void NoSaveAdvertisingOnclcick() => Hide(manageUI?.SaveAdvertising);

    /// <summary>The free-wood button: the reward dialog (or, without one, the video at once) for 5000 wood in the next match.</summary>
    public void AddWood() => OfferFreeResource("5000 wood", AddWoodComplete);

    public void Addquarts() => OfferFreeResource("5000 gold", AddquartsComplete);

    public void AddFood() => OfferFreeResource("5000 food", AddAddFoodComplete);

    /// <summary>Game mode 1 or 2 unlocked, whichever is chosen when the video completes; game mode 0 has no gate.</summary>
    public void Instance_OnADComplete()
    {
        if (general != null && MenuGates.GameModeKey(general.gameMode?.id ?? -1) is { } key)
        {
            key.Write(general.Prefs, 1);
        }
    }

    public void ADlockAis2Complete() => WriteUnlock(PreferenceKeys.UnlockAis2);

    public void ADlockAis3Complete() => WriteUnlock(PreferenceKeys.UnlockAis3);

    /// <summary>The race of the gate's pending race button unlocked for good, and the race menu rebuilt when it is shown.</summary>
    public void ADLoadULockComplete() => UnlockPendingRace(logAndRebuild: true);

    /// <summary>The race unlock without a video, the rebuild of the race menu left out.</summary>
    public void test() => UnlockPendingRace(logAndRebuild: false);

    public void ADLoadAdvertisingMenuComplete() => OpenForTheRun(ui => ui.ISLoadAdvertisingMenu = true, manageUI?.LoadAdvertisingMenu);

    public void ADLoadAdvertisingComplete() => OpenForTheRun(ui => ui.ISLoadAdvertising = true, manageUI?.LoadAdvertising);

    public void ADSaveAdvertisingComplete() => OpenForTheRun(ui => ui.ISSaveAdvertising = true, manageUI?.SaveAdvertising);

    public void AddWoodComplete() => GiftWaits(ui => ui.IsAdWood = true, manageUI?.AddWoodBtn, manageUI?.AddWood);

    public void AddquartsComplete() => GiftWaits(ui => ui.IsAdquarts = true, manageUI?.AddGoldBtn, manageUI?.AddGold);

    public void AddAddFoodComplete() => GiftWaits(ui => ui.IsAdFood = true, manageUI?.AddFoodBtn, manageUI?.AddFood);

    public void Test() => Log.Info("ShowFull");

    public void ShowQuanPingAD()
    {
    }

    private void AskRewardedVideo(string purpose, Action grant)
    {
        if (manageUI?.menuHooks.askRewardedVideo is not { } ask)
        {
            Log.Warning("No rewarded video for " + purpose + ": the game runs without adverts");
            return;
        }

        ask(purpose, grant);
    }

    private void OfferFreeResource(string purpose, Action grant)
    {
        if (manageUI?.menuHooks.openRewardDialog is { } dialog)
        {
            dialog(purpose, grant);
            return;
        }

        AskRewardedVideo(purpose, grant);
    }

    private void WriteUnlock(IntKey key)
    {
        if (general != null)
        {
            key.Write(general.Prefs, 1);
        }
    }

    private void UnlockPendingRace(bool logAndRebuild)
    {
        if (general == null || manageContent == null)
        {
            return;
        }

        var prefs = general.Prefs;
        var position = PreferenceKeys.SaveLockIndex.Read(prefs);
        var races = manageContent.races;
        if (position < 0)
        {
            Log.Warning("No race unlocked: the stored race button " + position + " is not a button");
            return;
        }

        if (position < races.Count)
        {
            Log.Info("index  ===" + position);
        }

        PreferenceKeys.RaceButtonVideoWatched.Put(prefs, position, 1);
        if (position + 1 < races.Count)
        {
            races[position + 1].locked = 0;
        }

        // The lock states' store saves the key written above with them.
        general.SaveUnlockedStatuses();
        if (logAndRebuild && manageUI?.newGameRacesMenu is { ActiveSelf: true })
        {
            Log.Info("Why no Coming?");
            NewGameRaces();
        }
    }

    /// <summary>A menu opened for the rest of the run: its flag set and its gate hidden.</summary>
    private void OpenForTheRun(Action<Interface.ManageUI> open, GameObject? gate)
    {
        if (manageUI != null)
        {
            open(manageUI);
            Hide(gate);
        }
    }

    /// <summary>A gift waiting for the next match: its flag set, its button hidden and its mark shown.</summary>
    private void GiftWaits(Action<Interface.ManageUI> wait, GameObject? button, GameObject? mark)
    {
        if (manageUI != null)
        {
            wait(manageUI);
            button?.SetActive(false);
            mark?.SetActive(true);
        }
    }
}
