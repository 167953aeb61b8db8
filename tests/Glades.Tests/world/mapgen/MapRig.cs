using Glades.Catalogue;
using Glades.Content;
using Glades.Core;
using Glades.Host;
using Glades.Platform;
using Glades.Things;
using Glades.World;

namespace Glades.Tests.World.MapGen;

/// <summary>Starting things made the way the factory registers them, without the draws of a thing's own set-up.</summary>
internal sealed class RecordingWorld : IMapGenerationWorld
{
    private readonly General general;

    public RecordingWorld(General general) => this.general = general;

    public List<string> walls = [];

    public Circle? cameraCircle;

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

    public void CreateWallsAndReplaceLowerValueWalls(Circle circle, int playerId, int wallKindId) =>
        walls.Add("circle " + circle.id + " player " + playerId + " kind " + wallKindId);

    public void CameraToCircle(Circle? circle) => cameraCircle = circle;
}

/// <summary>The match controller's view of map generation: generate, validate, tear down.</summary>
internal sealed class GenerationService : IGenerateMap
{
    private readonly General general;
    public readonly MapGeneration generation;

    public GenerationService(General general, IMapGenerationWorld world)
    {
        this.general = general;
        generation = new MapGeneration(general, world);
    }

    public int generations;

    public void GenerationProcess()
    {
        generations++;
        generation.GenerationProcess();
    }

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
}

/// <summary>A headless match controller with the packaged content, ready to generate maps.</summary>
internal sealed class MapRig
{
    private static readonly Lazy<ManageContent> SharedContent = new(LoadContent);

    public readonly General general = new();
    public readonly RecordingWorld world;
    public readonly GenerationService service;

    public MapRig(int mapSize, int gameModeId, int activePlayers = 2, int huntIndex = 0)
    {
        var content = SharedContent.Value;
        general.Wire(null, content, new MatchServices { seedSource = new FixedSeedSource(1) });
        general.Awake();
        world = new RecordingWorld(general);
        service = new GenerationService(general, world);
        general.services.generateMap = service;
        general.aStar = new AStar(general);
        general.mapSize = mapSize;
        general.gameMode = content.gameModes[gameModeId];
        general.selectedMonsterHuntType = content.monsterHuntTypes[huntIndex];
        general.activePlayersNr = activePlayers;
        general.RefreshPlayersNr();
        general.selectedRace = content.races[1];
    }

    public ManageContent Content => general.manageContent;

    public MapGeneration Generation => service.generation;

    /// <summary>Sets the match up from the seed, generating (and retrying) the map as a match start does.</summary>
    public MapRig Start(uint seed)
    {
        general.seed = seed;
        general.rnd = new RandomMT(seed);
        general.playerScriptRnd = new RandomMT(seed);
        general.StartGame(0);
        return this;
    }

    private static ManageContent LoadContent()
    {
        var files = new DiskFileSystem();
        var folders = HostFolders.Detect();
        var content = CatalogueLoader.LoadContent(files, folders);
        content.Parts.SetCurrentGameMode = _ => { };
        content.CreateGameModes();
        ContentTablesLoader.LoadInto(content, files, folders, new FixedDateSource(new DateTime(2025, 3, 14, 12, 0, 0)));
        return content;
    }
}
