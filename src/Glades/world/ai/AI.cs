using Glades.Core;
using Glades.Platform;

namespace Glades.World;

/// <summary>
/// The computer opponents, a component of the "Manager" object: every slot no person controls.
/// The passive factions raid the circles next to theirs at intervals; the computer players of the
/// active slots expand (gather, build, research, recruit, attack). They act inside the game step,
/// through the factory and the things' own moves, and draw every random number from the match
/// generator in a fixed order: players by index, circles and things in list order.
/// Per-player lists are indexed by player id.
/// </summary>
public sealed partial class AI : Component, IAI, IDigestWritable
{
    public General? general;
    public GenerateMap? generateMap;

    public int updateTimerMax = 1000;

    /// <summary>0 until the first start, then 1; updates run only at 1.</summary>
    public float startDone;

    public int timeBeforeFirstAttack = 250000;
    public int attackFrequencyFactor = 2000;

    /// <summary>Raids currently counted, shared by every raiding player.</summary>
    public int sentAttacks;
    public int maxAttacks;

    /// <summary>Countdown to forgetting one counted raid; -999 when off.</summary>
    public int removeOneSentAttackTimer = -999;
    public int removeOneSentAttackTimerMax = 20000;

    public List<int> aiUpdateTimers = [];
    public List<int> aiAttackTimers = [];

    /// <summary>Per player the raid interval; -1 for players that do not raid.</summary>
    public List<int> aiAttackTimerMaxs = [];

    /// <summary>Per player the circles it may attack, the first being its target.</summary>
    public List<List<Circle>> targetCircles = [];
    public List<Circle?> mainGatherCircles = [];
    public List<Circle?> mainSafeCircles = [];
    public List<int> aiSlowActionTimers = [];

    /// <summary>Per player the slow-action interval; -1 for players without slow actions.</summary>
    public List<int> aiSlowActionTimerMaxs = [];
    public List<BuildList> buildLists = [];

    private RandomMT Rnd => general!.rnd;

    protected override void OnCreated()
    {
        var manager = Scene.Find("Manager");
        if (general == null && manager?.GetComponent<General>() is { } found)
        {
            Wire(found);
        }
    }

    /// <summary>Takes the match controller and its factory.</summary>
    public void Wire(General tgeneral)
    {
        general = tgeneral;
        generateMap = tgeneral.worldFactory;
        tgeneral.services.ai = this;
    }

    public void CleanLastGameAI()
    {
        aiUpdateTimers.Clear();
        aiAttackTimers.Clear();
        aiSlowActionTimers.Clear();
        aiAttackTimerMaxs.Clear();
        aiSlowActionTimerMaxs.Clear();
        targetCircles.Clear();
        mainGatherCircles.Clear();
        mainSafeCircles.Clear();
        buildLists.Clear();
    }

    public void StartAIs(int isLoadingASaveGame)
    {
        if (general == null)
        {
            Log.Error("Computer opponents: no match controller");
            return;
        }

        var g = general;
        generateMap ??= g.worldFactory;
        startDone = 1;
        sentAttacks = 0;
        removeOneSentAttackTimer = -999;
        maxAttacks = ComputerRules.MaxAttacks(g.difficulty, SecondDifficulty());

        for (var i = 0; i < g.players.Count; i++)
        {
            var p = g.players[i];
            if (isLoadingASaveGame <= 0)
            {
                aiUpdateTimers.Add(IntMath.Div(Rnd.Range(1, updateTimerMax * 10), 10));
                aiAttackTimers.Add(5000);
                aiSlowActionTimers.Add(0);
            }

            aiAttackTimerMaxs.Add(5000);
            aiSlowActionTimerMaxs.Add(-1);
            targetCircles.Add([]);
            mainGatherCircles.Add(null);
            mainSafeCircles.Add(null);
            buildLists.Add(BuildList.FromRecruitList(p.race?.reqruitList ?? []));
            SetUpStrategy(p, i);
        }
    }

    private void SetUpStrategy(Player p, int i)
    {
        switch (p.strategyId)
        {
            case ComputerRules.BasicAggressive:
            case ComputerRules.BasicStandard:
                var r = Rnd.Range(0, 500);
                aiAttackTimerMaxs[i] = ComputerRules.RaidInterval(p.strategyId, r, attackFrequencyFactor, general!.difficulty, SecondDifficulty());
                break;
            case ComputerRules.FairExpanding:
                aiAttackTimerMaxs[i] = -1;
                aiSlowActionTimerMaxs[i] = ComputerRules.SlowActionInterval(general!.activeAIStrength);
                RefreshTargetableCircles(p);
                SelectMainGatherCircle(p);
                SelectMainSafeCircle(p);
                break;
            default:
                aiAttackTimerMaxs[i] = -1;
                break;
        }
    }

    /// <summary>The second entry of the difficulty table (1600), the line below which raids are fewer and slower.</summary>
    private int SecondDifficulty() => general!.difficultyLevelMultipliers is { Count: > 1 } m ? m[1] : 1600;

    public void CustomUpdate()
    {
        if (startDone != 1 || general == null)
        {
            return;
        }

        var g = general;
        if (g.isPaused > 0 && !g.isLoadingSaveGame())
        {
            return;
        }

        if (removeOneSentAttackTimer != -999)
        {
            removeOneSentAttackTimer = unchecked(removeOneSentAttackTimer - g.dTime);
            if (removeOneSentAttackTimer <= 0)
            {
                sentAttacks--;
                if (sentAttacks <= 0)
                {
                    sentAttacks = 0;
                    removeOneSentAttackTimer = -999;
                }
                else
                {
                    removeOneSentAttackTimer = removeOneSentAttackTimerMax;
                }
            }
        }

        for (var i = 0; i < g.players.Count && i < aiUpdateTimers.Count && i < aiSlowActionTimers.Count; i++)
        {
            aiUpdateTimers[i] = unchecked(aiUpdateTimers[i] - g.dTime);
            aiSlowActionTimers[i] = unchecked(aiSlowActionTimers[i] - g.dTime);
            if (aiUpdateTimers[i] >= 1)
            {
                continue;
            }

            aiUpdateTimers[i] = updateTimerMax;
            if (i < aiAttackTimers.Count)
            {
                aiAttackTimers[i] = unchecked(aiAttackTimers[i] - updateTimerMax);
            }

            var p = g.players[i];
            if (p.isHumanPlayer >= 1)
            {
                continue;
            }

            switch (p.strategyId)
            {
                case ComputerRules.BasicAggressive:
                case ComputerRules.BasicStandard:
                    BasicAgressiveUpdate(i);
                    break;
                case ComputerRules.FairExpanding:
                    FairExpandingUpdate(i);
                    break;
            }
        }
    }

    /// <summary>The one declaration of the computer opponents' fields: their match state in digest order, and what is not state.</summary>
    public static readonly StateTable<AI> State = new StateTable<AI>()
        .Begin("ai")
        .Shared(nameof(updateTimerMax), static (s, a) => s.Add("updateTimerMax", a.updateTimerMax))
        .Shared(nameof(startDone), static (s, a) => s.Add("startDone", a.startDone))
        .Shared(nameof(timeBeforeFirstAttack), static (s, a) => s.Add("timeBeforeFirstAttack", a.timeBeforeFirstAttack))
        .Shared(nameof(attackFrequencyFactor), static (s, a) => s.Add("attackFrequencyFactor", a.attackFrequencyFactor))
        .Shared(nameof(sentAttacks), static (s, a) => s.Add("sentAttacks", a.sentAttacks))
        .Shared(nameof(maxAttacks), static (s, a) => s.Add("maxAttacks", a.maxAttacks))
        .Shared(nameof(removeOneSentAttackTimer), static (s, a) => s.Add("removeOneSentAttackTimer", a.removeOneSentAttackTimer))
        .Shared(nameof(removeOneSentAttackTimerMax), static (s, a) => s.Add("removeOneSentAttackTimerMax", a.removeOneSentAttackTimerMax))
        .Shared(nameof(aiUpdateTimers), static (s, a) => s.AddList("aiUpdateTimers", a.aiUpdateTimers))
        .Shared(nameof(aiAttackTimers), static (s, a) => s.AddList("aiAttackTimers", a.aiAttackTimers))
        .Shared(nameof(aiAttackTimerMaxs), static (s, a) => s.AddList("aiAttackTimerMaxs", a.aiAttackTimerMaxs))
        .Shared(nameof(targetCircles), static (s, a) =>
        {
            s.Begin("targetCircles");
            s.Add("count", a.targetCircles.Count);
            foreach (var list in a.targetCircles)
            {
                s.AddList("targets", list.ConvertAll(c => c.id));
            }

            s.End();
        })
        .Shared(nameof(mainGatherCircles), static (s, a) => s.AddList("mainGatherCircles", a.mainGatherCircles.ConvertAll(c => c?.id ?? -1)))
        .Shared(nameof(mainSafeCircles), static (s, a) => s.AddList("mainSafeCircles", a.mainSafeCircles.ConvertAll(c => c?.id ?? -1)))
        .Shared(nameof(aiSlowActionTimers), static (s, a) => s.AddList("aiSlowActionTimers", a.aiSlowActionTimers))
        .Shared(nameof(aiSlowActionTimerMaxs), static (s, a) => s.AddList("aiSlowActionTimerMaxs", a.aiSlowActionTimerMaxs))
        .Shared(nameof(buildLists), static (s, a) => s.AddList("buildLists", a.buildLists))
        .End()
        .NotState(nameof(general), "the controller")
        .NotState(nameof(generateMap), "the factory")
        .NotState(nameof(sentThings), "scratch list, empty outside a sending")
        .NotState(nameof(economyCircles), "scratch list, empty outside an update");

    /// <summary>The opponents' state in the shared digest, players in index order, circles by id.</summary>
    public void WriteDigest(IDigestSink sink) => State.WriteShared(this, sink);
}
