using Glades.Things;
using Glades.World;

namespace Glades.Core;

/// <summary>The world objects a player slot holds.</summary>
public sealed partial class Player
{
    /// <summary>The circle the player starts from, or none.</summary>
    public Circle? startCircle;

    /// <summary>The circles the player owns, in the order added.</summary>
    public List<Circle> circles = [];

    /// <summary>The player's live things, in the order added.</summary>
    public List<Thing> things = [];

    /// <summary>The synchronised selection: changed only by applied select orders (and by a thing's death).</summary>
    public List<Thing> netSelectedThings = [];

    /// <summary>The player's cache of found path points, locked on every access; nothing fills it.</summary>
    public ThreadSafeList<V2Int> savedPaths = new();
}
