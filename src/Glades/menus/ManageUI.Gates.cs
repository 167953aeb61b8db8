using Glades.Menus;
using Glades.Platform;

namespace Glades.Interface;

/// <summary>
/// The rewarded-video gates' half of the interface controller: the gate panels and the free-resource
/// panel's buttons and marks (found when the menus are wired, all hidden but the buttons), and the
/// load and save unlocks, which last for the program run.
/// </summary>
public sealed partial class ManageUI
{
    public GameObject? UnlockMode;
    public GameObject? UnlockAis2;
    public GameObject? UnlockAis3;
    public GameObject? UNlock;
    public GameObject? LoadAdvertisingMenu;
    public GameObject? LoadAdvertising;
    public GameObject? SaveAdvertising;
    public GameObject? AddWoodBtn;
    public GameObject? AddGoldBtn;
    public GameObject? AddFoodBtn;
    public GameObject? AddWood;
    public GameObject? AddGold;
    public GameObject? AddFood;

    /// <summary>The load menu of the start menu is open for this run.</summary>
    public bool ISLoadAdvertisingMenu;

    /// <summary>The load menu of the pause menu is open for this run.</summary>
    public bool ISLoadAdvertising;

    /// <summary>The save menu is open for this run.</summary>
    public bool ISSaveAdvertising;

    /// <summary>Finds the gate panels under their menus and the free-resource panel's parts; hides the gates, shows the buttons.</summary>
    public void WireGates()
    {
        UnlockMode = newGameGameModeMenu?.FindChild(GatePanels.UnlockMode);
        UnlockAis2 = newGameSkirmishMenu?.FindChild(GatePanels.UnlockAis2);
        UnlockAis3 = newGameSkirmishMenu?.FindChild(GatePanels.UnlockAis3);
        UNlock = newGameRacesMenu?.FindChild(GatePanels.UnlockRace);
        LoadAdvertisingMenu = startMenu?.FindChild(GatePanels.LoadAdvertising);
        LoadAdvertising = inGameMenu?.FindChild(GatePanels.LoadAdvertising);
        SaveAdvertising = inGameMenu?.FindChild(GatePanels.SaveAdvertising);
        var bg = AdvertingAdd?.FindChild(FreeResourcePanel.Background);
        AddWoodBtn = bg?.FindChild("AddWoodBtn");
        AddGoldBtn = bg?.FindChild("AddGoldBtn");
        AddFoodBtn = bg?.FindChild("AddFoodBtn");
        AddWood = bg?.FindChild("AddWood");
        AddGold = bg?.FindChild("AddGold");
        AddFood = bg?.FindChild("AddFood");
        foreach (var gate in new[] { UnlockMode, UnlockAis2, UnlockAis3, UNlock, LoadAdvertisingMenu, LoadAdvertising, SaveAdvertising })
        {
            gate?.SetActive(false);
        }

        ShowFreeResourceButtons();
        (IsAdWood, IsAdquarts, IsAdFood) = (false, false, false);
        (ISLoadAdvertisingMenu, ISLoadAdvertising, ISSaveAdvertising) = (false, false, false);
    }

    /// <summary>The free-resource buttons shown and their waiting marks hidden, at start-up and again at the end of a match.</summary>
    public void ShowFreeResourceButtons()
    {
        foreach (var button in new[] { AddWoodBtn, AddGoldBtn, AddFoodBtn })
        {
            button?.SetActive(true);
        }

        foreach (var mark in new[] { AddWood, AddGold, AddFood })
        {
            mark?.SetActive(false);
        }
    }
}
