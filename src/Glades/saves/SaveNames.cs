using System.Text;

namespace Glades.Saves;

/// <summary>The file names of saved games.</summary>
public static class SaveNames
{
    /// <summary>The longest save name kept, in characters (before ".sav").</summary>
    public const int MaxNameLength = 64;

    public const string Extension = ".sav";

    /// <summary>The save menu's cleaning of a typed name: every "/" and every ":" becomes "-".</summary>
    public static string Clean(string name) => name.Replace('/', '-').Replace(':', '-');

    /// <summary>
    /// A name that stays a plain file in the save folder: <see cref="Clean"/>, then every other path
    /// separator becomes "-", control characters are dropped, the ends are trimmed and the length is
    /// cut to <see cref="MaxNameLength"/>; "." and ".." (and names of dots only) become empty.
    /// </summary>
    public static string CleanFileName(string name)
    {
        var cleaned = WithoutUnsafe(name);
        if (cleaned.Length > MaxNameLength)
        {
            cleaned = cleaned[..MaxNameLength];
            if (char.IsHighSurrogate(cleaned[^1]))
            {
                cleaned = cleaned[..^1];
            }

            cleaned = cleaned.TrimEnd();
        }

        return cleaned;
    }

    /// <summary>Whether a file name (with its extension) stands for a plain file in the save folder.</summary>
    public static bool IsSafeFileName(string fileName) =>
        fileName.Length > 0 && fileName.Length <= MaxNameLength + Extension.Length && WithoutUnsafe(fileName) == fileName;

    private static string WithoutUnsafe(string name)
    {
        var text = new StringBuilder(name.Length);
        foreach (var ch in Clean(name))
        {
            if (ch == '\\')
            {
                text.Append('-');
            }
            else if (!char.IsControl(ch) && ch != '\0')
            {
                text.Append(ch);
            }
        }

        var cleaned = text.ToString().Trim();
        return cleaned.Trim('.').Length == 0 ? "" : cleaned;
    }
}
