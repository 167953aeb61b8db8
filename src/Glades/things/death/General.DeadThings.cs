using Glades.Things;

namespace Glades.Core;

/// <summary>The corpses lying in the world.</summary>
public sealed partial class General
{
    /// <summary>Corpses in creation order; a corpse takes itself out when it ends.</summary>
    public List<DeadThing> deadThings = [];
}
