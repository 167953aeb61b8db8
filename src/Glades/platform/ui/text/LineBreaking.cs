namespace Glades.Platform.Ui;

/// <summary>
/// Where text may be cut into lines: after spaces, and between two characters when either is a
/// Chinese (or other wide) character, except before closing punctuation and after an opening
/// bracket. Latin words and numbers are therefore kept whole, while a Chinese sentence without spaces
/// breaks between any two of its characters; a line never begins with "，" or "。". A word longer
/// than the line is cut between characters as a last resort.
/// </summary>
public static class LineBreaking
{
    /// <summary>True when a line may end just before index <paramref name="i"/> (1 ≤ i &lt; length).</summary>
    public static bool MayBreakBefore(ReadOnlySpan<char> text, int i)
    {
        var prev = text[i - 1];
        var cur = text[i];
        if (char.IsHighSurrogate(prev) && char.IsLowSurrogate(cur))
        {
            return false;
        }

        if (IsSpace(prev))
        {
            return !IsSpace(cur);
        }

        if (IsSpace(cur))
        {
            return false;
        }

        return (CjkText.BreaksAround(prev) || CjkText.BreaksAround(cur)) && !CjkText.MayNotStartLine(cur) && !CjkText.MayNotEndLine(prev);
    }

    /// <summary>
    /// Appends to <paramref name="lines"/> the lines of one paragraph (no line breaks in it) as
    /// (start, end) character ranges of <paramref name="text"/>, with the spaces at a cut left out;
    /// each line is at most <paramref name="maxWidth"/> wide unless a single character is wider.
    /// </summary>
    public static void Wrap(string text, int start, int end, float maxWidth, Func<int, int, float> width, List<(int Start, int End)> lines)
    {
        if (start >= end)
        {
            lines.Add((start, start));
            return;
        }

        var lineStart = start;
        while (lineStart < end)
        {
            var cut = FitEnd(text, lineStart, end, maxWidth, width);
            var visibleEnd = cut;
            while (visibleEnd > lineStart && IsSpace(text[visibleEnd - 1]))
            {
                visibleEnd--;
            }

            lines.Add((lineStart, visibleEnd));
            lineStart = cut;
            while (lineStart < end && IsSpace(text[lineStart]))
            {
                lineStart++;
            }
        }
    }

    /// <summary>The end of the longest line from <paramref name="lineStart"/> that fits, cut where a cut is allowed.</summary>
    private static int FitEnd(string text, int lineStart, int end, float maxWidth, Func<int, int, float> width)
    {
        if (width(lineStart, TrimmedEnd(text, lineStart, end)) <= maxWidth)
        {
            return end;
        }

        var best = -1;
        for (var i = lineStart + 1; i < end; i++)
        {
            if (!MayBreakBefore(text, i))
            {
                continue;
            }

            if (width(lineStart, TrimmedEnd(text, lineStart, i)) > maxWidth)
            {
                break;
            }

            best = i;
        }

        return best > lineStart ? best : HardCut(text, lineStart, end, maxWidth, width);
    }

    /// <summary>The first word alone is too wide: as many characters as fit, at least one (a surrogate pair stays whole).</summary>
    private static int HardCut(string text, int lineStart, int end, float maxWidth, Func<int, int, float> width)
    {
        var cut = Next(text, lineStart, end);
        while (cut < end)
        {
            var next = Next(text, cut, end);
            if (width(lineStart, next) > maxWidth)
            {
                break;
            }

            cut = next;
        }

        return cut;
    }

    private static int Next(string text, int i, int end) =>
        i + 1 < end && char.IsHighSurrogate(text[i]) && char.IsLowSurrogate(text[i + 1]) ? i + 2 : i + 1;

    private static int TrimmedEnd(string text, int start, int end)
    {
        while (end > start && IsSpace(text[end - 1]))
        {
            end--;
        }

        return end;
    }

    private static bool IsSpace(char c) => c is ' ' or '\t' or '\u3000';
}
