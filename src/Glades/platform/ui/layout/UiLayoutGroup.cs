namespace Glades.Platform.Ui;

/// <summary>
/// Places the children of its element, in canvas units, at every layout: it sets each taking-part
/// child's anchors to the element's upper-left corner, its size and its anchored position (the
/// child's pivot is kept). Inactive children and those whose <see cref="UiLayoutElement"/> ignores
/// layout are left alone. Room left over is shared out or the block is aligned by
/// <see cref="ChildAlignX"/> and <see cref="ChildAlignY"/>.
/// </summary>
public abstract class UiLayoutGroup : UiComponent
{
    private readonly List<RectTransform> parts = [];

    public float PaddingLeft { get; set; }

    public float PaddingRight { get; set; }

    public float PaddingTop { get; set; }

    public float PaddingBottom { get; set; }

    public TextAlignX ChildAlignX { get; set; } = TextAlignX.Left;

    public TextAlignY ChildAlignY { get; set; } = TextAlignY.Top;

    public void SetPadding(float all) => (PaddingLeft, PaddingRight, PaddingTop, PaddingBottom) = (all, all, all, all);

    public abstract float PreferredWidth(ITextMetrics metrics);

    public abstract float PreferredHeight(ITextMetrics metrics, float width);

    internal abstract void Arrange(ITextMetrics metrics);

    /// <summary>The children this group places, in order (reused list).</summary>
    protected List<RectTransform> Parts()
    {
        parts.Clear();
        foreach (var child in GameObject.Children)
        {
            if (UiPreferredSize.TakesPart(child))
            {
                parts.Add(child.GetComponent<RectTransform>()!);
            }
        }

        return parts;
    }

    protected static float AlignFraction(TextAlignX a) => a switch
    {
        TextAlignX.Left => 0f,
        TextAlignX.Center => 0.5f,
        _ => 1f,
    };

    protected static float AlignFraction(TextAlignY a) => a switch
    {
        TextAlignY.Top => 0f,
        TextAlignY.Middle => 0.5f,
        _ => 1f,
    };

    /// <summary>Puts a child at (x, y) from the group's upper-left corner (y downwards), w by h canvas units.</summary>
    protected static void PlaceChild(RectTransform child, float x, float y, float w, float h)
    {
        child.SetAnchors(0f, 1f, 0f, 1f);
        child.SetSize(w, h);
        child.SetAnchoredPosition(x + (w * child.PivotX), -(y + (h * (1f - child.PivotY))));
    }
}
