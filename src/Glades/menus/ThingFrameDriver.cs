using Glades.Platform;
using Glades.World;

namespace Glades.Menus;

/// <summary>
/// Gives every thing of the match its own step once per frame, as a single-player match steps its
/// things outside the game step; it sits after the match controller, so the things step after the
/// controller's frame.
/// </summary>
public sealed class ThingFrameDriver : Component
{
    public MatchWorld? world;

    protected override void OnFrame() => world?.FrameUpdateThings();
}
