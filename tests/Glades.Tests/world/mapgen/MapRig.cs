/*
 * Builds a match controller that runs map generation without a screen and lets tests see what
 * generation asked of its world. MapRig wires a General, a GenerateMap factory and a MapGeneration
 * together; starting a match then reaches the generation through GenerationService. MapGeneration
 * calls back into RecordingWorld, which passes things and walls on to the factory and notes the
 * walls and the camera circle. Tests that need another service or other settings must change them
 * between the constructor and Start.
 */
using Glades.Catalogue;
using Glades.Content;
using Glades.Core;
using Glades.Host;
using Glades.World;

namespace Glades.Tests.World.MapGen;

/// <summary>The factory's starting things and walls, with the walls and the camera move recorded.</summary>
internal sealed class RecordingWorld : IMapGenerationWorld
{
    public readonly GenerateMap factory;

    public RecordingWorld(GenerateMap factory) => this.factory = factory;

    public List<string> walls = [];

    public Circle? cameraCircle;

    public void CreateThing(int xx, int yy, ThingType kind, Circle circle, Player owner) =>
        factory.CreateThing(xx, yy, kind, circle, owner, null, 0, 0, 0, 0);

    public void CreateWallsAndReplaceLowerValueWalls(Circle circle, int playerId, int wallKindId)
    {
        // Noted before the call is passed on, so the text is there whatever the factory then does
        // with the walls.
        walls.Add("circle " + circle.id + " player " + playerId + " kind " + wallKindId);
        ((IMapGenerationWorld)factory).CreateWallsAndReplaceLowerValueWalls(circle, playerId, wallKindId);
    }

    public void CameraToCircle(Circle? circle) => cameraCircle = circle;
}

/// <summary>The match controller's view of map generation: generate, validate, tear down.</summary>
internal sealed class GenerationService : IGenerateMap
{
    private readonly RecordingWorld world;
    public readonly MapGeneration generation;

    public GenerationService(General general, RecordingWorld world)
    {
        this.world = world;
        generation = new MapGeneration(general, world);
    }

    /// <summary>
    /// Grows on each call, so a map that failed validation and was generated again counts more than
    /// once.
    /// </summary>
    public int generations;

    public void GenerationProcess()
    {
        generations++;
        generation.GenerationProcess();
    }

    public int ValidatePathing() => generation.ValidatePathing();

    public void RemoveAllGameObjects() => world.factory.RemoveAllGameObjects();

    public void ResetCircleSounds(int soundSetting)
    {
    }
}

/// <summary>A headless match controller with the packaged content, ready to generate maps.</summary>
internal sealed class MapRig
{
    /// <summary>
    /// Loaded on the first use and then shared by every rig in the test run. A test that changed a
    /// terrain, race or thing type in it would change it for the others as well.
    /// </summary>
    private static readonly Lazy<ManageContent> SharedContent = new(LoadContent);

    public readonly General general = new();
    public readonly RecordingWorld world;
    public readonly GenerationService service;

    public MapRig(int mapSize, int gameModeId, int activePlayers = 2, int huntIndex = 0)
    {
        var content = SharedContent.Value;
        general.Wire(null, content, new MatchServices { seedSource = new FixedSeedSource(1) });
        general.Awake();
        var factory = new GenerateMap();
        factory.Wire(general);
        world = new RecordingWorld(factory);
        service = new GenerationService(general, world);
        // The match start generates through this slot. A test can put the factory itself here
        // before calling Start.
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
        // Two generators with the same seed but separate positions, so draws made through one do
        // not shift the other. Both are replaced on each Start, which makes the map depend on the
        // seed and not on earlier draws.
        general.rnd = new RandomMT(seed);
        general.playerScriptRnd = new RandomMT(seed);
        general.StartGame(0);
        return this;
    }

    private static ManageContent LoadContent() =>
        HeadlessContent.Load(new DiskFileSystem(), HostFolders.Detect(), HeadlessContent.StandardDate);
}
