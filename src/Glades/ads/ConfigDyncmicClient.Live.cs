using System.Globalization;

namespace Glades.Ads;

/// <summary>The live record and the allowance map.</summary>
public sealed partial class ConfigDyncmicClient
{
    private static ConfigDyncmicClient? live;

    /// <summary>
    /// The live record, the default record until a document's record is installed. Installing appends
    /// "RK-44:0" to the record's <see cref="weapon1_ad_list1"/>, fills its allowance map and makes it live.
    /// </summary>
    public static ConfigDyncmicClient ins
    {
        get => live ??= CreateDefault();
        set
        {
            value.weapon1_ad_list1.Add("RK-44:0");
            value.Parse();
            live = value;
        }
    }

    /// <summary>Fills the allowance map from <see cref="weapon1_ad_list1"/> ("name:count"); a record without a map records nothing.</summary>
    public void Parse()
    {
        if (weaponlist == null)
        {
            return;
        }

        foreach (var entry in weapon1_ad_list1)
        {
            var parts = entry.Split(':');
            if (parts.Length == 2
                && int.TryParse(parts[1], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var count)
                && count >= 0)
            {
                weaponlist[parts[0]] = count;
            }
        }
    }

    /// <summary>False when the allowance map holds <paramref name="name"/> with the count 0.</summary>
    public bool WillWatchAD(string name) => !(weaponlist != null && weaponlist.TryGetValue(name, out var count) && count == 0);

    /// <summary>0 for an empty name, the count when the map holds the name, 999 otherwise.</summary>
    public int GetLimitTimes(string name)
    {
        if (string.IsNullOrEmpty(name))
        {
            return 0;
        }

        return weaponlist != null && weaponlist.TryGetValue(name, out var count) ? count : 999;
    }

    /// <summary>Makes the default record live again, so that a test starts from a fresh process state.</summary>
    internal static void ResetLive() => live = null;
}
