using System.Text.Json;
using Glades.Platform;

namespace Glades.Content.Sprites;

/// <summary>One line of the size table: a picture, a frame series or a folder of variants.</summary>
public sealed record SpriteSizeEntry(string Path, int Width, int Height, int Frames, IReadOnlyList<(int W, int H)> Variants);

/// <summary>
/// The committed pixel size of every picture, the frame count of every frame series and the
/// variants of every prop folder (assets/data/sprite_sizes.json). Placement radii and prop
/// choices are computed from these numbers, so the table is simulation data: every machine and
/// every headless run reads the same values from it, whether pictures are made or not.
/// </summary>
public sealed class SpriteSizeTable
{
    public const string RelativePath = "data/sprite_sizes.json";
    public const int MaxSide = 4096;
    public const int MaxFrames = 99;

    private readonly Dictionary<string, (int W, int H)> sizes = new(StringComparer.Ordinal);
    private readonly Dictionary<string, List<string>> folders = new(StringComparer.Ordinal);

    private SpriteSizeTable()
    {
    }

    /// <summary>The lines in file order.</summary>
    public List<SpriteSizeEntry> Entries { get; } = [];

    /// <summary>Number of single pictures the table names, frames and variants included.</summary>
    public int PictureCount => sizes.Count;

    public static SpriteSizeTable Empty { get; } = new();

    /// <summary>Reads the table from the streaming assets; a missing or broken file logs an error and yields an empty table.</summary>
    public static SpriteSizeTable Load(IFileSystem files, GameFolders folders)
    {
        var path = Path.Combine(folders.StreamingAssetsPath, RelativePath);
        var text = ShippedFile.ReadTable(files, path);
        if (text == null)
        {
            Log.Error("Sprite size table missing: " + path);
            return new SpriteSizeTable();
        }

        return Parse(text);
    }

    /// <summary>Parses the table text; bad lines are logged and skipped, a broken document gives an empty table.</summary>
    public static SpriteSizeTable Parse(string json)
    {
        var table = new SpriteSizeTable();
        JsonDocument doc;
        try
        {
            doc = JsonDocument.Parse(json);
        }
        catch (JsonException e)
        {
            Log.Error("Sprite size table is not valid JSON: " + e.Message);
            return table;
        }

        using (doc)
        {
            if (doc.RootElement.ValueKind != JsonValueKind.Object
                || !doc.RootElement.TryGetProperty("sprites", out var list) || list.ValueKind != JsonValueKind.Array)
            {
                Log.Error("Sprite size table has no \"sprites\" list");
                return table;
            }

            var index = 0;
            foreach (var item in list.EnumerateArray())
            {
                var entry = ReadEntry(item, index);
                if (entry != null)
                {
                    table.Add(entry, index);
                }

                index++;
            }
        }

        // Each folder list is sorted on its own, so the order of the dictionary does not matter.
        foreach (var l in table.folders.Values)
        {
            l.Sort(StringComparer.Ordinal);
        }

        return table;
    }

    /// <summary>The size of the picture at a path relative to "img/".</summary>
    public bool TryGetSize(string path, out int width, out int height)
    {
        if (sizes.TryGetValue(path, out var s))
        {
            (width, height) = s;
            return true;
        }

        width = height = 0;
        return false;
    }

    /// <summary>The pictures directly in a folder (relative to "img/"), in name order; empty when it has none.</summary>
    public IReadOnlyList<string> ListFolder(string folder) =>
        folders.TryGetValue(folder.TrimEnd('/'), out var l) ? l : [];

    /// <summary>The name of frame <paramref name="i"/> of a series, as the frame loader forms it (four zeros, then the number).</summary>
    public static string FrameName(string series, int i) => series + "_0000" + i.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The name of variant <paramref name="i"/> in a prop folder.</summary>
    public static string VariantName(string folder, int i) => folder + "/" + i.ToString("00", System.Globalization.CultureInfo.InvariantCulture);

    private static SpriteSizeEntry? ReadEntry(JsonElement item, int index)
    {
        if (item.ValueKind != JsonValueKind.Object || !item.TryGetProperty("path", out var p) || p.ValueKind != JsonValueKind.String)
        {
            return Bad(index, "has no path");
        }

        var path = p.GetString() ?? string.Empty;
        if (path.Length == 0 || path.StartsWith('/') || path.Contains("..", StringComparison.Ordinal) || path.Contains('\\', StringComparison.Ordinal))
        {
            return Bad(index, "has a bad path: " + path);
        }

        if (item.TryGetProperty("variants", out var vs))
        {
            var variants = new List<(int W, int H)>();
            if (vs.ValueKind != JsonValueKind.Array)
            {
                return Bad(index, "variants of " + path + " are not a list");
            }

            foreach (var v in vs.EnumerateArray())
            {
                if (v.ValueKind != JsonValueKind.Array || v.GetArrayLength() != 2
                    || !ReadInt(v[0], out var w) || !ReadInt(v[1], out var h) || !SideOk(w) || !SideOk(h))
                {
                    return Bad(index, "bad variant size in " + path);
                }

                variants.Add((w, h));
            }

            return new SpriteSizeEntry(path, 0, 0, 0, variants);
        }

        if (!ReadInt(item, "width", out var width) || !ReadInt(item, "height", out var height) || !SideOk(width) || !SideOk(height))
        {
            return Bad(index, "bad size for " + path);
        }

        var frames = 0;
        if (item.TryGetProperty("frames", out _) && (!ReadInt(item, "frames", out frames) || frames < 1 || frames > MaxFrames))
        {
            return Bad(index, "bad frame count for " + path);
        }

        return new SpriteSizeEntry(path, width, height, frames, []);
    }

    /// <summary>Logs a row that cannot be used, with the file and the row's place; the row is skipped.</summary>
    private static SpriteSizeEntry? Bad(int index, string problem)
    {
        Log.Error("Sprite size table " + RelativePath + " row " + index + ": " + problem + "; skipped");
        return null;
    }

    private static bool ReadInt(JsonElement item, string name, out int value)
    {
        value = 0;
        return item.TryGetProperty(name, out var e) && ReadInt(e, out value);
    }

    /// <summary>A whole number in the 32-bit range; false (never an exception) for any other value.</summary>
    private static bool ReadInt(JsonElement e, out int value)
    {
        value = 0;
        return e.ValueKind == JsonValueKind.Number && e.TryGetInt32(out value);
    }

    private static bool SideOk(int v) => v >= 1 && v <= MaxSide;

    private void Add(SpriteSizeEntry e, int index)
    {
        var names = new List<(string Name, int W, int H)>();
        if (e.Variants.Count > 0)
        {
            for (var i = 0; i < e.Variants.Count; i++)
            {
                names.Add((VariantName(e.Path, i), e.Variants[i].W, e.Variants[i].H));
            }
        }
        else if (e.Frames > 0)
        {
            for (var i = 0; i < e.Frames; i++)
            {
                names.Add((FrameName(e.Path, i), e.Width, e.Height));
            }
        }
        else
        {
            names.Add((e.Path, e.Width, e.Height));
        }

        foreach (var (n, _, _) in names)
        {
            if (sizes.ContainsKey(n))
            {
                Log.Error("Sprite size table " + RelativePath + " row " + index + " repeats " + n + "; the first stays");
                return;
            }
        }

        foreach (var (n, w, h) in names)
        {
            sizes[n] = (w, h);
            var slash = n.LastIndexOf('/');
            var folder = slash < 0 ? string.Empty : n[..slash];
            if (!folders.TryGetValue(folder, out var l))
            {
                folders[folder] = l = [];
            }

            l.Add(n);
        }

        Entries.Add(e);
    }
}
