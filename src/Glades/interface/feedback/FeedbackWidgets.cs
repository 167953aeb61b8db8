using Glades.Core;
using Glades.Interface.Camera;
using Glades.Platform;
using Glades.Platform.Graphics;
using Glades.Platform.Ui;

namespace Glades.Interface.Feedback;

/// <summary>
/// The in-game widgets that report on the world: the tooltip, the floating labels, the under-attack
/// badges, the speech bubbles and the overlay message. They read the match and the camera and
/// change neither; timers count in step time, the tooltip's and the overlay's also while paused.
/// </summary>
public sealed partial class FeedbackWidgets : Component
{
    public const string CanvasName = "FeedbackCanvas";
    public const string WorldCanvasName = "WorldCanvas";

    /// <summary>Characters per tooltip line.</summary>
    public int tooltipMaxLineLength = 36;
    public float toolTipDuration = 0.05f;
    public float hideToolTipTimer = -999f;
    public string toolTipText = "";
    public float toolTipWidth;
    public int inGameOverLayTimer = -1;

    /// <summary>Spacing of the badge column, in interface pixels.</summary>
    public int spacing = 8;

    public General? general;
    public CameraMoves? cameraMoves;

    /// <summary>The interface controller, when there is one: its frame loop counts the tooltip's and the overlay's timers.</summary>
    public ManageUI? ui;
    public UiCanvas? canvas;
    public UiImage? toolTipGroup;
    public UiText? toolTipTextComponent;
    public GameObject? inGameOverlay;
    public UiText? inGameOverlayText;
    public RectTransform? eventBadgesGroup;
    public GameObject? textBubblesGroup;
    public readonly List<EventBadge> eventBadges = [];
    public readonly List<TextBubble> textBubbles = [];
    public ResourceBar? resourceBar;

    /// <summary>The widgets' screen canvas, tooltip panel, overlay, badge column and bubble group.</summary>
    public static FeedbackWidgets Build(Scene scene, General general, CameraMoves? camera)
    {
        // Canvas units are screen pixels, so the tooltip goes where the pointer is.
        var canvas = scene.CreateObject(CanvasName).AddComponent<UiCanvas>();
        canvas.SortOrder = 50;
        var widgets = canvas.GameObject.AddComponent<FeedbackWidgets>();
        widgets.general = general;
        widgets.cameraMoves = camera;
        widgets.canvas = canvas;

        var badges = UiBuild.Element(canvas.GameObject, "EventBadgesGroup");
        badges.SetAnchor(0f, 0f);
        badges.SetPivot(0f, 0f);
        badges.SetSize(50f, 50f);
        badges.SetAnchoredPosition(16f, 180f);
        widgets.eventBadgesGroup = badges;

        // Bubbles are world drawings that follow their things, so they stand outside every canvas.
        widgets.textBubblesGroup = scene.CreateObject("TextBubbles");
        widgets.worldCanvas = scene.Find(WorldCanvasName, includeInactive: true)?.GetComponent<UiCanvas>()
            ?? UiBuild.WorldCanvas(scene, WorldCanvasName, 0f, 0f, 1f / CircleBadge.WorldCanvasUnits);
        widgets.resourceBar = ResourceBar.Build(scene, general);
        for (var i = 0; i < ResourceBar.FieldNames.Length; i++)
        {
            var shower = widgets.resourceBar.GameObject.FindChild(ResourceBar.FieldNames[i])!.AddComponent<ToolTipShower>();
            (shower.general, shower.widgets, shower.localizedKey) = (general, widgets, ResourceBar.TipKeys[i]);
        }

        canvas.GameObject.AddComponent<ThingHoverTips>().widgets = widgets;

        // High in the middle rather than in the centre, where the pause menu's rows stand.
        var overlay = UiBuild.Panel(canvas.GameObject, "InGameOverLay", UiStyle.Panel);
        overlay.Rect.SetAnchor(0.5f, 0.84f);
        overlay.Rect.SetSize(360f, 64f);
        overlay.RaycastTarget = false;
        widgets.inGameOverlayText = UiBuild.Text(overlay.GameObject, "Text", "", 26f, TextAlignX.Center);
        widgets.inGameOverlayText.Rect.Stretch(8f, 4f, 8f, 4f);
        widgets.inGameOverlay = overlay.GameObject;
        overlay.GameObject.SetActive(false);

        var tip = UiBuild.Panel(canvas.GameObject, "ToolTipGroup", new ColorF(0.08f, 0.09f, 0.09f, 0.92f));
        tip.Rect.SetAnchor(0f, 0f);
        tip.Rect.SetPivot(0f, 0f);
        tip.RaycastTarget = false;
        var text = UiBuild.Text(tip.GameObject, "Text", "", 18f, TextAlignX.Left, TextAlignY.Top);
        text.Wrap = false;
        text.Rect.Stretch(10f, 8f, 10f, 8f);
        widgets.toolTipGroup = tip;
        widgets.toolTipTextComponent = text;
        tip.GameObject.SetActive(false);
        return widgets;
    }

    protected override void OnFrame()
    {
        if (general == null)
        {
            return;
        }

        WatchCircles();
        if (ui != null)
        {
            return;
        }

        var dTime = general.dTime;
        inGameOverLayTimer -= dTime;
        if (inGameOverLayTimer < 0 && inGameOverlay is { ActiveSelf: true })
        {
            inGameOverlay.SetActive(false);
        }

        hideToolTipTimer -= dTime / 1000f;
        if (hideToolTipTimer <= 0f && hideToolTipTimer != -999f)
        {
            hideToolTipTimer = -999f;
            HideToolTip();
        }
    }

    protected override void OnLateFrame() => StackTextBubbles();

    /// <summary>Refreshes the resource bar at once.</summary>
    public void UpdateResourceShowing() => resourceBar?.UpdateResourceShowing();

    /// <summary>Shows the overlay message for a number of milliseconds.</summary>
    public void ShowInGameOverlay(int duration, string text)
    {
        if (ui != null)
        {
            ui.ShowInGameOverlay(duration, text);
            return;
        }

        if (inGameOverlay == null || inGameOverlayText == null)
        {
            return;
        }

        inGameOverlay.SetActive(true);
        inGameOverlayText.Text = text;
        inGameOverLayTimer = duration;
    }

    /// <summary>Removes every under-attack badge, as the tear-down of a match does.</summary>
    public void RemoveAllEventBadges()
    {
        foreach (var b in eventBadges)
        {
            b.GameObject.Destroy();
        }

        eventBadges.Clear();
    }

    /// <summary>The display point of a world point.</summary>
    internal (float X, float Y) DisplayPoint(int xx, int yy) => (xx / 1000f, yy / 1000f * (general?.angleY ?? 750) / 1000f);
}
