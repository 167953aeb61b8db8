namespace Glades.Content;

/// <summary>
/// Reads one line of a translation file: the key from field 1 and the text from field 3. The export
/// form is read first; a line in ordinary CSV form (every field quoted, or quotes around a text
/// with commas) that the export reading would cut wrongly is read as ordinary CSV.
/// </summary>
internal sealed class TranslationLineReader(CSVManager csv, PhraseTable phrases)
{
    public const string TooFewFields = "fewer than four fields";

    /// <summary>The problem of a well-formed line whose key the phrase table lacks.</summary>
    public const string UnknownKey = "unknown key";

    public readonly record struct Result(string? Key, string? Text, string? Problem);

    public Result Read(string line)
    {
        if (string.IsNullOrWhiteSpace(line))
        {
            return new(null, null, null);
        }

        var fields = csv.SplitLine(line);
        if (fields.Length >= 4 && phrases.ContainsKey(fields[1]))
        {
            return new(fields[1], fields[3], null);
        }

        var quoted = line.Contains('"', StringComparison.Ordinal) ? csv.SplitQuotedCsvLine(line) : null;
        if (quoted is { Length: >= 4 } && phrases.ContainsKey(quoted[1]))
        {
            return new(quoted[1], quoted[3], null);
        }

        if (fields.Length < 4 && quoted is not { Length: >= 4 })
        {
            return new(null, null, TooFewFields);
        }

        return new(null, null, UnknownKey);
    }
}
