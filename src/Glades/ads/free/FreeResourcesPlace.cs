using Glades.Interface;
using Glades.Interface.Feedback;
using Glades.Platform;
using Glades.Platform.Ui;

namespace Glades.Ads;

/// <summary>
/// Keeps the row of free-resource buttons in the top right corner, or, where the window is too narrow
/// for the row beside the resource bar, just below the bar at the right edge.
/// </summary>
public sealed class FreeResourcesPlace : Component
{
    private RectTransform? row;
    private RectTransform? bar;

    protected override void OnStarted()
    {
        row = GameObject.GetComponent<RectTransform>();
        bar = Scene.Find(ResourceBar.ObjectName, includeInactive: true)?.GetComponent<RectTransform>();
    }

    protected override void OnLateFrame()
    {
        if (row == null || bar == null || row.ParentPixelsPerUnitX <= 0f)
        {
            return;
        }

        var ppu = row.ParentPixelsPerUnitX;
        var leftAtTheTop = Services.Screen.Width - ((InGameHud.Margin + row.SizeX) * ppu);
        var besideTheBar = bar.ScreenRect.Right + (InGameHud.Margin * ppu) <= leftAtTheTop;
        var y = besideTheBar ? -InGameHud.Margin : -((2f * InGameHud.Margin) + (bar.ScreenRect.Height / ppu) + InGameHud.Margin);
        row.SetAnchoredPosition(-InGameHud.Margin, y);
    }
}
