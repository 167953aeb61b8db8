using Glades.Things;

namespace Glades.Core;

/// <summary>The projectiles in flight.</summary>
public sealed partial class General
{
    /// <summary>Projectiles in flight, in creation order; a projectile takes itself out when it ends.</summary>
    public List<Arrow> arrows = [];
}
