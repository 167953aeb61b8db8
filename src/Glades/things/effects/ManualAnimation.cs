using Glades.Platform;
using Glades.Platform.Graphics;

namespace Glades.Things;

/// <summary>
/// A frame animation of one sprite drawer: each frame ends at its entry of the end-time list,
/// counted from the start of the loop; the last frame wraps to the first or, played once, leaves the
/// drawer empty. A look: its random start frame comes from the cosmetic source.
/// </summary>
public sealed class ManualAnimation
{
    public int manualAnimationTime;
    public int manualAnimationFrame;

    /// <summary>The frame last put on the drawer; -1 for none.</summary>
    public int lastActivatedFrame = -1;

    public int playOnce;
    public SpriteRenderer? spriteRenderer;
    public IReadOnlyList<Sprite?>? sprites;
    public IReadOnlyList<int> frameEndTimes = [];

    /// <summary>The sprite the animation last put on its drawer; none before the first frame and after a play-once end.</summary>
    public Sprite? ShownSprite { get; private set; }

    /// <summary>True once a play-once animation has passed its last frame.</summary>
    public bool Finished { get; private set; }

    /// <summary>Starts the animation on the drawer; a random start lies below the frame count minus 2.</summary>
    public void Init(SpriteRenderer? renderer, IReadOnlyList<Sprite?>? frames, IReadOnlyList<int> endTimes, int randomizeStartFrame, int tplayOnce, CosmeticRandom cosmetic)
    {
        spriteRenderer = renderer;
        sprites = frames;
        frameEndTimes = endTimes;
        playOnce = tplayOnce;
        Finished = false;
        if (frames == null || frames.Count == 0)
        {
            Log.Info("manual animation sprites null");
            return;
        }

        if (randomizeStartFrame > 0)
        {
            var bound = Math.Max(0, frames.Count - 2);
            manualAnimationFrame = bound == 0 ? 0 : cosmetic.Range(0, bound);
        }
    }

    /// <summary>One rendered frame of <paramref name="dTime"/> ms; a paused match holds it.</summary>
    public void Advance(int dTime, bool paused)
    {
        if (paused || Finished || sprites == null || sprites.Count == 0 || frameEndTimes.Count < 2)
        {
            return;
        }

        manualAnimationTime += dTime;
        var last = sprites.Count - 1;
        while (manualAnimationFrame < frameEndTimes.Count && frameEndTimes[manualAnimationFrame] < manualAnimationTime)
        {
            if (manualAnimationFrame < last)
            {
                manualAnimationFrame++;
            }
            else if (playOnce > 0)
            {
                Finished = true;
                ShownSprite = null;
                if (spriteRenderer != null)
                {
                    spriteRenderer.Sprite = null;
                }

                return;
            }
            else
            {
                manualAnimationFrame = 0;
                manualAnimationTime = Math.Max(0, manualAnimationTime - frameEndTimes[Math.Min(last, frameEndTimes.Count - 1)]);
            }
        }

        if (manualAnimationFrame != lastActivatedFrame)
        {
            ShownSprite = sprites[manualAnimationFrame];
            if (spriteRenderer != null)
            {
                spriteRenderer.Sprite = sprites[manualAnimationFrame];
            }

            lastActivatedFrame = manualAnimationFrame;
        }
    }

    /// <summary>End times d, 2d, … for <paramref name="count"/> frames of <paramref name="frameMs"/> each.</summary>
    public static int[] EvenEndTimes(int count, int frameMs)
    {
        var times = new int[count];
        for (var i = 0; i < count; i++)
        {
            times[i] = (i + 1) * frameMs;
        }

        return times;
    }
}
