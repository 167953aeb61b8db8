using Glades.Core;
using Glades.Things;

namespace Glades.World;

public sealed partial class MatchWorld
{
    /// <summary>The projectiles of the current frame, reused from frame to frame.</summary>
    private readonly List<Arrow> frameArrows = [];

    public int arrowsCount => general.arrows.Count;

    /// <summary>
    /// The network world refresh: every projectile in list order takes its look step, then its flight step
    /// <paramref name="fixedSteps"/> times while it still stands at its index. One that ends leaves the list at
    /// once, so the next one moves up into the index just walked and waits for the next refresh; projectiles
    /// launched during the walk are reached in it.
    /// </summary>
    public void StepProjectiles(int fixedSteps)
    {
        var arrows = general.arrows;
        for (var i = 0; i < arrows.Count; i++)
        {
            var arrow = arrows[i];
            if (arrow.IsRemoved)
            {
                continue;
            }

            arrow.CustomUpdate();
            for (var k = 0; k < fixedSteps && i < arrows.Count && ReferenceEquals(arrows[i], arrow); k++)
            {
                arrow.CustomFixedUpdate();
            }
        }
    }

    /// <summary>
    /// The single-player frame step of the projectiles, before the things: each projectile that flew when the
    /// frame began and still flies, in list order. One launched during the frame takes its first step in the next.
    /// </summary>
    public void FrameUpdateArrows()
    {
        foreach (var arrow in ListSnapshot.Fill(frameArrows, general.arrows))
        {
            if (!arrow.IsRemoved)
            {
                arrow.FrameUpdate();
            }
        }
    }
}
