namespace Glades.Platform.Ui;

/// <summary>Where a canvas stands: over the whole screen, or in the world under the camera.</summary>
public enum CanvasMode
{
    Screen,
    World,
}

/// <summary>How a screen canvas turns canvas units into pixels.</summary>
public enum CanvasScaleMode
{
    /// <summary><see cref="UiCanvas.ScaleFactor"/> pixels per unit, whatever the screen size.</summary>
    ConstantPixelSize,

    /// <summary>The reference resolution is scaled to the screen, by width, by height or between them.</summary>
    ScaleWithScreenSize,
}

/// <summary>
/// The root of a tree of elements. A screen canvas covers the screen: its children are laid out in
/// canvas units against the screen, scaled by <see cref="ScaleFactor"/>. A world canvas is a
/// rectangle of <see cref="RectTransform.SizeX"/> by <see cref="RectTransform.SizeY"/> canvas units
/// whose pivot stands at the object's world position; one canvas unit is the object's world scale in
/// world units, so its elements move and zoom with the camera. Canvases draw in the order: world
/// canvases, then screen canvases, each by <see cref="SortOrder"/> and then the order they were enabled;
/// what draws later is hit first.
/// </summary>
public sealed class UiCanvas : UiComponent
{
    private float scaleFactor = 1f;
    private float userScale = 1f;

    public CanvasMode Mode { get; set; } = CanvasMode.Screen;

    public int SortOrder { get; set; }

    public CanvasScaleMode ScaleMode { get; set; } = CanvasScaleMode.ConstantPixelSize;

    public float ReferenceWidth { get; set; } = 1280f;

    public float ReferenceHeight { get; set; } = 720f;

    /// <summary>0 scales by width alone, 1 by height alone; between them the scales are blended geometrically.</summary>
    public float MatchWidthOrHeight { get; set; }

    /// <summary>
    /// With <see cref="CanvasScaleMode.ScaleWithScreenSize"/>: the least scale factor, so that texts stay
    /// readable on small screens; 0 for none. It gives way where the screen is narrower than
    /// <see cref="MinScaleKeepsWidth"/> canvas units at this scale, though never below the blended scale.
    /// </summary>
    public float MinScaleFactor { get; set; }

    /// <summary>Canvas units across that the screen must still hold at the least scale; 0 for no such limit.</summary>
    public float MinScaleKeepsWidth { get; set; }

    /// <summary>
    /// With <see cref="CanvasScaleMode.ScaleWithScreenSize"/>: the player's interface scale, a factor on
    /// the scale the screen's size gives (1 keeps it). Below 1 the canvas shrinks no further than the
    /// least scale; above 1 it grows only while the screen still holds <see cref="KeepsWidth"/> by
    /// <see cref="KeepsHeight"/> canvas units.
    /// </summary>
    public float UserScale
    {
        get => userScale;
        set => userScale = float.IsFinite(value) && value > 0f ? value : 1f;
    }

    /// <summary>Canvas units across and down that a <see cref="UserScale"/> above 1 keeps on screen; 0 for no such limit.</summary>
    public float KeepsWidth { get; set; }

    public float KeepsHeight { get; set; }

    /// <summary>
    /// Pixels per canvas unit of a screen canvas. Set it for <see cref="CanvasScaleMode.ConstantPixelSize"/>;
    /// with <see cref="CanvasScaleMode.ScaleWithScreenSize"/> the layout pass sets it from the screen size.
    /// A value that is not positive and finite is taken as 1.
    /// </summary>
    public float ScaleFactor
    {
        get => scaleFactor;
        set => scaleFactor = float.IsFinite(value) && value > 0f ? value : 1f;
    }

    /// <summary>The scale factor a screen of this size gives (see <see cref="ScaleMode"/>).</summary>
    public float ScaleFor(int screenWidth, int screenHeight)
    {
        if (ScaleMode == CanvasScaleMode.ConstantPixelSize || !(ReferenceWidth > 0f) || !(ReferenceHeight > 0f))
        {
            return ScaleFactor;
        }

        var byWidth = MathF.Log2(Math.Max(1, screenWidth) / ReferenceWidth);
        var byHeight = MathF.Log2(Math.Max(1, screenHeight) / ReferenceHeight);
        var match = Math.Clamp(MatchWidthOrHeight, 0f, 1f);
        var blended = MathF.Pow(2f, byWidth + ((byHeight - byWidth) * match));
        var least = MinScaleKeepsWidth > 0f ? MathF.Min(MinScaleFactor, Math.Max(1, screenWidth) / MinScaleKeepsWidth) : MinScaleFactor;
        var screenScale = MathF.Max(blended, least);
        var wanted = screenScale * userScale;
        if (userScale <= 1f)
        {
            // A smaller interface keeps the least scale, at which its texts can still be read.
            return MathF.Max(wanted, least);
        }

        var fits = MathF.Min(
            KeepsWidth > 0f ? Math.Max(1, screenWidth) / KeepsWidth : float.MaxValue,
            KeepsHeight > 0f ? Math.Max(1, screenHeight) / KeepsHeight : float.MaxValue);
        return MathF.Max(screenScale, MathF.Min(wanted, fits));
    }

    protected override void OnEnabled() => Ui.Register(this);

    protected override void OnDisabled() => Ui.Unregister(this);
}
