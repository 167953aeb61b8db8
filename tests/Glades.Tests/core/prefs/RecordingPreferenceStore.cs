using Glades.Platform;

namespace Glades.Tests.Core.Prefs;

/// <summary>
/// A memory store that lists every existence test and every write by key. Each typed read of the
/// game (<see cref="Glades.Core.StoredValues"/>) begins with one existence test, so the tests list
/// the reads.
/// </summary>
internal sealed class RecordingPreferenceStore : IPreferenceStore
{
    public readonly MemoryPreferenceStore inner = new();
    public readonly List<string> tests = [];
    public readonly List<string> writes = [];

    public int GetInt(string key, int defaultValue = 0) => inner.GetInt(key, defaultValue);

    public float GetFloat(string key, float defaultValue = 0f) => inner.GetFloat(key, defaultValue);

    public string GetString(string key, string defaultValue = "") => inner.GetString(key, defaultValue);

    public void SetInt(string key, int value)
    {
        writes.Add(key);
        inner.SetInt(key, value);
    }

    public void SetFloat(string key, float value)
    {
        writes.Add(key);
        inner.SetFloat(key, value);
    }

    public void SetString(string key, string value)
    {
        writes.Add(key);
        inner.SetString(key, value);
    }

    public bool HasKey(string key)
    {
        tests.Add(key);
        return inner.HasKey(key);
    }

    public void DeleteKey(string key) => inner.DeleteKey(key);

    public void DeleteAll() => inner.DeleteAll();

    public void Save() => inner.Save();
}
