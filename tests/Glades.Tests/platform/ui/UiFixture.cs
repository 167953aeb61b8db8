using Glades.Platform;
using Glades.Platform.Input;
using Glades.Platform.Ui;

namespace Glades.Tests.Platform.Ui;

/// <summary>
/// A scene with a headless screen and hand-fed input snapshots: each <see cref="Frame"/> hands the
/// current snapshot to the input, as the desktop does, and runs one scene frame.
/// </summary>
internal sealed class UiFixture
{
    private readonly PolledInput input = new();
    private readonly InputSample sample = new();

    public UiFixture(int width = 1280, int height = 720)
    {
        Screen = new HeadlessScreen { Width = width, Height = height };
        var services = PlatformServices.CreateInMemory();
        Scene = new Scene(new PlatformServices
        {
            Folders = services.Folders,
            Files = services.Files,
            Prefs = services.Prefs,
            Date = services.Date,
            Input = input,
            Screen = Screen,
        });
    }

    public Scene Scene { get; }

    public HeadlessScreen Screen { get; }

    public UiSystem Ui => Scene.Ui;

    /// <summary>A screen canvas of constant pixel size 1: canvas units are pixels.</summary>
    public UiCanvas PixelCanvas(string name = "Canvas") => Scene.CreateObject(name).AddComponent<UiCanvas>();

    /// <summary>An element anchored at the canvas's lower-left corner, so its rectangle is (x, y, w, h) in pixels.</summary>
    public static RectTransform Box(GameObject parent, string name, float x, float y, float w, float h)
    {
        var rt = UiBuild.Element(parent, name);
        rt.SetAnchor(0f, 0f);
        rt.SetSize(w, h);
        rt.SetAnchoredPosition(x, y);
        return rt;
    }

    /// <summary>Puts an element's lower-left corner at (x, y) pixels of a pixel canvas, keeping its anchors at the corner.</summary>
    public static T At<T>(T component, float x, float y, float w, float h)
        where T : UiComponent
    {
        var rt = component.Rect;
        rt.SetAnchor(0f, 0f);
        rt.SetSize(w, h);
        rt.SetAnchoredPosition(x, y);
        return component;
    }

    public void Frame(int count = 1)
    {
        for (var i = 0; i < count; i++)
        {
            input.BeginFrame(sample);
            sample.TypedText = "";
            sample.ScrollDelta = 0f;
            Scene.Frame();
        }
    }

    public void MoveTo(float x, float y) => (sample.PointerX, sample.PointerY) = (x, y);

    public void Press() => sample.SetHeld(PointerButton.Primary, true);

    public void Release() => sample.SetHeld(PointerButton.Primary, false);

    /// <summary>Presses at a point in one frame and releases there in the next.</summary>
    public void Click(float x, float y)
    {
        MoveTo(x, y);
        Press();
        Frame();
        Release();
        Frame();
    }

    /// <summary>Presses at the start, moves in <paramref name="steps"/> frames to the end, releases there.</summary>
    public void Drag(float fromX, float fromY, float toX, float toY, int steps = 5)
    {
        MoveTo(fromX, fromY);
        Press();
        Frame();
        for (var i = 1; i <= steps; i++)
        {
            MoveTo(fromX + ((toX - fromX) * i / steps), fromY + ((toY - fromY) * i / steps));
            Frame();
        }

        Release();
        Frame();
    }

    public void Type(string text)
    {
        sample.TypedText = text;
        Frame();
    }

    public void Wheel(float x, float y, float notches)
    {
        MoveTo(x, y);
        sample.ScrollDelta = notches;
        Frame();
    }

    /// <summary>Presses a key in one frame and releases it in the next.</summary>
    public void Tap(KeyCode key)
    {
        sample.SetHeld(key, true);
        Frame();
        sample.SetHeld(key, false);
        Frame();
    }

    public void Hold(KeyCode key, bool held) => sample.SetHeld(key, held);

    /// <summary>The centre of an element from the last layout.</summary>
    public static (float X, float Y) Centre(UiComponent c) => (c.Rect.ScreenRect.CenterX, c.Rect.ScreenRect.CenterY);
}
