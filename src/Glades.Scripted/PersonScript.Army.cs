using Glades.Content;
using Glades.Things;
using Glades.World;

namespace Glades.Scripted;

/// <summary>
/// The person's army: recruits bought where the army gathers, the defence of its own circles, and
/// the attack on the weakest circle next to them once the army is clearly stronger than what
/// guards it; a beaten attack falls back and waits for a larger army.
/// </summary>
public sealed partial class PersonScript
{
    /// <summary>How much stronger than a circle's guard the army must be before it attacks, per mille.</summary>
    public const int AttackMargin = 1700;

    /// <summary>An attack falls back once fewer than this share of its soldiers (per mille) still stand.</summary>
    public const int FallBackShare = 350;

    /// <summary>Looks between two renewed attack-moves of the soldiers that stand idle.</summary>
    private const int RenewLooks = 10;

    /// <summary>Healers the person keeps: one per this many soldiers.</summary>
    private const int SoldiersPerHealer = 6;

    /// <summary>The most a circle's margin grows after beaten attacks, per mille: an army three times the first margin is always enough.</summary>
    private const int MaxMarginGrowth = 2000;

    /// <summary>Per circle id the growth of the margin after a beaten attack, per mille.</summary>
    private readonly List<int> marginGrowth = [];

    private Circle? target;
    private bool attacking;
    private int soldiersAtAttack;

    /// <summary>The circle the army is taking or gathering for; none while there is none to take.</summary>
    public Circle? Target => target;

    /// <summary>Recruits up to two soldiers the card offers, the strongest it can pay, where the army gathers.</summary>
    private void Recruit()
    {
        var workers = me.things.Count(t => !t.IsDestroyed && t.thingType is { isWorker: 1 });
        var soldiers = Soldiers();
        var savingForWorkers = workers < 6 && soldiers.Count >= 2;
        if (savingForWorkers || RallyCircle() is not { } rally)
        {
            return;
        }

        var healers = soldiers.Count(t => t.thingType is { healAmount: > 0 });
        var keep = NextResearch()?.prices;
        for (var n = 0; n < 2; n++)
        {
            ThingType? best = null;
            foreach (var kind in OfferedKinds())
            {
                if (!IsSoldierKind(kind) || !CanSpare(kind.prices, 1000, keep) || rally.IsValidForBuyingForPlayer(me, kind) < Circle.BuyValid || (kind.healAmount > 0 && healers * SoldiersPerHealer >= soldiers.Count))
                {
                    continue;
                }

                if (best == null || kind.aiValue > best.aiValue || (kind.aiValue == best.aiValue && Owned(kind) < Owned(best)))
                {
                    best = kind;
                }
            }

            if (best == null || !TryBuy(best, rally, rally.currentPos.x, rally.currentPos.y))
            {
                return;
            }

            healers += best.healAmount > 0 ? 1 : 0;
        }
    }

    /// <summary>Defends its circles first; otherwise gathers for, starts, renews or calls off the attack on its target.</summary>
    private void LeadArmy(int look)
    {
        var soldiers = Soldiers();
        if (soldiers.Count == 0)
        {
            return;
        }

        if (OwnCircles().Find(c => c.HasNoHostiles(me) == 0) is { } raided)
        {
            if (look % RenewLooks == 1)
            {
                AttackMove(soldiers.FindAll(s => !ReferenceEquals(s.circle, raided)), raided);
                ClickOnWhatStands(soldiers, raided);
            }

            attacking = false;
            return;
        }

        if (target == null || ReferenceEquals(target.owner, me) || !NextToOwn(target))
        {
            target = ChooseTarget(Strength(soldiers));
            attacking = false;
            if (target == null)
            {
                return;
            }
        }

        if (!attacking)
        {
            if (Strength(soldiers) >= Need(target))
            {
                AttackMove(soldiers, target);
                attacking = true;
                soldiersAtAttack = soldiers.Count;
                Attacks++;
            }
            else if (look % RenewLooks == 1 && RallyCircle() is { } rally)
            {
                // Soldiers wandering elsewhere come back to where the army gathers.
                AttackMove(soldiers.FindAll(s => !ReferenceEquals(s.circle, rally) && IsIdle(s)), rally);
            }

            return;
        }

        if (soldiers.Count * 1000 < soldiersAtAttack * FallBackShare && target.ContainsHostilesToPlayer(me) == 1)
        {
            GrowMargin(target);
            attacking = false;
            if (RallyCircle() is { } rally)
            {
                MoveTo(soldiers, rally);
            }

            return;
        }

        if (look % RenewLooks == 1)
        {
            AttackMove(soldiers.FindAll(s => IsIdle(s) && !ReferenceEquals(s.circle, target)), target);
            ClickOnWhatStands(soldiers, target);
        }
    }

    /// <summary>
    /// The idle soldiers in the circle are sent, by a click on it, against the nearest thing there they
    /// can fight: soldiers do not go for a thing placed asleep by themselves, so a person points at it.
    /// </summary>
    private void ClickOnWhatStands(List<Thing> soldiers, Circle c)
    {
        var idle = soldiers.FindAll(s => IsIdle(s) && ReferenceEquals(s.circle, c));
        var foes = c.HostileToPlayerThings(me);
        if (idle.Count == 0 || foes.Count == 0)
        {
            return;
        }

        var foe = idle[0].SortByDistance(foes)[0];
        g.AddOrderSelect(idle.ConvertAll(s => s.permaId), me, 0);
        g.AddOrderRightClickAThing(foe.permaId, foe.player?.id ?? -1, me);
        g.AddOrderSelect([], me, 0);
    }

    /// <summary>
    /// The weakest circle next to the player's own that it does not hold. The boss circle waits until
    /// the army is a match for it, it is the weakest, or nothing else is left.
    /// </summary>
    private Circle? ChooseTarget(long strength)
    {
        Circle? best = null;
        var bestNeed = long.MaxValue;
        Circle? boss = null;
        foreach (var c in g.circles)
        {
            if (ReferenceEquals(c.owner, me) || !NextToOwn(c))
            {
                continue;
            }

            if (ReferenceEquals(c, g.bossCircle))
            {
                boss = c;
                continue;
            }

            var need = Need(c);
            if (need < bestNeed)
            {
                best = c;
                bestNeed = need;
            }
        }

        return boss != null && (best == null || strength >= Need(boss) || Need(boss) <= bestNeed) ? boss : best;
    }

    /// <summary>
    /// The army strength the person waits for before it attacks the circle: the margin over the computer
    /// value of what guards it (its content's budget while nobody has seen it), grown by beaten attacks.
    /// </summary>
    public long Need(Circle c)
    {
        var guard = c.contentIsCreated > 0 ? GuardValue(c) : c.difficulty;
        var need = (guard * AttackMargin / 1000) + 20;
        return need * (1000 + MarginGrowth(c)) / 1000;
    }

    /// <summary>The computer value of the things in the circle the player has to beat: the owner's, capturable ones aside, and any other hostile.</summary>
    private long GuardValue(Circle c)
    {
        var sum = 0L;
        foreach (var t in c.things)
        {
            if (!t.IsDestroyed && t.thingType is { aiValue: > 0 } kind && !ReferenceEquals(t.player, me) && kind.ownerIsCircleOwner <= 0 && t.CanBeFoughtByPlayer(me) == 1)
            {
                sum += kind.aiValue;
            }
        }

        return sum;
    }

    private int MarginGrowth(Circle c) => c.id >= 0 && c.id < marginGrowth.Count ? marginGrowth[c.id] : 0;

    private void GrowMargin(Circle c)
    {
        while (marginGrowth.Count <= c.id)
        {
            marginGrowth.Add(0);
        }

        marginGrowth[c.id] = Math.Min(MaxMarginGrowth, marginGrowth[c.id] + 500);
    }

    /// <summary>The player's circle next to the target where the army gathers and recruits stand; the start circle without a target.</summary>
    private Circle? RallyCircle()
    {
        var own = OwnCircles();
        if (target != null)
        {
            foreach (var c in own)
            {
                if (target.connectedCircles.Contains(c) && c.HasNoHostiles(me) == 1)
                {
                    return c;
                }
            }
        }

        return own.Count > 0 ? own[0] : null;
    }

    private bool NextToOwn(Circle c) => c.connectedCircles.Exists(d => ReferenceEquals(d.owner, me));

    /// <summary>The player's soldiers: mobile things that fight and do not work, healers among them.</summary>
    public List<Thing> Soldiers() => me.things.FindAll(t => !t.IsDestroyed && t.thingType is { } k && IsSoldierKind(k));

    private static bool IsSoldierKind(ThingType k) => k is { isMobile: 1, canAttack: 1 } && k.isWorker != 1 && k.isHalfTimeWorker <= 0;

    private static bool IsIdle(Thing t) => t.targetThing == null && t.movementList.Count == 0;

    private static long Strength(List<Thing> soldiers)
    {
        var sum = 0L;
        foreach (var s in soldiers)
        {
            sum += Math.Max(0, s.thingType!.aiValue);
        }

        return sum;
    }

    private int Owned(ThingType kind) => kind.id < me.thingsOfType.Count ? me.thingsOfType[kind.id] : 0;

    /// <summary>Selects the soldiers and sends them to the circle's centre, fighting on the way.</summary>
    private void AttackMove(List<Thing> soldiers, Circle c) => Send(soldiers, c, 1);

    /// <summary>Selects the soldiers and walks them to the circle's centre without stopping to fight.</summary>
    private void MoveTo(List<Thing> soldiers, Circle c) => Send(soldiers, c, 0);

    private void Send(List<Thing> soldiers, Circle c, int attackMove)
    {
        if (soldiers.Count == 0)
        {
            return;
        }

        g.AddOrderSelect(soldiers.ConvertAll(s => s.permaId), me, 0);
        g.AddOrderMoveAllSelected(c.currentPos.x, c.currentPos.y, me, attackMove);
        g.AddOrderSelect([], me, 0);
    }
}
