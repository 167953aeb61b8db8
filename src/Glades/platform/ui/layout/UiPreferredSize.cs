namespace Glades.Platform.Ui;

/// <summary>How big an element would like to be, in canvas units, for layout groups and size fitters.</summary>
public static class UiPreferredSize
{
    public static float Width(RectTransform rt, ITextMetrics metrics)
    {
        var element = rt.GameObject.GetComponent<UiLayoutElement>();
        if (element is { Enabled: true, PreferredWidth: >= 0f })
        {
            return element.PreferredWidth;
        }

        var group = rt.GameObject.GetComponent<UiLayoutGroup>();
        if (group is { Enabled: true })
        {
            return group.PreferredWidth(metrics);
        }

        var text = rt.GameObject.GetComponent<UiText>();
        if (text is { Enabled: true })
        {
            return text.PreferredWidth(metrics);
        }

        return CurrentWidth(rt);
    }

    /// <summary>The height at <paramref name="width"/> canvas units (wrapped text grows as it narrows).</summary>
    public static float Height(RectTransform rt, ITextMetrics metrics, float width)
    {
        var element = rt.GameObject.GetComponent<UiLayoutElement>();
        if (element is { Enabled: true, PreferredHeight: >= 0f })
        {
            return element.PreferredHeight;
        }

        var group = rt.GameObject.GetComponent<UiLayoutGroup>();
        if (group is { Enabled: true })
        {
            return group.PreferredHeight(metrics, width);
        }

        var text = rt.GameObject.GetComponent<UiText>();
        if (text is { Enabled: true })
        {
            return text.PreferredHeight(metrics, width);
        }

        return CurrentHeight(rt);
    }

    public static float FlexibleWidth(RectTransform rt) => rt.GameObject.GetComponent<UiLayoutElement>() is { Enabled: true } e ? e.FlexibleWidth : 0f;

    public static float FlexibleHeight(RectTransform rt) => rt.GameObject.GetComponent<UiLayoutElement>() is { Enabled: true } e ? e.FlexibleHeight : 0f;

    /// <summary>The size the element has now: its own size when not stretched, else the last layout's.</summary>
    public static float CurrentWidth(RectTransform rt) => rt.AnchorMinX == rt.AnchorMaxX ? rt.SizeX : rt.LayoutWidth;

    public static float CurrentHeight(RectTransform rt) => rt.AnchorMinY == rt.AnchorMaxY ? rt.SizeY : rt.LayoutHeight;

    /// <summary>Whether a layout group places this child: active, not being destroyed, not ignoring layout.</summary>
    public static bool TakesPart(GameObject child) =>
        child.ActiveSelf && !child.IsDestroyRequested && child.GetComponent<RectTransform>() != null
            && child.GetComponent<UiLayoutElement>() is not { Enabled: true, IgnoreLayout: true };
}
