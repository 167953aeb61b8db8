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
}
