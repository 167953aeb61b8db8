namespace Glades.Content.Art;

/// <summary>
/// A small xorshift generator for the speckles of generated pictures. Seeded from a sprite's name,
/// so a picture is the same on every run; it never touches the match's generators.
/// </summary>
internal sealed class ArtRandom
{
    private uint state;

    public ArtRandom(string seedText)
        : this(Fnv1a.Hash(seedText))
    {
    }

    public ArtRandom(uint seed)
    {
        state = seed == 0 ? 0x9E3779B9u : seed;
    }

    public uint NextUInt()
    {
        var x = state;
        x ^= x << 13;
        x ^= x >> 17;
        x ^= x << 5;
        state = x;
        return x;
    }

    /// <summary>A value in [0, 1).</summary>
    public float NextFloat() => (NextUInt() >> 8) * (1f / 16777216f);

    /// <summary>A value in [lo, hi).</summary>
    public float Range(float lo, float hi) => lo + ((hi - lo) * NextFloat());

    /// <summary>An integer in [lo, hi); lo when the range is empty.</summary>
    public int Range(int lo, int hi) => hi <= lo ? lo : lo + (int)(NextUInt() % (uint)(hi - lo));
}
