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
/// same way, so nothing stored is lost when the store is next saved.
/// </summary>
public sealed class JsonPreferenceStore : MemoryPreferenceStore
{
    public const string FileName = "prefs.json";
    private const int FormatVersion = 1;

    private readonly IFileSystem files;
    private bool saveDisabled;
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
        if (saveDisabled)
        {
            Log.Error($"Preferences not saved: '{Path}' could not be read or moved aside, and is kept as it is.");
            return;
        }

        // Options are saved on every change (a dragged slider saves each frame): skip the disk when
        // the file already holds exactly this text.
        var text = Serialize();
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
        if (!files.FileExists(Path))
        {
            Log.Warning($"No preference file at '{Path}'; starting with defaults.");
            return;
        }

        var text = files.ReadAllText(Path);
        if (text == null)
        {
            KeepAside(null, "it could not be read");
            return;
        }

        var problem = Parse(text, out var skipped);
        if (problem != null)
        {
            KeepAside(null, problem);
            return;
        }

        if (skipped.Count > 0)
        {
            KeepAside(text, "entries with bad values were skipped: " + string.Join(", ", skipped));
        }

        MarkSaved();
    }

    /// <summary>Reads the file's values; returns why the whole file is unusable, or null.</summary>
    private string? Parse(string text, out List<string> skipped)
    {
        skipped = [];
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

            foreach (var entry in entries.EnumerateObject())
            {
                if (TryReadValue(entry.Value, out var value))
                {
                    Load(entry.Name, value);
                }
                else
                {
                    skipped.Add("'" + entry.Name + "'");
                }
            }
        }

        return null;
    }

    private static bool TryReadValue(JsonElement element, out PreferenceValue value)
    {
        value = default;
        if (element.ValueKind != JsonValueKind.Object
            || !element.TryGetProperty("type", out var type) || type.ValueKind != JsonValueKind.String
            || !element.TryGetProperty("value", out var raw))
        {
            return false;
        }

        switch (type.GetString())
        {
            case "int" when raw.ValueKind == JsonValueKind.Number && raw.TryGetInt32(out var i):
                value = PreferenceValue.Of(i);
                return true;
            case "float" when raw.ValueKind == JsonValueKind.Number && raw.TryGetSingle(out var f) && float.IsFinite(f):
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

    private string Serialize()
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            writer.WriteStartObject();
            writer.WriteNumber("version", FormatVersion);
            writer.WriteStartObject("values");
            foreach (var (key, value) in SortedEntries())
            {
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
    /// Keeps the current file under the first free name "prefs.json.bad-N". With <paramref name="copyText"/>
    /// the file is copied (its readable values stay in use); without, it is moved away and the store starts empty.
    /// </summary>
    private void KeepAside(string? copyText, string reason)
    {
        var aside = FreeAsideName();
        var kept = copyText != null ? files.WriteAllTextAtomic(aside, copyText) : files.Move(Path, aside);
        if (kept)
        {
            Log.Warning($"Preference file '{Path}' is damaged ({reason}); it was kept as '{aside}'"
                + (copyText != null ? "." : " and defaults are used."));
        }
        else
        {
            saveDisabled = true;
            Log.Error($"Preference file '{Path}' is damaged ({reason}) and could not be kept aside; "
                + "it will not be overwritten in this run.");
        }
    }

    private string FreeAsideName()
    {
        for (var n = 1; ; n++)
        {
            var candidate = Path + ".bad-" + n.ToString(CultureInfo.InvariantCulture);
            if (!files.FileExists(candidate))
            {
                return candidate;
            }
        }
    }
}
