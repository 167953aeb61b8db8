/*
 * Builds the surroundings the configuration tests need without network or disk: scripted web
 * answers, files and preferences in memory, a fixed date and a scene with the advert manager. The
 * constructor stores the packaged copy and the server address, clears static state and then makes
 * the scene; the scheduler appears only when Start is called. Tests set the script on Web between
 * those two moments.
 */
using Glades.Ads;
using Glades.Core;
using Glades.Platform;
using Glades.Platform.Web;

namespace Glades.Tests.Ads;

/// <summary>Web requests answered from a script: a text (or bytes), an error, or no answer at all.</summary>
public sealed class ScriptedWeb : IWebRequests
{
    /// <summary>
    /// Addresses in the order requested, including those that fail or stay unanswered.
    /// </summary>
    public readonly List<string> asked = [];

    /// <summary>Texts by address, answering before <see cref="text"/>; a null text fails that address.</summary>
    public readonly Dictionary<string, string?> byUrl = [];
    /// <summary>
    /// The script fields have a precedence: an entry in byUrl wins for texts, then never, then
    /// error, then the body. A null text or bytes is answered as an empty body, not as a failure.
    /// </summary>
    public string? text;
    public byte[]? bytes;
    public string? error;
    public bool never;

    /// <summary>
    /// maxBytes is not applied, so a long scripted text arrives whole.
    /// </summary>
    public WebTextRequest GetText(string url, int maxBytes)
    {
        if (byUrl.TryGetValue(url, out var answer))
        {
            var request = new WebTextRequest(url);
            asked.Add(url);
            if (answer == null)
            {
                request.Fail("refused");
            }
            else
            {
                request.Complete(answer);
            }

            return request;
        }

        return Answer(new WebTextRequest(url), text ?? "");
    }

    public WebBytesRequest GetBytes(string url, int maxBytes) => Answer(new WebBytesRequest(url), bytes ?? []);

    private TRequest Answer<TRequest, T>(TRequest request, T body)
        where TRequest : WebRequest<T>
        where T : class
    {
        asked.Add(request.Url);
        if (never)
        {
            // Neither completed nor failed, so the caller keeps waiting and its own timeout can be
            // tested.
            return request;
        }

        if (error != null)
        {
            request.Fail(error);
        }
        else
        {
            request.Complete(body);
        }

        return request;
    }
}

/// <summary>A scene with the advert manager and listener, a scripted web, a packaged copy in memory, and the scheduler made on demand.</summary>
public sealed class SchedulerRig : IDisposable
{
    public const string PackagedDocument = """
        {"version":"packaged","weapon1_ad_list1":["ak:0"],"GameDSJ":60,"MoveTime":20,"FoodNum":200,
         "AdPoint1":"100#100,0;0#0;0#0","AdPos1":"packaged-banner","OrderADReward":["XM"],"EnableADReward":true,
         "TestVideoAdapter":{"SetAPPKEY":"k","SetPOSID":"packaged-video"}}
        """;

    private readonly AdvertRig adverts;

    public SchedulerRig(
        string? address = "http://config.test",
        NetworkReachability reachability = NetworkReachability.ReachableViaLocalAreaNetwork,
        string? packaged = PackagedDocument,
        IWebRequests? web = null)
    {
        var files = new MemoryFileSystem();
        // The Web on the right of ?? is the rig's own property, whose initializer runs before the
        // constructor body. When a test passes its own web, scripting the rig's Web has no effect.
        Services = new PlatformServices
        {
            Folders = new GameFolders("/glades/data", "/glades/work", "/glades/assets"),
            Files = files,
            Prefs = new MemoryPreferenceStore(),
            Date = new FixedDateSource(new DateTime(2024, 1, 1, 12, 0, 0, DateTimeKind.Local)),
            Web = web ?? Web,
            Reachability = new FixedReachability(reachability),
        };
        if (packaged != null)
        {
            // The directory must match the assets folder given to GameFolders above.
            files.WriteAllTextAtomic("/glades/assets/" + RunForever.PackagedFileName, packaged);
        }

        // Null leaves the key absent, the state of a game with no server configured.
        if (address != null)
        {
            PreferenceKeys.ConfigServer.Write(Services.Prefs, address);
        }

        // Clears what an earlier test left in static fields before the new scene is made.
        RunForever.ResetProcessState();
        ConfigDyncmicClient.ResetLive();
        adverts = new AdvertRig(new Scene(Services));
    }

    public ScriptedWeb Web { get; } = new();

    public PlatformServices Services { get; }

    public Scene Scene => adverts.Scene;

    public ADMgr Manager => adverts.Manager!;

    /// <summary>
    /// Runs one frame, enough for a scripted answer to be applied. With never set, the scheduler
    /// comes back still waiting.
    /// </summary>
    public RunForever Start()
    {
        var scheduler = RunForever.Create(Scene);
        Scene.Frame();
        return scheduler;
    }

    public T Made<T>()
        where T : Component => adverts.Made<T>();

    /// <summary>
    /// Static state is cleared after the scene is gone, so the next test in the collection finds
    /// none of it.
    /// </summary>
    public void Dispose()
    {
        adverts.Dispose();
        RunForever.ResetProcessState();
        ConfigDyncmicClient.ResetLive();
    }
}
