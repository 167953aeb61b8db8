using System.Text;
using Glades.Platform;
using Glades.Platform.Ui;

namespace Glades.Interface.Feedback;

/// <summary>
/// The tooltip's word wrap: lines of at most a number of characters, cut at line breaks, at spaces,
/// between two Chinese characters (never before closing punctuation or after an opening bracket),
/// or inside a word that is too long.
/// </summary>
public static class TooltipWrap
{
    /// <summary>
    /// The text wrapped to lines of at most <paramref name="maxWidth"/> characters. Every character
    /// survives except the space or line break removed at each cut and a line break at the very start.
    /// </summary>
    public static string StringMaxWidth(string? str, int maxWidth)
    {
        if (str == null)
        {
            Log.Warning("String null");
            return "";
        }

        if (str.Length <= maxWidth)
        {
            return str;
        }

        if (maxWidth < 1)
        {
            return str;
        }

        var rest = str;
        var result = new StringBuilder(str.Length + 8);
        var passesLeft = str.Length + 2;
        var lastCutWasZero = false;
        while (rest.Length > maxWidth)
        {
            if (passesLeft-- <= 0)
            {
                Log.Error("String max widthing error timer < 0. Source and result:\n" + rest + "\n" + result);
                return str;
            }

            var cut = CutPosition(ref rest, maxWidth);
            if (cut == 0)
            {
                if (rest.Length > 0 && rest[0] == '\n')
                {
                    rest = rest[1..];
                }

                lastCutWasZero = true;
                continue;
            }

            lastCutWasZero = false;
            result.Append(rest, 0, cut);
            rest = rest[cut..];
            if (rest.Length > maxWidth)
            {
                result.Append('\n');
                continue;
            }

            if (!rest.StartsWith('\n'))
            {
                result.Append('\n');
            }

            return result.Append(rest).ToString();
        }

        if (lastCutWasZero)
        {
            result.Append(rest);
        }

        return result.ToString();
    }

    private static int CutPosition(ref string rest, int maxWidth)
    {
        var lineBreak = rest.IndexOf('\n');
        if (lineBreak >= 0 && lineBreak <= maxWidth)
        {
            return lineBreak;
        }

        var space = rest.LastIndexOf(' ', maxWidth - 1, maxWidth);
        var between = LastBreakBetweenCharacters(rest, maxWidth);
        if (between > space)
        {
            return between;
        }

        if (space >= 0)
        {
            rest = rest.Remove(space, 1);
            return space;
        }

        return maxWidth;
    }

    /// <summary>The last cut within the first maxWidth characters that falls between two characters, not at a space; -1 when there is none.</summary>
    private static int LastBreakBetweenCharacters(string rest, int maxWidth)
    {
        for (var i = Math.Min(maxWidth, rest.Length - 1); i >= 1; i--)
        {
            if (rest[i] != ' ' && rest[i - 1] != ' ' && LineBreaking.MayBreakBefore(rest, i))
            {
                return i;
            }
        }

        return -1;
    }
}
