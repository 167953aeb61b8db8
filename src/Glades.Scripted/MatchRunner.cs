using System.Diagnostics;
using Glades.Content;
using Glades.Core;
using Glades.Platform;
using Glades.World;

namespace Glades.Scripted;

/// <summary>What a headless run ends with.</summary>
public sealed record MatchRunResult(int StepsRun, string Digest, int LevelIsFinished, int LevelFinishResult, long LevelDuration);

/// <summary>
/// Sets a match up headless from a seed, with the full content database, the real match core and
/// the real map generation and factory, and runs it frame by frame at 60 frames per second.
/// The other active slots are computer opponents, and so is the local one in a match of computers only.
/// Corpses are not simulated. The local player makes select, move and buy orders
/// on a fixed schedule, so the order path runs too, and sends its soldiers against the neutral garrison of
/// a neighbouring circle, which defends itself. Equal seeds and step counts give equal digests.
/// </summary>
public sealed class MatchRunner
{
    /// <summary>The map size of a runner match unless told otherwise.</summary>
    public const int MapSize = 4;

    /// <summary>The active players of a runner match unless told otherwise.</summary>
    public const int ActivePlayers = 2;

    /// <summary>Steps between two attacks of the scripted player's soldiers.</summary>
    public const int AttackPeriod = 600;

    /// <summary>The step of each period at which the soldiers attack: a multiple of 30 but not of 60.</summary>
    public const int AttackStep = 330;

    /// <summary>The step at which the scripted player buys a storehouse in its start circle.</summary>
    public const int StorehouseStep = 200;

    /// <summary>How far east of the start circle's centre the storehouse is placed.</summary>
    public const int StorehouseOffset = 2500;

    /// <summary>Every this many steps the scripted player sends its idle workers to harvest.</summary>
    public const int WorkPeriod = 150;

    /// <summary>Every this many steps the scripted player researches the first technology it can.</summary>
    public const int ResearchPeriod = 1500;

    /// <summary>The scripted player's own draws, apart from the match generator.</summary>
    private readonly RandomMT script;

    private int lastScriptedStep = -1;

    private MatchRunner(General general, uint seed)
    {
        General = general;
        script = new RandomMT(seed);
    }

    public General General { get; }

    /// <summary>The network side of a machine made by <see cref="CreateNetworkMachine"/>, or null.</summary>
    public Net? Net { get; private init; }

    /// <summary>Whether the local player makes the scheduled orders; on unless told otherwise.</summary>
    public bool Scripted { get; init; } = true;

    /// <summary>How many times a circle changed owner during the frames run, counted once per frame.</summary>
    public int CircleHandOvers { get; private set; }

    /// <summary>The hand-overs among them that gave a circle to a slot whose things discover circles (a player of the match).</summary>
    public int CirclesTaken { get; private set; }

    /// <summary>
    /// When set, a decided match goes on: the controller pauses at the victory or loss and the runner lifts the
    /// pause at the next frame, so a long run keeps the world stepping.
    /// </summary>
    public bool PlayOnAfterDecision { get; set; }

    /// <summary>The match time of the decision the runner played on after; -1 while there was none.</summary>
    public long PlayedOnFromMs { get; private set; } = -1;

    /// <summary>Loads the content and sets up the match of <paramref name="seed"/> (map size and active players as given), ready for its first step.</summary>
    public static MatchRunner SetUp(uint seed, int size = MapSize, int players = ActivePlayers, bool computersOnly = false, bool recordReplay = false)
    {
        var general = MapMatch.Create(seed, size, GameMode.VersusComputers, players);
        general.autoSaveReplays = recordReplay ? 1 : 0;
        general.StartGame(0);
        var runner = new MatchRunner(general, seed) { Scripted = !computersOnly };
        if (computersOnly)
        {
            general.HandLocalPlayerToComputer();
        }

        return runner;
    }

    /// <summary>
    /// Sets up a match that <see cref="PersonScript"/> plays for the local player from its start to its end: a monster hunt
    /// (hunt <paramref name="huntId"/>, alone against the neutral world, on the hunt's map size, won by slaying its boss)
    /// or a match against computer opponents (<paramref name="players"/> active players on a map of <paramref name="size"/>).
    /// <paramref name="difficulty"/> is the per-mille difficulty multiplier of the match. Without
    /// <paramref name="person"/> a computer opponent plays the local player instead.
    /// </summary>
    public static MatchRunner SetUpPlayed(uint seed, int gameModeId, int difficulty, int huntId = 0, int size = MapSize, int players = ActivePlayers, bool recordReplay = false, bool person = true)
    {
        var hunt = gameModeId == GameMode.MonsterHunt;
        var general = MapMatch.Create(seed, size, gameModeId, hunt ? 1 : players);
        general.difficulty = difficulty;
        if (hunt)
        {
            // As the hunt menu chooses: one active player, the boss's death wins, the hunt's own map size.
            var chosen = general.manageContent.monsterHuntTypes[huntId];
            general.selectedMonsterHuntType = chosen;
            general.victoryCondition = 0;
            general.mapSize = general.mapSizeSizes[chosen.mapSizeNr];
        }

        general.autoSaveReplays = recordReplay ? 1 : 0;
        general.StartGame(0);
        var runner = new MatchRunner(general, seed) { Scripted = false };
        if (!person)
        {
            general.HandLocalPlayerToComputer();
        }
        else if (general.locallyControlledPlayer is { } local)
        {
            runner.Person = new PersonScript(general, local);
        }

        return runner;
    }

    /// <summary>Frames run between two looks at whether the match is decided.</summary>
    public const int DecisionCheckFrames = 60;

    /// <summary>The player of a match set up by <see cref="SetUpPlayed"/>; none otherwise.</summary>
    public PersonScript? Person { get; private set; }

    /// <summary>Runs frames until the match is decided (won or lost) or <paramref name="maxSteps"/> steps have run in all.</summary>
    public void RunUntilDecided(int maxSteps)
    {
        var g = General;

        // Frames without a step (a pause) count too, so a match that stops stepping cannot hold the run.
        for (var frames = 0L; g.levelIsFinished == 0 && g.gameStepId < maxSteps && frames < 2L * maxSteps; frames += DecisionCheckFrames)
        {
            RunFrames(Math.Min(DecisionCheckFrames, maxSteps - g.gameStepId));
        }
    }

    /// <summary>
    /// Sets up one machine of a two-player network match of <paramref name="seed"/>: it plays slot
    /// 4 + <paramref name="localNetPlayerId"/> - 1, and its orders travel over <paramref name="connection"/>.
    /// </summary>
    public static MatchRunner SetUpNetworkPeer(uint seed, int localNetPlayerId, ILockstepConnection connection)
    {
        var general = MapMatch.Create(seed, MapSize, GameMode.FullConquest, 2);
        general.isNetworkGame = 1;
        general.localNetPlayerId = localNetPlayerId;
        general.networkConnection = connection;
        general.playerName = "Player " + localNetPlayerId;
        general.StartGame(0);
        return new MatchRunner(general, seed);
    }

    /// <summary>
    /// One machine of a network match that has not started, with computer players in the active
    /// slots beyond the two machines' players: host it or join with
    /// <see cref="Net"/>, then run frames; the match starts once both machines are ready. The host's
    /// <paramref name="seed"/> and settings are the match's; a client's are overwritten by the host's.
    /// The network's real time is read from <paramref name="stopwatches"/>; without them it reads 0.
    /// </summary>
    public static MatchRunner CreateNetworkMachine(uint seed, bool scripted = true, int activePlayers = ActivePlayers, Func<IStopwatch>? stopwatches = null)
    {
        var general = MapMatch.Create(seed, MapSize, GameMode.FullConquest, activePlayers);
        general.isNetworkGame = 1;
        general.multiplayerSeed = seed;
        return new MatchRunner(general, seed) { Net = new Net(general, stopwatches), Scripted = scripted };
    }

    /// <summary>Sets up the match of <paramref name="seed"/> and runs <paramref name="steps"/> frames.</summary>
    public static MatchRunResult Run(uint seed, int steps)
    {
        var runner = SetUp(seed);
        runner.RunFrames(steps);
        return runner.Result();
    }

    /// <summary>Runs frames of 1/60 s: the scripted player orders, the controller's frame, then every thing's own frame step.</summary>
    public void RunFrames(int frames)
    {
        var g = General;
        var world = g.services.world as MatchWorld;
        var owners = g.circles.ConvertAll(c => c.owner);
        for (var i = 0; i < frames; i++)
        {
            if (PlayOnAfterDecision && g.levelIsFinished > 0 && g.isPaused > 0)
            {
                PlayedOnFromMs = PlayedOnFromMs < 0 ? g.levelDuration : PlayedOnFromMs;
                g.UnPause();
            }

            if (Scripted)
            {
                PlayScript(g);
            }

            if (g.levelIsFinished == 0)
            {
                Person?.Step();
            }

            // Only the controller's frame and the frame steps are timed: the runner's own reading of the match is not stepping.
            var start = Stopwatch.GetTimestamp();
            g.FrameUpdate(1f / 60f);
            var controllerDone = Stopwatch.GetTimestamp();
            world?.FrameUpdateThings();
            var framesDone = Stopwatch.GetTimestamp();
            ControllerTicks += controllerDone - start;
            FrameStepTicks += framesDone - controllerDone;
            for (var c = 0; c < owners.Count && c < g.circles.Count; c++)
            {
                if (!ReferenceEquals(owners[c], g.circles[c].owner))
                {
                    owners[c] = g.circles[c].owner;
                    CircleHandOvers++;
                    CirclesTaken += owners[c] is { canDiscover: 1 } ? 1 : 0;
                }
            }

            foreach (var p in g.players)
            {
                foreach (var amount in p.resources)
                {
                    LowestResourceHeld = Math.Min(LowestResourceHeld, amount);
                }
            }

            if (Tally != null)
            {
                TallyTime.Start();
                Tally.Observe(g);
                TallyTime.Stop();
            }
        }
    }

    /// <summary>Stopwatch ticks spent in the controller's frames: the turn, the world refresh with the computer opponents and the checksum.</summary>
    public long ControllerTicks { get; private set; }

    /// <summary>Stopwatch ticks spent in the frame steps of the projectiles and the things.</summary>
    public long FrameStepTicks { get; private set; }

    /// <summary>The time spent stepping: the controller's frames and the frame steps, without the scripted orders and the runner's own bookkeeping.</summary>
    public TimeSpan SteppingTime => Stopwatch.GetElapsedTime(0, ControllerTicks + FrameStepTicks);

    /// <summary>The smallest amount of a resource any player held at the end of a frame run; 0 before the first frame.</summary>
    public int LowestResourceHeld { get; private set; }

    /// <summary>When set, told the hit points lost after every frame.</summary>
    public CombatTally? Tally { get; set; }

    /// <summary>The time the tally took: a reader outside the match, kept apart from the time of the steps.</summary>
    public Stopwatch TallyTime { get; } = new();

    public MatchRunResult Result()
    {
        var g = General;
        return new MatchRunResult(g.gameStepId, StateDigest.Compute(g).ToString("x16"), g.levelIsFinished, g.levelFinishResult, g.levelDuration);
    }

    private void PlayScript(General g)
    {
        var local = g.locallyControlledPlayer;
        var step = g.gameStepId;

        // A network machine waiting at a turn boundary runs frames without steps: one round of orders per step.
        if (local == null || step == 0 || step == lastScriptedStep)
        {
            return;
        }

        lastScriptedStep = step;

        // The attack comes just before a select order that replaces the selection, so no later move order reaches the soldiers.
        if (step % AttackPeriod == AttackStep)
        {
            SendSoldiersToNeighbour(g, local);
        }

        if (step % 30 == 0)
        {
            // Two of the player's own things that neither fight nor work, by their place in its list, and an id that names no thing.
            var own = local.things.FindAll(t => !IsSoldier(t) && !IsWorker(t));
            var first = step / 30 % 7;
            var ids = new List<int>();
            for (var i = first; i < first + 2 && own.Count > 0; i++)
            {
                ids.Add(own[i % own.Count].permaId);
            }

            ids.Add(-1);
            g.AddOrderSelect(ids, local, step % 60 == 0 ? 1 : 0);
        }

        if (step % 45 == 0)
        {
            // Points over the whole map: the circles' centres lie 0 to (size - 1) grid pitches apart, radius 5000.
            var low = -4000;
            var high = unchecked(((g.mapSize - 1) * g.CircleGridPitch) + 4000);
            g.AddOrderMoveAllSelected(script.Range(low, high), script.Range(low, high), local, step % 90 == 0 ? 1 : 0);
        }

        if (step == StorehouseStep && local.startCircle is { } home)
        {
            BuildStorehouse(g, local, home);
        }

        if (step % WorkPeriod == 0)
        {
            SendIdleWorkersToNodes(g, local);
        }

        if (step % ResearchPeriod == 0)
        {
            ResearchFirstAvailable(g, local);
        }

        // A recruit of the race bought in the start circle, as the placement cursor would order it.
        var recruits = local.race?.reqruitList;
        if (step % 120 == 0 && local.startCircle is { } start && recruits is { Count: > 0 })
        {
            var kind = recruits[step / 120 % recruits.Count];
            g.AddOrderBuy(start.currentPos.x, start.currentPos.y, kind, g.circles.IndexOf(start), -1, local);
        }
    }

    private static bool IsSoldier(Things.Thing t) => t.thingType is { isMobile: 1, canAttack: 1, isWorker: 0 };

    private static bool IsWorker(Things.Thing t) => t.thingType is { isWorker: > 0 };

    /// <summary>A storehouse bought in the start circle, beside its centre, as the placement cursor would order it.</summary>
    private static void BuildStorehouse(General g, Player local, Circle home)
    {
        var kinds = g.manageContent.thingTypes;
        var storehouse = kinds.Find(k => k.technicalName == "storehouse");
        if (storehouse != null)
        {
            g.AddOrderBuy(unchecked(home.currentPos.x + StorehouseOffset), home.currentPos.y, storehouse, g.circles.IndexOf(home), -1, local);
        }
    }

    /// <summary>Each worker of the player that has no target and carries nothing is sent to the nearest node of its circle.</summary>
    private static void SendIdleWorkersToNodes(General g, Player local)
    {
        var sent = false;
        foreach (var worker in local.things.FindAll(t => IsWorker(t) && t.targetThing == null && t.carringResourceAmount == 0))
        {
            var nodes = worker.circle?.things.FindAll(t => t.thingType is { isHarvestable: 1 } && !t.IsDestroyed) ?? [];
            if (nodes.Count == 0)
            {
                continue;
            }

            var node = worker.SortByDistance(nodes)[0];
            g.AddOrderSelect([worker.permaId], local, 0);
            g.AddOrderRightClickAThing(node.permaId, node.player?.id ?? -1, local);
            sent = true;
        }

        // An empty selection afterwards, so that the script's later move orders leave the workers at work.
        if (sent)
        {
            g.AddOrderSelect([-1], local, 0);
        }
    }

    /// <summary>The first technology the player may research and can pay, as the research button would order it.</summary>
    private static void ResearchFirstAvailable(General g, Player local)
    {
        var techs = g.manageContent.techTypes;
        for (var id = 0; id < techs.Count; id++)
        {
            if (ActionRules.CanResearch(g.manageContent, id, local) > 0)
            {
                g.AddOrderActionButton(General.ActionResearch, id, -1, local);
                return;
            }
        }
    }

    /// <summary>
    /// Every soldier of the player attack-moves to the centre of the first circle joined to its start circle that
    /// holds things hostile to it, in the start circle's list order; none such, no attack.
    /// </summary>
    private static void SendSoldiersToNeighbour(General g, Player local)
    {
        var target = local.startCircle?.connectedCircles.Find(c => c.ContainsHostilesToPlayer(local) > 0);
        var soldiers = local.things.FindAll(IsSoldier).ConvertAll(t => t.permaId);
        if (target == null || soldiers.Count == 0)
        {
            return;
        }

        g.AddOrderSelect(soldiers, local, 0);
        g.AddOrderMoveAllSelected(target.currentPos.x, target.currentPos.y, local, 1);
    }
}
