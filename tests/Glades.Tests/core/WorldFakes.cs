/*
 * Fakes that let the match core run without a real world, computer opponents or network. Queries
 * are answered from public lists that a test fills, while steps and orders append a line of text
 * to a call log and leave the fake's things as they were. The net selection is the exception: it
 * is kept per player and really changes. Tests compare the log lines word for word, so their
 * wording and the order they are added in are part of the contract.
 */
using Glades.Content;
using Glades.Core;

namespace Glades.Tests.Core;

/// <summary>One thing of the fake world.</summary>
internal sealed class FakeThing(int permaId, int slot, ThingType kind, int hp = 1000, int hpMax = 1000)
{
    public int permaId = permaId;
    public int slot = slot;
    public ThingType kind = kind;
    public int hp = hp;
    public int hpMax = hpMax;
    public bool exists = true;
    public V2Int pos = new(0, 0);
    public int carried;

    /// <summary>
    /// Built anew on every read, so a change to hp or pos shows in the next view but not in one
    /// already taken. Clearing exists makes the thing read as null while it stays in the world's
    /// lists.
    /// </summary>
    public ThingView? View => exists ? new ThingView(permaId, kind, hp, hpMax, pos, carried, "thing" + permaId) : null;
}

/// <summary>
/// A world of circles (by owner slot) and things, recording what the match core asks of it. The
/// call log can be shared with the other recording neighbours to check the order of a refresh.
/// </summary>
internal sealed class FakeWorld : IMatchWorld, IThingOrders
{
    public List<string> calls = [];
    /// <summary>
    /// The position in the list is the circle's index and the value its owner's slot; circleCount
    /// follows from its length.
    /// </summary>
    public List<int> circleOwners = [];
    public List<int> visibleCircles = [];
    /// <summary>
    /// Filled by the test separately: changing circleOwners adds no history here.
    /// </summary>
    public List<(int Circle, int Slot)> everOwned = [];
    public List<FakeThing> things = [];
    public List<int> arrows = [];
    /// <summary>
    /// Player id to the permaIds selected, in selection order.
    /// </summary>
    public Dictionary<int, List<int>> selections = [];

    public int circleCount => circleOwners.Count;

    public int allThingsCount => things.Count;

    public int arrowsCount => arrows.Count;

    public FakeThing Add(int permaId, int slot, ThingType kind, int hp = 1000, int hpMax = 1000)
    {
        var thing = new FakeThing(permaId, slot, kind, hp, hpMax);
        things.Add(thing);
        return thing;
    }

    /// <summary>
    /// Returns the stored list itself, creating an empty one on first use, so Clear and Add on the
    /// result change the selection.
    /// </summary>
    public List<int> Selection(Player p)
    {
        if (!selections.TryGetValue(p.id, out var list))
        {
            list = [];
            selections[p.id] = list;
        }

        return list;
    }

    public int CircleOwnerId(int circleIndex) => circleOwners[circleIndex];

    public int CircleIsVisible(int circleIndex) => visibleCircles.Contains(circleIndex) ? 1 : 0;

    public int CircleHasBeenOwnedBy(int circleIndex, int slot) => everOwned.Contains((circleIndex, slot)) ? 1 : 0;

    public int ThingCount(Player player) => OwnedBy(player).Count;

    /// <summary>
    /// The index counts among this player's things in the order they were added, not in the whole
    /// world. A thing that no longer exists keeps its place and gives null, so ThingCount still
    /// includes it.
    /// </summary>
    public ThingView? ThingOf(Player player, int index) => OwnedBy(player)[index].View;

    public ThingView? AllThingAt(int index) => things[index].View;

    public void StepProjectiles(int fixedSteps) => calls.Add("projectiles " + fixedSteps);

    public void StepCircles() => calls.Add("circles");

    public void StepCorpses() => calls.Add("corpses");

    public void StepThings(int fixedSteps) => calls.Add("things " + fixedSteps);

    public void CarryOutUpgrades() => calls.Add("upgrades");

    public void CarryOutDestructions() => calls.Add("destructions");

    public void ClearPendingUpgradesAndDestructions() => calls.Add("clear queues");

    public void RefreshPlayerCircles() => calls.Add("player circles");

    /// <summary>
    /// Needs the permaId, the owner's slot and exists to match, so another player's thing gives
    /// null.
    /// </summary>
    public ThingView? FindPlayerThing(Player player, int permaId) =>
        things.Find(t => t.permaId == permaId && t.slot == player.id && t.exists)?.View;

    public void ClearNetSelection(Player player) => Selection(player).Clear();

    public void AddToNetSelection(Player player, int permaId) => Selection(player).Add(permaId);

    public int NetSelectionCount(Player player) => Selection(player).Count;

    /// <summary>
    /// Looks the permaId up among the things of all owners. An entry whose thing is gone still
    /// counts in the selection and gives null.
    /// </summary>
    public ThingView? NetSelectedAt(Player player, int index) => things.Find(t => t.permaId == Selection(player)[index])?.View;

    public void MoveNetSelection(Player player, int xx, int yy, int attackMove) => calls.Add("move " + player.id + " " + xx + "," + yy + " " + attackMove);

    public void RightClickWithNetSelection(Player player, Player targetOwner, int targetPermaId) => calls.Add("right-click " + player.id + " on " + targetOwner.id + ":" + targetPermaId);

    public void UnloadFirstTransport(Player player) => calls.Add("unload " + player.id);

    public void SelectCargo(Player orderingPlayer, int owningPermaId) => calls.Add("select cargo " + owningPermaId);

    public void Deconstruct(Player player, int permaId) => calls.Add("deconstruct " + permaId);

    /// <summary>
    /// Records the amount without raising hp, so a test checks the healing in the log and not on
    /// the thing.
    /// </summary>
    public void GainHealth(Player player, int permaId, int amount) => calls.Add("heal " + permaId + " " + amount);

    public void QueueUpgrade(Player player, int permaId) => calls.Add("upgrade " + permaId);

    public void ApplyTechToThings(Player player, TechType tech) => calls.Add("tech " + tech.id + " to " + player.id);

    /// <summary>
    /// Ownership is the thing's slot being equal to the player's id; the list is searched afresh on
    /// each call, so a changed slot takes effect at once.
    /// </summary>
    private List<FakeThing> OwnedBy(Player p) => things.FindAll(t => t.slot == p.id);
}

/// <summary>Computer opponents that record their steps.</summary>
internal sealed class RecordingAI : IAI
{
    public List<string> calls = [];

    public void CleanLastGameAI() => calls.Add("CleanLastGameAI");

    public void StartAIs(int isLoadingASaveGame) => calls.Add("StartAIs " + isLoadingASaveGame);

    public void CustomUpdate() => calls.Add("ai");
}

/// <summary>A lockstep connection whose gate a test opens and closes.</summary>
internal sealed class ScriptedConnection : ILockstepConnection
{
    /// <summary>
    /// Starts open so that turns advance by default; a test sets it to false to hold the next turn
    /// back.
    /// </summary>
    public bool open = true;
    public List<string> calls = [];

    public bool MayOpenNextTurn(General general) => open;

    public void TurnOpened(General general) => calls.Add("opened " + general.currentLockStepId);

    /// <summary>
    /// Notes how many orders were waiting at the moment of the call and leaves the list as it is.
    /// </summary>
    public void HandOverLocalOrders(General general) => calls.Add("hand over " + general.myListOfOrders.Count);
}
