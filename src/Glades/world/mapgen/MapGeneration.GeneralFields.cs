using Glades.World;

namespace Glades.Core;

/// <summary>What map generation writes into the match controller beside the circle registries.</summary>
public sealed partial class General
{
    /// <summary>The boss circle of a monster hunt; none in every other game mode.</summary>
    public Circle? bossCircle;
}
