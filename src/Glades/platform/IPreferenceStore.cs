namespace Glades.Platform;

/// <summary>
/// The persistent key-value store of options and progress. Reads of a missing key or of a value
/// stored with another type give the default. Writes are kept in memory until <see cref="Save"/>.
/// </summary>
public interface IPreferenceStore
{
    int GetInt(string key, int defaultValue = 0);

    float GetFloat(string key, float defaultValue = 0f);

    string GetString(string key, string defaultValue = "");

    void SetInt(string key, int value);

    void SetFloat(string key, float value);

    void SetString(string key, string value);

    bool HasKey(string key);

    void DeleteKey(string key);

    void DeleteAll();

    /// <summary>Writes the store to its backing file (atomically); a store without a file does nothing.</summary>
    void Save();
}
