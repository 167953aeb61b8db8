using Glades.Things;

namespace Glades.World;

/// <summary>A circle's lists for one player slot, kept current on every arrival and departure.</summary>
public sealed class CirclePlayerList
{
    /// <summary>Things of other players that this player can fight.</summary>
    public List<Thing> fightableThings = [];

    /// <summary>Things of other players that are hostile to this player.</summary>
    public List<Thing> hostileThings = [];

    /// <summary>The player's own things in the circle.</summary>
    public List<Thing> ourThings = [];
}
