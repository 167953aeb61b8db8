using Glades.Platform;

namespace Glades.Content;

/// <summary>Reads and writes the comma-separated translation format.</summary>
public sealed class CSVManager
{
    /// <summary>The lines of a translation text: a leading byte-order mark dropped, lines ended by LF, CR or CR LF.</summary>
    public List<string> ReadLines(string text)
    {
        var lines = new List<string>();
        if (string.IsNullOrEmpty(text))
        {
            return lines;
        }

        var start = text[0] == '\uFEFF' ? 1 : 0;
        var i = start;
        while (i < text.Length)
        {
            var c = text[i];
            if (c is '\r' or '\n')
            {
                lines.Add(text[start..i]);
                i += c == '\r' && i + 1 < text.Length && text[i + 1] == '\n' ? 2 : 1;
                start = i;
            }
            else
            {
                i++;
            }
        }

        if (start < text.Length)
        {
            lines.Add(text[start..]);
        }

        return lines;
    }

    /// <summary>
    /// Splits a line in the export form: at every comma; a piece after the first that begins with a
    /// double quote takes the following pieces, comma by comma, up to the first one that holds a
    /// quote (the taken pieces also stay in place); finally every double quote is removed.
    /// </summary>
    public string[] SplitLine(string line)
    {
        var pieces = (line ?? "").Split(',');
        var fields = new string[pieces.Length];
        for (var i = 0; i < pieces.Length; i++)
        {
            var field = pieces[i];
            if (i > 0 && field.Length > 0 && field[0] == '"')
            {
                for (var j = i + 1; j < pieces.Length; j++)
                {
                    field += "," + pieces[j];
                    if (pieces[j].Contains('"', StringComparison.Ordinal))
                    {
                        break;
                    }
                }
            }

            fields[i] = field.Replace("\"", "", StringComparison.Ordinal);
        }

        return fields;
    }

    /// <summary>
    /// Splits a line of ordinary CSV (fields optionally in double quotes, "" for a quote inside one).
    /// Null when the quoting is broken.
    /// </summary>
    public string[]? SplitQuotedCsvLine(string line)
    {
        var fields = new List<string>();
        var field = new System.Text.StringBuilder();
        var i = 0;
        while (true)
        {
            field.Clear();
            if (i < line.Length && line[i] == '"')
            {
                i++;
                while (true)
                {
                    if (i >= line.Length)
                    {
                        return null;
                    }

                    if (line[i] == '"')
                    {
                        if (i + 1 < line.Length && line[i + 1] == '"')
                        {
                            field.Append('"');
                            i += 2;
                            continue;
                        }

                        i++;
                        break;
                    }

                    field.Append(line[i++]);
                }

                if (i < line.Length && line[i] != ',')
                {
                    return null;
                }
            }
            else
            {
                while (i < line.Length && line[i] != ',')
                {
                    if (line[i] == '"')
                    {
                        return null;
                    }

                    field.Append(line[i++]);
                }
            }

            fields.Add(field.ToString());
            if (i >= line.Length)
            {
                return [.. fields];
            }

            i++; // the comma
        }
    }

    /// <summary>Writes the lines, one per line, as one file (replacing it atomically).</summary>
    public bool WriteLines(IFileSystem files, string filePath, IReadOnlyList<string> lines)
    {
        var ok = files.WriteAllTextAtomic(filePath, string.Join("\n", lines) + (lines.Count > 0 ? "\n" : ""));
        if (!ok)
        {
            Log.Error("Could not write " + filePath);
        }

        return ok;
    }
}
