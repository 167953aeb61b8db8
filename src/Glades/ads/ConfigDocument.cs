/*
 * Judges the text of a configuration document and turns it into a record fit to apply. Check runs
 * from cheap tests to costly ones: size, JSON syntax, root shape, version, then the type of each
 * member, and only then does it build the record and clamp it. The first failure ends the run with
 * a reason and no record, so a caller cannot apply half a document. RunForever sends both the
 * online and the packaged text through it, and logs the reason or the clamp notes.
 */
using System.Text;
using System.Text.Json;

namespace Glades.Ads;

/// <summary>The outcome of checking a configuration document: the record to apply, or why there is none.</summary>
/// <param name="Record">The record read from the document, clamped; null when the document is rejected.</param>
/// <param name="Reason">Why the document was rejected; empty when it was accepted.</param>
/// <param name="Clamps">The values that were brought into their safe range, one line each.</param>
public sealed record ConfigCheck(ConfigDyncmicClient? Record, string Reason, IReadOnlyList<string> Clamps)
{
    /// <summary>
    /// Derived from Record, so the two cannot disagree; test it before using Record, which is null
    /// after a rejection.
    /// </summary>
    public bool Accepted => Record != null;
}

/// <summary>
/// Checks a configuration document whole before anything of it is applied: at most
/// <see cref="MaxBytes"/> of UTF-8, one JSON object, a non-empty text <c>version</c>, every record key
/// of its type and every adapter section an object of texts. An accepted record has its intervals,
/// gifts and links brought into a safe range.
/// </summary>
public static class ConfigDocument
{
    /// <summary>
    /// 262,144 bytes; RunForever passes the same limit to the web request and to the read of the
    /// packaged file.
    /// </summary>
    public const int MaxBytes = 256 * 1024;
    /// <summary>
    /// In seconds. An absent key reads as 0, so a document that omits GameDSJ gets 10, not the
    /// default record's 60.
    /// </summary>
    public const int MinIntervalSeconds = 10;
    public const int MaxGift = 10_000;

    /// <summary>
    /// The record exposes its data as fields, which System.Text.Json skips by default; without
    /// IncludeFields each one would keep its initial value.
    /// </summary>
    private static readonly JsonSerializerOptions ReadOptions = new() { IncludeFields = true };

    public static ConfigCheck Check(string? text)
    {
        if (string.IsNullOrEmpty(text))
        {
            return Reject("the document is empty");
        }

        // Counts UTF-8 bytes, not characters: 100,000 Chinese characters of three bytes each make
        // 300,000 bytes and are refused.
        var bytes = Encoding.UTF8.GetByteCount(text);
        if (bytes > MaxBytes)
        {
            return Reject($"the document has {bytes} bytes, more than {MaxBytes}");
        }

        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(text);
        }
        catch (JsonException e)
        {
            return Reject("the document is not JSON (" + e.Message + ")");
        }

        // The elements read from the document are valid only until it is disposed, so all reading
        // stays inside this block; the record holds its own strings and outlives it.
        using (document)
        {
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                return Reject("the document is not a JSON object");
            }

            if (!root.TryGetProperty("version", out var version))
            {
                return Reject("the document has no version");
            }

            if (version.ValueKind == JsonValueKind.String && version.GetString()!.Length == 0)
            {
                return Reject("the document's version is empty");
            }

            // Visits repeated keys one by one, so a wrongly typed duplicate rejects the document
            // even where a later value would win.
            foreach (var member in root.EnumerateObject())
            {
                var problem = TypeProblem(member);
                if (problem != null)
                {
                    return Reject(problem);
                }
            }

            ConfigDyncmicClient? record;
            try
            {
                // Names match by exact case and unknown members are ignored. The private allowance
                // map is not a public field, so it stays null.
                record = root.Deserialize<ConfigDyncmicClient>(ReadOptions);
            }
            catch (JsonException e)
            {
                return Reject("the document does not map onto the record (" + e.Message + ")");
            }

            // Deserialize yields null only for a JSON null, and the root is known to be an object;
            // the test settles the nullable type.
            if (record == null)
            {
                return Reject("the document yields no record");
            }

            // Clamp changes this same record in place, so the result carries the corrected values
            // beside their notes.
            return new ConfigCheck(record, "", Clamp(record));
        }
    }

    /// <summary>Whether <paramref name="link"/> is an absolute http or https address.</summary>
    public static bool IsWebLink(string link) =>
        Uri.TryCreate(link, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps);

    private static ConfigCheck Reject(string reason) => new(null, reason, []);

    /// <summary>
    /// Returns the reason a member is refused, or null when it passes. Record keys are looked up
    /// first, then adapter sections; a name that is neither passes, so a document may carry extra
    /// members.
    /// </summary>
    private static string? TypeProblem(JsonProperty member)
    {
        var index = IndexOfKey(member.Name);
        if (index >= 0)
        {
            var type = ConfigKeys.All[index].Type;
            return HasType(member.Value, type) ? null : $"the key {member.Name} is not {Describe(type)}";
        }

        if (!ADAdapterTable.IsAdapterClass(member.Name))
        {
            return null;
        }

        if (member.Value.ValueKind != JsonValueKind.Object)
        {
            return $"the adapter section {member.Name} is not an object";
        }

        // Only these two settings must be texts; other members of the section are not examined.
        foreach (var setting in member.Value.EnumerateObject())
        {
            if ((setting.Name == "SetAPPKEY" || setting.Name == "SetPOSID") && setting.Value.ValueKind != JsonValueKind.String)
            {
                return $"the adapter section {member.Name} has a {setting.Name} that is not a text";
            }
        }

        return null;
    }

    /// <summary>
    /// Compares names by exact case and returns -1 when none matches.
    /// </summary>
    private static int IndexOfKey(string name)
    {
        var keys = ConfigKeys.All;
        for (var i = 0; i < keys.Count; i++)
        {
            if (keys[i].Name == name)
            {
                return i;
            }
        }

        return -1;
    }

    /// <summary>
    /// The kind is tested before the value is read, because TryGetInt32 and EnumerateArray throw on
    /// another kind. 1.5 and 3000000000 both fail as Integer, JSON null fails every type, and an
    /// empty array passes as TextList.
    /// </summary>
    private static bool HasType(JsonElement value, ConfigKeyType type) => type switch
    {
        ConfigKeyType.Boolean => value.ValueKind is JsonValueKind.True or JsonValueKind.False,
        ConfigKeyType.Integer => value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out _),
        ConfigKeyType.Text => value.ValueKind == JsonValueKind.String,
        ConfigKeyType.TextList => value.ValueKind == JsonValueKind.Array && value.EnumerateArray().All(e => e.ValueKind == JsonValueKind.String),
        _ => false,
    };

    private static string Describe(ConfigKeyType type) => type switch
    {
        ConfigKeyType.Boolean => "true or false",
        ConfigKeyType.Integer => "a 32-bit whole number",
        ConfigKeyType.Text => "a text",
        _ => "a list of texts",
    };

    /// <summary>
    /// Notes follow the order of these lines, and RunForever logs each as a warning.
    /// </summary>
    private static List<string> Clamp(ConfigDyncmicClient record)
    {
        var notes = new List<string>();
        record.GameDSJ = AtLeast("GameDSJ", record.GameDSJ, MinIntervalSeconds, notes);
        record.MoveTime = AtLeast("MoveTime", record.MoveTime, MinIntervalSeconds, notes);
        record.FoodNum = Gift("FoodNum", record.FoodNum, notes);
        record.TreeNum = Gift("TreeNum", record.TreeNum, notes);
        record.GoldNum = Gift("GoldNum", record.GoldNum, notes);
        record.url = WebLinkOrEmpty("url", record.url, notes);
        record.newGameImageURL = WebLinkOrEmpty("newGameImageURL", record.newGameImageURL, notes);
        record.newGameClickURL = WebLinkOrEmpty("newGameClickURL", record.newGameClickURL, notes);
        return notes;
    }

    /// <summary>
    /// Raises only; there is no upper limit. With a least of 10, 9 becomes 10 and adds a note,
    /// while 10 passes silently.
    /// </summary>
    private static int AtLeast(string key, int value, int least, List<string> notes)
    {
        if (value >= least)
        {
            return value;
        }

        notes.Add($"{key} {value} raised to {least} s");
        return least;
    }

    /// <summary>
    /// -5 becomes 0 and 25000 becomes 10000, each with a note.
    /// </summary>
    private static int Gift(string key, int value, List<string> notes)
    {
        var clamped = Math.Clamp(value, 0, MaxGift);
        if (clamped != value)
        {
            notes.Add($"{key} {value} brought to {clamped}");
        }

        return clamped;
    }

    /// <summary>
    /// An empty link means none and passes without a note. The note leaves out the refused text.
    /// </summary>
    private static string WebLinkOrEmpty(string key, string link, List<string> notes)
    {
        if (link.Length == 0 || IsWebLink(link))
        {
            return link;
        }

        notes.Add($"{key} is not an http or https link and is left empty");
        return "";
    }
}
