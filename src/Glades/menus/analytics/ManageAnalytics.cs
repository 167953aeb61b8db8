using System.Globalization;
using Glades.Content;
using Glades.Core;
using Glades.Platform;

namespace Glades.Menus;

/// <summary>
/// The analytics sender on the "Manager" object: builds each event with its parameters in their fixed
/// order and types and hands it to the sink. Sending changes nothing in the game. The user id is a
/// random id made once and stored, never an identifier of the device.
/// </summary>
public sealed class ManageAnalytics : Component, IManageAnalytics
{
    /// <summary>The length of a made user id, in hexadecimal digits.</summary>
    public const int UserIdLength = 32;

    public General? general;

    /// <summary>The user id every event carries (the stored random id).</summary>
    public string deviceId = "";

    public IAnalyticsSink? sink;

    private General G => general ??= GetComponent<General>() ?? throw new InvalidOperationException("ManageAnalytics needs the match controller on its object");

    /// <summary>Takes the stored user id, or makes and stores one, and the local log as the sink unless one was given.</summary>
    public void Wire(PlatformServices platform)
    {
        deviceId = UserId(platform.Prefs, platform.Random);
        sink ??= new AnalyticsLog(platform.Files, platform.Folders);
    }

    /// <summary>The stored user id; absent or not of the made form, a new one from <paramref name="random"/> is stored.</summary>
    public static string UserId(IPreferenceStore prefs, IRandomSource random)
    {
        var stored = PreferenceKeys.AnalyticsUserId.Read(prefs);
        if (stored.Length == UserIdLength && stored.All(char.IsAsciiHexDigitLower))
        {
            return stored;
        }

        var id = string.Concat(Enumerable.Range(0, UserIdLength / 4).Select(_ => random.Range(0, 1 << 16).ToString("x4", CultureInfo.InvariantCulture)));
        PreferenceKeys.AnalyticsUserId.Write(prefs, id);
        return id;
    }

    public void StartApplication() => Send(new AnalyticsEvent("applicationStart").Add("user id", deviceId));

    public void ApplicationQuit()
    {
        var g = G;
        Send(new AnalyticsEvent("applicationQuit")
            .Add("user id", deviceId)
            .Add("lastDifficulty", (float)g.difficulty)
            .Add("lastMapSize", g.mapSize)
            .Add("leader", g.selectedRace?.id ?? -1)
            .Add("gameMode", g.gameMode?.id ?? -1)
            .Add("lastLevelDuration", Duration(g))
            .Add("lastAiNumber", g.activePlayersNr - 1)
            .Add("lastAiDifficulty", (float)g.activeAIStrength)
            .Add("version", g.buildNumber));
    }

    public void LevelStart() => Send(Common("levelStart", null).Add("lastAiNumber", G.activePlayersNr - 1).Add("lastAiDifficulty", (float)G.activeAIStrength).Add("version", G.buildNumber));

    public void LevelLost() => Send(Ended("levelLost"));

    public void LevelWon() => Send(Ended("levelWon"));

    public void LevelQuitted() => Send(Ended("levelQuitted"));

    public void LevelSaved() => Send(WithDuration("levelSaved", "levelDuration"));

    public void LevelLoaded() => Send(WithDuration("levelLoaded", "levelDuration"));

    public void ThingTrained(ThingType kind, float x, float y)
    {
        var g = G;
        Send(Common("thingTrained", null)
            .Add("thingType", kind.name)
            .Add("thingTypeId", kind.id)
            .Add("x", x)
            .Add("y", y)
            .Add("levelDurationAtm", Duration(g))
            .Add("lastAiNumber", g.activePlayersNr - 1)
            .Add("lastAiDifficulty", (float)g.activeAIStrength)
            .Add("version", g.buildNumber));
    }

    public void TechResearched(int techTypeId)
    {
        var g = G;
        var techs = g.manageContent.techTypes;
        var name = techTypeId >= 0 && techTypeId < techs.Count ? techs[techTypeId].name : techTypeId.ToString(CultureInfo.InvariantCulture);
        Send(Common("techResearched", null)
            .Add("techName", name)
            .Add("levelDurationAtm", Duration(g))
            .Add("lastAiNumber", g.activePlayersNr - 1)
            .Add("lastAiDifficulty", (float)g.activeAIStrength)
            .Add("version", g.buildNumber));
    }

    /// <summary>Match seconds: the duration in ms over 1000, rounded to the nearest second (halves to even).</summary>
    public static float Duration(General g) => MathF.Round(g.levelDuration / 1000f, MidpointRounding.ToEven);

    protected override void OnStarted() => StartApplication();

    protected override void OnDestroyed() => ApplicationQuit();

    /// <summary>The first five common parameters, then the duration under <paramref name="durationName"/> when given.</summary>
    private AnalyticsEvent Common(string name, string? durationName)
    {
        var g = G;
        var e = new AnalyticsEvent(name)
            .Add("user id", deviceId)
            .Add("difficulty", (float)g.difficulty)
            .Add("mapSize", g.mapSize)
            .Add("leader", g.selectedRace?.id ?? -1)
            .Add("gameMode", g.gameMode?.id ?? -1);
        return durationName == null ? e : e.Add(durationName, Duration(g));
    }

    private AnalyticsEvent WithDuration(string name, string durationName) =>
        Common(name, durationName).Add("lastAiNumber", G.activePlayersNr - 1).Add("lastAiDifficulty", (float)G.activeAIStrength).Add("version", G.buildNumber);

    private AnalyticsEvent Ended(string name)
    {
        var g = G;
        var e = WithDuration(name, "levelDuration");
        var stock = g.locallyControlledPlayer?.resources;
        return e.Add("endWood", Stock(stock, 0)).Add("endFood", Stock(stock, 1)).Add("endGold", Stock(stock, 2));
    }

    private static int Stock(List<int>? stock, int r) => stock != null && r < stock.Count ? stock[r] : 0;

    private void Send(AnalyticsEvent e) => sink?.Send(e, (long)((general?.appRunTime ?? 0f) * 1000f));
}
