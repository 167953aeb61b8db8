using Glades.Catalogue;
using Glades.Content;
using Glades.Core;
using Glades.Host;
using Glades.Platform;
using Glades.World;

namespace Glades.Bench;

/// <summary>A headless match controller with the packaged content, set up to generate one map.</summary>
internal static class MapMatch
{
    /// <summary>The first playable race (slot 0 is the hidden placeholder).</summary>
    public const int FirstRaceId = 1;

    private static ManageContent? content;

    /// <summary>The packaged content, loaded once per run.</summary>
    public static ManageContent Content()
    {
        if (content == null)
        {
            var files = new DiskFileSystem();
            var folders = HostFolders.Detect();
            content = CatalogueLoader.LoadContent(files, folders);
            content.Parts.SetCurrentGameMode = _ => { };
            content.CreateGameModes();
            ContentTablesLoader.LoadInto(content, files, folders, new FixedDateSource(new DateTime(2025, 3, 14, 12, 0, 0)));
        }

        return content;
    }

    /// <summary>A seeded controller with the given map size, game mode (0 hunt, 1 conquest, 2 versus computers) and active players.</summary>
    public static General Create(uint seed, int size, int gameModeId, int activePlayers)
    {
        var general = new General();
        var mc = Content();
        general.Wire(null, mc, new MatchServices { seedSource = new FixedSeedSource(seed) });
        general.Awake();
        var factory = new GenerateMap();
        factory.Wire(general);
        general.services.generateMap = factory;
        general.mapSize = size;
        general.gameMode = mc.gameModes[gameModeId];
        general.selectedMonsterHuntType = mc.monsterHuntTypes.Count > 0 ? mc.monsterHuntTypes[0] : null;
        general.activePlayersNr = activePlayers;
        general.RefreshPlayersNr();
        general.selectedRace = mc.races[FirstRaceId];
        general.seed = seed;
        general.rnd = new RandomMT(seed);
        general.playerScriptRnd = new RandomMT(seed);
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
