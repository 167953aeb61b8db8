namespace Glades.Platform.Ui;

/// <summary>
/// What a layout group should make of this element: left out altogether, or given preferred sizes and
/// a share of spare room. A negative size means "not set": the group then asks the element's text,
/// its own layout group, or takes its current size.
/// </summary>
public sealed class UiLayoutElement : UiComponent
{
    public bool IgnoreLayout { get; set; }

    public float PreferredWidth { get; set; } = -1f;

    public float PreferredHeight { get; set; } = -1f;

    /// <summary>Share of spare room along the group's axis (0: none).</summary>
    public float FlexibleWidth { get; set; }

    public float FlexibleHeight { get; set; }
}
