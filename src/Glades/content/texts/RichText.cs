using System.Globalization;
using System.Text;
using Glades.Platform.Graphics;

namespace Glades.Content;

/// <summary>A stretch of text in one style: its colour (null: the element's own) and whether it is bold.</summary>
public readonly record struct RichTextRun(string Text, Color32? Color, bool Bold);

/// <summary>
/// Reads the interface's rich-text tags: "&lt;color=#rrggbb&gt;" or "#rrggbbaa" up to "&lt;/color&gt;", and
/// "&lt;b&gt;" up to "&lt;/b&gt;", tag names in any letter case (the price texts close with "&lt;/Color&gt;").
/// Anything else between angle brackets, and a closing tag with nothing open, is shown as text, so a
/// translation can never make part of a line disappear.
/// </summary>
public static class RichText
{
    public static List<RichTextRun> Parse(string text)
    {
        var runs = new List<RichTextRun>();
        var colors = new List<Color32>();
        var bold = 0;
        var current = new StringBuilder();
        void Flush()
        {
            if (current.Length > 0)
            {
                runs.Add(new RichTextRun(current.ToString(), colors.Count > 0 ? colors[^1] : null, bold > 0));
                current.Clear();
            }
        }

        var i = 0;
        while (i < text.Length)
        {
            var close = text[i] == '<' ? text.IndexOf('>', i + 1) : -1;
            if (close > 0 && TryTag(text[(i + 1)..close], out var tag, out var color))
            {
                var applies = tag switch
                {
                    Tag.CloseColor => colors.Count > 0,
                    Tag.CloseBold => bold > 0,
                    _ => true,
                };
                if (applies)
                {
                    Flush();
                    switch (tag)
                    {
                        case Tag.OpenColor: colors.Add(color); break;
                        case Tag.CloseColor: colors.RemoveAt(colors.Count - 1); break;
                        case Tag.OpenBold: bold++; break;
                        case Tag.CloseBold: bold--; break;
                    }

                    i = close + 1;
                    continue;
                }
            }

            current.Append(text[i]);
            i++;
        }

        Flush();
        return runs;
    }

    /// <summary>The text without its recognised tags.</summary>
    public static string PlainText(string text) => string.Concat(Parse(text).Select(r => r.Text));

    private enum Tag
    {
        OpenColor,
        CloseColor,
        OpenBold,
        CloseBold,
    }

    private static bool TryTag(string inside, out Tag tag, out Color32 color)
    {
        color = default;
        tag = default;
        if (inside.Equals("/color", StringComparison.OrdinalIgnoreCase))
        {
            tag = Tag.CloseColor;
            return true;
        }

        if (inside.Equals("b", StringComparison.OrdinalIgnoreCase))
        {
            tag = Tag.OpenBold;
            return true;
        }

        if (inside.Equals("/b", StringComparison.OrdinalIgnoreCase))
        {
            tag = Tag.CloseBold;
            return true;
        }

        const string prefix = "color=#";
        if (inside.StartsWith(prefix, StringComparison.OrdinalIgnoreCase) && TryHex(inside[prefix.Length..], out color))
        {
            tag = Tag.OpenColor;
            return true;
        }

        return false;
    }

    private static bool TryHex(string hex, out Color32 color)
    {
        color = default;
        if ((hex.Length != 6 && hex.Length != 8) || !uint.TryParse(hex, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var v))
        {
            return false;
        }

        color = hex.Length == 6
            ? new Color32((byte)(v >> 16), (byte)(v >> 8), (byte)v)
            : new Color32((byte)(v >> 24), (byte)(v >> 16), (byte)(v >> 8), (byte)v);
        return true;
    }
}
