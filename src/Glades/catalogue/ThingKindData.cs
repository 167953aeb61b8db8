using System.Text.Json;
using Glades.Platform;

namespace Glades.Catalogue;

/// <summary>
/// Reads the kind data file: <c>{"kinds": [{"id": 0, "name": "...", ...}, ...]}</c>. Every entry names its
/// slot; the other members are fields of the kind record by their own names. A broken entry is logged
/// and left out, so the slots it would have filled keep their defaults; the game's start-up stops on a
/// file it cannot use at all (<see cref="TryRead"/>).
/// </summary>
public static class ThingKindData
{
    /// <summary>Where the packaged data lives, below the streaming-assets folder.</summary>
    public static string PathIn(GameFolders folders) => Path.Combine(folders.StreamingAssetsPath, "data", "thingkinds.json");

    /// <summary>The entries of the packaged file; a file that cannot be used as a whole is logged and gives none.</summary>
    public static List<ThingKindEntry> Read(IFileSystem files, GameFolders folders, int slotCount)
    {
        var entries = TryRead(files, folders, slotCount, out var failure);
        if (failure != null)
        {
            Log.Error($"Thing kinds: {PathIn(folders)}: {failure}");
        }

        return entries;
    }

    /// <summary>
    /// The entries of the packaged file; when the file cannot be used as a whole (missing, unreadable,
    /// not JSON, no list) none, with <paramref name="failure"/> saying why, unlogged. Bad entries are logged and left out.
    /// </summary>
    public static List<ThingKindEntry> TryRead(IFileSystem files, GameFolders folders, int slotCount, out string? failure)
    {
        var path = PathIn(folders);
        if (!files.FileExists(path))
        {
            failure = "the file is missing";
            return [];
        }

        var text = ShippedFile.ReadTable(files, path);
        if (text == null)
        {
            failure = "the file could not be read";
            return [];
        }

        return Parse(text, slotCount, out failure);
    }

    /// <summary>The entries in increasing slot id; an id outside the slots or given twice is logged and skipped.</summary>
    public static List<ThingKindEntry> Parse(string json, int slotCount)
    {
        var entries = Parse(json, slotCount, out var failure);
        if (failure != null)
        {
            Log.Error($"Thing kinds: {failure}");
        }

        return entries;
    }

    private static List<ThingKindEntry> Parse(string json, int slotCount, out string? failure)
    {
        failure = null;
        var entries = new List<ThingKindEntry>();
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(json, new JsonDocumentOptions { AllowTrailingCommas = false, MaxDepth = 16 });
        }
        catch (JsonException e)
        {
            failure = $"the data is not valid JSON: {e.Message}";
            return entries;
        }

        using (document)
        {
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object || !root.TryGetProperty("kinds", out var kinds) || kinds.ValueKind != JsonValueKind.Array)
            {
                failure = "the data has no \"kinds\" list";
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
