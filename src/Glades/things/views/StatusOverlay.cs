using Glades.Platform;
using Glades.Platform.Graphics;

namespace Glades.Things.Views;

/// <summary>
/// A looping frame animation drawn over a thing while one of its states lasts (flames while it
/// burns, frost while it is frozen): it starts at a random frame each time the state begins, holds
/// while the match is paused, and shows nothing while the state is off.
/// </summary>
public sealed class StatusOverlay(SpriteRenderer drawer)
{
    private readonly ManualAnimation animation = new();

    public SpriteRenderer Drawer { get; } = drawer;

    public bool Shown { get; private set; }

    /// <summary>One frame of the overlay for the state as it is now, advanced by <paramref name="dTime"/> ms.</summary>
    public void Refresh(bool on, IReadOnlyList<Sprite?>? frames, IReadOnlyList<int> endTimes, int dTime, bool paused, CosmeticRandom random)
    {
        if (!on || frames is not { Count: > 0 })
        {
            Shown = false;
            Drawer.Sprite = null;
            return;
        }

        if (!Shown)
        {
            Shown = true;
            animation.manualAnimationTime = 0;
            animation.lastActivatedFrame = -1;
            animation.Init(Drawer, frames, endTimes, 1, 0, random);
            Drawer.Sprite = frames[animation.manualAnimationFrame];
        }

        animation.Advance(dTime, paused);
    }
}
