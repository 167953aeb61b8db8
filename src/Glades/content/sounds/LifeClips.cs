/*
 * Builds the sounds of work, healing, coins and dying creatures, three variants of each. All loops
 * over the variant number and yields a recipe per sound, whose lambda later mixes tones, noise and
 * voices into the buffer b. The factor p shifts the pitch of a variant, while the random draws
 * from r scatter the rustles and bubbles. Clacks and croaks are borrowed from CombatClips and
 * MagicClips, and Bubbles supplies the wet part of several deaths.
 */
using static Glades.Content.Sounds.Dsp;

namespace Glades.Content.Sounds;

/// <summary>Work, healing, coins and the death voices of every kind of creature.</summary>
internal static class LifeClips
{
    /// <summary>
    /// Pairs of frequencies that give Vowel its colour: Ah for humans, Oo for monsters, mermaids
    /// and the undead, Ee for goblins. They are not scaled by p, so variants differ in pitch but
    /// keep the same vowel.
    /// </summary>
    private static readonly float[] Ah = [750f, 1200f];
    private static readonly float[] Oo = [320f, 800f];
    private static readonly float[] Ee = [350f, 2300f];

    public static IEnumerable<ClipRecipe> All()
    {
        for (var v = 1; v <= 3; v++)
        {
            // Gives 0.92, 1 and 1.08 for variants 1 to 3. It is declared inside the loop, so each
            // lambda keeps the value of its own pass until it is rendered.
            var p = 1f + (0.08f * (v - 2));
            yield return new($"sound/bush/bush_{v}", 0.45f, (b, r) =>
            {
                for (var i = 0; i < 7; i++)
                {
                    // Seven rustles start at random within 0.3 s and last 0.12 s, so the latest
                    // ends at 0.42 s, inside the 0.45 s clip.
                    Noise(b, r, r.Range(0f, 0.3f), 0.12f, 0.6f, 0.01f, 0.03f, FilterMode.Band, 3200f * p, 4800f * p, 1.2f);
                }
            });
            yield return new($"sound/chop/chop_{v}", 0.35f, (b, r) =>
            {
                CombatClips.Clack(b, r, 0.75f * p);
                Osc(b, 0f, 0.2f, 210f * p, 150f * p, Wave.Triangle, 0.5f, 0.001f, 0.05f);
                Noise(b, r, 0.01f, 0.1f, 0.3f, 0.002f, 0.03f, FilterMode.High, 3000f, 2000f);
            });
            yield return new($"sound/heal/heal_{v}", 0.9f, (b, r) =>
            {
                float[] notes = [784f, 988f, 1175f, 1568f];
                for (var i = 0; i < notes.Length; i++)
                {
                    // Notes enter 0.07 s apart but last 0.6 s, so the rising figure piles up into
                    // a chord; the last ends at 0.81 s of 0.9 s.
                    Osc(b, i * 0.07f, 0.6f, notes[i] * p, notes[i] * p, Wave.Sine, 0.4f, 0.01f, 0.2f);
                }

                Echo(b, 0.11f, 0.3f);
            });
            yield return new($"sound/cash/cash_{v}", 0.5f, (b, r) =>
            {
                for (var i = 0; i < 2 + (v % 2); i++)
                {
                    var f = (2093f + (i * 140f)) * p;
                    Osc(b, i * 0.08f, 0.35f, f, f, Wave.Sine, 0.5f, 0.001f, 0.09f);
                    // A quieter, shorter partial a fifth above the coin's main tone adds a
                    // metallic edge.
                    Osc(b, i * 0.08f, 0.35f, f * 1.5f, f * 1.5f, Wave.Sine, 0.25f, 0.001f, 0.06f);
                }
            });

            yield return new($"sound/death_human/death_human_{v}", 0.7f, (b, r) => Vowel(b, 0f, 0.65f, 190f * p, 105f * p, Ah, 0.5f, 0.02f, 0.25f));
            yield return new($"sound/death_generic_monster/death_generic_monster_{v}", 0.9f, (b, r) =>
            {
                Vowel(b, 0f, 0.85f, 120f * p, 55f * p, Oo, 0.6f, 0.03f, 0.35f, 24f, 0.08f);
                Noise(b, r, 0f, 0.6f, 0.4f, 0.02f, 0.2f, FilterMode.Low, 900f, 300f);
            });
            yield return new($"sound/death_goblin/death_goblin_{v}", 0.55f, (b, r) => Vowel(b, 0f, 0.5f, 620f * p, 330f * p, Ee, 0.5f, 0.01f, 0.2f, 13f, 0.05f));
            yield return new($"sound/death_mermaid/death_mermaid_{v}", 0.85f, (b, r) =>
            {
                Vowel(b, 0f, 0.8f, 520f * p, 290f * p, Oo, 0.45f, 0.02f, 0.3f, 6f, 0.03f);
                Bubbles(b, r, 0.1f, 0.6f, 7);
            });
            yield return new($"sound/death_splorch_large/death_splorch_large_{v}", 0.6f, (b, r) =>
            {
                Noise(b, r, 0f, 0.4f, 1.4f, 0.002f, 0.1f, FilterMode.Low, 1500f * p, 200f, 1.5f);
                // Only the starting pitch follows p: each variant falls to the same 40 Hz.
                Osc(b, 0f, 0.3f, 95f * p, 40f, Wave.Sine, 0.8f, 0.002f, 0.1f);
                Bubbles(b, r, 0.08f, 0.4f, 4);
            });
            yield return new($"sound/death_splorch_small/death_splorch_small_{v}", 0.35f, (b, r) =>
            {
                Noise(b, r, 0f, 0.25f, 1.2f, 0.002f, 0.05f, FilterMode.Low, 2600f * p, 500f, 1.5f);
                Bubbles(b, r, 0.04f, 0.2f, 3);
            });
            yield return new($"sound/death_undead/death_undead_{v}", 1.1f, (b, r) =>
            {
                Vowel(b, 0f, 1.05f, 150f * p, 100f * p, Oo, 0.45f, 0.15f, 0.45f, 4f, 0.04f);
                Noise(b, r, 0f, 1.05f, 0.5f, 0.2f, 0.4f, FilterMode.Band, 1400f, 700f, 2f);
            });
            // Four pulses step down evenly from 210 to 95 Hz, before scaling by p: 210, about 172,
            // about 133 and 95.
            yield return new($"sound/death_frog_man/death_frog_man_{v}", 0.65f, (b, r) => MagicClips.Croak(b, 0f, 0.6f, 210f * p, 95f * p, 4));
        }
    }

    /// <summary>Upward chirps of water bubbles.</summary>
    public static void Bubbles(float[] b, Art.ArtRandom r, float from, float span, int count)
    {
        // Each bubble draws its pitch first and its start second, and swapping the draws would
        // change the clips. A bubble may start as late as from + span and lasts 0.05 s, so callers
        // leave that much room: the mermaid's end by 0.75 s of 0.85 s.
        for (var i = 0; i < count; i++)
        {
            var f = r.Range(350f, 900f);
            Osc(b, from + r.Range(0f, span), 0.05f, f, f * 2.2f, Wave.Sine, 0.25f, 0.004f, 0.015f);
        }
    }
}
