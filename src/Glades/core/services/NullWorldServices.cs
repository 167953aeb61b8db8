/*
 * Lets the match core run with no world behind it. NullMatchWorld reports zero entries and its
 * step methods do nothing, while NullThingOrders accepts orders and drops them. Neither class
 * keeps state, so no call changes what a later one returns.
 */
using Glades.Content;

namespace Glades.Core;

/// <summary>A world without circles, things, projectiles or corpses.</summary>
internal sealed class NullMatchWorld : IMatchWorld
{
    public int circleCount => 0;

    /// <summary>
    /// With 0 here the loop of the interface's SumOfThings never runs, so the things' part of the
    /// checksum is 0.
    /// </summary>
    public int allThingsCount => 0;

    public int arrowsCount => 0;

    /// <summary>
    /// -1 is the interface's answer for an empty entry, given here for every index, so no slot id
    /// from 0 up matches as owner.
    /// </summary>
    public int CircleOwnerId(int circleIndex) => -1;

    public int CircleIsVisible(int circleIndex) => 0;

    public int CircleHasBeenOwnedBy(int circleIndex, int slot) => 0;

    public int ThingCount(Player player) => 0;

    public ThingView? ThingOf(Player player, int index) => null;

    public ThingView? AllThingAt(int index) => null;

    public void StepProjectiles(int fixedSteps)
    {
    }

    public void StepCircles()
    {
    }

    public void StepCorpses()
    {
    }

    public void StepThings(int fixedSteps)
    {
    }

    public void CarryOutUpgrades()
    {
    }

    public void CarryOutDestructions()
    {
    }

    public void ClearPendingUpgradesAndDestructions()
    {
    }

    public void RefreshPlayerCircles()
    {
    }
}

/// <summary>Orders that find no thing.</summary>
internal sealed class NullThingOrders : IThingOrders
{
    public ThingView? FindPlayerThing(Player player, int permaId) => null;

    public void ClearNetSelection(Player player)
    {
    }

    public void AddToNetSelection(Player player, int permaId)
    {
    }

    /// <summary>
    /// Stays 0 even after AddToNetSelection, so a loop over the selection ends before it asks
    /// NetSelectedAt for a view.
    /// </summary>
    public int NetSelectionCount(Player player) => 0;

    public ThingView? NetSelectedAt(Player player, int index) => null;

    public void MoveNetSelection(Player player, int xx, int yy, int attackMove)
    {
    }

    public void RightClickWithNetSelection(Player player, Player targetOwner, int targetPermaId)
    {
    }

    public void UnloadFirstTransport(Player player)
    {
    }

    public void SelectCargo(Player orderingPlayer, int owningPermaId)
    {
    }

    public void Deconstruct(Player player, int permaId)
    {
    }

    public void GainHealth(Player player, int permaId, int amount)
    {
    }

    public void QueueUpgrade(Player player, int permaId)
    {
    }

    public void ApplyTechToThings(Player player, TechType tech)
    {
    }
}
