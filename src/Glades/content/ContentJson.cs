using System.Text.Json;
using Glades.Platform;

namespace Glades.Content;

/// <summary>Reads the packaged content tables under "data/" of the streaming-assets folder.</summary>
public static class ContentJson
{
    private static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        AllowTrailingCommas = false,
        MaxDepth = 16,
        ReadCommentHandling = JsonCommentHandling.Disallow,
    };

    public static string PathIn(GameFolders folders, string fileName) => Path.Combine(folders.StreamingAssetsPath, "data", fileName);

    /// <summary>The file's content as <typeparamref name="T"/>, or null with a logged error when it is missing or broken.</summary>
    public static T? Read<T>(IFileSystem files, GameFolders folders, string fileName)
        where T : class
    {
        var path = PathIn(folders, fileName);
        var text = files.ReadAllText(path);
        if (text == null)
        {
            Log.Error($"Content: cannot read {path}");
            return null;
        }

        return Parse<T>(text, fileName);
    }

    /// <summary>The text as <typeparamref name="T"/>, or null with a logged error naming <paramref name="what"/>.</summary>
    public static T? Parse<T>(string json, string what)
        where T : class
    {
        try
        {
            var value = JsonSerializer.Deserialize<T>(json, Options);
            if (value == null)
            {
                Log.Error($"Content: {what} holds no table");
            }

            return value;
        }
        catch (JsonException e)
        {
            Log.Error($"Content: {what} is not a valid table: {e.Message}");
            return null;
        }
    }

    /// <summary>
    /// Keeps the rows whose id equals their place once sorted: a row with a negative or repeated id is
    /// logged and dropped, so a broken row never shifts the ids of the others.
    /// </summary>
    public static List<T> RowsById<T>(IEnumerable<T?>? rows, Func<T, int> id, string what)
        where T : class
    {
        var kept = new List<T>();
        if (rows == null)
        {
            return kept;
        }

        foreach (var row in rows)
        {
            if (row == null)
            {
                Log.Error($"Content: {what} holds an empty row");
                continue;
            }

            if (id(row) < 0 || kept.Exists(k => id(k) == id(row)))
            {
                Log.Error($"Content: {what} row with id {id(row)} is out of range or repeated; left out");
                continue;
            }

            kept.Add(row);
        }

        // Stable by id, the file's order for equal ids cannot occur after the check above.
        return [.. kept.OrderBy(id)];
    }
}
