using System.Globalization;
using Glades.App;
using Glades.Core;
using Glades.Interface.Feedback;
using Glades.Platform;

namespace Glades.Desktop.TestScenes;

/// <summary>
/// The game with reports for a window test that moves the camera with real input: every ten frames
/// the camera's distance and the screen point (top-left origin) of the drawn thing that does not move (building, tree,
/// bush) nearest the window's centre and not behind the interface; once the camera has been zoomed in and moved from where its opening glide
/// ended and the pointer rests on that thing, and the tooltip has shown for 20 frames: its first
/// line, a screenshot, and the end of the program ten frames later.
/// </summary>
internal sealed class CameraTour : Component
{
    /// <summary>Set once the screenshot of the shown tooltip is wanted; the window takes it after its next draw.</summary>
    public static bool ScreenshotWanted { get; private set; }

    /// <summary>The window saved the screenshot; the tour may end, which it does not before, as a slow machine skips draws.</summary>
    public static void ScreenshotSaved() => ScreenshotWanted = false;

    private int frames;
    private int tooltipFrames;
    private int quitAt = -1;
    private (float X, float Y)? settled;
    private (float X, float Y)? still;

    public static void Add(Scene scene) => scene.CreateObject("CameraTour").AddComponent<CameraTour>();

    protected override void OnLateFrame()
    {
        frames++;
        var general = Scene.Find(GameSceneBuilder.ManagerName)?.GetComponent<General>();
        var widgets = Scene.Find(FeedbackWidgets.CanvasName)?.GetComponent<FeedbackWidgets>();
        if (general == null || widgets == null || general.circles.Count == 0)
        {
            return;
        }

        if (quitAt >= 0 && frames >= quitAt && !ScreenshotWanted)
        {
            Services.Screen.Quit();
            return;
        }

        var camera = Services.Camera;
        if (settled == null && general.cameraDistance == 5f)
        {
            settled = (camera.CenterX, camera.CenterY);
        }

        var input = Services.Input;
        var armed = settled is { } s && general.cameraDistance < 4.9f && (camera.CenterX != s.X || camera.CenterY != s.Y)
            && still is { } b && MathF.Abs(input.PointerX - b.X) < 40f && MathF.Abs(input.PointerY - b.Y) < 40f;
        tooltipFrames = armed && widgets.toolTipGroup is { GameObject.ActiveSelf: true } ? tooltipFrames + 1 : 0;
        if (tooltipFrames == 20 && quitAt < 0)
        {
            var first = widgets.toolTipTextComponent!.Text.Split('\n')[0];
            Log.Info($"Camera tour: tooltip shows '{first}'.");
            ScreenshotWanted = true;
            quitAt = frames + 10;
        }

        if (frames % 10 == 0)
        {
            Report(general);
        }
    }

    private void Report(General general)
    {
        var camera = Services.Camera;
        var (w, h) = (camera.ViewportWidth, camera.ViewportHeight);
        var best = float.MaxValue;
        var line = "none";
        foreach (var t in general.allThings)
        {
            if (t.IsDestroyed || t.thingType is not { isMobile: 0, sprite: { } s } || t.sceneObject?.GetComponent<Glades.Things.Views.ThingPresentation>() is not { visibleToCamera: true })
            {
                continue;
            }

            // The middle of the picture, which the pointer has to rest on.
            var ppu = s.PixelsPerUnit > 0f ? s.PixelsPerUnit : 100f;
            var x = t.currentPos.x / 1000f;
            var y = (t.currentPos.y / 1000f * general.angleY / 1000f) + (((0.5f - s.PivotY) * s.Height) / ppu);
            var (sx, sy) = camera.WorldToScreen(x, y);
            // The interface catches the pointer, so a thing behind it shows no tooltip.
            if (sx < 120f || sx > w - 120f || sy < 120f || sy > h - 120f || Scene.Ui.Raycast(sx, sy) != null)
            {
                continue;
            }

            var d = ((sx - (w / 2f)) * (sx - (w / 2f))) + ((sy - (h / 2f)) * (sy - (h / 2f)));
            if (d < best)
            {
                best = d;
                still = (sx, sy);
                line = string.Create(CultureInfo.InvariantCulture, $"still thing at {(int)sx},{h - 1 - (int)sy}");
            }
        }

        Log.Info(string.Create(CultureInfo.InvariantCulture, $"Camera tour: frame {frames}, distance {general.cameraDistance:F2}, centre {camera.CenterX:F2},{camera.CenterY:F2}, {line}."));
    }
}
