namespace Glades.Things;

/// <summary>
/// The random source of looks (start frames, drift, offsets of effects). A small xorshift generator
/// of its own: it never touches the match generator, so looks cannot change the match.
/// </summary>
public sealed class CosmeticRandom
{
    private uint state;

    public CosmeticRandom(uint seed) => state = seed == 0 ? 0x9E3779B9u : seed;

    /// <summary>An integer in [lo, hi); lo when the range is empty.</summary>
    public int Range(int lo, int hi)
    {
        if (hi <= lo)
        {
            return lo;
        }

        var x = state;
        x ^= x << 13;
        x ^= x >> 17;
        x ^= x << 5;
        state = x;
        return lo + (int)(x % (uint)(hi - lo));
    }

    /// <summary>A float in [lo, hi).</summary>
    public float Range(float lo, float hi) => lo + ((hi - lo) * (Range(0, 1 << 24) / (float)(1 << 24)));
}
