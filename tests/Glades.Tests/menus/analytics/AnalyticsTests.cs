/*
 * Drives the analytics component against a real match and inspects the events it hands to its
 * sink. Rig wires the three parts together: a match, a ManageAnalytics registered in that match's
 * services, and a ListSink that appends each event to a list the test holds. Tests start a game,
 * clear the list to drop the events of the setup, trigger one action and compare what arrived. The
 * user id and log tests need no match and work on in-memory preferences and files instead.
 */
using System.Text.Json;
using Glades.Core;
using Glades.Menus;
using Glades.Platform;
using Glades.Saves;
using Glades.Scripted;
using Xunit;

namespace Glades.Tests.Menus.Analytics;

/// <summary>The analytics events: their parameters, the order of a load's events, the stored user id and the bounded local log.</summary>
public class AnalyticsTests
{
    /// <summary>
    /// Leading parameters shared by the level, training and research events. Each entry is
    /// name:type, and names may contain a space, so the expected text is compared as a whole string
    /// and not split.
    /// </summary>
    private const string Common = "user id:string difficulty:float mapSize:int leader:int gameMode:int";
    /// <summary>
    /// Closing parameters, which in the won, lost and quitted events are still followed by the
    /// three end resources.
    /// </summary>
    private const string Tail = "lastAiNumber:int lastAiDifficulty:float version:string";

    /// <summary>Each event's parameters in order, with their types.</summary>
    public static TheoryData<string, string> Events => new()
    {
        { "applicationStart", "user id:string" },
        { "applicationQuit", "user id:string lastDifficulty:float lastMapSize:int leader:int gameMode:int lastLevelDuration:float " + Tail },
        { "levelStart", Common + " " + Tail },
        { "levelLost", Common + " levelDuration:float " + Tail + " endWood:int endFood:int endGold:int" },
        { "levelWon", Common + " levelDuration:float " + Tail + " endWood:int endFood:int endGold:int" },
        { "levelQuitted", Common + " levelDuration:float " + Tail + " endWood:int endFood:int endGold:int" },
        { "levelSaved", Common + " levelDuration:float " + Tail },
        { "levelLoaded", Common + " levelDuration:float " + Tail },
        { "thingTrained", Common + " thingType:string thingTypeId:int x:float y:float levelDurationAtm:float " + Tail },
        { "techResearched", Common + " techName:string levelDurationAtm:float " + Tail },
    };

    [Theory]
    [MemberData(nameof(Events))]
    public void EveryEventCarriesItsParametersInOrderWithTheirTypes(string name, string expected)
    {
        var (general, analytics, sent) = Rig();
        general.StartGame(0);
        // Starting the game sends events of its own. Without this clear, Assert.Single would count
        // them along with the event under test.
        sent.Clear();
        // Maps the row's name to the call that should produce it. The last arm takes whatever is
        // left, which among the rows is techResearched, and the name check below would catch any
        // other.
        Action send = name switch
        {
            "applicationStart" => analytics.StartApplication,
            "applicationQuit" => analytics.ApplicationQuit,
            "levelStart" => analytics.LevelStart,
            "levelLost" => analytics.LevelLost,
            "levelWon" => analytics.LevelWon,
            "levelQuitted" => analytics.LevelQuitted,
            "levelSaved" => analytics.LevelSaved,
            "levelLoaded" => analytics.LevelLoaded,
            "thingTrained" => () => analytics.ThingTrained(general.manageContent.thingTypes[1], 1500f, -250f),
            _ => () => analytics.TechResearched(0),
        };
        send();
        var e = Assert.Single(sent);
        Assert.Equal(name, e.Name);
        Assert.Equal(expected, string.Join(" ", e.Parameters.Select(p => p.Name + ":" + p.TypeName)));
        // The id set in Rig must be the first parameter of each event, including applicationStart,
        // which has no other.
        Assert.Equal(analytics.deviceId, e.Parameters[0].Value);
    }

    [Fact]
    public void ALoadSendsTheStartOfTheMatchItReplacesThenTheLoad()
    {
        var (general, _, sent) = Rig();
        general.StartGame(0);
        // The match is saved first so that there is a file to load. The clear then removes the
        // events of the first start and of the save.
        var saving = new Saving(general, null, null);
        var path = saving.saveGameDirectory + "/a.sav";
        Assert.True(saving.Save("a.sav"));
        sent.Clear();

        general.StartGame(0);
        Assert.True(saving.Load(path));
        // Only the second StartGame and the load remain in the list. A load therefore adds
        // levelLoaded alone, with no levelStart of its own.
        Assert.Equal(["levelStart", "levelLoaded"], sent.Select(e => e.Name));
    }

    [Fact]
    public void TheDurationRoundsHalvesToEvenAndTheDifficultyIsAFloat()
    {
        var (general, analytics, sent) = Rig();
        general.StartGame(0);
        // The field counts milliseconds and the event carries seconds: 2500 becomes 2.5, which
        // rounds to the even 2, where rounding halves up would give 3.
        general.levelDuration = 2500;
        sent.Clear();
        analytics.LevelSaved();
        var e = sent.Single().Parameters;
        Assert.Equal(2f, e.Single(p => p.Name == "levelDuration").Value);
        Assert.IsType<float>(e.Single(p => p.Name == "difficulty").Value);
        Assert.IsType<int>(e.Single(p => p.Name == "mapSize").Value);
    }

    [Fact]
    public void TheUserIdIsMadeOnceFromTheRandomSourceAndKept()
    {
        var prefs = new MemoryPreferenceStore();
        var first = ManageAnalytics.UserId(prefs, new SeededRandomSource(7));
        Assert.Matches("^[0-9a-f]{32}$", first);
        // The second source has another seed, so an equal id can only come from the preferences.
        Assert.Equal(first, ManageAnalytics.UserId(prefs, new SeededRandomSource(8)));
        Assert.Equal(first, PreferenceKeys.AnalyticsUserId.Read(prefs));
        // An empty store with seed 8 gives a different id, which shows that the match above was
        // not a coincidence of the two seeds.
        Assert.NotEqual(first, ManageAnalytics.UserId(new MemoryPreferenceStore(), new SeededRandomSource(8)));

        // A stored value that does not have the form of an id is replaced by a new one and not
        // passed on.
        PreferenceKeys.AnalyticsUserId.Write(prefs, "not an id");
        Assert.NotEqual("not an id", ManageAnalytics.UserId(prefs, new SeededRandomSource(9)));
    }

    [Fact]
    public void TheLogHoldsOneJsonLinePerEventAndStaysBounded()
    {
        var files = new MemoryFileSystem();
        var log = new AnalyticsLog(files, new GameFolders("/data", "/work", "/assets"));
        // The last pair holds non-ASCII text, a quote and a line break. The break has to be
        // escaped in the JSON, or one event would spread over two lines of the log.
        var e = new AnalyticsEvent("levelStart").Add("user id", "ab").Add("difficulty", 2200f).Add("mapSize", 4).Add("名", "值\"\n");
        var line = e.ToJsonLine(5);
        // Writes enough lines to fill about three files, so the log has to roll over more than
        // once and drop old content.
        for (var i = 0; i < (3 * AnalyticsLog.MaxFileBytes / line.Length) + 10; i++)
        {
            log.Send(e, 5);
        }

        var current = files.ReadAllText(log.FilePath)!;
        var older = files.ReadAllText(log.OlderFilePath)!;
        Assert.True(current.Length <= AnalyticsLog.MaxFileBytes && older.Length <= AnalyticsLog.MaxFileBytes);
        // However much was sent, only the current file and one older file remain in the folder.
        Assert.Equal(2, files.ListFiles(log.Folder).Count);
        // Parsing the first line alone shows that a rolled file begins with a complete event and
        // not in the middle of one.
        using var doc = JsonDocument.Parse(current.Split('\n')[0]);
        var parameters = doc.RootElement.GetProperty("parameters").EnumerateArray().Select(p => (p.GetProperty("name").GetString(), p.GetProperty("type").GetString())).ToList();
        Assert.Equal([("user id", "string"), ("difficulty", "float"), ("mapSize", "int"), ("名", "string")], parameters);
        Assert.Equal("levelStart", doc.RootElement.GetProperty("event").GetString());
    }

    /// <summary>
    /// Builds the match, its analytics and the list that receives the events. The list is shared
    /// with the sink, so clearing it in a test also empties what the sink has collected.
    /// </summary>
    private static (General General, ManageAnalytics Analytics, List<AnalyticsEvent> Sent) Rig()
    {
        var general = MapMatch.Create(5, 4, 2, 2);
        var sent = new List<AnalyticsEvent>();
        var analytics = new ManageAnalytics { general = general, sink = new ListSink(sent), deviceId = "0123456789abcdef0123456789abcdef" };
        // Game code reaches analytics through the services, so without this line StartGame and
        // Saving would not report to the list.
        general.services.manageAnalytics = analytics;
        return (general, analytics, sent);
    }

    private sealed class ListSink(List<AnalyticsEvent> sent) : IAnalyticsSink
    {
        public void Send(AnalyticsEvent e, long appTimeMs) => sent.Add(e);
    }
}
