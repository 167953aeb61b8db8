using Glades.Platform.Graphics;

namespace Glades.Core;

/// <summary>What the match controller asks of the in-game interface and of the menus it hosts.</summary>
public interface IManageUI
{
    /// <summary>A colour per player slot (8 entries).</summary>
    IReadOnlyList<ColorF> playerColors { get; }

    /// <summary>Rewarded-video gifts for the next match: wood, food and gold.</summary>
    bool IsAdWood { get; set; }

    bool IsAdFood { get; set; }

    bool IsAdquarts { get; set; }

    int lastGameStepOfMovingSelectedUnits { get; set; }

    /// <summary>The canvas scaler's scale factor.</summary>
    float canvasScaleFactor { get; set; }

    /// <summary>The canvas scaler's reference pixels per unit.</summary>
    float referencePixelsPerUnit { get; set; }

    void RemoveAllCreatedUI();

    void RefreshScaleSensitiveUI()
    {
    }

    void RefreshLocalizationSensitiveUI();

    void ShowUI();

    /// <summary>Makes a command-button group active; owner is the thing whose card it is, or none.</summary>
    void SwitchToButtonsGroup(int groupId, object? owningThing, int refreshIfSameGroupAlreadyActive);

    void HideAllMenus();

    /// <summary>Activates the in-game interface object.</summary>
    void ActivateInGameUI();

    void UpdateResourceShowing();

    void CameraDistanceReset()
    {
    }

    void UpdateDifficultyName()
    {
    }

    /// <summary>Shows the match-start panel; its dismissal unpauses the match.</summary>
    void ShowIntroText()
    {
    }

    /// <summary>Sets the options' low-quality toggle without running its handler.</summary>
    void SetQualityToggle(bool isOn)
    {
    }

    /// <summary>Shows the build number in its text and shadow.</summary>
    void ShowBuildNumber(string buildNumber)
    {
    }

    /// <summary>Opens the end screen of a decided match.</summary>
    void ShowGameFinished()
    {
    }

    /// <summary>A floating label with a text and colour at a world point.</summary>
    void CreateFlyingLabel(int xx, int yy, string text, ColorF color)
    {
    }

    /// <summary>1 when an event badge of the type stands for the world point.</summary>
    int EventBadgeOfTypeForPointExists(int badgeType, V2Int point) => 0;

    /// <summary>An event badge of the type at the world point (type 0: under attack, with its warning sound).</summary>
    void CreateEventBadge(int badgeType, V2Int point)
    {
    }

    /// <summary>Switches to the active command-button group and owner again (1: always rebuild the card).</summary>
    void RefreshActiveButtonsGroup(int refreshIfSameGroupAlreadyActive)
    {
    }

    /// <summary>1 when the player's thing is damaged and the player holds its repair price.</summary>
    int CanRepair(Player tplayer, int owningPermaId) =>
        ActionRules.CanRepair(tplayer.manageContent, tplayer, tplayer.general.services.thingOrders.FindPlayerThing(tplayer, owningPermaId));

    /// <summary>1 when the player's thing has a next level and the player holds the upgrade price.</summary>
    int CanUpgrade(Player tplayer, int owningPermaId) =>
        ActionRules.CanUpgrade(tplayer.manageContent, tplayer, tplayer.general.services.thingOrders.FindPlayerThing(tplayer, owningPermaId));

    /// <summary>1 when the technology is unlocked, not researched and affordable at the race's technology factor.</summary>
    int CanResearch(int techTypeId, Player tplayer) => ActionRules.CanResearch(tplayer.manageContent, techTypeId, tplayer);

    /// <summary>One price per resource of an action button (5 the repair price of the thing).</summary>
    IReadOnlyList<int> GetPricesForActionButton(int buttonType, Player tplayer, int owningPermaId, int furtherType, int priceFactor) =>
        ActionRules.PricesForActionButton(tplayer.manageContent, buttonType, tplayer.general.services.thingOrders.FindPlayerThing(tplayer, owningPermaId), furtherType, priceFactor);

    /// <summary>Whether the thing is in this machine's own selection.</summary>
    bool IsSelected(Things.Thing tthing) => false;

    /// <summary>Takes the thing out of this machine's own selection without an order.</summary>
    void SelectRemove(Things.Thing tthing, int refreshButtonsGroup)
    {
    }

    /// <summary>Adds the thing to this machine's own selection and orders the whole selection for the local player.</summary>
    void SelectOneMore(Things.Thing tthing)
    {
    }

    /// <summary>The indices of this machine's control groups that hold the thing, in group order.</summary>
    List<int> ListOfControlGroupsWithThing(Things.Thing tthing) => [];

    /// <summary>Puts a level-up's successor into the control groups of this machine that held its predecessor.</summary>
    void AddThingToControlGroups(Things.Thing tthing, IReadOnlyList<int> groups)
    {
    }
}
