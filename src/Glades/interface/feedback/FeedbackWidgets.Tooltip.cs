using Glades.Platform.Graphics;
using Glades.Platform.Ui;

namespace Glades.Interface.Feedback;

public sealed partial class FeedbackWidgets
{
    /// <summary>
    /// Shows the tooltip with its lower-left corner at a screen point (pixels, bottom-left origin)
    /// for this frame and the next 0.05 s; the wrapped text is kept until another text is given.
    /// Unless asked not to, the panel is kept inside the screen's width.
    /// </summary>
    public void ShowToolTip(float tx, float ty, string str, int ignoreScreenEdge)
    {
        if (toolTipGroup == null || toolTipTextComponent == null)
        {
            return;
        }

        var text = toolTipTextComponent;
        var metrics = Scene.Ui.TextMetrics;

        // A hovered thing shows its tooltip every frame: the text is wrapped and measured only when it changes.
        if (str != lastToolTipSource || !ReferenceEquals(metrics, measuredWith))
        {
            lastToolTipSource = str;
            measuredWith = metrics;
            toolTipText = TooltipWrap.StringMaxWidth(str, tooltipMaxLineLength);
            text.Text = toolTipText;
            toolTipWidth = text.PreferredWidth(metrics) + 20f;
            toolTipHeight = text.PreferredHeight(metrics, toolTipWidth - 20f) + 16f;
        }

        text.Text = toolTipText;
        text.Color = ColorF.White;
        toolTipGroup.GameObject.SetActive(true);
        toolTipGroup.Rect.SetSize(toolTipWidth, toolTipHeight);

        var screenW = Services.Screen.Width;
        var screenH = Services.Screen.Height;
        if (ignoreScreenEdge <= 0)
        {
            tx = Math.Clamp(tx, 0f, Math.Max(0f, screenW - toolTipWidth));

            // The panel stays inside the screen's height too, so a tooltip near the top edge is read whole.
            ty = Math.Clamp(ty, 0f, Math.Max(0f, screenH - toolTipHeight));
        }

        toolTipGroup.Rect.SetAnchoredPosition(tx, ty);
        if (ui != null)
        {
            ui.hideToolTipTimer = toolTipDuration;
        }
        else
        {
            hideToolTipTimer = toolTipDuration;
        }
    }

    private string? lastToolTipSource;
    private ITextMetrics? measuredWith;
    private float toolTipHeight;

    public void HideToolTip()
    {
        if (toolTipTextComponent != null)
        {
            toolTipTextComponent.Color = new ColorF(0f, 0f, 0f, 0f);
        }

        toolTipGroup?.GameObject.SetActive(false);
    }

    /// <summary>The tooltip at the screen point where a world point is drawn.</summary>
    public void ShowToolTipFromWorldPoint(int xx, int yy, string str)
    {
        var (x, y) = DisplayPoint(xx, yy);
        var (sx, sy) = Services.Camera.WorldToScreen(x, y);
        ShowToolTip(sx, sy, str, 0);
    }
}
