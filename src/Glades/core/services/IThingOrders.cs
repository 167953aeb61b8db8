using Glades.Content;

namespace Glades.Core;

/// <summary>
/// What applied orders do to things. Things are named by their permanent id; the implementation
/// resolves the id among the named player's things and skips one that no longer exists.
/// </summary>
public interface IThingOrders
{
    /// <summary>The player's existing thing with that permanent id, or none.</summary>
    ThingView? FindPlayerThing(Player player, int permaId);

    /// <summary>Empties the player's synchronised selection.</summary>
    void ClearNetSelection(Player player);

    /// <summary>Appends the player's existing thing with that permanent id to its synchronised selection.</summary>
    void AddToNetSelection(Player player, int permaId);

    /// <summary>Entries of the player's synchronised selection, destroyed ones included.</summary>
    int NetSelectionCount(Player player);

    ThingView? NetSelectedAt(Player player, int index);

    /// <summary>Every existing selected thing moves (attack-moves with 1) to the point.</summary>
    void MoveNetSelection(Player player, int xx, int yy, int attackMove);

    /// <summary>Every existing selected thing acts on the target thing as its abilities allow.</summary>
    void RightClickWithNetSelection(Player player, Player targetOwner, int targetPermaId);

    /// <summary>The first selected thing that transports something unloads it; nothing when there is none.</summary>
    void UnloadFirstTransport(Player player);

    /// <summary>
    /// When the first loaded transporter of the owning thing's player carries a thing of that player,
    /// the interface makes the cargo of the first transporter in the ordering player's selection its only selected thing.
    /// </summary>
    void SelectCargo(Player orderingPlayer, int owningPermaId);

    /// <summary>Dust at the thing, then its death with neither fragger nor killer, leaving a corpse (an extra life is used up instead when it has one).</summary>
    void Deconstruct(Player player, int permaId);

    void GainHealth(Player player, int permaId, int amount);

    /// <summary>Queues the thing for an upgrade that the world refresh carries out.</summary>
    void QueueUpgrade(Player player, int permaId);

    /// <summary>Each of the player's existing things whose kind the technology concerns applies it.</summary>
    void ApplyTechToThings(Player player, TechType tech);
}
