namespace Glades.Platform;

/// <summary>
/// A preference store held in memory: the one the tests use, and the value table behind the
/// file-backed store. Keys are case-sensitive.
/// </summary>
public class MemoryPreferenceStore : IPreferenceStore
{
    private readonly Dictionary<string, PreferenceValue> values = new(StringComparer.Ordinal);

    /// <summary>How often <see cref="Save"/> was called, for tests of "write and save at once".</summary>
    public int SaveCount { get; private set; }

    /// <summary>True when a value changed since the last save.</summary>
    public bool IsDirty { get; private set; }

    public int Count => values.Count;

    public int GetInt(string key, int defaultValue = 0) =>
        values.TryGetValue(key, out var v) && v.Kind == PreferenceKind.Int ? v.Int : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        values.TryGetValue(key, out var v) && v.Kind == PreferenceKind.Float ? v.Float : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        values.TryGetValue(key, out var v) && v.Kind == PreferenceKind.String ? v.String : defaultValue;

    public void SetInt(string key, int value) => Set(key, PreferenceValue.Of(value));

    public void SetFloat(string key, float value) => Set(key, PreferenceValue.Of(value));

    public void SetString(string key, string value) => Set(key, PreferenceValue.Of(value ?? ""));

    public bool HasKey(string key) => values.ContainsKey(key);

    public void DeleteKey(string key)
    {
        if (values.Remove(key))
        {
            IsDirty = true;
        }
    }

    public void DeleteAll()
    {
        if (values.Count > 0)
        {
            values.Clear();
            IsDirty = true;
        }
    }

    public virtual void Save()
    {
        SaveCount++;
        IsDirty = false;
    }

    /// <summary>Every entry, sorted by key ordinally, so a written file never depends on hash order.</summary>
    public IReadOnlyList<KeyValuePair<string, PreferenceValue>> SortedEntries()
    {
        var list = new List<KeyValuePair<string, PreferenceValue>>(values);
        list.Sort((a, b) => string.CompareOrdinal(a.Key, b.Key));
        return list;
    }

    /// <summary>Puts a value without marking the store changed (used when loading a file).</summary>
    protected void Load(string key, PreferenceValue value) => values[key] = value;

    protected void MarkSaved() => IsDirty = false;

    private void Set(string key, PreferenceValue value)
    {
        values[key] = value;
        IsDirty = true;
    }
}
