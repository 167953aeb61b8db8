namespace Glades.Platform.Ui;

/// <summary>
/// Children in one row or column with <see cref="Spacing"/> between them. Along the group's axis a
/// child keeps its size unless <c>ControlChild…</c> gives it its preferred size; spare room goes to
/// children with a flexible share, or evenly to all with <c>ChildForceExpand…</c>, else the block is
/// aligned. Across the axis a controlled child takes its preferred size (at most the room), or the
/// whole room with force-expand; an uncontrolled one keeps its size; each is aligned in the room.
/// </summary>
public abstract class UiLinearLayoutGroup : UiLayoutGroup
{
    private readonly List<float> sizes = [];

    public float Spacing { get; set; }

    public bool ControlChildWidth { get; set; }

    public bool ControlChildHeight { get; set; }

    public bool ChildForceExpandWidth { get; set; }

    public bool ChildForceExpandHeight { get; set; }

    protected abstract bool IsVertical { get; }

    public override float PreferredWidth(ITextMetrics metrics)
    {
        var parts = Parts();
        var total = 0f;
        foreach (var p in parts)
        {
            var w = ControlChildWidth ? UiPreferredSize.Width(p, metrics) : UiPreferredSize.CurrentWidth(p);
            total = IsVertical ? MathF.Max(total, w) : total + w;
        }

        return PaddingLeft + PaddingRight + total + (IsVertical ? 0f : Gaps(parts.Count));
    }

    public override float PreferredHeight(ITextMetrics metrics, float width)
    {
        var parts = Parts();
        var inner = width - PaddingLeft - PaddingRight;
        var total = 0f;
        foreach (var p in parts)
        {
            var w = IsVertical ? CrossSize(p, metrics, inner) : UiPreferredSize.CurrentWidth(p);
            var h = ControlChildHeight ? UiPreferredSize.Height(p, metrics, w) : UiPreferredSize.CurrentHeight(p);
            total = IsVertical ? total + h : MathF.Max(total, h);
        }

        return PaddingTop + PaddingBottom + total + (IsVertical ? Gaps(parts.Count) : 0f);
    }

    internal override void Arrange(ITextMetrics metrics)
    {
        var parts = Parts();
        var innerW = Rect.LayoutWidth - PaddingLeft - PaddingRight;
        var innerH = Rect.LayoutHeight - PaddingTop - PaddingBottom;
        var mainRoom = IsVertical ? innerH : innerW;
        var crossRoom = IsVertical ? innerW : innerH;

        // Sizes across the axis first: wrapped text needs its width before its height is known.
        sizes.Clear();
        var used = 0f;
        var flexTotal = 0f;
        foreach (var p in parts)
        {
            var cross = CrossSize(p, metrics, crossRoom);
            var main = IsVertical
                ? (ControlChildHeight ? UiPreferredSize.Height(p, metrics, cross) : UiPreferredSize.CurrentHeight(p))
                : (ControlChildWidth ? UiPreferredSize.Width(p, metrics) : UiPreferredSize.CurrentWidth(p));
            sizes.Add(main);
            used += main;
            flexTotal += IsVertical ? UiPreferredSize.FlexibleHeight(p) : UiPreferredSize.FlexibleWidth(p);
        }

        var spare = mainRoom - used - Gaps(parts.Count);
        var expand = IsVertical ? ChildForceExpandHeight : ChildForceExpandWidth;
        var grows = spare > 0f && (flexTotal > 0f || (expand && parts.Count > 0));
        var start = grows || spare <= 0f ? 0f : spare * (IsVertical ? AlignFraction(ChildAlignY) : AlignFraction(ChildAlignX));
        var at = start;
        for (var i = 0; i < parts.Count; i++)
        {
            var p = parts[i];
            var main = sizes[i];
            if (grows)
            {
                var flex = IsVertical ? UiPreferredSize.FlexibleHeight(p) : UiPreferredSize.FlexibleWidth(p);
                main += flexTotal > 0f ? spare * flex / flexTotal : spare / parts.Count;
            }

            var cross = CrossSize(p, metrics, crossRoom);
            var crossAt = (crossRoom - cross) * (IsVertical ? AlignFraction(ChildAlignX) : AlignFraction(ChildAlignY));
            if (IsVertical)
            {
                PlaceChild(p, PaddingLeft + crossAt, PaddingTop + at, cross, main);
            }
            else
            {
                PlaceChild(p, PaddingLeft + at, PaddingTop + crossAt, main, cross);
            }

            at += main + Spacing;
        }
    }

    private float CrossSize(RectTransform p, ITextMetrics metrics, float room)
    {
        var control = IsVertical ? ControlChildWidth : ControlChildHeight;
        var expand = IsVertical ? ChildForceExpandWidth : ChildForceExpandHeight;
        if (!control)
        {
            return IsVertical ? UiPreferredSize.CurrentWidth(p) : UiPreferredSize.CurrentHeight(p);
        }

        if (expand)
        {
            return MathF.Max(0f, room);
        }

        var preferred = IsVertical ? UiPreferredSize.Width(p, metrics) : UiPreferredSize.Height(p, metrics, UiPreferredSize.CurrentWidth(p));
        return MathF.Max(0f, MathF.Min(preferred, room));
    }

    private float Gaps(int count) => count > 1 ? Spacing * (count - 1) : 0f;
}

/// <summary>Children stacked top to bottom.</summary>
public sealed class UiVerticalLayoutGroup : UiLinearLayoutGroup
{
    protected override bool IsVertical => true;
}

/// <summary>Children side by side, left to right.</summary>
public sealed class UiHorizontalLayoutGroup : UiLinearLayoutGroup
{
    protected override bool IsVertical => false;
}
