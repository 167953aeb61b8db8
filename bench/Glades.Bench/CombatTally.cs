using Glades.Core;
using Glades.Things;

namespace Glades.Bench;

/// <summary>
/// Hit points lost by the things of the match, frame by frame, told apart by whether the loser belongs
/// to the local player. It only reads the match. A thing that dies loses what it had left.
/// </summary>
public sealed class CombatTally
{
    private Dictionary<Thing, int> lastHp = new(ReferenceEqualityComparer.Instance);
    private Dictionary<Thing, int> nextHp = new(ReferenceEqualityComparer.Instance);

    /// <summary>Thousandths of hit points the local player's things lost.</summary>
    public long LostByLocal { get; private set; }

    /// <summary>Thousandths of hit points every other player's things lost.</summary>
    public long LostByOthers { get; private set; }

    /// <summary>Notes the losses since the last call.</summary>
    public void Observe(General g)
    {
        var local = g.locallyControlledPlayer;
        nextHp.Clear();
        foreach (var t in g.allThings)
        {
            nextHp[t] = t.hp;
            if (lastHp.TryGetValue(t, out var before) && t.hp < before)
            {
                Add(t, local, before - t.hp);
            }
        }

        foreach (var (t, before) in lastHp)
        {
            if (!nextHp.ContainsKey(t) && t.IsDestroyed && before > 0)
            {
                Add(t, local, before);
            }
        }

        (lastHp, nextHp) = (nextHp, lastHp);
    }

    /// <summary>Things the local player's things killed, and those every other player's killed.</summary>
    public static (int local, int others) Kills(General g)
    {
        var local = 0;
        var others = 0;
        foreach (var p in g.players)
        {
            var sum = p.thingsOfTypeFraggedEver.Sum();
            if (ReferenceEquals(p, g.locallyControlledPlayer))
            {
                local += sum;
            }
            else
            {
                others += sum;
            }
        }

        return (local, others);
    }

    private void Add(Thing t, Player? local, int amount)
    {
        if (ReferenceEquals(t.player, local))
        {
            LostByLocal += amount;
        }
        else
        {
            LostByOthers += amount;
        }
    }
}
