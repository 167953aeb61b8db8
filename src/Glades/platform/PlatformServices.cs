using Glades.Platform.Audio;
using Glades.Platform.Graphics;
using Glades.Platform.Input;

namespace Glades.Platform;

/// <summary>
/// The services behind platform/ that a scene's components reach through their scene. The host
/// fills them with real implementations; tests fill them with fakes.
/// </summary>
public sealed class PlatformServices
{
    public required GameFolders Folders { get; init; }

    public required IFileSystem Files { get; init; }

    public required IPreferenceStore Prefs { get; init; }

    public required IDateSource Date { get; init; }

    /// <summary>Pointer and keys; without a window nothing is ever pressed.</summary>
    public IInput Input { get; init; } = new PolledInput();

    /// <summary>The view through which the world is drawn.</summary>
    public Camera2D Camera { get; init; } = new();

    /// <summary>The window; a fixed 1280 × 720 stand-in without one.</summary>
    public IScreen Screen { get; init; } = new HeadlessScreen();

    public IHardwareCursor Cursor { get; init; } = new HeadlessCursor();

    /// <summary>The frame's sound requests and the output they are handed to (silent until a device is set).</summary>
    public AudioRequests AudioRequests { get; init; } = new();

    /// <summary>Makes the stopwatches of timing reports; without a host they always read 0.</summary>
    public Func<IStopwatch> NewStopwatch { get; init; } = () => new NullStopwatch();

    /// <summary>Makes the transport of a network match, or null where the network cannot be reached.</summary>
    public Func<Net.INetTransport>? NewNetTransport { get; init; }

    /// <summary>Web requests for texts; without a host every request fails at once.</summary>
    public Web.IWebRequests Web { get; init; } = new Web.NoWebRequests();

    /// <summary>Whether the network can be reached; without a host it cannot.</summary>
    public INetworkReachability Reachability { get; init; } = new FixedReachability(NetworkReachability.NotReachable);

    /// <summary>The random source of what changes no match (advert draws, user ids); without a host a fixed-seed stand-in.</summary>
    public IRandomSource Random { get; init; } = new SeededRandomSource(1);
    /// <summary>Opens web addresses in the user's browser; without a desktop it only logs.</summary>
    public ILinkOpener Links { get; init; } = new NoLinkOpener();

    /// <summary>Decodes pictures received as bytes; without a host every picture is refused.</summary>
    public IPictureDecoder Pictures { get; init; } = new NoPictureDecoder();

    /// <summary>These services with a window's input, camera, screen and cursor; every other service is carried over.</summary>
    public PlatformServices WithDisplay(IInput input, Camera2D camera, IScreen screen, IHardwareCursor cursor) => new()
    {
        Folders = Folders,
        Files = Files,
        Prefs = Prefs,
        Date = Date,
        Input = input,
        Camera = camera,
        Screen = screen,
        Cursor = cursor,
        AudioRequests = AudioRequests,
        NewStopwatch = NewStopwatch,
        NewNetTransport = NewNetTransport,
        Web = Web,
        Reachability = Reachability,
        Random = Random,
        Links = Links,
        Pictures = Pictures,
    };

    /// <summary>These services with another date source; every other service is carried over.</summary>
    public PlatformServices WithDate(IDateSource date) => new()
    {
        Folders = Folders,
        Files = Files,
        Prefs = Prefs,
        Date = date,
        Input = Input,
        Camera = Camera,
        Screen = Screen,
        Cursor = Cursor,
        AudioRequests = AudioRequests,
        NewStopwatch = NewStopwatch,
        NewNetTransport = NewNetTransport,
        Web = Web,
        Reachability = Reachability,
        Random = Random,
        Links = Links,
        Pictures = Pictures,
    };

    /// <summary>
    /// Services that touch nothing outside the process: files and preferences in memory, a fixed date,
    /// folders under "/glades" that exist only in the memory file system. For tests and headless tools.
    /// </summary>
    public static PlatformServices CreateInMemory(DateTime? date = null) => new()
    {
        Folders = new GameFolders("/glades/data", "/glades/work", "/glades/assets"),
        Files = new MemoryFileSystem(),
        Prefs = new MemoryPreferenceStore(),
        Date = new FixedDateSource(date ?? new DateTime(2024, 1, 1, 12, 0, 0, DateTimeKind.Local)),
    };
}
