using Glades.Core;

namespace Glades.World;

/// <summary>
/// Circle operations whose work belongs to the circle's content and respawn rules and to its view;
/// they are called from here already and do nothing until those land.
/// </summary>
public sealed partial class Circle
{
    /// <summary>The circle's game step: respawn checks, hide timer and garrison budget sharing.</summary>
    public void CustomUpdate()
    {
        // Filled in by the circle content and respawn rules.
    }

    /// <summary>Discovers the circle (creating its content the first time) and, with <paramref name="becomesVisible"/> 1, shows it.</summary>
    public void Discover(int becomesVisible)
    {
        // Filled in by the circle content and respawn rules.
        _ = becomesVisible;
    }

    /// <summary>Hides the circle again.</summary>
    public void UnDiscover()
    {
        // Filled in by the circle content and respawn rules.
    }

    /// <summary>The gift of new-circle things for a discovering player that takes the circle.</summary>
    public void CheckToCreateAutoSpawnThing(Player towner)
    {
        // Filled in by the circle content and respawn rules.
        _ = towner;
    }

    /// <summary>The capture sound and the claim shout when the local player takes the circle.</summary>
    private void AnnounceCaptureToLocalPlayer()
    {
        // Filled in with the circle's sound and the things' speech.
    }
}
