using Glades.Interface.Camera;
using Glades.Interface.Card;
using Glades.Platform;
using Glades.Platform.Graphics;
using Glades.Platform.Ui;

namespace Glades.Interface;

/// <summary>
/// The in-game interface tree, built in code on the screen toolkit: the main canvas with the
/// in-game root ("InGameUI") holding the information panel, the command area, the status lines,
/// the selection box, the move marker, the hint arrow and the pause menu; beside it the world
/// canvas. The feedback widgets (resource bar, tooltip, overlay) stand on their own canvas. The
/// controller finds every part by name.
/// Along the bottom: the map-scroll arrows and the camera stick in the width the command card keeps
/// free on the left, the card beside them on the bottom edge, and the information panel with its
/// command area beside the card, narrowed to the room left there, or in the free left-hand column
/// above the camera controls when that room is too small, while something is selected.
/// </summary>
public static class InGameHud
{
    public const string MainCanvasName = "MainCanvas";
    public const string InGameUIName = "InGameUI";
    public const string BoxSelectVisualName = "BoxSelectVisual";

    /// <summary>Objects with this tag stop a box selection from starting on them.</summary>
    public const string ButtonTag = "Button";

    public const float ReferenceWidth = 1280f;
    public const float ReferenceHeight = 720f;

    /// <summary>Canvas units between the screen edge and the panels, and between panels.</summary>
    public const float Margin = 8f;

    public const float InfoPanelWidth = 560f;
    public const float PanelHeight = 150f;
    public const float CommandsWidth = 96f;

    /// <summary>The information panel and its command area side by side.</summary>
    public const float PanelsWidth = InfoPanelWidth + Margin + CommandsWidth;

    /// <summary>Side of the map-scroll arrows' square and of the camera stick, and the stick's left edge.</summary>
    public const float ArrowsSize = 132f;
    public const float StickSize = 110f;
    public const float StickX = Margin + ArrowsSize + 20f;

    /// <summary>Lower edge of the placement's cancel button, which stands above the arrows.</summary>
    public const float CancelY = Margin + ArrowsSize + Margin;

    /// <summary>The top and right edges of the camera controls in the bottom-left corner, cancel button included.</summary>
    public const float CameraControlsTop = CancelY + CancelButton.Height;
    public const float CameraControlsRight = StickX + StickSize;

    /// <summary>
    /// Fewest screen pixels of the smallest in-game text (the stat rows): on a small screen the
    /// interface keeps at least the scale that gives them, as long as the panels still fit across.
    /// </summary>
    public const float LeastTextPixels = 13f;

    private static readonly ColorF Shadow = new(0f, 0f, 0f, 0.8f);

    /// <summary>Builds the tree into the scene; returns the main canvas.</summary>
    public static GameObject Build(Scene scene)
    {
        var canvas = ScreenCanvas(scene, MainCanvasName);
        var main = canvas.GameObject;
        var root = UiBuild.Element(main, InGameUIName);
        root.Stretch();
        var ui = root.GameObject;

        BuildInfoPanel(ui);
        BuildCommands(ui);
        BuildCameraControls(ui);
        BuildStatusLines(ui);
        BuildFeedback(ui);
        UiBuild.WorldCanvas(scene, "WorldCanvas", 0f, 0f, 0.01f);
        return main;
    }

    /// <summary>A screen canvas of the interface's reference size, scaled with the screen, never so small that its texts cannot be read.</summary>
    public static UiCanvas ScreenCanvas(Scene scene, string name)
    {
        var canvas = UiBuild.ScreenCanvas(scene, name, ReferenceWidth, ReferenceHeight, 0.5f);
        canvas.MinScaleFactor = LeastTextPixels / InfoPanel.StatsRow.FontSize;
        canvas.MinScaleKeepsWidth = PanelsWidth + (2f * Margin);
        return canvas;
    }

    private static void BuildInfoPanel(GameObject ui)
    {
        var panel = UiBuild.Panel(ui, "InfoPanel", UiStyle.Panel);
        Corner(panel.Rect, 0f, 0f, CardSlots.ReservedWidth, Margin, InfoPanelWidth, PanelHeight);
        panel.GameObject.Tag = ButtonTag;

        var main = UiBuild.Text(panel.GameObject, "MainText", "", 16f, TextAlignX.Left, TextAlignY.Top);
        Corner(main.Rect, 0f, 0f, 150f, 44f, 400f, 50f);

        var leftBack = Corner(UiBuild.Element(panel.GameObject, "LeftInfoBack"), 0f, 0f, 10f, 8f, 540f, 30f);
        ShadowedText(leftBack.GameObject, "LeftText", "LeftTextShadow", 16f);

        // The body fills the panel above the summary line, its parts hang from its top edge, so a taller
        // panel gives the stat columns room downwards.
        var stats = UiBuild.Element(panel.GameObject, "StatsBack");
        stats.Stretch(BodyInsetX, StatsBottom, BodyInsetX, BodyInsetTop);
        var imageBack = UiBuild.Image(stats.GameObject, "ImageBack", new ColorF(0f, 0f, 0f, 0.35f), UiSprites.Panel, sliced: true);
        Corner(imageBack.Rect, 0f, 1f, 0f, -4f, 90f, 90f);
        var image = UiBuild.Image(imageBack.GameObject, "Image", ColorF.White);
        image.Rect.Stretch(6f, 6f, 6f, 6f);
        image.Enabled = false;
        var name = UiBuild.Text(stats.GameObject, "Name", "", 20f);
        Corner(name.Rect, 0f, 1f, 100f, -4f, 430f, 30f);
        Corner(UiBuild.Element(stats.GameObject, "StatsColumn1"), 0f, 1f, ColumnsLeft, -ColumnsTop, 210f, ColumnsHeight(PanelHeight));
        Corner(UiBuild.Element(stats.GameObject, "StatsColumn2"), 0f, 1f, ColumnsLeft + 210f + ColumnsGap, -ColumnsTop, 210f, ColumnsHeight(PanelHeight));
        panel.GameObject.SetActive(false);
    }

    /// <summary>Canvas units of the panel below its body (the summary line), and of the body above its stat columns (the name).</summary>
    private const float StatsBottom = 44f;
    private const float ColumnsTop = 38f;

    /// <summary>Canvas units between the panel's edges and its body: at each side, and above.</summary>
    private const float BodyInsetX = 10f;
    private const float BodyInsetTop = 8f;

    /// <summary>Canvas units of the body left of the stat columns (the portrait), right of them, and between them.</summary>
    private const float ColumnsLeft = 100f;
    private const float ColumnsRight = 10f;
    private const float ColumnsGap = 10f;

    /// <summary>Fewest canvas units of a stat column beside the other; in a narrower panel the second column stands under the first.</summary>
    public const float LeastColumnWidth = 160f;

    /// <summary>Fewest canvas units of the information panel's width: the portrait beside one column of stat rows.</summary>
    public const float LeastInfoPanelWidth = 300f;

    /// <summary>
    /// Lays the information panel out for its width: the two stat columns side by side, or the
    /// second under the first when the panel is too narrow for both. The panel then grows upwards
    /// until its columns fit between the name and the summary line; it is never lower than its usual
    /// height.
    /// </summary>
    public static void FitInfoPanelToRows(GameObject? infoPanel, ITextMetrics metrics)
    {
        if (infoPanel?.GetComponent<RectTransform>() is not { } panel || infoPanel.FindChild("StatsBack") is not { } stats)
        {
            return;
        }

        var width = panel.SizeX;
        var span = width - (2f * BodyInsetX) - ColumnsLeft - ColumnsRight;
        var beside = (span - ColumnsGap) / 2f >= LeastColumnWidth;
        var columnWidth = beside ? (span - ColumnsGap) / 2f : span;
        var first = stats.FindChild("StatsColumn1")?.GetComponent<UiLayoutGroup>();
        var second = stats.FindChild("StatsColumn2")?.GetComponent<UiLayoutGroup>();
        var firstRows = first?.PreferredHeight(metrics, columnWidth) ?? 0f;
        var secondRows = second?.PreferredHeight(metrics, columnWidth) ?? 0f;
        var rows = beside ? MathF.Max(firstRows, secondRows) : firstRows + (secondRows > 0f ? ColumnsGap + secondRows : 0f);

        var height = MathF.Max(PanelHeight, StatsBottom + BodyInsetTop + ColumnsTop + rows);
        var columnsHeight = ColumnsHeight(height);
        panel.SetSize(width, height);
        PlaceColumn(stats.FindChild("StatsColumn1"), ColumnsLeft, ColumnsTop, columnWidth, beside ? columnsHeight : firstRows);
        PlaceColumn(
            stats.FindChild("StatsColumn2"),
            beside ? ColumnsLeft + columnWidth + ColumnsGap : ColumnsLeft,
            beside ? ColumnsTop : ColumnsTop + firstRows + ColumnsGap,
            columnWidth,
            beside ? columnsHeight : MathF.Max(0f, columnsHeight - firstRows - ColumnsGap));
        SetWidth(stats.FindChild("Name"), width - (2f * BodyInsetX) - ColumnsLeft);
        SetWidth(infoPanel.FindChild("LeftInfoBack"), width - (2f * BodyInsetX));
        SetWidth(infoPanel.FindChild("MainText"), width - 160f);
    }

    /// <summary>The height of the stat columns side by side in a panel of the given height.</summary>
    private static float ColumnsHeight(float panelHeight) => panelHeight - StatsBottom - BodyInsetTop - ColumnsTop;

    /// <summary>A stat column hanging from the body's top edge, its lower-left corner given from there.</summary>
    private static void PlaceColumn(GameObject? column, float left, float belowTop, float width, float height)
    {
        if (column?.GetComponent<RectTransform>() is { } rt)
        {
            rt.SetSize(width, height);
            rt.SetAnchoredPosition(left, -belowTop);
        }
    }

    private static void SetWidth(GameObject? part, float width)
    {
        if (part?.GetComponent<RectTransform>() is { } rt)
        {
            rt.SetSize(width, rt.SizeY);
        }
    }

    private static void BuildCommands(GameObject ui)
    {
        var commands = UiBuild.Panel(ui, "ThingCommands", UiStyle.Panel);
        Corner(commands.Rect, 0f, 0f, CardSlots.ReservedWidth + InfoPanelWidth + Margin, Margin, CommandsWidth, PanelHeight);
        commands.GameObject.Tag = ButtonTag;
        ThingCommandButton.BuildAttackMove(commands.GameObject, 80);
        commands.GameObject.SetActive(false);

        // The command card stands on the bottom edge, left-aligned after the width it keeps free; it sizes itself to its rows.
        var card = UiBuild.Element(ui, "ThingButtonsGroup");
        card.SetAnchor(0f, 0f);
        card.SetPivot(0f, 1f);
        card.GameObject.Tag = ButtonTag;
    }

    /// <summary>The map-scroll arrows and the camera stick, side by side in the bottom-left corner.</summary>
    private static void BuildCameraControls(GameObject ui)
    {
        var arrows = Corner(MoveDiTu.Build(ui).GameObject.GetComponent<RectTransform>()!, 0f, 0f, Margin, Margin, ArrowsSize, ArrowsSize);
        arrows.GameObject.Tag = ButtonTag;
        var stick = CameraStick.Build(ui).Rect;
        Corner(stick, 0f, 0f, StickX, Margin + ((ArrowsSize - StickSize) / 2f), StickSize, StickSize);
        stick.GameObject.Tag = ButtonTag;
        CancelButton.Build(ui, Margin, CancelY);
    }

    /// <summary>
    /// Puts the information panel and its command area where they cover the least of the map: on the
    /// bottom edge beside the card, narrowed to the room left there; else in the left-hand column the
    /// card keeps free, over the camera controls, with the command area just above the card's first
    /// buttons, so the middle of the map (where the camera centres what it looks at) stays open. The
    /// card itself never moves, so its buttons stay where the player last saw them.
    /// </summary>
    public static void PlacePanels(GameObject? infoPanel, GameObject? commands, float cardRight, float cardTop, float canvasWidth)
    {
        float Room(float left) => MathF.Min(InfoPanelWidth, canvasWidth - left - Margin - CommandsWidth - Margin);

        var x = cardRight + Margin;
        var bottom = Margin;
        var width = Room(x);
        if (width < LeastInfoPanelWidth)
        {
            x = Margin;
            bottom = MathF.Max(cardTop, CameraControlsTop) + Margin;
            width = MathF.Max(MathF.Min(LeftColumnPanelWidth, Room(x)), LeastInfoPanelWidth);
        }

        if (infoPanel?.GetComponent<RectTransform>() is { } panel)
        {
            panel.SetSize(width, panel.SizeY);
            panel.SetAnchoredPosition(x, bottom);
        }

        commands?.GetComponent<RectTransform>()?.SetAnchoredPosition(x + width + Margin, bottom);
    }

    /// <summary>The information panel's width in the left-hand column: the column the card keeps free, less a margin at each side.</summary>
    public const float LeftColumnPanelWidth = CardSlots.ReservedWidth - (2f * Margin);

    /// <summary>
    /// Canvas units from the bottom edge where the column of under-attack badges starts: above the
    /// camera controls, and above the information panel where it stands over them.
    /// </summary>
    public static float EventBadgesBottom(RectTransform? shownInfoPanel)
    {
        var top = CameraControlsTop;
        if (shownInfoPanel != null && shownInfoPanel.AnchoredX < CameraControlsRight + Margin)
        {
            top = MathF.Max(top, shownInfoPanel.AnchoredY + shownInfoPanel.SizeY);
        }

        return top + Margin;
    }

    private static void BuildStatusLines(GameObject ui)
    {
        var info = UiBuild.Text(ui, "GeneralInfo", "", 14f, TextAlignX.Right, TextAlignY.Top);
        // A line of the real font at 14 pixels steps 28 pixels: the line's rectangle holds that much.
        Corner(info.Rect, 1f, 1f, -312f, -12f, 300f, 28f);
        var shadow = UiBuild.Text(ui, "PlayerInfoShadow", "", 14f, TextAlignX.Right, TextAlignY.Top);
        Corner(shadow.Rect, 1f, 1f, -311f, -41f, 300f, 160f);
        shadow.Color = Shadow;
        var player = UiBuild.Text(ui, "PlayerInfo", "", 14f, TextAlignX.Right, TextAlignY.Top);
        Corner(player.Rect, 1f, 1f, -312f, -40f, 300f, 160f);
    }

    private static void BuildFeedback(GameObject ui)
    {
        UiBuild.Element(ui, "TextBubblesGroup").Stretch();

        var box = UiBuild.Image(ui, BoxSelectVisualName, new ColorF(0.55f, 1f, 0.45f, 0.22f), UiSprites.Panel, sliced: true);
        box.Rect.SetAnchor(0f, 0f);
        box.Rect.SetPivot(0f, 0f);
        box.RaycastTarget = false;
        box.GameObject.SetActive(false);

        var marker = UiBuild.Element(ui, "MovingHere");
        marker.SetAnchor(0f, 0f);
        marker.SetSize(28f, 28f);
        var markerImage = UiBuild.Image(marker.GameObject, "Image", ColorF.White, UiSprites.Knob);
        markerImage.Rect.Stretch();
        markerImage.RaycastTarget = false;
        marker.GameObject.SetActive(false);

        var parking = UiBuild.Element(ui, "DummyParent");
        parking.SetSize(0f, 0f);
        parking.GameObject.SetActive(false);
        var arrow = UiBuild.Image(ui, "HintArrow", UiStyle.Accent, UiSprites.ArrowDownSprite);
        arrow.Rect.SetSize(48f, 48f);
        arrow.RaycastTarget = false;
    }

    /// <summary>A shadow text and the text over it, both filling the parent.</summary>
    private static void ShadowedText(GameObject parent, string textName, string shadowName, float size)
    {
        var shadow = UiBuild.Text(parent, shadowName, "", size);
        shadow.Rect.Stretch(1.5f, -1.5f, -1.5f, 1.5f);
        shadow.Color = Shadow;
        UiBuild.Text(parent, textName, "", size).Rect.Stretch();
    }

    /// <summary>Anchors the element at one point of its parent with its lower-left corner at an offset from it.</summary>
    private static RectTransform Corner(RectTransform rt, float anchorX, float anchorY, float x, float y, float w, float h)
    {
        rt.SetAnchor(anchorX, anchorY);
        rt.SetPivot(0f, anchorY >= 1f ? 1f : 0f);
        rt.SetSize(w, h);
        rt.SetAnchoredPosition(x, y);
        return rt;
    }
}
