/*
 * Turns a SongStyle into a recipe that composes and plays a whole song when it is rendered.
 * Compose first draws two four-bar phrases, then goes bar by bar, laying down pad, bass, drums and
 * lead in the buffer b. Phrase writes notes as beats and scale steps; Tone turns steps into
 * frequencies and Play picks the instrument. All chance comes from the one generator r, so a
 * change in the order of draws changes the song.
 */
using Glades.Content.Art;
using static Glades.Content.Sounds.Dsp;

namespace Glades.Content.Sounds;

/// <summary>
/// Writes a short piece from a <see cref="SongStyle"/>: a pad on each bar's chord, a bass on the
/// strong beats, optional drums, and a lead melody in two four-bar phrases played A A B A, so a
/// song has a tune one can recognise. The melody is drawn from the cosmetic generator of the clip.
/// </summary>
internal static class SongComposer
{
    /// <summary>
    /// Note lengths in beats, one row per bar. Each row must add up to 4, the beats in BarSeconds;
    /// otherwise the melody leaves a hole or runs into the next bar.
    /// </summary>
    private static readonly float[][] Rhythms =
    [
        [1f, 1f, 1f, 1f],
        [2f, 1f, 1f],
        [1.5f, 0.5f, 2f],
        [0.5f, 0.5f, 1f, 2f],
        [1f, 0.5f, 0.5f, 2f],
        [3f, 1f],
    ];

    /// <summary>
    /// A looping song passes the length of one bar as its fifth argument, the others 0. For the
    /// theme at 90 beats a minute that is about 2.67 s.
    /// </summary>
    public static ClipRecipe Recipe(SongStyle s) =>
        new(s.Path, s.Seconds, (b, r) => Compose(b, r, s), 0.7f, s.Loops ? s.BarSeconds : 0f, OverlapTail: true);

    private static void Compose(float[] b, ArtRandom r, SongStyle s)
    {
        var beat = 60f / s.Bpm;
        // Both phrases are drawn before any drum or lead sound uses r, so switching drums on or
        // off leaves the tune alone.
        var phraseA = Phrase(r, s);
        var phraseB = Phrase(r, s);
        for (var bar = 0; bar < s.Bars; bar++)
        {
            var t = bar * s.BarSeconds;
            var chord = s.Chords[bar % s.Chords.Length];
            Pad(b, t, s.BarSeconds, s, chord);
            Bass(b, t, beat, s, chord);
            // A song that does not loop opens with a bar free of drums; a loop keeps them so the
            // beat does not drop out on each return.
            if (s.Drums && (bar > 0 || s.Loops))
            {
                Drums(b, r, t, beat);
            }

            // Phrases of four bars: A A B A, with the first and last bars of a song left to the chords.
            var block = bar / 4 % 4;
            // Bars 8 to 11 take phrase B and the other blocks of each sixteen take A. In a 20-bar
            // song the lead plays in bars 1 to 18.
            if (s.Loops || (bar > 0 && bar < s.Bars - 1))
            {
                var phrase = block == 2 ? phraseB : phraseA;
                foreach (var (start, length, pitch) in phrase[bar % 4])
                {
                    // Adding 7 steps lifts the lead an octave above the scale steps the phrase was
                    // written in.
                    Play(b, r, s.Lead, t + (start * beat), length * beat, Tone(s, pitch + 7));
                }
            }
        }

        if (!s.Loops)
        {
            // Only a song that ends fades over its last bar; in a loop the fade would be heard as
            // a dip at the seam.
            FadeOut(b, s.BarSeconds);
        }
    }

    /// <summary>Four bars of notes (start beat, length in beats, scale step), leaning on chord tones.</summary>
    private static List<(float Start, float Length, int Step)>[] Phrase(ArtRandom r, SongStyle s)
    {
        var bars = new List<(float, float, int)>[4];
        var step = s.Chords[0] + (2 * r.Range(0, 2));
        for (var bar = 0; bar < 4; bar++)
        {
            bars[bar] = [];
            // Uses the same chord rule as Compose. With four chords the phrase's bars stay matched
            // to the harmony however often it is repeated.
            var chord = s.Chords[bar % s.Chords.Length];
            var rhythm = Rhythms[r.Range(0, Rhythms.Length)];
            var at = 0f;
            for (var n = 0; n < rhythm.Length; n++)
            {
                // The first note of a bar snaps to the chord, and the later ones wander up to two
                // steps either way within -3 to 9. The upper bound of Range is exclusive, hence
                // the 3.
                step = n == 0 ? NearestChordTone(step, chord) : Math.Clamp(step + r.Range(-2, 3), -3, 9);
                if (bar == 3 && n == rhythm.Length - 1)
                {
                    // Ends the phrase on the root of its last chord, so it comes to rest.
                    step = chord;
                }

                bars[bar].Add((at, rhythm[n], step));
                at += rhythm[n];
            }
        }

        return bars;
    }

    /// <summary>
    /// Tries the chord's three tones in three octaves. For chord 0, step 5 gives 4. The strict
    /// comparison keeps the earlier find on a tie, so step 3 gives 2 and not 4.
    /// </summary>
    private static int NearestChordTone(int step, int chord)
    {
        var best = chord;
        for (var octave = -7; octave <= 7; octave += 7)
        {
            foreach (var tone in new[] { chord, chord + 2, chord + 4 })
            {
                if (Math.Abs(tone + octave - step) < Math.Abs(best - step))
                {
                    best = tone + octave;
                }
            }
        }

        return best;
    }

    /// <summary>The frequency of a scale step (0 = the root; 7 steps to an octave).</summary>
    private static float Tone(SongStyle s, int step)
    {
        // Rounds down so that negative steps work: step -1 becomes octave -1, degree 6, while
        // plain division would give a degree of -1 and an index out of range.
        var octave = (int)Math.Floor(step / 7.0);
        var degree = step - (octave * 7);
        return InterfaceClips.Note(s.Root + (12 * octave) + s.Mode[degree]);
    }

    private static void Pad(float[] b, float t, float dur, SongStyle s, int chord)
    {
        foreach (var tone in new[] { chord, chord + 2, chord + 4 })
        {
            var f = Tone(s, tone);
            Osc(b, t, dur + 0.3f, f, f, Wave.Triangle, 0.07f, 0.4f, dur);
            // The slightly sharp second voice makes the pad shimmer, and the extra 0.3 s carries
            // each chord over into the next bar.
            Osc(b, t, dur + 0.3f, f * 1.004f, f * 1.004f, Wave.Sine, 0.05f, 0.4f, dur);
        }
    }

    private static void Bass(float[] b, float t, float beat, SongStyle s, int chord)
    {
        // Seven steps down puts the bass an octave below the chord's root. It sounds on beats 1
        // and 3, the second time softer.
        var f = Tone(s, chord - 7);
        Osc(b, t, beat * 1.8f, f, f, Wave.Triangle, 0.3f, 0.01f, beat);
        Osc(b, t + (2f * beat), beat * 1.8f, f, f, Wave.Triangle, 0.25f, 0.01f, beat);
    }

    private static void Drums(float[] b, ArtRandom r, float t, float beat)
    {
        for (var i = 0; i < 4; i++)
        {
            var at = t + (i * beat);
            // A falling low tone marks beats 1 and 3 and a noise burst beats 2 and 4; the high
            // tick below lands halfway between beats.
            if (i % 2 == 0)
            {
                Osc(b, at, 0.3f, 120f, 45f, Wave.Sine, 0.45f, 0.002f, 0.08f);
            }
            else
            {
                Noise(b, r, at, 0.15f, 0.35f, 0.001f, 0.04f, FilterMode.Band, 900f, 700f, 2f);
            }

            Noise(b, r, at + (beat / 2f), 0.05f, 0.08f, 0.002f, 0.015f, FilterMode.High, 6000f, 6000f);
        }
    }

    private static void Play(float[] b, ArtRandom r, Lead lead, float at, float dur, float f)
    {
        switch (lead)
        {
            case Lead.Lute:
                Pluck(b, r, at, dur + 0.4f, f, 0.35f);
                break;
            case Lead.Flute:
                Osc(b, at, dur, f, f, Wave.Sine, 0.22f, 0.06f, dur * 2f, 5f, 0.008f);
                Noise(b, r, at, dur, 0.05f, 0.05f, dur, FilterMode.Band, f * 2f, f * 2f, 4f);
                break;
            case Lead.Horn:
                // Halving the frequency takes back the octave Compose added, so the horn plays in
                // a lower register than the other leads.
                InterfaceClips.Brass(b, at, dur * 0.95f, f / 2f, 0.16f);
                break;
            default:
                // Bells do not receive the note's length, so short and long notes ring alike.
                CombatClips.Ring(b, at, 0.35f, f, 0.2f);
                break;
        }
    }

    private static void FadeOut(float[] b, float seconds)
    {
        var n = Math.Min(b.Length, Samples(seconds));
        for (var i = 0; i < n; i++)
        {
            // Counts back from the end, so the last sample becomes 0: over four samples the
            // factors are 0.75, 0.5, 0.25 and 0. The cast avoids whole-number division, which
            // would silence them all.
            b[b.Length - 1 - i] *= i / (float)n;
        }
    }
}
