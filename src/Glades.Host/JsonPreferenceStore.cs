using System.Globalization;
using System.Text;
using System.Text.Json;
using Glades.Platform;

namespace Glades.Host;

/// <summary>
/// The preference store kept as a JSON file ("prefs.json" in the per-user data folder). Each value
/// is stored with its type:
/// <code>{ "version": 1, "values": { "key": { "type": "int", "value": 3 }, ... } }</code>
/// Floats that JSON cannot hold (NaN, infinities) are written as the strings "NaN", "Infinity",
/// "-Infinity". A file that cannot be read as a whole is moved aside as "prefs.json.bad-N" and the
/// store starts empty; single bad entries are skipped and the original file is copied aside the
/// same way, so nothing stored is lost when the store is next saved. Only a regular file (or a link
/// to one) is read and written: a folder, pipe or device in its place, or a read-only file, is left
/// alone and nothing is saved in that run.
/// </summary>
public sealed class JsonPreferenceStore : MemoryPreferenceStore
{
    public const string FileName = "prefs.json";
    private const int FormatVersion = 1;

    /// <summary>The largest preference file read; a real one holds a few kilobytes.</summary>
    public const long MaxFileBytes = 1024 * 1024;

    private readonly IFileSystem files;
    private string? saveRefusal;
    private bool refusalLogged;
    private bool oversizeLogged;
    private readonly HashSet<string> warnedBrokenText = new(StringComparer.Ordinal);
    private string? lastWritten;

    private JsonPreferenceStore(IFileSystem files, string path)
    {
        this.files = files;
        Path = path;
    }

    public string Path { get; }

    /// <summary>Opens the store in a folder, reading its file if there is one.</summary>
    public static JsonPreferenceStore Open(IFileSystem files, string dataFolder) =>
        Load(files, System.IO.Path.Combine(dataFolder, FileName));

    /// <summary>Opens the store backed by the given file.</summary>
    public static JsonPreferenceStore Load(IFileSystem files, string path)
    {
        var store = new JsonPreferenceStore(files, path);
        store.ReadFile();
        return store;
    }

    public override void Save()
    {
        if (saveRefusal != null)
        {
            if (!refusalLogged)
            {
                refusalLogged = true;
                Log.Warning($"Preferences not saved: {saveRefusal}.");
            }

            return;
        }

        // Options are saved on every change (a dragged slider saves each frame): skip the disk when
        // the file already holds exactly this text. What the next start would refuse to read is never
        // written: the indented form gives way to the compact one, and a store too large for both is not saved.
        var text = Serialize(indented: true);
        if (Encoding.UTF8.GetByteCount(text) > MaxFileBytes)
        {
            text = Serialize(indented: false);
            var size = Encoding.UTF8.GetByteCount(text);
            if (size > MaxFileBytes)
            {
                if (!oversizeLogged)
                {
                    oversizeLogged = true;
                    Log.Error($"Preferences not saved: they take {size} bytes, more than the {MaxFileBytes} a preference file may hold; '{Path}' is left as it was.");
                }

                return;
            }
        }

        oversizeLogged = false;
        if (text == lastWritten && files.FileExists(Path))
        {
            base.Save();
            return;
        }

        if (files.WriteAllTextAtomic(Path, text))
        {
            lastWritten = text;
            base.Save();
        }
        else
        {
            Log.Error($"Preferences could not be saved to '{Path}'.");
        }
    }

    private void ReadFile()
    {
        var entry = files.Inspect(Path);
        switch (entry.Kind)
        {
            case FileEntryKind.Missing:
                Log.Info($"No preference file at '{Path}' yet; starting with defaults.");
                return;
            case FileEntryKind.File:
                break;
            default:
                // Nothing but a regular file is read or replaced: a folder, pipe or device there was put on purpose.
                saveRefusal = $"'{Path}' is {entry.Describe()}, not a file";
                Log.Error($"Preference file '{Path}' is {entry.Describe()}, not a file; it is left as it is, "
                    + "defaults are used and preferences are not saved in this run.");
                return;
        }

        if (entry.IsReadOnly)
        {
            saveRefusal = $"'{Path}' is read-only";
            Log.Warning($"Preference file '{Path}' is read-only; it is left as it is and changes are not saved in this run.");
        }

        var bytes = entry.Length > MaxFileBytes ? null : files.ReadAllBytes(Path, MaxFileBytes);
        if (bytes == null)
        {
            KeepAside(entry, null, entry.Length > MaxFileBytes ? $"it is larger than {MaxFileBytes} bytes" : "it could not be read");
            return;
        }

        var problem = Utf8Text.TryDecodeStrict(bytes, out var text) ? Parse(text, out var notes) : InvalidUtf8(out notes);
        if (problem != null)
        {
            KeepAside(entry, bytes, problem);
            return;
        }

        if (notes.Count > 0)
        {
            KeepCopy(bytes, "entries were skipped or changed: " + string.Join(", ", notes));
        }

        MarkSaved();
    }

    private static string InvalidUtf8(out List<string> notes)
    {
        notes = [];
        return "it is not valid UTF-8 text";
    }

    /// <summary>Reads the file's values; returns why the whole file is unusable, or null. <paramref name="notes"/> name the entries skipped or changed.</summary>
    private string? Parse(string text, out List<string> notes)
    {
        notes = [];
        if (string.IsNullOrWhiteSpace(text))
        {
            return "it is empty";
        }

        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(text, new JsonDocumentOptions { MaxDepth = 8 });
        }
        catch (JsonException e)
        {
            return "it is not valid JSON (" + e.Message + ")";
        }

        using (document)
        {
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                return "its top level is not an object";
            }

            if (!root.TryGetProperty("version", out var version) || version.ValueKind != JsonValueKind.Number
                || !version.TryGetInt32(out var number) || number != FormatVersion)
            {
                return $"its version is not {FormatVersion}";
            }

            if (!root.TryGetProperty("values", out var entries) || entries.ValueKind != JsonValueKind.Object)
            {
                return "it has no \"values\" object";
            }

            var seen = new HashSet<string>(StringComparer.Ordinal);
            foreach (var entry in entries.EnumerateObject())
            {
                if (!TryName(entry, out var name))
                {
                    notes.Add("an entry whose name is not valid text (skipped)");
                }
                else if (!seen.Add(name))
                {
                    notes.Add($"'{name}' (given more than once; the first value is kept)");
                }
                else if (!TryReadValue(entry.Value, out var value, out var changed))
                {
                    notes.Add($"'{name}' (bad value; skipped)");
                }
                else
                {
                    Load(name, value);
                    if (changed != null)
                    {
                        notes.Add($"'{name}' ({changed})");
                    }
                }
            }
        }

        return null;
    }

    /// <summary>An escaped lone surrogate ("\\ud800") parses as JSON but is no text: such a name cannot be read.</summary>
    private static bool TryName(JsonProperty entry, out string name)
    {
        try
        {
            name = entry.Name;
            return true;
        }
        catch (InvalidOperationException)
        {
            name = "";
            return false;
        }
    }

    private static bool TryReadValue(JsonElement element, out PreferenceValue value, out string? changed)
    {
        value = default;
        changed = null;
        if (element.ValueKind != JsonValueKind.Object
            || !element.TryGetProperty("type", out var type) || type.ValueKind != JsonValueKind.String
            || !element.TryGetProperty("value", out var raw))
        {
            return false;
        }

        try
        {
            switch (type.GetString())
            {
                case "int" when raw.ValueKind == JsonValueKind.Number && raw.TryGetInt32(out var i):
                    value = PreferenceValue.Of(i);
                    return true;
                case "float" when raw.ValueKind == JsonValueKind.Number && raw.TryGetSingle(out var f) && float.IsFinite(f):
                    if (f == 0f && !IsZero(raw.GetRawText()))
                    {
                        changed = "too small for a float; read as 0";
                    }

                    value = PreferenceValue.Of(f);
                    return true;
                case "float" when raw.ValueKind == JsonValueKind.String && TryNonFinite(raw.GetString(), out var nf):
                    value = PreferenceValue.Of(nf);
                    return true;
                case "string" when raw.ValueKind == JsonValueKind.String:
                    value = PreferenceValue.Of(raw.GetString() ?? "");
                    return true;
                default:
                    return false;
            }
        }
        catch (InvalidOperationException)
        {
            // A string holding an escaped lone surrogate.
            return false;
        }
    }

    /// <summary>True when a JSON number's digits before its exponent are all zeros.</summary>
    private static bool IsZero(string number)
    {
        foreach (var c in number)
        {
            if (c is 'e' or 'E')
            {
                break;
            }

            if (c is >= '1' and <= '9')
            {
                return false;
            }
        }

        return true;
    }

    private static bool TryNonFinite(string? text, out float value)
    {
        value = text switch
        {
            "NaN" => float.NaN,
            "Infinity" => float.PositiveInfinity,
            "-Infinity" => float.NegativeInfinity,
            _ => 0f,
        };
        return text is "NaN" or "Infinity" or "-Infinity";
    }

    private string Serialize(bool indented)
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = indented }))
        {
            writer.WriteStartObject();
            writer.WriteNumber("version", FormatVersion);
            writer.WriteStartObject("values");
            foreach (var (key, value) in SortedEntries())
            {
                WarnOfBrokenText(key, value);
                writer.WriteStartObject(key);
                switch (value.Kind)
                {
                    case PreferenceKind.Int:
                        writer.WriteString("type", "int");
                        writer.WriteNumber("value", value.Int);
                        break;
                    case PreferenceKind.Float:
                        writer.WriteString("type", "float");
                        if (float.IsFinite(value.Float))
                        {
                            writer.WriteNumber("value", value.Float);
                        }
                        else
                        {
                            writer.WriteString("value", value.Float.ToString(CultureInfo.InvariantCulture));
                        }

                        break;
                    default:
                        writer.WriteString("type", "string");
                        writer.WriteString("value", value.String);
                        break;
                }

                writer.WriteEndObject();
            }

            writer.WriteEndObject();
            writer.WriteEndObject();
        }

        return Encoding.UTF8.GetString(buffer.ToArray()) + "\n";
    }

    /// <summary>
    /// JSON cannot hold half of a surrogate pair (a string cut between the two halves of one character):
    /// the writer puts U+FFFD in its place. Said once per key, so the change is never silent.
    /// </summary>
    private void WarnOfBrokenText(string key, PreferenceValue value)
    {
        if ((IsWholeText(key) && (value.Kind != PreferenceKind.String || IsWholeText(value.String))) || !warnedBrokenText.Add(key))
        {
            return;
        }

        Log.Warning($"Preference '{key}' holds half of a character (a lone surrogate); it is saved with U+FFFD in its place.");
    }

    private static bool IsWholeText(string text)
    {
        for (var i = 0; i < text.Length; i++)
        {
            if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
            {
                i++;
            }
            else if (char.IsSurrogate(text[i]))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>
    /// The whole file is unusable: it is moved to the first free name "prefs.json.bad-N" and the store
    /// starts empty. A symbolic link stays where it is (so the next save writes through it) and a copy
    /// of what it points to is kept instead; a read-only file is left alone.
    /// </summary>
    private void KeepAside(FileEntry entry, byte[]? bytes, string reason)
    {
        if (entry.IsReadOnly)
        {
            Log.Warning($"Preference file '{Path}' is damaged ({reason}); it is read-only and left as it is, and defaults are used.");
            return;
        }

        var aside = FreeAsideName();
        var kept = entry.IsLink && bytes != null ? files.WriteAllBytesAtomic(aside, bytes) : files.Move(Path, aside);
        if (kept)
        {
            Log.Warning($"Preference file '{Path}' is damaged ({reason}); it was kept as '{aside}' and defaults are used.");
        }
        else
        {
            saveRefusal = $"'{Path}' is damaged and could not be kept aside";
            Log.Error($"Preference file '{Path}' is damaged ({reason}) and could not be kept aside; "
                + "it will not be overwritten in this run.");
        }
    }

    /// <summary>Some entries were skipped or changed: the file is copied as it is to the first free "prefs.json.bad-N" and its usable values stay in use.</summary>
    private void KeepCopy(byte[] bytes, string reason)
    {
        var aside = FreeAsideName();
        if (files.WriteAllBytesAtomic(aside, bytes))
        {
            Log.Warning($"Preference file '{Path}' is damaged ({reason}); it was kept as '{aside}'.");
        }
        else if (saveRefusal == null)
        {
            saveRefusal = $"'{Path}' is damaged and could not be kept aside";
            Log.Error($"Preference file '{Path}' is damaged ({reason}) and could not be kept aside; "
                + "it will not be overwritten in this run.");
        }
    }

    /// <summary>The first "prefs.json.bad-N" at which nothing stands, not even a folder or a broken link.</summary>
    private string FreeAsideName()
    {
        for (var n = 1; ; n++)
        {
            var candidate = Path + ".bad-" + n.ToString(CultureInfo.InvariantCulture);
            if (!files.Inspect(candidate).IsTaken)
            {
                return candidate;
            }
        }
    }
}
