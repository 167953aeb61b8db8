namespace Glades.Core;

/// <summary>
/// The simulation's only random source: an MT19937-style generator with its own seeding and reload
/// rule. It keeps 625 slots; a reload seeds again from the original seed before twisting, so from
/// the 625th draw on the output repeats every 625 draws and each period opens with one value twice.
/// Both devices of a match and every replay depend on this exact sequence.
/// </summary>
public sealed class RandomMT : IDigestWritable
{
    public const int N = 624;
    public const int M = 397;
    public const uint K = 0x9908B0DF;
    private const uint SeedMultiplier = 69069;

    /// <summary>The generator's slots; only this class writes them, as <see cref="tempered"/> follows each write.</summary>
    public readonly ulong[] state = new ulong[N + 1];
    public int next;
    public readonly ulong seedValue;

    /// <summary>How many draws this generator has made, for digests and diagnostics.</summary>
    public long drawCount;

    /// <summary>Told the bounds and result of every range draw; the game leaves it unset, tests trace the order of draws with it.</summary>
    public Action<int, int, int>? rangeDrawn;

    /// <summary>
    /// The tempered value of each slot, refreshed wherever the slots change: a draw reads it instead of tempering its
    /// slot each time. Derived from the slots, not state.
    /// </summary>
    private readonly uint[] tempered = new uint[N + 1];

    /// <summary>
    /// The slots as a reload that seeds again leaves them, and their tempered values: a function of the seed alone, so
    /// they are made at the first such reload and copied at the later ones. Derived copies, not state.
    /// </summary>
    private ulong[]? reseededAndTwisted;
    private uint[]? reseededAndTwistedTempered;

    public RandomMT(ulong _seed)
    {
        seedValue = _seed;
        SeedMT(_seed);
    }

    /// <summary>
    /// A generator of <paramref name="seed"/> standing where one stands after <paramref name="drawCount"/> draws with
    /// <paramref name="next"/> as its next slot, made without drawing: the slots are the seeded ones until the first
    /// reload and the reseeded and twisted ones from then on (a reload always seeds again), so the place is the whole state.
    /// </summary>
    public static RandomMT At(ulong seed, int next, long drawCount)
    {
        var rnd = new RandomMT(seed);
        if (drawCount > N)
        {
            rnd.next = N;
            rnd.ReloadMT();
        }

        rnd.next = next;
        rnd.drawCount = drawCount;
        return rnd;
    }

    /// <summary>A value from <paramref name="lo"/> to <paramref name="hiNotIncluded"/> - 1; no draw when the bounds are equal.</summary>
    public int Range(int lo, int hiNotIncluded)
    {
        if (hiNotIncluded == lo)
        {
            return lo;
        }

        var value = RangeFromDraw(RandomInt(), lo, hiNotIncluded);
        rangeDrawn?.Invoke(lo, hiNotIncluded, value);
        return value;
    }

    /// <summary>0, 0.001, ... 0.999.</summary>
    public float Value() => Range(0, 1000) * 0.001f;

    /// <summary>0 to 999 as a float.</summary>
    public float ValueInt() => Range(0, 1000);

    /// <summary>
    /// Maps one draw to a range: lo + |r rem d| with r the draw read as signed and d = hi - lo (both wrapping).
    /// With reversed bounds the results lie above lo.
    /// </summary>
    public static int RangeFromDraw(uint draw, int lo, int hiNotIncluded)
    {
        var d = unchecked(hiNotIncluded - lo);
        var r = unchecked((int)draw);
        return unchecked(lo + IntMath.Abs(IntMath.Rem(r, d)));
    }

    public void SeedMT(ulong _seed)
    {
        var x = (uint)(_seed | 1);
        for (var i = N; i >= 0; i--)
        {
            x = unchecked(x * SeedMultiplier);
            state[i] = x;
        }

        TemperSlots();
        next = 0;
    }

    public uint RandomInt()
    {
        drawCount++;
        if (next + 1 >= N + 1)
        {
            return ReloadMT();
        }

        var y = tempered[next];
        next++;
        return y;
    }

    public uint ReloadMT()
    {
        if (next + 1 < N + 1)
        {
            TwistSlots(state);
            TemperSlots();
            return tempered[0];
        }

        if (reseededAndTwisted == null || reseededAndTwistedTempered == null)
        {
            SeedMT(seedValue);
            TwistSlots(state);
            TemperSlots();
            reseededAndTwisted = (ulong[])state.Clone();
            reseededAndTwistedTempered = (uint[])tempered.Clone();
        }
        else
        {
            reseededAndTwisted.CopyTo(state, 0);
            reseededAndTwistedTempered.CopyTo(tempered, 0);
            next = 0;
        }

        return tempered[0];
    }

    /// <summary>Tempers every slot into <see cref="tempered"/>.</summary>
    private void TemperSlots()
    {
        for (var i = 0; i < state.Length; i++)
        {
            tempered[i] = Temper((uint)state[i]);
        }
    }

    /// <summary>Twists the first <see cref="N"/> slots in place, in slot order.</summary>
    private static void TwistSlots(ulong[] slots)
    {
        for (var j = 0; j < N - M; j++)
        {
            slots[j] = Twist(slots[j + M], slots[j], slots[j + 1]);
        }

        for (var j = N - M; j < N - 1; j++)
        {
            slots[j] = Twist(slots[j - (N - M)], slots[j], slots[j + 1]);
        }

        slots[N - 1] = Twist(slots[M - 1], slots[N - 1], slots[0]);
    }

    /// <summary>The generator's declared state in digest order (its slots follow from the seed and the draws).</summary>
    public static readonly StateTable<RandomMT> State = new StateTable<RandomMT>()
        .Shared(nameof(seedValue), static (s, r) => s.Add("seedValue", r.seedValue))
        .Shared(nameof(next), static (s, r) => s.Add("next", r.next))
        .Shared(nameof(drawCount), static (s, r) => s.Add("drawCount", r.drawCount))
        .NotState(nameof(state), "derived: the slots, a function of the seed and the draws")
        .NotState(nameof(tempered), "derived: the slots' tempered values")
        .NotState(nameof(reseededAndTwisted), "derived: the slots the reseeding reload leaves, a function of the seed")
        .NotState(nameof(reseededAndTwistedTempered), "derived: those slots' tempered values")
        .NotState(nameof(rangeDrawn), "a test's trace of range draws, unset in the game");

    /// <summary>The generator's position: seed, next slot and draws made.</summary>
    public void WriteDigest(IDigestSink sink) => State.WriteShared(this, sink);

    public static uint mixBits(uint u, uint v) => hiBit(u) | loBits(v);

    public static uint hiBit(uint u) => u & 0x80000000;

    public static uint loBit(uint u) => u & 1;

    public static uint loBits(uint u) => u & 0x7FFFFFFF;

    private static ulong Twist(ulong far, ulong current, ulong following)
    {
        var u = (uint)current;
        var v = (uint)following;
        return (uint)far ^ (mixBits(u, v) >> 1) ^ (loBit(v) != 0 ? K : 0u);
    }

    private static uint Temper(uint y)
    {
        y ^= y >> 11;
        y ^= (y << 7) & 0x9D2C5680;
        y ^= (y << 15) & 0xEFC60000;
        y ^= y >> 18;
        return y;
    }
}
