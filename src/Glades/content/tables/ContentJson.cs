using System.Collections;
using System.Reflection;
using System.Text.Json;
using Glades.Platform;

namespace Glades.Content;

/// <summary>
/// Reads the packaged content tables under "data/" of the streaming-assets folder. Each list of a
/// file is read row by row: a row with a value of the wrong type is logged with the file, the list
/// and its place, and left out, so one bad value never costs the rest of the table.
/// </summary>
public static class ContentJson
{
    /// <summary>The largest id a content table holds: rows are placed by id, so a larger one is refused.</summary>
    public const int MaxRowId = 1023;

    /// <summary>The most things one row may ask for at once (a pack, a spawn set, random recruits).</summary>
    public const int MaxThingCount = 1000;

    /// <summary>Whether a count of things lies in 0 to <see cref="MaxThingCount"/>; logs the row otherwise.</summary>
    public static bool CountInRange(int count, string where)
    {
        if (count >= 0 && count <= MaxThingCount)
        {
            return true;
        }

        Log.Error($"Content: {where} asks for {count} things, outside 0 to {MaxThingCount}; left out");
        return false;
    }

    private static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        AllowTrailingCommas = false,
        MaxDepth = 16,
        ReadCommentHandling = JsonCommentHandling.Disallow,
    };

    private static readonly JsonDocumentOptions DocumentOptions = new()
    {
        AllowTrailingCommas = false,
        MaxDepth = 16,
        CommentHandling = JsonCommentHandling.Disallow,
    };

    public static string PathIn(GameFolders folders, string fileName) => Path.Combine(folders.StreamingAssetsPath, "data", fileName);

    /// <summary>The file's content as <typeparamref name="T"/>, or null with a logged error when it is missing or broken.</summary>
    public static T? Read<T>(IFileSystem files, GameFolders folders, string fileName)
        where T : class, new()
    {
        var path = PathIn(folders, fileName);
        var text = ShippedFile.ReadTable(files, path);
        if (text == null)
        {
            Log.Error($"Content: cannot read {path}");
            return null;
        }

        return Parse<T>(text, fileName);
    }

    /// <summary>
    /// The text as <typeparamref name="T"/>, or null with a logged error naming <paramref name="what"/>
    /// when it is not an object of lists. Rows that do not read are logged and left out.
    /// </summary>
    public static T? Parse<T>(string json, string what)
        where T : class, new()
    {
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(json, DocumentOptions);
        }
        catch (JsonException e)
        {
            Log.Error($"Content: {what} is not a valid table: {e.Message}");
            return null;
        }

        using (document)
        {
            var root = document.RootElement;
            if (root.ValueKind == JsonValueKind.Null)
            {
                Log.Error($"Content: {what} holds no table");
                return null;
            }

            if (root.ValueKind != JsonValueKind.Object)
            {
                Log.Error($"Content: {what} is not a valid table: not an object");
                return null;
            }

            var table = new T();
            foreach (var field in typeof(T).GetFields(BindingFlags.Public | BindingFlags.Instance))
            {
                if (root.TryGetProperty(field.Name, out var value) && !ReadField(table, field, value, what))
                {
                    return null;
                }
            }

            return table;
        }
    }

    private static bool ReadField(object table, FieldInfo field, JsonElement value, string what)
    {
        var rowType = field.FieldType.IsGenericType && field.FieldType.GetGenericTypeDefinition() == typeof(List<>)
            ? field.FieldType.GetGenericArguments()[0]
            : null;
        if (rowType == null || value.ValueKind != JsonValueKind.Array)
        {
            try
            {
                field.SetValue(table, value.Deserialize(field.FieldType, Options));
                return true;
            }
            catch (JsonException e)
            {
                Log.Error($"Content: {what} is not a valid table: \"{field.Name}\": {e.Message}");
                return false;
            }
        }

        var rows = (IList)Activator.CreateInstance(field.FieldType)!;
        var index = 0;
        foreach (var item in value.EnumerateArray())
        {
            try
            {
                rows.Add(item.Deserialize(rowType, Options));
            }
            catch (JsonException e)
            {
                Log.Error($"Content: {what} \"{field.Name}\" row {index}: {e.Message}; left out");

                // A list of names is read by place (entry i belongs to item i): the place stays, empty.
                if (rowType == typeof(string))
                {
                    rows.Add(null);
                }
            }

            index++;
        }

        field.SetValue(table, rows);
        return true;
    }

    /// <summary>
    /// Keeps the rows whose id equals their place once sorted: a row with an id below 0, above
    /// <see cref="MaxRowId"/> or repeated is logged and dropped, so a broken row never shifts the ids
    /// of the others nor makes a table of millions of empty places.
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

            if (id(row) < 0 || id(row) > MaxRowId || kept.Exists(k => id(k) == id(row)))
            {
                Log.Error($"Content: {what} row with id {id(row)} is out of range (0 to {MaxRowId}) or repeated; left out");
                continue;
            }

            kept.Add(row);
        }

        // Stable by id, the file's order for equal ids cannot occur after the check above.
        return [.. kept.OrderBy(id)];
    }
}
