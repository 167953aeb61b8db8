using System.Globalization;
using Glades.Core;

namespace Glades.Scripted;

/// <summary>The end of a runner match by player: circles, things and resources of each slot, and the winner once one is left.</summary>
public static class PlayerSummary
{
    public static void Print(General g)
    {
        var inv = CultureInfo.InvariantCulture;
        foreach (var p in g.players)
        {
            var role = p.canDiscover > 0 ? (p.isHumanPlayer > 0 ? "scripted player" : "computer") : "neutral";
            Console.WriteLine(string.Format(inv, "player {0} ({1}, {2}): {3} circles, {4} things, resources {5}", p.id, role, p.race?.name ?? "no race", p.circles.Count, p.things.Count, string.Join(" / ", p.resources)));
        }

        var winner = Winner(g);
        Console.WriteLine(winner != null ? "winner: player " + winner.id : "winner: none yet");
    }

    /// <summary>The active slot that holds every circle, or the only active slot still alive; none otherwise.</summary>
    public static Player? Winner(General g)
    {
        var active = g.players.Where(p => p.canDiscover > 0).ToList();
        var holdsAll = active.Find(p => g.circles.Count > 0 && g.circles.TrueForAll(c => ReferenceEquals(c.owner, p)));
        if (holdsAll != null)
        {
            return holdsAll;
        }

        var alive = active.FindAll(p => g.CheckIfPlayerIsDead(p) == 0);
        return alive.Count == 1 && active.Count > 1 ? alive[0] : null;
    }
}
