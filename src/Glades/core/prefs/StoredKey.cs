using System.Globalization;
using Glades.Platform;

namespace Glades.Core;

/// <summary>
/// One key of the preference store: its exact name, its value type and what a read gives when the
/// key is absent. Reads check type and range (<see cref="StoredValues"/>); <c>Write</c> stores and
/// saves at once, <c>Put</c> only stores, for a batch of writes that ends with one save.
/// </summary>
public abstract class StoredKey(string name, PreferenceKind kind)
{
    public string Name { get; } = name;

    public PreferenceKind Kind { get; } = kind;

    /// <summary>The value an absent key reads as; none for a key that is only tested for existence.</summary>
    public abstract object? Default { get; }

    public bool Exists(IPreferenceStore store) => store.HasKey(Name);

    public override string ToString() => Name;
}

/// <summary>A 32-bit integer key with its accepted range.</summary>
public sealed class IntKey(string name, int defaultValue, int min = int.MinValue, int max = int.MaxValue, bool hasDefault = true)
    : StoredKey(name, PreferenceKind.Int)
{
    public int DefaultValue { get; } = defaultValue;

    public int Min { get; } = min;

    public int Max { get; } = max;

    public override object? Default => hasDefault ? DefaultValue : null;

    /// <summary>A key holding 0 or 1.</summary>
    public static IntKey Flag(string name, int defaultValue) => new(name, defaultValue, 0, 1);

    /// <summary>A key that only its existence is asked of; <paramref name="firstValue"/> is what its writer puts.</summary>
    public static IntKey Marker(string name, int firstValue) => new(name, firstValue, hasDefault: false);

    public int Read(IPreferenceStore store) => Read(store, DefaultValue);

    /// <summary>The stored value, or <paramref name="absent"/> when the key is absent or its value unusable.</summary>
    public int Read(IPreferenceStore store, int absent) => StoredValues.ReadInt(store, Name, absent, Min, Max);

    public void Write(IPreferenceStore store, int value)
    {
        Put(store, value);
        store.Save();
    }

    public void Put(IPreferenceStore store, int value) => store.SetInt(Name, value);
}

/// <summary>A 32-bit float key with its accepted range (finite values only).</summary>
public sealed class FloatKey(string name, float defaultValue, float min, float max) : StoredKey(name, PreferenceKind.Float)
{
    public float DefaultValue { get; } = defaultValue;

    public float Min { get; } = min;

    public float Max { get; } = max;

    public override object? Default => DefaultValue;

    public float Read(IPreferenceStore store) => Read(store, DefaultValue);

    public float Read(IPreferenceStore store, float absent) => StoredValues.ReadFloat(store, Name, absent, Min, Max);

    public void Write(IPreferenceStore store, float value)
    {
        store.SetFloat(Name, value);
        store.Save();
    }
}

/// <summary>A text key.</summary>
public sealed class StringKey(string name, string? defaultValue) : StoredKey(name, PreferenceKind.String)
{
    /// <summary>The text an absent key reads as; none for a key that is only tested for existence.</summary>
    public string? DefaultValue { get; } = defaultValue;

    public override object? Default => DefaultValue;

    public string Read(IPreferenceStore store) => Read(store, DefaultValue ?? "");

    public string Read(IPreferenceStore store, string absent) => StoredValues.ReadString(store, Name, absent);

    public void Write(IPreferenceStore store, string value)
    {
        Put(store, value);
        store.Save();
    }

    public void Put(IPreferenceStore store, string value) => store.SetString(Name, value);
}

/// <summary>
/// Integer keys made of a fixed prefix followed directly by a decimal index (no leading zeros) or a
/// content record's technical name. The value of an absent member is the caller's: the built-in
/// state of the item it stands for.
/// </summary>
public sealed class IntKeyFamily(string prefix, int min = int.MinValue, int max = int.MaxValue, string absent = "0")
{
    public string Prefix { get; } = prefix;

    public int Min { get; } = min;

    public int Max { get; } = max;

    /// <summary>What an absent member reads as, in words.</summary>
    public string Absent { get; } = absent;

    /// <summary>A family of 0-or-1 members.</summary>
    public static IntKeyFamily Flags(string prefix, string absent) => new(prefix, 0, 1, absent);

    public string Name(int index) => Prefix + index.ToString(CultureInfo.InvariantCulture);

    public string Name(string suffix) => Prefix + suffix;

    public int Read(IPreferenceStore store, int index, int absent) => StoredValues.ReadInt(store, Name(index), absent, Min, Max);

    public int Read(IPreferenceStore store, string suffix, int absent) => StoredValues.ReadInt(store, Name(suffix), absent, Min, Max);

    public void Put(IPreferenceStore store, int index, int value) => store.SetInt(Name(index), value);

    public void Put(IPreferenceStore store, string suffix, int value) => store.SetInt(Name(suffix), value);

    /// <summary>Member 0 .. count-1 from the list's values.</summary>
    public void PutAll(IPreferenceStore store, List<int> values)
    {
        for (var i = 0; i < values.Count; i++)
        {
            Put(store, i, values[i]);
        }
    }

    public override string ToString() => Prefix + "*";
}
