using System.Runtime.CompilerServices;
using Glades.Content;

namespace Glades.Desktop.Rendering;

/// <summary>
/// A label's text cut into lines of styled runs (the interface's colour and bold tags), kept per
/// label until its text changes, so tags are not parsed again every frame.
/// </summary>
internal sealed class LabelLayout
{
    private static readonly ConditionalWeakTable<object, LabelLayout> Cache = [];

    private LabelLayout(string text, List<List<RichTextRun>> lines)
    {
        Text = text;
        Lines = lines;
    }

    public string Text { get; }

    /// <summary>The lines in order; each is a list of runs without line breaks (an empty line has no runs).</summary>
    public List<List<RichTextRun>> Lines { get; }

    /// <summary>The layout of <paramref name="text"/> for the label <paramref name="owner"/>, reusing the last one when the text is the same.</summary>
    public static LabelLayout For(object owner, string text)
    {
        if (Cache.TryGetValue(owner, out var cached) && string.Equals(cached.Text, text, StringComparison.Ordinal))
        {
            return cached;
        }

        var layout = Build(text);
        Cache.AddOrUpdate(owner, layout);
        return layout;
    }

    internal static LabelLayout Build(string text)
    {
        var lines = new List<List<RichTextRun>> { new() };
        foreach (var run in RichText.Parse(text.Replace("\r\n", "\n", StringComparison.Ordinal)))
        {
            var parts = run.Text.Split('\n');
            for (var i = 0; i < parts.Length; i++)
            {
                if (i > 0)
                {
                    lines.Add([]);
                }

                if (parts[i].Length > 0)
                {
                    lines[^1].Add(run with { Text = parts[i] });
                }
            }
        }

        return new LabelLayout(text, lines);
    }
}
