/*
 * Turns the program's printed screen reports back into objects a test can question. All finds each
 * screen header in the output, splits the rest of that line at " | " and sorts the pieces into
 * widgets, texts and problems by regular expression. The queries then work on those lists, while
 * RateOf parses the output again to find a frame rate. Nothing is cached, so output that is still
 * growing has to be passed in again to see newer screens.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Glades.Desktop.Tests.Window;

/// <summary>A widget of a screen the program reported: its kind, name, label and place (top-left origin).</summary>
internal sealed record SeenWidget(string Kind, string Name, string Label, int X, int Y, int Width, int Height, bool Reachable, bool Interactable)
{
    /// <summary>
    /// Integer division drops the half pixel: X 10 with Width 5 gives 12.
    /// </summary>
    public (int X, int Y) Centre => (X + (Width / 2), Y + (Height / 2));

    public bool Pressable => Reachable && Interactable;
}

/// <summary>A screen the program logged under GLADES_SCREEN_REPORT=1: its widgets, texts, layout problems and the frame rate of the screen before it.</summary>
internal sealed partial record ScreenSeen(int Number, double ShownAt, IReadOnlyList<SeenWidget> Widgets, IReadOnlyList<string> Texts, IReadOnlyList<string> Problems, double? PreviousFramesPerSecond, double? PreviousSeconds)
{
    /// <summary>
    /// The name must match exactly, and a widget that is covered or off counts as absent.
    /// </summary>
    public bool Has(string widget) => Widgets.Any(w => w.Name == widget && w.Pressable);

    /// <summary>Whether a simulated advert stands over the screen.</summary>
    public bool IsAdvert => Shows("模拟广告");

    /// <summary>
    /// Searches the text pieces only, by case-sensitive substring; widget labels are not looked at.
    /// </summary>
    public bool Shows(string text) => Texts.Any(t => t.Contains(text, StringComparison.Ordinal));

    /// <summary>The pressable widget of that name (and label, when given), or null.</summary>
    public SeenWidget? Find(string name, string? label = null) =>
        Widgets.FirstOrDefault(w => w.Name == name && w.Pressable && (label == null || w.Label.Contains(label, StringComparison.Ordinal)));

    /// <summary>The frame rate of a screen and how long it stood, from the line that follows it (the next screen's, or the one logged at the end).</summary>
    public static (double Fps, double Seconds)? RateOf(string output, int screen)
    {
        // A screen's rate is printed in its successor's header, so screen 3 is looked up on screen
        // 4. The pattern also fails when that header carries no rate, and the search goes on to
        // the closing line.
        if (All(output).FirstOrDefault(s => s.Number == screen + 1) is { PreviousFramesPerSecond: double fps, PreviousSeconds: double stood })
        {
            return (fps, stood);
        }

        var last = LastRate().Match(output);
        // The closing line speaks for one screen only, so any other number gives null, as does
        // output without that line.
        return last.Success && last.Groups["n"].Value == screen.ToString(CultureInfo.InvariantCulture)
            ? (double.Parse(last.Groups["fps"].Value, CultureInfo.InvariantCulture), double.Parse(last.Groups["stood"].Value, CultureInfo.InvariantCulture))
            : null;
    }

    /// <summary>Every screen in what the program printed, in order.</summary>
    public static List<ScreenSeen> All(string output)
    {
        var screens = new List<ScreenSeen>();
        foreach (Match m in Header().Matches(output))
        {
            var n = int.Parse(m.Groups["n"].Value, CultureInfo.InvariantCulture);
            var widgets = new List<SeenWidget>();
            var texts = new List<string>();
            var problems = new List<string>();
            var line = output.AsSpan(m.Index).ToString();
            var end = line.IndexOf('\n', StringComparison.Ordinal);
            // The last line may not end in a newline yet. A trailing carriage return would defeat
            // the closing-quote anchor of the piece patterns, and the first piece is the header
            // itself. Pieces of no known form are dropped silently.
            foreach (var part in (end < 0 ? line : line[..end]).TrimEnd('\r').Split(" | ").Skip(1))
            {
                if (WidgetPart().Match(part) is { Success: true } w)
                {
                    widgets.Add(new SeenWidget(
                        w.Groups["kind"].Value, w.Groups["name"].Value, Unescape(w.Groups["label"].Value),
                        Int(w, "x"), Int(w, "y"), Int(w, "w"), Int(w, "h"), w.Groups["reach"].Value == "reachable", w.Groups["on"].Value == "on"));
                }
                else if (TextPart().Match(part) is { Success: true } t)
                {
                    texts.Add(Unescape(t.Groups["text"].Value));
                }
                else if (part.StartsWith($"Screen {n} problem ", StringComparison.Ordinal))
                {
                    // Problem text is kept as printed, without unescaping.
                    problems.Add(part[$"Screen {n} problem ".Length..]);
                }
            }

            // The rate clause is optional in the header; without it both values stay null rather
            // than zero.
            double? fps = m.Groups["fps"].Success ? double.Parse(m.Groups["fps"].Value, CultureInfo.InvariantCulture) : null;
            double? stood = m.Groups["stood"].Success ? double.Parse(m.Groups["stood"].Value, CultureInfo.InvariantCulture) : null;
            screens.Add(new ScreenSeen(n, double.Parse(m.Groups["at"].Value, CultureInfo.InvariantCulture), widgets, texts, problems, fps, stood));
        }

        return screens;
    }

    /// <summary>
    /// Positions can be negative, such as -12 for a widget starting left of the window.
    /// </summary>
    private static int Int(Match m, string group) => int.Parse(m.Groups[group].Value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture);

    private static string Unescape(string s) => s.Replace("\\n", "\n", StringComparison.Ordinal).Replace("\\\"", "\"", StringComparison.Ordinal).Replace("\\\\", "\\", StringComparison.Ordinal);

    /// <summary>
    /// The lazy run cannot cross a semicolon, so a rate clause has to match whole before the
    /// closing full stop.
    /// </summary>
    [GeneratedRegex(@"Screen (?<n>\d+) shown at (?<at>[\d.]+) s: [^;\n|]*?(; screen \d+ stood (?<stood>[\d.]+) s at (?<fps>[\d.]+) frames per second)?\.")]
    private static partial Regex Header();

    [GeneratedRegex(@"Screen (?<n>\d+) stood (?<stood>[\d.]+) s at (?<fps>[\d.]+) frames per second until the program ended")]
    private static partial Regex LastRate();

    /// <summary>
    /// The label runs to the last quote of the piece, so quotes inside it are kept.
    /// </summary>
    [GeneratedRegex(@"^Screen \d+ widget (?<kind>\S+) (?<name>\S+) (?<x>-?\d+) (?<y>-?\d+) (?<w>\d+) (?<h>\d+) (?<reach>reachable|covered) (?<on>on|off) ""(?<label>.*)""$")]
    private static partial Regex WidgetPart();

    [GeneratedRegex(@"^Screen \d+ text -?\d+ -?\d+ \d+ \d+ ""(?<text>.*)""$")]
    private static partial Regex TextPart();
}
