using System.Globalization;
using Glades.Platform;
using Glades.Platform.Input;
using Glades.Platform.Ui;

namespace Glades.Desktop.TestScenes;

/// <summary>
/// Logs for the window tests what the gallery's widgets report, and in frame 3 where the widgets
/// stand (screen pixels from the top-left corner), where each text is drawn, and the layout check of
/// <see cref="UiAudit"/>. Escape quits, unless it was meant for an input field.
/// </summary>
internal sealed class WidgetGalleryLog : Component
{
    private static readonly string[] Widgets = ["StartButton", "RepeatButton", "FullScreenToggle", "HardToggle", "VolumeSlider", "MapSizeDropdown", "SaveNameInput", "DescriptionList"];

    public void Write(string what) => Log.Info("Widgets: " + what);

    protected override void OnFrame()
    {
        if (Clock.FrameCount == 3)
        {
            Report();
        }

        if (Services.Input.GetKeyDown(KeyCode.Escape) && !Scene.Ui.KeyboardCaptured)
        {
            Services.Screen.Quit();
        }
    }

    private void Report()
    {
        var screen = Services.Screen;
        var problems = UiAudit.Check(Scene.Ui, screen.Width, screen.Height);
        foreach (var name in Widgets)
        {
            if (Scene.Find(name)?.GetComponent<RectTransform>() is RectTransform rt)
            {
                Write("rect " + name + " " + TopLeft(rt.ScreenRect, screen.Height));
            }
        }

        foreach (var item in Scene.Ui.DrawList)
        {
            if (item.Graphic is UiText { LineCount: > 0 } text && !item.IsClipped)
            {
                Write("text " + TopLeft(UiAudit.Ink(text), screen.Height) + " " + text.Text);
            }
        }

        foreach (var problem in problems)
        {
            Write("problem " + problem);
        }

        Write($"audit {problems.Count} problems at {screen.Width}x{screen.Height}");
    }

    private static string TopLeft(UiRect r, int height) =>
        string.Create(CultureInfo.InvariantCulture, $"{r.X:0} {height - r.Top:0} {r.Width:0} {r.Height:0}");
}
