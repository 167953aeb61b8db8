using System.Numerics;
using Glades.Content;
using Glades.Core;
using Glades.World;

namespace Glades.Things;

/// <summary>
/// A projectile stuck where its flight ended, fading away. It is looks only: no list of the match
/// holds it and nothing in the match reads it; its view drives <see cref="FrameUpdate"/> and draws it.
/// </summary>
public sealed class DeadArrow
{
    /// <summary>Interval in ms between two steps of fading.</summary>
    public const int LooperMax = 500;

    public ThingType? thingType;
    public Circle? circle;
    public int initDone;
    public V2Int currentPos = V2Int.Zero();
    public Quaternion rotation = Quaternion.Identity;
    public float alpha = 1f;
    public float alphaReduction;
    public int looper;
    public int looperMax = LooperMax;

    /// <summary>1 once it has faded or was never placed.</summary>
    public int isDestroyed;

    /// <summary>
    /// Places the stuck projectile, or ends it at once: without a circle or a kind, in water, in an unseen
    /// circle, for a wall kind, or for a kind that does not fade (fade-out duration 1 or less).
    /// </summary>
    public void Init(int xx, int yy, Circle? tcircle, Quaternion trotation, ThingType? tthingType)
    {
        currentPos = new V2Int(xx, yy);
        thingType = tthingType;
        circle = tcircle;

        // Stuck projectiles of one volley start their fading at different moments; the phase is a look.
        looper = IntMath.Rem(IntMath.Abs(unchecked(xx + yy)), LooperMax);
        if (tcircle == null || tthingType == null || tcircle.terrainType is { isWater: >= 1 } || tcircle.isVisible == 0
            || tthingType.isWall >= 1 || tthingType.arrowFadeoutDuration <= 1)
        {
            DestroyDetailed();
            return;
        }

        rotation = trotation;
        initDone = 1;
        alphaReduction = 5f / tthingType.arrowFadeoutDuration;
    }

    /// <summary>One rendered frame of <paramref name="dTime"/> ms: a fading step every interval; gone once transparent.</summary>
    public void FrameUpdate(int dTime)
    {
        if (thingType == null || isDestroyed > 0)
        {
            return;
        }

        looper = unchecked(looper + dTime);
        if (looper > looperMax)
        {
            alpha -= alphaReduction;
            looper = 0;
        }

        if (initDone == 1 && alpha <= 0.001f)
        {
            DestroyDetailed();
        }
    }

    public void DestroyDetailed() => isDestroyed = 1;
}
