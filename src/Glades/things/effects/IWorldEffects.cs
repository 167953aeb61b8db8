using Glades.Content;
using Glades.Core;

namespace Glades.Things;

/// <summary>
/// Where the match's short-lived looks go: splash rings, one-shot particles and sleeping marks. The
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
}
