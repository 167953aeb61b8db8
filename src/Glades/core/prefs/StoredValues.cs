using Glades.Platform;

namespace Glades.Core;

/// <summary>
/// Typed reads of the preference store for options and progress. A missing key gives the default
/// silently; a value of the wrong type or outside its range gives the default with a warning, so
/// a damaged store never feeds the game nonsense.
/// </summary>
public static class StoredValues
{
    public static int ReadInt(IPreferenceStore store, string key, int defaultValue, int min = int.MinValue, int max = int.MaxValue)
    {
        if (!store.HasKey(key))
        {
            return defaultValue;
        }

        var a = store.GetInt(key, 0);
        if (a != store.GetInt(key, 1))
        {
            Log.Warning("Stored value \"" + key + "\" is not an integer; using " + defaultValue);
            return defaultValue;
        }

        if (a < min || a > max)
        {
            Log.Warning("Stored value \"" + key + "\" = " + a + " is outside " + min + ".." + max + "; using " + defaultValue);
            return defaultValue;
        }

        return a;
    }

    public static float ReadFloat(IPreferenceStore store, string key, float defaultValue, float min, float max)
    {
        if (!store.HasKey(key))
        {
            return defaultValue;
        }

        var a = store.GetFloat(key, 0f);
        if (BitConverter.SingleToInt32Bits(a) != BitConverter.SingleToInt32Bits(store.GetFloat(key, 1f)))
        {
            Log.Warning("Stored value \"" + key + "\" is not a number; using " + defaultValue);
            return defaultValue;
        }

        if (!float.IsFinite(a) || a < min || a > max)
        {
            Log.Warning("Stored value \"" + key + "\" = " + a + " is outside " + min + ".." + max + "; using " + defaultValue);
            return defaultValue;
        }

        return a;
    }

    public static string ReadString(IPreferenceStore store, string key, string defaultValue)
    {
        if (!store.HasKey(key))
        {
            return defaultValue;
        }

        var a = store.GetString(key, "\u0001");
        if (a != store.GetString(key, "\u0002"))
        {
            Log.Warning("Stored value \"" + key + "\" is not a text; using \"" + defaultValue + "\"");
            return defaultValue;
        }

        return a;
    }

    /// <summary>A 0-or-1 flag.</summary>
    public static int ReadFlag(IPreferenceStore store, string key, int defaultValue) => ReadInt(store, key, defaultValue, 0, 1);
}
