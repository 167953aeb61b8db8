using Glades.Core;
using Glades.Things;

namespace Glades.Scripted;

/// <summary>
/// Hit points lost by the things of the match, frame by frame, told apart by whether the loser belongs
/// to the local player. It only reads the match. A thing that dies loses what it had left.
/// </summary>
public sealed class CombatTally
{
    /// <summary>The things seen at the last call with their hit points then, in list order; reused from call to call.</summary>
    private List<Thing> lastThings = [];
    private List<int> lastHps = [];
    private List<Thing> nextThings = [];
    private List<int> nextHps = [];

    /// <summary>Hit points at the last call by permanent id; -1 for a thing not seen then.</summary>
    private int[] hpById = [];

    /// <summary>Thousandths of hit points the local player's things lost.</summary>
    public long LostByLocal { get; private set; }

    /// <summary>Thousandths of hit points every other player's things lost.</summary>
    public long LostByOthers { get; private set; }

    /// <summary>Notes the losses since the last call; by permanent id, so a frame costs a walk of the things and no lookups.</summary>
    public void Observe(General g)
    {
        var local = g.locallyControlledPlayer;
        var ids = Math.Max(g.lastAssignedThingPermaId + 1, 0);
        if (hpById.Length < ids)
        {
            var grown = new int[Math.Max(ids, hpById.Length * 2)];
            Array.Fill(grown, -1);
            Array.Copy(hpById, grown, hpById.Length);
            hpById = grown;
        }

        nextThings.Clear();
        nextHps.Clear();
        foreach (var t in g.allThings)
        {
            var id = t.permaId;
            if (id >= 0 && id < hpById.Length && hpById[id] >= 0 && t.hp < hpById[id])
            {
                Add(t, local, hpById[id] - t.hp);
            }

            nextThings.Add(t);
            nextHps.Add(t.hp);
        }

        for (var i = 0; i < lastThings.Count; i++)
        {
            var t = lastThings[i];
            if (t.IsDestroyed && lastHps[i] > 0 && !g.allThings.Contains(t))
            {
                Add(t, local, lastHps[i]);
            }

            if (t.permaId >= 0 && t.permaId < hpById.Length)
            {
                hpById[t.permaId] = -1;
            }
        }

        for (var i = 0; i < nextThings.Count; i++)
        {
            if (nextThings[i].permaId >= 0 && nextThings[i].permaId < hpById.Length)
            {
                hpById[nextThings[i].permaId] = nextHps[i];
            }
        }

        (lastThings, nextThings) = (nextThings, lastThings);
        (lastHps, nextHps) = (nextHps, lastHps);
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
