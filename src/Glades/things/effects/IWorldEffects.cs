using Glades.Content;
using Glades.Core;

namespace Glades.Things;

/// <summary>
/// Where the match's short-lived looks go: splash rings, one-shot particles, sleeping marks and
/// dropped status particles. The
/// views carry them out; the match never reads anything back, and without views nothing is made.
/// </summary>
public interface IWorldEffects
{
    /// <summary>A splash ring for a blasting kind at a world point (thousandths).</summary>
    void Splash(float xx, float yy, ThingType kind);

    /// <summary>One-shot particles: 0 sparkles, 1 dust, 2 blood, 3 fireworks, 4 resurrection.</summary>
    void Particles(V2Int pos, int type);

    /// <summary>A sleeping mark rising over a world point.</summary>
    void SleepingMark(V2Int pos);

    /// <summary>
    /// The thing's burning and freezing particles, if it shows any, leave it at a world point of a
    /// circle: they stop emitting, let their particles finish and go 5000 ms later, or at once when
    /// the circle is no longer seen.
    /// </summary>
    void DropStatusParticles(Thing thing, V2Int pos, World.Circle? circle);

    /// <summary>A stuck projectile left where a flight ended, for the views to draw while it fades.</summary>
    void StuckProjectile(DeadArrow stuck);
}
