using Glades.Catalogue;
using Glades.Content;
using Glades.Core;
using Glades.Host;
using Glades.Platform;
using Glades.Things;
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
        general.services.generateMap = new GenerationService(general);
        general.aStar = new AStar(general);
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

    /// <summary>Map generation as the match start calls it; starting things are registered without the factory's thing set-up.</summary>
    private sealed class GenerationService : IGenerateMap, IMapGenerationWorld
    {
        private readonly General general;
        private readonly MapGeneration generation;

        public GenerationService(General general)
        {
            this.general = general;
            generation = new MapGeneration(general, this);
        }

        public void GenerationProcess() => generation.GenerationProcess();

        public int ValidatePathing() => generation.ValidatePathing();

        public void RemoveAllGameObjects()
        {
            general.circles.Clear();
            general.connections.Clear();
            general.circlesGrid = new Circle?[General.CirclesGridSize, General.CirclesGridSize];
        }

        public void ResetCircleSounds(int soundSetting)
        {
        }

        public void CreateThing(int xx, int yy, ThingType kind, Circle circle, Player owner)
        {
            // Built aside from the match generator, so the stand-in makes none of a real thing's draws.
            var (matchRnd, lastPermaId) = (general.rnd, general.lastAssignedThingPermaId);
            general.rnd = new RandomMT(1);
            var thing = new Thing(general, null) { thingType = kind, player = owner, circle = circle, currentPos = new V2Int(xx, yy), permaId = lastPermaId + 1 };
            (general.rnd, general.lastAssignedThingPermaId) = (matchRnd, lastPermaId + 1);
            circle.AddThing(thing);
            owner.things.Add(thing);
        }

        public void CreateWallsAndReplaceLowerValueWalls(Circle circle, int playerId, int wallKindId)
        {
        }

        public void CameraToCircle(Circle? circle)
        {
        }
    }
}
