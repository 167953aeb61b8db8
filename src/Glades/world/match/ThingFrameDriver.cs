using Glades.Platform;

namespace Glades.World;

/// <summary>
/// Gives every projectile and then every thing of the match its own step once per frame, each list
/// in its order, as a single-player match steps them outside the game step; it sits after the match
/// controller, so they step after the controller's frame.
/// </summary>
public sealed class ThingFrameDriver : Component
{
    public MatchWorld? world;

    protected override void OnFrame() => world?.FrameUpdateThings();
}
