using System.Numerics;
using System.Reflection;
using System.Text.Json;
using Glades.Content;
using Glades.Platform;
using Glades.Platform.Graphics;

namespace Glades.Catalogue;

/// <summary>
/// Writes one field of the kind data into a kind record. Members of the data are the record's public
/// field names; values are converted by the field's type: numbers (or settings rules) for integers,
/// numbers for floats, texts, [x, y] for vectors, slot ids for kinds, resource ids for resources,
/// sprite field names for pictures, and arrays for lists. A value that does not fit (also a projectile
/// speed below 1 or a price below 0) is logged and the field keeps what it had.
/// </summary>
public sealed class ThingKindFieldWriter
{
    // A kind's fields, and the few numbers that are properties because their setters count edits (SpeedInputEdits).
    private static readonly Dictionary<string, KindField> Fields = typeof(ThingType)
        .GetFields(BindingFlags.Public | BindingFlags.Instance)
        .Select(f => new KindField(f.Name, f.FieldType, f.GetValue, f.SetValue))
        .Concat(typeof(ThingType).GetProperties(BindingFlags.Public | BindingFlags.Instance)
            .Where(p => p.CanWrite)
            .Select(p => new KindField(p.Name, p.PropertyType, p.GetValue, p.SetValue)))
        .ToDictionary(f => f.Name, StringComparer.Ordinal);

    private readonly List<ThingType> kinds;
    private readonly CatalogueSettings settings;
    private readonly CatalogueSources sources;

    public ThingKindFieldWriter(List<ThingType> kinds, CatalogueSettings settings, CatalogueSources sources)
    {
        this.kinds = kinds;
        this.settings = settings;
        this.sources = sources;
    }

    /// <summary>Whether the kind record has a public field, or a property standing for one, of this name.</summary>
    public static bool IsField(string name) => Fields.ContainsKey(name) && name != "id";

    /// <summary>Writes every field of the entry into the kind of its slot, in the order given.</summary>
    public void Write(ThingKindEntry entry)
    {
        if (entry.id < 0 || entry.id >= kinds.Count)
        {
            Log.Error($"Thing kinds: slot {entry.id} does not exist");
            return;
        }

        var kind = kinds[entry.id];
        foreach (var (name, value) in entry.fields)
        {
            Write(kind, name, value);
        }
    }

    public void Write(ThingType kind, string name, JsonElement value)
    {
        var where = $"kind {kind.id} field {name}";
        if (!IsField(name))
        {
            Log.Error($"Thing kinds: kind {kind.id} names an unknown field {name}");
            return;
        }

        var field = Fields[name];
        var type = field.FieldType;
        if (type == typeof(List<int>) && name == nameof(ThingType.movingAnimationFramDurations))
        {
            WriteMovingDurations(kind, value, where);
        }
        else if (type == typeof(int))
        {
            if (SettingRule.TryEvaluate(value, settings, where, out var number))
            {
                if (number < LowestValue(name))
                {
                    Log.Error($"Thing kinds: {where} must be at least {LowestValue(name)}, not {number}; it keeps {field.GetValue(kind)}");
                }
                else
                {
                    field.SetValue(kind, number);
                }
            }
        }
        else if (type == typeof(float))
        {
            if (value.ValueKind == JsonValueKind.Number && value.TryGetSingle(out var number) && float.IsFinite(number))
            {
                field.SetValue(kind, number);
            }
            else
            {
                Fail(where, value);
            }
        }
        else if (type == typeof(string))
        {
            if (value.ValueKind == JsonValueKind.String)
            {
                field.SetValue(kind, value.GetString());
            }
            else
            {
                Fail(where, value);
            }
        }
        else if (type == typeof(Vector2))
        {
            if (TryReadVector(value, out var vector))
            {
                field.SetValue(kind, vector);
            }
            else
            {
                Fail(where, value);
            }
        }
        else if (type == typeof(Sprite))
        {
            if (TryReadSprite(value, where, out var picture))
            {
                field.SetValue(kind, picture);
            }
        }
        else if (type == typeof(ThingType))
        {
            if (TryReadKind(value, where, out var other))
            {
                field.SetValue(kind, other);
            }
        }
        else if (type == typeof(ResourceType))
        {
            if (TryReadResource(value, where, out var resource))
            {
                field.SetValue(kind, resource);
            }
        }
        else if (type == typeof(List<int>))
        {
            WriteIntList((List<int>)field.GetValue(kind)!, value, where, LowestListValue(name));
        }
        else if (type == typeof(List<ThingType>))
        {
            WriteKindList((List<ThingType>)field.GetValue(kind)!, value, where);
        }
        else
        {
            Log.Error($"Thing kinds: {where} cannot be written from the data");
        }
    }

    /// <summary>The smallest value an integer field may take: a projectile needs a speed to ever arrive.</summary>
    private static int LowestValue(string name) => name == nameof(ThingType.arrowSpeed) ? 1 : int.MinValue;

    /// <summary>The smallest value an entry of an integer list may take: a negative price would pay the buyer.</summary>
    private static int LowestListValue(string name) => name == nameof(ThingType.prices) ? 0 : int.MinValue;

    private static void Fail(string where, JsonElement value) =>
        Log.Error($"Thing kinds: {where} cannot take the value {value.GetRawText()}");

    private static bool TryReadVector(JsonElement value, out Vector2 vector)
    {
        vector = default;
        if (value.ValueKind != JsonValueKind.Array || value.GetArrayLength() != 2
            || value[0].ValueKind != JsonValueKind.Number || value[1].ValueKind != JsonValueKind.Number
            || !value[0].TryGetSingle(out var x) || !value[1].TryGetSingle(out var y)
            || !float.IsFinite(x) || !float.IsFinite(y))
        {
            return false;
        }

        vector = new Vector2(x, y);
        return true;
    }

    private bool TryReadSprite(JsonElement value, string where, out Sprite? picture)
    {
        picture = null;
        if (value.ValueKind == JsonValueKind.Null)
        {
            return true;
        }

        if (value.ValueKind == JsonValueKind.String && sources.sprites.TryGetSprite(value.GetString()!, out picture))
        {
            return true;
        }

        Log.Error($"Thing kinds: {where} names no sprite of the content database: {value.GetRawText()}");
        return false;
    }

    private bool TryReadKind(JsonElement value, string where, out ThingType? other)
    {
        other = null;
        if (value.ValueKind == JsonValueKind.Null)
        {
            return true;
        }

        if (value.TryGetInt32Safe(out var id) && id >= 0 && id < kinds.Count)
        {
            other = kinds[id];
            return true;
        }

        Log.Error($"Thing kinds: {where} names no slot: {value.GetRawText()}");
        return false;
    }

    private bool TryReadResource(JsonElement value, string where, out ResourceType? resource)
    {
        resource = null;
        if (value.ValueKind == JsonValueKind.Null)
        {
            return true;
        }

        if (value.TryGetInt32Safe(out var id) && id >= 0 && id < sources.resourceTypes.Count)
        {
            resource = sources.resourceTypes[id];
            return true;
        }

        Log.Error($"Thing kinds: {where} names no resource: {value.GetRawText()}");
        return false;
    }

    private void WriteIntList(List<int> list, JsonElement value, string where, int lowest)
    {
        if (value.ValueKind != JsonValueKind.Array)
        {
            Fail(where, value);
            return;
        }

        var read = new List<int>();
        var index = 0;
        foreach (var item in value.EnumerateArray())
        {
            if (!SettingRule.TryEvaluate(item, settings, $"{where}[{index}]", out var number))
            {
                return;
            }

            if (number < lowest)
            {
                Log.Error($"Thing kinds: {where}[{index}] must be at least {lowest}, not {number}; the field keeps [{string.Join(", ", list)}]");
                return;
            }

            read.Add(number);
            index++;
        }

        list.Clear();
        list.AddRange(read);
    }

    private void WriteKindList(List<ThingType> list, JsonElement value, string where)
    {
        if (value.ValueKind != JsonValueKind.Array)
        {
            Fail(where, value);
            return;
        }

        var read = new List<ThingType>();
        var index = 0;
        foreach (var item in value.EnumerateArray())
        {
            if (!TryReadKind(item, $"{where}[{index}]", out var other) || other == null)
            {
                return;
            }

            read.Add(other);
            index++;
        }

        list.Clear();
        list.AddRange(read);
    }

    /// <summary>Walking frames are written as <c>{"uniform": ms}</c>: 20 frames of that length.</summary>
    private static void WriteMovingDurations(ThingType kind, JsonElement value, string where)
    {
        if (value.ValueKind == JsonValueKind.Object && value.TryGetProperty("uniform", out var length)
            && length.TryGetInt32Safe(out var ms) && ms > 0)
        {
            kind.SetMovingAnimationFrameDurations(ms);
            return;
        }

        Fail(where, value);
    }

    /// <summary>One writable member of a kind: a field, or a property standing for one.</summary>
    private sealed record KindField(string Name, Type FieldType, Func<object?, object?> GetValue, Action<object?, object?> SetValue);
}
