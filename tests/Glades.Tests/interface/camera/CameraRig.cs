/*
 * Starts a whole headless match and hands tests its camera, cursors and match state together with
 * input they control. The constructor returns only once the match has started. Tests then change
 * Sample and call Frame, which feeds the sample to the input before running each game frame. Keys,
 * buttons and the pointer keep their state between frames, but the wheel counts for one frame
 * only.
 */
using Glades.App;
using Glades.Host;
using Glades.Interface.Camera;
using Glades.Interface.Cursors;
using Glades.Platform;
using Glades.Platform.Input;
using Glades.Tests.App;

namespace Glades.Tests.Interface.Camera;

/// <summary>A started headless match with its camera, a window of a chosen size and hand-fed input.</summary>
internal sealed class CameraRig
{
    private readonly PolledInput input = new();

    public CameraRig(int mapSize = 5, int width = 1280, int height = 720)
    {
        Screen = new HeadlessScreen { Width = width, Height = height };
        // Input and Cursor already exist here, because field and property initializers run before
        // the constructor's body.
        var services = new PlatformServices
        {
            Folders = GameRig.Folders(),
            Files = new DiskFileSystem(),
            Prefs = new MemoryPreferenceStore(),
            Date = new FixedDateSource(GameRig.Date),
            Input = input,
            Screen = Screen,
            Cursor = Cursor,
        };
        Game = HeadlessGame.Create(services, GameRig.Options(4242, mapSize, views: true));
        // The view keeps a size of its own besides the screen's, and both must agree for pixels
        // and display units to match.
        Game.Scene.Services.Camera.ViewportWidth = width;
        Game.Scene.Services.Camera.ViewportHeight = height;
        if (!Game.RunUntilMatchStarted())
        {
            throw new InvalidOperationException("the first match did not start");
        }

        Camera = Game.Scene.Find(CameraMoves.ObjectName)!.GetComponent<CameraMoves>()!;
        Cursors = Game.Scene.Find(GameSceneBuilder.ManagerName)!.GetComponent<ManageCursors>()!;
    }

    public HeadlessGame Game { get; }

    public CameraMoves Camera { get; }

    public ManageCursors Cursors { get; }

    public HeadlessScreen Screen { get; }

    public HeadlessCursor Cursor { get; } = new();

    /// <summary>
    /// Starts in the middle of the default window, away from the scrolling edges.
    /// </summary>
    public InputSample Sample { get; } = new() { PointerX = 640f, PointerY = 360f };

    public Glades.Core.General General => Game.General;

    public Glades.Platform.Graphics.Camera2D View => Game.Scene.Services.Camera;

    /// <summary>Stops the opening glide and puts the camera at a distance and a display point.</summary>
    public void Place(float distance, float x, float y)
    {
        // A glide still under way would overwrite the distance in the next frame. Place runs no
        // frame itself, so map limits and visible rectangles follow only after Frame.
        Camera.cameraDistanceTarget = -1f;
        General.cameraDistance = distance;
        View.SetCenter(x, y);
    }

    public void Frame(int count = 1)
    {
        for (var i = 0; i < count; i++)
        {
            input.BeginFrame(Sample);
            // Cleared after the input has taken the sample, so one notch does not zoom again in
            // the following frames.
            Sample.ScrollDelta = 0f;
            Game.RunFrames(1);
        }
    }

    public void Wheel(float notches)
    {
        Sample.ScrollDelta = notches;
        Frame();
    }
}
