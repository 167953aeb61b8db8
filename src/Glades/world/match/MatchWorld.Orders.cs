using Glades.Content;
using Glades.Core;
using Glades.Interface;
using Glades.Things;

namespace Glades.World;

/// <summary>
/// What applied orders do to the real things: the synchronised selection of each player and the
/// orders its selected things carry out. Things are found by permanent id among the player's live
/// things; a destroyed one is skipped.
/// </summary>
public sealed partial class MatchWorld : IThingOrders
{
    /// <summary>Particle type of the dust a deconstructed thing leaves.</summary>
    public const int DustParticles = 1;

    public ThingView? FindPlayerThing(Player player, int permaId) => View(FindThing(player, permaId));

    public void ClearNetSelection(Player player) => player.netSelectedThings.Clear();

    public void AddToNetSelection(Player player, int permaId)
    {
        var tthing = FindThing(player, permaId);
        if (tthing != null)
        {
            player.netSelectedThings.Add(tthing);
        }
    }

    public int NetSelectionCount(Player player) => player.netSelectedThings.Count;

    public ThingView? NetSelectedAt(Player player, int index) =>
        View(index >= 0 && index < player.netSelectedThings.Count ? player.netSelectedThings[index] : null);

    public void MoveNetSelection(Player player, int xx, int yy, int attackMove)
    {
        var selection = player.netSelectedThings;
        for (var i = 0; i < selection.Count; i++)
        {
            if (selection[i] is { hasBeenDestroyed: <= 0 } tthing)
            {
                tthing.ApplyMouseMovementOrder(xx, yy, attackMove);
            }
        }
    }

    /// <summary>Every existing selected thing acts on the target (attack, harvest, heal, pick up or launch, as it can).</summary>
    public void RightClickWithNetSelection(Player player, Player targetOwner, int targetPermaId)
    {
        var target = FindThing(targetOwner, targetPermaId);
        if (target == null)
        {
            return;
        }

        var selection = player.netSelectedThings;
        for (var i = 0; i < selection.Count; i++)
        {
            if (selection[i] is { hasBeenDestroyed: <= 0 } tthing)
            {
                tthing.ApplyRightClickingAction(target);
            }
        }
    }

    /// <summary>The first transporter of the player's synchronised selection that carries something releases it where it stands.</summary>
    public void UnloadFirstTransport(Player player) => CargoRules.FirstSelectedTransportWithThing(player)?.UnLoadTransportingThing(0);

    public void SelectCargo(Player orderingPlayer, int owningPermaId)
    {
        // The cargo becomes the local selection, which the interface keeps and turns into a select order.
        _ = (orderingPlayer, owningPermaId);
    }

    /// <summary>Dust at the thing, then its death with neither fragger nor killer, leaving a corpse; an extra life is used up instead when it has one.</summary>
    public void Deconstruct(Player player, int permaId)
    {
        var tthing = FindThing(player, permaId);
        if (tthing == null)
        {
            return;
        }

        tthing.generateMap?.CreateParticlesInWorld(tthing.currentPos, DustParticles);
        tthing.DestroyDetailed(null, null, 1, 0);
    }

    public void GainHealth(Player player, int permaId, int amount) => FindThing(player, permaId)?.GainHealth(amount, 0);

    /// <summary>The player's existing thing joins the queue of upgrades that the world refresh carries out.</summary>
    public void QueueUpgrade(Player player, int permaId)
    {
        var tthing = FindThing(player, permaId);
        if (tthing != null)
        {
            general.upgradeThings.Add(tthing);
        }
    }

    public void ApplyTechToThings(Player player, TechType tech)
    {
        var things = player.things;
        for (var i = 0; i < things.Count; i++)
        {
            if (things[i] is { hasBeenDestroyed: <= 0 } tthing)
            {
                tthing.GainTechIfApplicable(tech);
            }
        }
    }

    /// <summary>
    /// The player's live thing of the id, or else the one that took its place through level-ups, so an
    /// order made for a thing that levelled up before the order's turn reaches its successor.
    /// </summary>
    public static Thing? FindThing(Player player, int permaId)
    {
        foreach (var tthing in player.things)
        {
            if (tthing != null && tthing.permaId == permaId && tthing.hasBeenDestroyed <= 0)
            {
                return tthing;
            }
        }

        foreach (var tthing in player.things)
        {
            if (tthing is { hasBeenDestroyed: <= 0 } && tthing.formerPermaIds.Contains(permaId))
            {
                return tthing;
            }
        }

        return null;
    }
}
