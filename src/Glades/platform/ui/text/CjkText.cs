namespace Glades.Platform.Ui;

/// <summary>Character classes that line breaking and the stand-in metrics need.</summary>
public static class CjkText
{
    /// <summary>Closing punctuation that must never begin a line (Chinese and the Latin marks used beside it).</summary>
    private const string NoLineStart = "，。、；：？！）》」』】〕〉〗〙〛”’…—～·・％‰℃°,.;:?!)]}%>";

    /// <summary>Opening brackets and quotes that must never end a line.</summary>
    private const string NoLineEnd = "（《「『【〔〈〖〘〚“‘([{<";

    /// <summary>Characters that take a full em: CJK ideographs, kana, hangul, CJK symbols and full-width forms.</summary>
    public static bool IsWide(char c) =>
        c is (>= '\u1100' and <= '\u115F') or (>= '\u2E80' and <= '\uA4CF') or (>= '\uAC00' and <= '\uD7A3')
            or (>= '\uF900' and <= '\uFAFF') or (>= '\uFE30' and <= '\uFE4F') or (>= '\uFF00' and <= '\uFF60')
            or (>= '\uFFE0' and <= '\uFFE6') or '\u2014' or '\u2026';

    /// <summary>Characters a line may break before or after: wide characters and characters outside the basic plane.</summary>
    public static bool BreaksAround(char c) => IsWide(c) || char.IsSurrogate(c);

    public static bool MayNotStartLine(char c) => NoLineStart.Contains(c, StringComparison.Ordinal);

    public static bool MayNotEndLine(char c) => NoLineEnd.Contains(c, StringComparison.Ordinal);
}
