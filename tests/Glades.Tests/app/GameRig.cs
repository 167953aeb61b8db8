using Glades.App;
using Glades.Content.Sprites;
using Glades.Host;
using Glades.Platform;

namespace Glades.Tests.App;

/// <summary>The game scene headless, on the packaged assets, with a fixed date and empty preferences.</summary>
internal static class GameRig
{
    public static readonly DateTime Date = new(2026, 3, 14, 12, 0, 0);

    private static readonly Lazy<SpriteSizeTable> Table = new(() => SpriteSizeTable.Load(new DiskFileSystem(), Folders()));

    /// <summary>The digest guard of each started game.</summary>
    public static readonly System.Runtime.CompilerServices.ConditionalWeakTable<HeadlessGame, MatchDigestGuard> Guards = [];

    /// <summary>The packaged assets the tests run on.</summary>
    public static string AssetsFolder => Path.Combine(AppContext.BaseDirectory, "assets");

    public static GameFolders Folders(string? dataFolder = null, string? streamingAssets = null) =>
        new(dataFolder ?? Path.GetTempPath(), dataFolder ?? Path.GetTempPath(), streamingAssets ?? AssetsFolder);

    /// <summary>The services, with the given input and link opener when a test feeds or watches them, and a data folder of its own when a test writes files there.</summary>
    public static PlatformServices Services(
        Glades.Platform.Input.IInput? input = null,
        ILinkOpener? links = null,
        string? dataFolder = null,
        Func<Glades.Platform.Net.INetTransport>? network = null,
        string? streamingAssets = null,
        IPreferenceStore? prefs = null) => new()
        {
            NewNetTransport = network,
            Folders = Folders(dataFolder, streamingAssets),
            Files = new DiskFileSystem(),
            Prefs = prefs ?? new MemoryPreferenceStore(),
            Date = new FixedDateSource(Date),
            Input = input ?? new Glades.Platform.Input.PolledInput(),
            Links = links ?? new NoLinkOpener(),
        };

    public static GameSceneOptions Options(uint? seed = 4242, int? mapSize = null, bool views = false) => new()
    {
        Sprites = new SizeTableSpriteSource(Table.Value),
        Seed = seed,
        MapSize = mapSize,
        WithViews = views,
    };

    /// <summary>A game whose first match has started.</summary>
    public static HeadlessGame Started(uint? seed = 4242, int? mapSize = null, bool views = false)
    {
        var game = HeadlessGame.Create(Services(), Options(seed, mapSize, views));
        if (!game.RunUntilMatchStarted())
        {
            throw new InvalidOperationException("the first match did not start");
        }

        // Every frame of a test with views proves the views and the interface left the match as they
        // found it; the guard takes the things' view in, so its own check stays off there.
        if (views)
        {
            Guards.Add(game, MatchDigestGuard.Install(game.Scene, game.General));
        }

        return game;
    }
}
