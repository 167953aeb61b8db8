using System.Globalization;
using System.Text;
using Glades.Content;
using Glades.Core;
using Glades.Platform;
using Glades.Platform.Graphics;
using Glades.Platform.Input;
using Glades.Platform.Ui;
using Glades.Things;
using Glades.World;

namespace Glades.Interface;

public sealed partial class ManageUI
{
    /// <summary>The command-card group shown and the thing it belongs to.</summary>
    public int activeButtonsGroup = -1;
    public object? activeButtonsGroupOwner;

    private readonly StringBuilder statusText = new();

    private void UpdateStatusLines()
    {
        if (playerInfoText == null)
        {
            return;
        }

        var g = general!;
        statusText.Clear();
        if (g.isNetworkGame >= 1)
        {
            foreach (var p in g.players)
            {
                if (ReferenceEquals(p, LocalPlayer) || p.canDiscover == 1)
                {
                    statusText.Append('p').Append(p.id).Append(": ").Append(g.CalculateScoreCurrentInGame(p)).Append('\n');
                }
            }

            statusText.Append("Gs/Ls: ").Append(g.gameStepsPerLockstep).Append('\n');
        }

        if (g.runPlayerScripts == 1)
        {
            statusText.Append("Playerscripts\n");
        }

        if (g.loadSounds < 1)
        {
            statusText.Append("NO SOUNDS");
        }

        if (g.loadGraphicsDegree < 1)
        {
            statusText.Append("NO GRAPHICS\n");
        }

        if (g.debugShowAIs > 0)
        {
            statusText.Append("AI PLAYERS VISIBLE\n");
        }

        if (g.ignoreLossCondition > 0)
        {
            statusText.Append("Nodefeat\n");
        }

        playerInfoText.Text = statusText.ToString();
        if (playerInfoTextShadow != null)
        {
            playerInfoTextShadow.Text = playerInfoText.Text;
        }

        if (g.debugModeQM >= 1 && !IsPaused && Input.GetKeyDown(KeyCode.F))
        {
            Log.Warning("Toggling UI on/off");
            if (inGameUI != null && inGameUI.Transform.ScaleX != 0f)
            {
                HideUI();
            }
            else
            {
                ShowUI();
            }
        }
    }

    private void UpdateInformationPanel()
    {
        if (selectedThings.Count == 0)
        {
            if (infoPanelText != null)
            {
                infoPanelText.Text = "";
            }

            HideThingStatsAndCommands();
            return;
        }

        var first = selectedThings[0];
        if (first.IsDestroyed)
        {
            selectedThings.RemoveAt(0);
            HideThingStatsAndCommands();
            return;
        }

        ShowThingStatsAndCommands(first);
        var strength = 0;
        foreach (var t in selectedThings)
        {
            if (!t.IsDestroyed && t.thingType != null)
            {
                strength = unchecked(strength + t.thingType.aiValue);
            }
        }

        if (infoPanelLeftText != null)
        {
            infoPanelLeftText.Text = Phrase("other_selected") + ": " + selectedThings.Count + "  |  " + Phrase("other_strength_rating") + ": " + strength;
            if (infoPanelLeftTextShadow != null)
            {
                infoPanelLeftTextShadow.Text = infoPanelLeftText.Text;
            }
        }
    }

    /// <summary>
    /// The stat rows refreshed their texts in this frame; the panel takes the height they need before
    /// it is drawn, and the under-attack badges stack above whatever stands in the bottom-left corner.
    /// </summary>
    protected override void OnLateFrame()
    {
        var panelShown = infoPanelObject is { ActiveSelf: true };
        if (panelShown)
        {
            InGameHud.FitInfoPanelToRows(infoPanelObject, Scene.Ui.TextMetrics);
        }

        if (feedback?.eventBadgesGroup is { } badges)
        {
            var bottom = InGameHud.EventBadgesBottom(panelShown ? infoPanelObject!.GetComponent<RectTransform>() : null);
            badges.SetAnchoredPosition(badges.AnchoredX, bottom * ScreenScale());
        }
    }

    private string Phrase(string key) => dict != null && dict.TryGetValue(key, out var text) ? text : key;

    /// <summary>Shows the information panel and the command area for the first selected thing.</summary>
    public void ShowThingStatsAndCommands(Thing first)
    {
        infoPanelObject?.SetActive(true);
        thingCommands?.SetActive(true);
        if (ReferenceEquals(lastThingToShowStatsFor, first))
        {
            return;
        }

        lastThingToShowStatsFor = first;
        ClearStatsRows();
        if (thingStatsNameText != null)
        {
            thingStatsNameText.Text = first.thingType?.name ?? "";
        }

        if (manageContent != null && general != null)
        {
            var phrases = GameObject.GetComponent<LocalizationManager>()?.dictionary ?? new PhraseTable();
            var g = general;
            InfoPanel.InfoPanelRows.Show(statsBackObject?.FindChild("StatsColumn1"), statsBackObject?.FindChild("StatsColumn2"), first, manageContent, phrases, () => g.levelDuration);
        }

        if (statsBackObject?.FindChild("ImageBack/Image")?.GetComponent<UiImage>() is { } portrait)
        {
            portrait.Sprite = first.thingType?.sprite;
            portrait.Color = ColorF.White;
            portrait.Enabled = portrait.Sprite != null;
        }
    }

    public void HideThingStatsAndCommands()
    {
        infoPanelObject?.SetActive(false);
        thingCommands?.SetActive(false);
        ClearStatsRows();
    }

    private void ClearStatsRows()
    {
        InfoPanel.InfoPanelRows.Clear(statsBackObject?.FindChild("StatsColumn1"));
        InfoPanel.InfoPanelRows.Clear(statsBackObject?.FindChild("StatsColumn2"));
    }

    /// <summary>Shows the in-game interface: its root at full scale.</summary>
    public void ShowUI() => inGameUI?.Transform.SetScale(1f, 1f);

    /// <summary>Flattens the in-game interface; it stays active and keeps running.</summary>
    public void HideUI() => inGameUI?.Transform.SetScale(0f, 1f);

    /// <summary>Activates the match interface with the resource bar on its own canvas.</summary>
    public void ActivateInGameUI() => SetInGameUIActive(true);

    /// <summary>Shows or hides the match interface and the resource bar's canvas together.</summary>
    public void SetInGameUIActive(bool active)
    {
        inGameUI?.SetActive(active);
        Scene.Find(Feedback.ResourceBar.CanvasName, includeInactive: true)?.SetActive(active);
    }

    /// <summary>Parks the hint arrow, hidden, under its parking parent.</summary>
    public void HideHintArrow()
    {
        if (hintArrow == null)
        {
            return;
        }

        hintArrow.SetParent(dummyParent);
        hintArrow.SetActive(false);
    }

    /// <summary>Canvas units between an element's top edge and the hint arrow's tip.</summary>
    public const float HintArrowGap = 4f;

    /// <summary>
    /// Points the hint arrow down at an interface element from just above it. Screen y grows
    /// upwards and the command card stands on the bottom edge, so the arrow goes above the element,
    /// where it stays on the screen.
    /// </summary>
    public void ApplyHintArrow(GameObject target)
    {
        if (hintArrow == null)
        {
            Log.Info("Hint arrow null (show)");
            return;
        }

        hintArrow.SetActive(true);
        hintArrow.SetParent(target);
        var targetHeight = target.GetComponent<RectTransform>()?.SizeY ?? 0f;
        hintArrow.Transform.SetLocalPosition(0f, (targetHeight / 2f) + HintArrowGap + (HintArrowHeight / 2f));
        hintArrow.Transform.SetScale(hintArrowScaleScreen, hintArrowScaleScreen);
        hintArrow.Transform.Rotation = 0f;
    }

    /// <summary>Canvas units the shown hint arrow reaches above the top edge of the element it points at; 0 while it is hidden.</summary>
    /// <remarks>The arrow's own state counts, not its tree's: a match laid out while the menus still hide the match interface keeps room for it.</remarks>
    public float HintArrowRise => hintArrow is { ActiveSelf: true } ? HintArrowGap + HintArrowHeight : 0f;

    private float HintArrowHeight => (hintArrow?.GetComponent<RectTransform>()?.SizeY ?? 0f) * hintArrowScaleScreen;

    /// <summary>Tears down the interface of a match; the selection, bubbles and hover marks stay.</summary>
    public void RemoveAllCreatedUI()
    {
        clickedOnUiLastCheckedStep = -1;
        lastGameStepOfMovingSelectedUnits = -1;
        lastGameStepOfTakenPress = -1;
        waitingPresses.Clear();
        ringFlashes.Clear();
        lastThingsUnderMouse.Clear();
        lastThingToShowStatsFor = null;
        var badges = new List<GameObject>();
        Scene.FindAllWithTag("CircleBadge", badges, includeInactive: true);
        foreach (var badge in badges)
        {
            badge.Destroy();
        }

        feedback?.RemoveAllEventBadges();
        ClearPlacement();
        foreach (var group in controlGroups)
        {
            group.Clear();
        }

        level2WorkerHintShown = 0;
        level2HealerHintShown = 0;
    }

    /// <summary>
    /// After a language switch: every active bound text below the in-game interface shows the phrase
    /// table's text for its key.
    /// </summary>
    public void RefreshLocalizationSensitiveUI()
    {
        if (inGameUI == null)
        {
            return;
        }

        var bound = new List<LocalizedText>();
        inGameUI.GetComponentsInChildren(bound);
        foreach (var text in bound)
        {
            text.UpdateFromDictionary();
        }
    }

    /// <summary>The number's shortest text with one blank before the last three characters when it has four or more.</summary>
    public static string SpacedNumber(float nr)
    {
        var text = nr.ToString(CultureInfo.InvariantCulture);
        return text.Length >= 4 ? text[..^3] + " " + text[^3..] : text;
    }

    public void UpdateResourceShowing() => feedback?.UpdateResourceShowing();

    public void CameraDistanceReset() => feedback?.CameraDistanceReset();

    public void CreateFlyingLabel(int xx, int yy, string text, ColorF color) => feedback?.CreateFlyingLabel(xx, yy, text, color);

    public int EventBadgeOfTypeForPointExists(int badgeType, V2Int point) => feedback?.EventBadgeOfTypeForPointExists(badgeType, point) ?? 0;

    public void CreateEventBadge(int badgeType, V2Int point) => feedback?.CreateEventBadge(badgeType, point);

    public void ShowToolTip(float tx, float ty, string str, int ignoreScreenEdge) => feedback?.ShowToolTip(tx, ty, str, ignoreScreenEdge);

    public void ShowToolTipFromWorldPoint(int xx, int yy, string str) => feedback?.ShowToolTipFromWorldPoint(xx, yy, str);

    public static string StringMaxWidth(string? str, int maxWidth) => Feedback.TooltipWrap.StringMaxWidth(str, maxWidth);

    public void CameraToCircle(Circle tcircle) => feedback?.CameraToCircle(tcircle);
}
