namespace Glades.Platform.Ui;

/// <summary>What an input field accepts.</summary>
public enum InputContent
{
    /// <summary>Any printable text, Chinese included.</summary>
    Standard,

    /// <summary>Digits, with a minus sign only in front.</summary>
    Integer,

    /// <summary>Latin letters and digits.</summary>
    Alphanumeric,
}

/// <summary>Caret edits on a string; indices never split a surrogate pair.</summary>
public static class TextEditing
{
    /// <summary>
    /// Inserts the characters of <paramref name="typed"/> that the content type allows, stopping at
    /// <paramref name="limit"/> characters (0: none); line breaks and other control characters are dropped.
    /// </summary>
    public static (string Text, int Caret) Insert(string text, int caret, string typed, InputContent content, int limit)
    {
        caret = Math.Clamp(caret, 0, text.Length);
        var result = new System.Text.StringBuilder(text);
        for (var i = 0; i < typed.Length; i++)
        {
            var c = typed[i];
            var pair = char.IsHighSurrogate(c) && i + 1 < typed.Length && char.IsLowSurrogate(typed[i + 1]);
            var width = pair ? 2 : 1;
            if (char.IsControl(c) || (char.IsSurrogate(c) && !pair) || !Allowed(c, content, caret))
            {
                i += width - 1;
                continue;
            }

            if (limit > 0 && result.Length + width > limit)
            {
                break;
            }

            result.Insert(caret, typed.AsSpan(i, width));
            caret += width;
            i += width - 1;
        }

        return (result.ToString(), caret);
    }

    public static (string Text, int Caret) Backspace(string text, int caret)
    {
        caret = Math.Clamp(caret, 0, text.Length);
        if (caret == 0)
        {
            return (text, 0);
        }

        var from = Previous(text, caret);
        return (text.Remove(from, caret - from), from);
    }

    public static (string Text, int Caret) Delete(string text, int caret)
    {
        caret = Math.Clamp(caret, 0, text.Length);
        return caret >= text.Length ? (text, caret) : (text.Remove(caret, Next(text, caret) - caret), caret);
    }

    public static int Previous(string text, int caret)
    {
        if (caret <= 0)
        {
            return 0;
        }

        var i = Math.Min(caret, text.Length) - 1;
        return i > 0 && char.IsLowSurrogate(text[i]) && char.IsHighSurrogate(text[i - 1]) ? i - 1 : i;
    }

    public static int Next(string text, int caret)
    {
        if (caret >= text.Length)
        {
            return text.Length;
        }

        return caret + 1 < text.Length && char.IsHighSurrogate(text[caret]) && char.IsLowSurrogate(text[caret + 1]) ? caret + 2 : caret + 1;
    }

    private static bool Allowed(char c, InputContent content, int caret) => content switch
    {
        InputContent.Integer => char.IsAsciiDigit(c) || (c == '-' && caret == 0),
        InputContent.Alphanumeric => char.IsAsciiLetterOrDigit(c),
        _ => true,
    };
}
