using Glades.Catalogue;
using Glades.Content;
using Glades.Core;
using Glades.Host;
using Glades.Platform;

namespace Glades.Bench;

/// <summary>What a headless run ends with.</summary>
public sealed record MatchRunResult(int StepsRun, string Digest, int LevelIsFinished, int LevelFinishResult, long LevelDuration);

/// <summary>
/// Sets a match up headless from a seed, with the full content database and the real match core,
/// and runs it frame by frame at 60 frames per second. Subsystems that are not there yet are
/// stand-ins; the local player makes select and move orders on a fixed schedule, so the order path
/// runs too. Equal seeds and step counts give equal digests.
/// </summary>
public sealed class MatchRunner
{
    private static readonly DateTime ContentDate = new(2026, 1, 15, 12, 0, 0);

    private MatchRunner(General general) => General = general;

    public General General { get; }

    /// <summary>Loads the content and sets up the match of <paramref name="seed"/>, ready for its first step.</summary>
    public static MatchRunner SetUp(uint seed)
    {
        var files = new DiskFileSystem();
        var temp = Path.GetTempPath();
        var folders = new GameFolders(temp, temp, Path.Combine(AppContext.BaseDirectory, "assets"));
        var content = CatalogueLoader.LoadContent(files, folders);
        content.CreateGameModes();
        content.CreatePlayerTypes();
        ContentTablesLoader.LoadInto(content, files, folders, new FixedDateSource(ContentDate));
        content.appInitializationDone = 1;

        var world = new BenchWorld();
        var services = new MatchServices { seedSource = new FixedSeedSource(seed), world = world, thingOrders = world };
        var platform = new PlatformServices
        {
            Folders = folders,
            Files = new MemoryFileSystem(),
            Prefs = new MemoryPreferenceStore(),
            Date = new FixedDateSource(ContentDate),
        };
        var general = new General();
        general.Wire(platform, content, services);
        general.Awake();
        general.gameMode = content.gameModes[GameMode.VersusComputers];
        general.selectedRace = content.races[1];
        general.activePlayersNr = 2;
        general.noMoreIntro = 1;
        general.UseSeed(seed);
        general.StartGame(0);
        return new MatchRunner(general);
    }

    /// <summary>Sets up the match of <paramref name="seed"/> and runs <paramref name="steps"/> frames.</summary>
    public static MatchRunResult Run(uint seed, int steps)
    {
        var runner = SetUp(seed);
        runner.RunFrames(steps);
        return runner.Result();
    }

    /// <summary>Runs frames of 1/60 s; the scripted player orders before each.</summary>
    public void RunFrames(int frames)
    {
        var g = General;
        for (var i = 0; i < frames; i++)
        {
            PlayScript(g);
            g.FrameUpdate(1f / 60f);
        }
    }

    public MatchRunResult Result()
    {
        var g = General;
        return new MatchRunResult(g.gameStepId, StateDigest.Compute(g).ToString("x16"), g.levelIsFinished, g.levelFinishResult, g.levelDuration);
    }

    private static void PlayScript(General g)
    {
        var local = g.locallyControlledPlayer;
        var step = g.gameStepId;
        if (local == null || step == 0)
        {
            return;
        }

        if (step % 30 == 0)
        {
            var first = (step / 30 % 7) + 1;
            g.AddOrderSelect([first, first + 1, -1], local, step % 60 == 0 ? 1 : 0);
        }

        if (step % 45 == 0)
        {
            g.AddOrderMoveAllSelected(g.rnd.Range(-20000, 20000), g.rnd.Range(-20000, 20000), local, step % 90 == 0 ? 1 : 0);
        }
    }
}
