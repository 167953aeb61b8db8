namespace Glades.Content.Sounds;

/// <summary>Oscillator shapes of <see cref="Dsp.Osc"/>.</summary>
internal enum Wave
{
    Sine,
    Triangle,
    Saw,
    Square,
}

/// <summary>Filter modes of <see cref="Dsp.Filter"/>.</summary>
internal enum FilterMode
{
    Low,
    Band,
    High,
}

/// <summary>
/// The building blocks of generated sounds, all mixing into a float buffer at <see cref="Rate"/>:
/// oscillators with a pitch glide, filtered noise, a plucked string, and a few effects. Envelopes
/// rise over <c>attack</c> seconds and fall exponentially with time constant <c>decay</c>; every
/// sound also fades over its last 5 ms, so nothing clicks.
/// </summary>
internal static class Dsp
{
    public const int Rate = 22050;
    private const float TwoPi = MathF.PI * 2f;

    public static int Samples(float seconds) => Math.Max(1, (int)MathF.Round(seconds * Rate));

    public static float Envelope(float t, float dur, float attack, float decay)
    {
        var e = t < attack ? t / attack : decay <= 0f ? 1f : MathF.Exp(-(t - attack) / decay);
        var tail = dur - t;
        return tail < 0.005f ? e * Math.Max(0f, tail / 0.005f) : e;
    }

    /// <summary>Adds a tone gliding exponentially from f0 to f1 Hz, with optional vibrato.</summary>
    public static void Osc(float[] b, float t0, float dur, float f0, float f1, Wave wave, float amp, float attack, float decay, float vibHz = 0f, float vibDepth = 0f)
    {
        var start = (int)(t0 * Rate);
        var n = Samples(dur);
        var phase = 0f;
        for (var i = 0; i < n && start + i < b.Length; i++)
        {
            if (start + i < 0)
            {
                continue;
            }

            var t = i / (float)Rate;
            var f = f0 * MathF.Pow(f1 / f0, t / dur);
            if (vibHz > 0f)
            {
                f *= 1f + (vibDepth * MathF.Sin(TwoPi * vibHz * t));
            }

            var dt = f / Rate;
            phase += dt;
            phase -= MathF.Floor(phase);
            b[start + i] += amp * Envelope(t, dur, attack, decay) * Shape(wave, phase, dt);
        }
    }

    /// <summary>Adds noise through a resonant filter whose cutoff glides from c0 to c1 Hz.</summary>
    public static void Noise(float[] b, Art.ArtRandom rng, float t0, float dur, float amp, float attack, float decay, FilterMode mode, float c0, float c1, float q = 0.7f)
    {
        var start = (int)(t0 * Rate);
        var n = Samples(dur);
        float low = 0f, band = 0f;
        var damp = 1f / Math.Max(0.5f, q);
        for (var i = 0; i < n && start + i < b.Length; i++)
        {
            var t = i / (float)Rate;
            var cutoff = c0 * MathF.Pow(c1 / c0, t / dur);
            var f = 2f * MathF.Sin(MathF.PI * Math.Min(cutoff, Rate / 6f) / Rate);
            var x = rng.Range(-1f, 1f);
            low += f * band;
            var high = x - low - (damp * band);
            band += f * high;
            var y = mode switch { FilterMode.Low => low, FilterMode.Band => band, _ => high };
            if (start + i >= 0)
            {
                b[start + i] += amp * Envelope(t, dur, attack, decay) * y;
            }
        }
    }

    /// <summary>A plucked string (a noise burst circulating in a damped delay line).</summary>
    public static void Pluck(float[] b, Art.ArtRandom rng, float t0, float dur, float freq, float amp, float damping = 0.996f)
    {
        var start = (int)(t0 * Rate);
        var period = Math.Max(2, (int)(Rate / freq));
        var line = new float[period];
        for (var i = 0; i < period; i++)
        {
            line[i] = rng.Range(-1f, 1f);
        }

        var n = Samples(dur);
        var idx = 0;
        var prev = 0f;
        for (var i = 0; i < n && start + i < b.Length; i++)
        {
            var cur = line[idx];
            var next = 0.5f * (cur + prev) * damping;
            prev = cur;
            line[idx] = next;
            idx = (idx + 1) % period;
            if (start + i >= 0)
            {
                b[start + i] += amp * cur * Envelope(i / (float)Rate, dur, 0.002f, 0f);
            }
        }
    }

    /// <summary>
    /// A voice-like tone: harmonics of a pitch gliding from f0 to f1, each weighted by how near it lies to
    /// the formant frequencies (vowel colour), with optional vibrato.
    /// </summary>
    public static void Vowel(float[] b, float t0, float dur, float f0, float f1, float[] formants, float amp, float attack, float decay, float vibHz = 5f, float vibDepth = 0.02f)
    {
        for (var k = 1; k <= 24; k++)
        {
            var mid = k * (f0 + f1) * 0.5f;
            var weight = 0f;
            foreach (var formant in formants)
            {
                var d = (mid - formant) / (formant * 0.25f);
                weight += MathF.Exp(-d * d);
            }

            if (weight > 0.02f && k * Math.Max(f0, f1) < Rate / 2.2f)
            {
                Osc(b, t0, dur, k * f0, k * f1, Wave.Sine, amp * weight / k * 2f, attack, decay, vibHz, vibDepth);
            }
        }
    }

    /// <summary>Feedback echo: each sample gets the one <paramref name="delay"/> seconds earlier times the feedback.</summary>
    public static void Echo(float[] b, float delay, float feedback)
    {
        var d = Samples(delay);
        for (var i = d; i < b.Length; i++)
        {
            b[i] += b[i - d] * feedback;
        }
    }

    /// <summary>A one-pole low-pass over the whole buffer.</summary>
    public static void LowPass(float[] b, float cutoff)
    {
        var a = 1f - MathF.Exp(-TwoPi * cutoff / Rate);
        var y = 0f;
        for (var i = 0; i < b.Length; i++)
        {
            y += a * (b[i] - y);
            b[i] = y;
        }
    }

    /// <summary>
    /// Makes a buffer loop without a seam. Its tail either fades into its head (steady sounds such as wind)
    /// or is added onto it (music, where the last notes ring on over the first).
    /// </summary>
    public static float[] Loop(float[] rendered, int loopLength, bool overlap)
    {
        var tail = rendered.Length - loopLength;
        var b = new float[loopLength];
        Array.Copy(rendered, b, loopLength);
        for (var i = 0; i < tail && i < loopLength; i++)
        {
            var w = overlap ? 1f : i / (float)tail;
            b[i] = (b[i] * w) + rendered[loopLength + i] * (overlap ? 1f : 1f - w);
        }

        return b;
    }

    /// <summary>Scales to the peak and converts to 16-bit samples.</summary>
    public static short[] ToPcm(float[] b, float peak)
    {
        var max = 1e-6f;
        foreach (var v in b)
        {
            max = Math.Max(max, MathF.Abs(v));
        }

        var scale = peak / max * short.MaxValue;
        var pcm = new short[b.Length];
        for (var i = 0; i < b.Length; i++)
        {
            pcm[i] = (short)Math.Clamp(MathF.Round(b[i] * scale), short.MinValue, short.MaxValue);
        }

        return pcm;
    }

    private static float Shape(Wave wave, float phase, float dt) => wave switch
    {
        Wave.Sine => MathF.Sin(TwoPi * phase),
        Wave.Triangle => 1f - (4f * MathF.Abs(phase - 0.5f)),
        Wave.Saw => (2f * phase) - 1f - PolyBlep(phase, dt),
        _ => (phase < 0.5f ? 1f : -1f) + PolyBlep(phase, dt) - PolyBlep((phase + 0.5f) % 1f, dt),
    };

    // Softens the jump of a saw or square wave, which would otherwise fold back as hiss.
    private static float PolyBlep(float t, float dt)
    {
        if (dt <= 0f)
        {
            return 0f;
        }

        if (t < dt)
        {
            t /= dt;
            return t + t - (t * t) - 1f;
        }

        if (t > 1f - dt)
        {
            t = (t - 1f) / dt;
            return (t * t) + t + t + 1f;
        }

        return 0f;
    }
}
