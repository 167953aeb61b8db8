using System.Diagnostics;
using System.Globalization;
using System.Text;
using Glades.Platform;
using Glades.Platform.Ui;

namespace Glades.Desktop.Window;

/// <summary>
/// For window tests that use the program as a person does (GLADES_SCREEN_REPORT=1): after a frame is
/// drawn it reads the interface as drawn and, whenever the set of pressable widgets or the texts on
/// screen change and then stand still, logs the new screen: each widget that takes the pointer with its
/// place (screen pixels from the top-left corner), its label and whether a press at its centre reaches
/// it, each text drawn, the layout check of <see cref="UiAudit"/>, and the frames drawn per wall second
/// while the screen before it stood. It only reads; the program runs as without it.
/// </summary>
internal sealed class ScreenReadout
{
    /// <summary>Frames a changed screen must stand unchanged before it is logged (a panel's slide or a button's growth).</summary>
    private const int SettleFrames = 12;

    private readonly Stopwatch clock = Stopwatch.StartNew();
    private readonly List<UiGraphic> hits = [];
    private string logged = "";
    private string candidate = "";
    private int candidateFrames;
    private int screen;
    private int drawnSinceLogged;
    private double loggedAt;

    /// <summary>Called after each drawn frame with the scene as it was drawn.</summary>
    public void FrameDrawn(Scene scene, int screenWidth, int screenHeight)
    {
        drawnSinceLogged++;
        var widgets = Widgets(scene.Ui, screenHeight);
        var texts = Texts(scene.Ui, screenHeight);
        // Figures that count (resources, a clock, a score counting up) change a screen's texts, not the screen.
        var content = WithoutDigits(string.Join('\n', widgets.Select(w => w.Name + "|" + w.Label + "|" + w.Kind)) + "\n" + string.Join('\n', texts.Select(t => t.Text)));
        if (content != candidate)
        {
            candidate = content;
            candidateFrames = 0;
            return;
        }

        if (++candidateFrames != SettleFrames || content == logged)
        {
            return;
        }

        logged = content;
        Report(scene, widgets, texts, screenWidth, screenHeight);
    }

    /// <summary>Logs how long the last screen stood, and its frame rate, when the program ends.</summary>
    public void Ended()
    {
        var seconds = clock.Elapsed.TotalSeconds - loggedAt;
        if (screen > 0)
        {
            Log.Info(Invariant($"Screen {screen} stood {seconds:0.00} s at {drawnSinceLogged / Math.Max(seconds, 1e-3):0.0} frames per second until the program ended."));
        }
    }

    private void Report(Scene scene, List<Widget> widgets, List<(UiRect Rect, string Text)> texts, int screenWidth, int screenHeight)
    {
        var now = clock.Elapsed.TotalSeconds;
        var seconds = now - loggedAt;
        var lines = new StringBuilder();
        var problems = UiAudit.Check(scene.Ui, screenWidth, screenHeight);
        screen++;
        lines.Append(Invariant($"Screen {screen} shown at {now:0.00} s: {widgets.Count} widgets, {texts.Count} texts, {problems.Count} layout problems at {screenWidth}x{screenHeight}"));
        if (screen > 1)
        {
            lines.Append(Invariant($"; screen {screen - 1} stood {seconds:0.00} s at {drawnSinceLogged / Math.Max(seconds, 1e-3):0.0} frames per second"));
        }

        lines.Append('.');
        foreach (var w in widgets)
        {
            lines.Append('\n').Append(Invariant($"Screen {screen} widget {w.Kind} {w.Name} {TopLeft(w.Rect, screenHeight)} {(w.Reachable ? "reachable" : "covered")} {(w.Interactable ? "on" : "off")} \"{Escape(w.Label)}\""));
        }

        foreach (var (rect, text) in texts)
        {
            lines.Append('\n').Append(Invariant($"Screen {screen} text {TopLeft(rect, screenHeight)} \"{Escape(text)}\""));
        }

        foreach (var problem in problems)
        {
            lines.Append('\n').Append(Invariant($"Screen {screen} problem {problem}"));
        }

        Log.Info(lines.ToString());
        loggedAt = now;
        drawnSinceLogged = 0;
    }

    private sealed record Widget(string Kind, string Name, string Label, UiRect Rect, bool Reachable, bool Interactable);

    /// <summary>Every widget that takes the pointer and is drawn, in drawing order, once each.</summary>
    private List<Widget> Widgets(UiSystem ui, int screenHeight)
    {
        var found = new List<Widget>();
        var seen = new HashSet<UiSelectable>();
        foreach (var item in ui.DrawList)
        {
            if (!IsOnScreenCanvas(item.Graphic) || item.Graphic.GameObject.GetComponent<UiSelectable>() is not { } selectable || !seen.Add(selectable))
            {
                continue;
            }

            var rect = selectable.GameObject.GetComponent<RectTransform>()?.ScreenRect ?? item.Graphic.Rect.ScreenRect;
            if (item.IsClipped && !item.Clip.Overlaps(rect))
            {
                continue;
            }

            ui.RaycastAll(rect.CenterX, rect.CenterY, hits);
            var reachable = hits.Count > 0 && IsWithin(hits[0].GameObject, selectable.GameObject);
            var label = selectable.GameObject.GetComponentInChildren<UiText>()?.Text ?? "";
            found.Add(new Widget(selectable.GetType().Name, selectable.GameObject.Name, label, rect, reachable, selectable.Interactable));
        }

        return found;
    }

    private static List<(UiRect Rect, string Text)> Texts(UiSystem ui, int screenHeight)
    {
        var texts = new List<(UiRect, string)>();
        foreach (var item in ui.DrawList)
        {
            if (item.Graphic is UiText { LineCount: > 0 } text && !item.IsClipped && IsOnScreenCanvas(text) && text.Text.Trim().Length > 0 && text.DrawColor.A > 0.05f)
            {
                texts.Add((UiAudit.Ink(text), text.Text));
            }
        }

        return texts;
    }

    private static string WithoutDigits(string s) => string.Concat(s.Where(c => !char.IsAsciiDigit(c)));

    private static bool IsOnScreenCanvas(UiGraphic g) => g.Rect.Canvas is not { Mode: CanvasMode.World };

    private static bool IsWithin(GameObject? o, GameObject ancestor)
    {
        for (; o != null; o = o.Parent)
        {
            if (o == ancestor)
            {
                return true;
            }
        }

        return false;
    }

    private static string TopLeft(UiRect r, int height) => Invariant($"{r.X:0} {height - r.Top:0} {r.Width:0} {r.Height:0}");

    private static string Escape(string text) => text.Replace("\\", "\\\\", StringComparison.Ordinal).Replace("\"", "\\\"", StringComparison.Ordinal).Replace("\n", "\\n", StringComparison.Ordinal);

    private static string Invariant(FormattableString s) => s.ToString(CultureInfo.InvariantCulture);
}
