using Glades.Catalogue;
using Glades.Content;
using Glades.Core;
using Glades.Host;
using Glades.Platform;
using Glades.World;

namespace Glades.Scripted;

/// <summary>
/// The headless match set-up every bench command shares: the packaged content, a seeded match
/// controller with in-memory platform services, the real world-object factory with its map
/// generation, the computer opponents, and the world view over the controller's own registries.
/// </summary>
public static class MapMatch
{
    /// <summary>The first playable race (slot 0 is the hidden placeholder).</summary>
    public const int FirstRaceId = 1;

    /// <summary>The local date the content is built for (it decides the seasonal recruits).</summary>
    public static readonly DateTime ContentDate = HeadlessContent.StandardDate;

    private static readonly Lock ContentLock = new();

    private static ManageContent? content;

    /// <summary>The packaged content, loaded once per run; tests running in parallel share it once it is complete.</summary>
    public static ManageContent Content()
    {
        lock (ContentLock)
        {
            return content ??= HeadlessContent.Load(new DiskFileSystem(), HostFolders.Detect(), ContentDate);
        }
    }

    /// <summary>A seeded controller with the given map size, game mode (0 hunt, 1 conquest, 2 versus computers) and active players.</summary>
    public static General Create(uint seed, int size, int gameModeId, int activePlayers)
    {
        var general = new General();
        var mc = Content();
        var platform = new PlatformServices
        {
            Folders = HostFolders.Detect(),
            Files = new MemoryFileSystem(),
            Prefs = new MemoryPreferenceStore(),
            Date = new FixedDateSource(ContentDate),
        };
        general.Wire(platform, mc, new MatchServices { seedSource = new FixedSeedSource(seed) });
        general.Awake();
        var factory = new GenerateMap();
        factory.Wire(general);
        general.services.generateMap = factory;
        new AI().Wire(general);
        MatchWorld.PlugInto(general);
        general.mapSize = size;
        general.gameMode = mc.gameModes[gameModeId];
        general.selectedMonsterHuntType = mc.monsterHuntTypes.Count > 0 ? mc.monsterHuntTypes[0] : null;
        general.activePlayersNr = activePlayers;
        general.RefreshPlayersNr();
        general.selectedRace = mc.races[FirstRaceId];
        general.noMoreIntro = 1;
        general.UseSeed(seed);
        return general;
    }

    /// <summary>A controller after its match start: players made, map generated and validated (with retries).</summary>
    public static General Start(uint seed, int size, int gameModeId, int activePlayers)
    {
        var general = Create(seed, size, gameModeId, activePlayers);
        general.StartGame(0);
        return general;
    }
}
