using System.Globalization;
using Glades.Core;
using Glades.Platform;

namespace Glades.Ads.Bridge.Simulated;

/// <summary>How a shown simulated advert ends unless the player closes it first.</summary>
public enum SimulatedShowOutcome
{
    /// <summary>It runs to its end; a rewarded video completes.</summary>
    WatchedToEnd,

    /// <summary>It closes itself half way, without completing.</summary>
    ClosedEarly,

    /// <summary>The show fails at once.</summary>
    ShowFails,
}

/// <summary>
/// What a simulated network does, a stored setting per network under "SimulatedAds." + its name:
/// ".Fill" (1 fills loads, 0 answers every load with no fill), ".Show" ("watched", "closed-early" or
/// "show-fails"), ".LoadDelay" (seconds from a load to its answer) and ".Seconds" (how long a shown
/// advert runs). Missing keys give the defaults; a bad value is logged and the default is used.
/// </summary>
public sealed record SimulatedNetworkSettings(bool Fill, SimulatedShowOutcome Show, float LoadDelay, float Seconds)
{
    public const float MaxDelay = 60f;
    public const float MinSeconds = 1f;
    public const float MaxSeconds = 120f;

    public static readonly SimulatedNetworkSettings Default = new(true, SimulatedShowOutcome.WatchedToEnd, 1f, 5f);

    private static readonly (string Text, SimulatedShowOutcome Outcome)[] ShowTexts =
    [
        ("watched", SimulatedShowOutcome.WatchedToEnd),
        ("closed-early", SimulatedShowOutcome.ClosedEarly),
        ("show-fails", SimulatedShowOutcome.ShowFails),
    ];

    public static string Key(string network, string setting) => PreferenceKeys.SimulatedAds(network, setting);

    /// <summary>Stores these settings for <paramref name="network"/> and saves the store.</summary>
    public void Store(IPreferenceStore prefs, string network)
    {
        prefs.SetInt(Key(network, "Fill"), Fill ? 1 : 0);
        prefs.SetString(Key(network, "Show"), Array.Find(ShowTexts, s => s.Outcome == Show).Text);
        prefs.SetFloat(Key(network, "LoadDelay"), LoadDelay);
        prefs.SetFloat(Key(network, "Seconds"), Seconds);
        prefs.Save();
    }

    /// <summary>The stored settings of <paramref name="network"/>; each problem goes to <paramref name="problems"/>.</summary>
    public static SimulatedNetworkSettings Read(IPreferenceStore prefs, string network, List<string> problems)
    {
        var fill = prefs.GetInt(Key(network, "Fill"), 1);
        if (fill is not (0 or 1))
        {
            problems.Add($"{Key(network, "Fill")} is {fill.ToString(CultureInfo.InvariantCulture)}, not 0 or 1; filling loads.");
            fill = 1;
        }

        var showText = prefs.GetString(Key(network, "Show"), "watched");
        var show = Default.Show;
        var known = Array.FindIndex(ShowTexts, s => s.Text == showText);
        if (known >= 0)
        {
            show = ShowTexts[known].Outcome;
        }
        else
        {
            problems.Add($"{Key(network, "Show")} is \"{showText}\", not watched, closed-early or show-fails; adverts run to their end.");
        }

        var loadDelay = Checked(prefs, Key(network, "LoadDelay"), Default.LoadDelay, 0f, MaxDelay, problems);
        var seconds = Checked(prefs, Key(network, "Seconds"), Default.Seconds, MinSeconds, MaxSeconds, problems);
        return new SimulatedNetworkSettings(fill == 1, show, loadDelay, seconds);
    }

    private static float Checked(IPreferenceStore prefs, string key, float fallback, float min, float max, List<string> problems)
    {
        var value = prefs.GetFloat(key, fallback);
        if (float.IsFinite(value) && value >= min && value <= max)
        {
            return value;
        }

        problems.Add($"{key} is {value.ToString(CultureInfo.InvariantCulture)}, outside {min.ToString(CultureInfo.InvariantCulture)} to {max.ToString(CultureInfo.InvariantCulture)}; using {fallback.ToString(CultureInfo.InvariantCulture)}.");
        return fallback;
    }
}
