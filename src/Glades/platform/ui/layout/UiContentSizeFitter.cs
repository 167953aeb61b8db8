namespace Glades.Platform.Ui;

/// <summary>
/// Sizes its element to its preferred size (of its layout group, else its text) along the chosen
/// axes, at each layout; a list's content grows with its rows this way.
/// </summary>
public sealed class UiContentSizeFitter : UiComponent
{
    public bool FitWidth { get; set; }

    public bool FitHeight { get; set; } = true;

    internal void Fit(ITextMetrics metrics)
    {
        var rt = Rect;
        if (FitWidth)
        {
            rt.SetWidth(UiPreferredSize.Width(rt, metrics));
        }

        if (FitHeight)
        {
            rt.SetHeight(UiPreferredSize.Height(rt, metrics, rt.LayoutWidth));
        }
    }
}
