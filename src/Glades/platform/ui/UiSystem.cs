namespace Glades.Platform.Ui;

/// <summary>A graphic to draw, in drawing order, with the rectangle its masks clip it to.</summary>
public readonly record struct UiDrawItem(UiGraphic Graphic, UiRect Clip, bool IsClipped);

/// <summary>
/// The screen toolkit of one scene. Once a frame, after the started callbacks and before every frame
/// callback, <see cref="RunFrame"/> lays out the enabled canvases for the screen's size, hit-tests the
/// frame's input snapshot against them topmost first and delivers pointer and keyboard events, so
/// <see cref="PointerOverUi"/> holds for the whole frame. The desktop asks for <see cref="Prepare"/>
/// before drawing. Layout and hit tests are plain functions of the tree, the screen and the camera.
/// </summary>
public sealed partial class UiSystem
{
    private readonly Scene scene;
    private readonly List<UiCanvas> canvases = [];
    private readonly List<UiCanvas> ordered = [];
    private readonly List<UiDrawItem> drawList = [];

    internal UiSystem(Scene scene) => this.scene = scene;

    /// <summary>
    /// Measures text for layout. Headless it is <see cref="FixedAdvanceTextMetrics"/>; the window sets
    /// its real fonts here before the first scene is built.
    /// </summary>
    public ITextMetrics TextMetrics { get; set; } = FixedAdvanceTextMetrics.Instance;

    /// <summary>The enabled canvases in the order they were enabled.</summary>
    public IReadOnlyList<UiCanvas> Canvases => canvases;

    /// <summary>The graphics of the last layout in drawing order.</summary>
    public IReadOnlyList<UiDrawItem> DrawList => drawList;

    /// <summary>Lays every canvas out for the current screen and camera and gives the drawing list.</summary>
    public IReadOnlyList<UiDrawItem> Prepare()
    {
        LayoutAll();
        return drawList;
    }

    /// <summary>The frame's pass: layout, pointer events, keyboard focus and its keys.</summary>
    public void RunFrame()
    {
        if (canvases.Count == 0 && pressObject == null && hoverChain.Count == 0 && Focused == null)
        {
            PointerOverUi = false;
            HoveredGraphic = null;
            KeyboardCaptured = false;
            return;
        }

        LayoutAll();
        PointerPass();
        KeyboardPass();
    }

    internal void Register(UiCanvas canvas)
    {
        if (!canvases.Contains(canvas))
        {
            canvases.Add(canvas);
        }
    }

    internal void Unregister(UiCanvas canvas) => canvases.Remove(canvas);

    /// <summary>Runs a handler; an exception is logged with the object and the event, and the frame goes on.</summary>
    private static void Safely(Component target, string what, Action call)
    {
        try
        {
            call();
        }
        catch (Exception e)
        {
            Log.Error($"UI {what} of {target.GetType().Name} on '{target.GameObject.Name}' failed: {e}");
        }
    }
}
