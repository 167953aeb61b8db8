using Glades.Content;
using Glades.Core;

namespace Glades.Bench;

/// <summary>
/// The stand-in for the world subsystems that have not joined the runner yet: two circles, one
/// held by the local player and one by the monsters, so the match neither ends in victory nor in
/// loss. Select orders keep a selection of the permanent ids they name; nothing else happens.
/// </summary>
internal sealed class BenchWorld : IMatchWorld, IThingOrders
{
    private readonly int[] circleOwners = [4, 0];
    private readonly List<int> selection = [];

    public int circleCount => circleOwners.Length;

    public int allThingsCount => 0;

    public int arrowsCount => 0;

    public int CircleOwnerId(int circleIndex) => circleOwners[circleIndex];

    public int CircleIsVisible(int circleIndex) => circleOwners[circleIndex] == 4 ? 1 : 0;

    public int CircleHasBeenOwnedBy(int circleIndex, int slot) => circleOwners[circleIndex] == slot ? 1 : 0;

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

    public ThingView? FindPlayerThing(Player player, int permaId) =>
        player.id == 4 && permaId > 0 ? new ThingView(permaId, null, 1000, 1000, V2Int.Zero(), 0, "thing" + permaId) : null;

    public void ClearNetSelection(Player player) => selection.Clear();

    public void AddToNetSelection(Player player, int permaId) => selection.Add(permaId);

    public int NetSelectionCount(Player player) => player.id == 4 ? selection.Count : 0;

    public ThingView? NetSelectedAt(Player player, int index) => FindPlayerThing(player, selection[index]);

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
