using System.Text.Json;
using Glades.Platform;

namespace Glades.Catalogue;

/// <summary>
/// Reads the kind data file: <c>{"kinds": [{"id": 0, "name": "...", ...}, ...]}</c>. Every entry names its
/// slot; the other members are fields of the kind record by their own names. A broken file or entry is
/// logged and left out, so the slots it would have filled keep their defaults.
/// </summary>
public static class ThingKindData
{
    /// <summary>Where the packaged data lives, below the streaming-assets folder.</summary>
    public static string PathIn(GameFolders folders) => Path.Combine(folders.StreamingAssetsPath, "data", "thingkinds.json");

    public static List<ThingKindEntry> Read(IFileSystem files, GameFolders folders, int slotCount)
    {
        var path = PathIn(folders);
        var text = ShippedFile.ReadTable(files, path);
        if (text == null)
        {
            Log.Error($"Thing kinds: cannot read {path}");
            return [];
        }

        return Parse(text, slotCount);
    }

    /// <summary>The entries in increasing slot id; an id outside the slots or given twice is logged and skipped.</summary>
    public static List<ThingKindEntry> Parse(string json, int slotCount)
    {
        var entries = new List<ThingKindEntry>();
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(json, new JsonDocumentOptions { AllowTrailingCommas = false, MaxDepth = 16 });
        }
        catch (JsonException e)
        {
            Log.Error($"Thing kinds: the data is not valid JSON: {e.Message}");
            return entries;
        }

        using (document)
        {
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object || !root.TryGetProperty("kinds", out var kinds) || kinds.ValueKind != JsonValueKind.Array)
            {
                Log.Error("Thing kinds: the data has no \"kinds\" list");
                return entries;
            }

            var seen = new bool[Math.Max(0, slotCount)];
            var index = 0;
            foreach (var kind in kinds.EnumerateArray())
            {
                var entry = ReadEntry(kind, index, seen);
                if (entry != null)
                {
                    entries.Add(entry);
                }

                index++;
            }
        }

        // The fill writes kinds in increasing id, whatever the order of the file.
        return [.. entries.OrderBy(e => e.id)];
    }

    private static ThingKindEntry? ReadEntry(JsonElement kind, int index, bool[] seen)
    {
        if (kind.ValueKind != JsonValueKind.Object || !kind.TryGetProperty("id", out var idValue) || !idValue.TryGetInt32Safe(out var id))
        {
            Log.Error($"Thing kinds: entry {index} has no integer \"id\"");
            return null;
        }

        if (id < 0 || id >= seen.Length)
        {
            Log.Error($"Thing kinds: entry {index} names slot {id}, outside 0 to {seen.Length - 1}");
            return null;
        }

        if (seen[id])
        {
            Log.Error($"Thing kinds: slot {id} is defined twice; the second entry is ignored");
            return null;
        }

        seen[id] = true;
        var fields = new List<KeyValuePair<string, JsonElement>>();
        foreach (var property in kind.EnumerateObject())
        {
            if (property.Name != "id")
            {
                fields.Add(new(property.Name, property.Value.Clone()));
            }
        }

        return new ThingKindEntry(id, fields);
    }
}
