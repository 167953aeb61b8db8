/*
 * Translates the caller's voice numbers into MonoGame instances through two tables, one from clip
 * to sound effect and one from voice number to playing instance. Start fills both; SetVolume and
 * Stop look a number up and do nothing when it is absent, as after Sweep has released a finished
 * voice. Sweep runs only from Start, so finished instances stay until enough further plays arrive.
 * The tables have no lock, so calls must not overlap.
 */
using System.Runtime.InteropServices;
using Glades.Platform;
using Glades.Platform.Audio;
using Microsoft.Xna.Framework.Audio;

namespace Glades.Desktop.Audio;

/// <summary>
/// Plays the game's voices through MonoGame's sound effects: one sound effect per clip, made on its
/// first play, and one instance per voice. Finished instances are released now and then; a play
/// beyond the device's voice limit is dropped.
/// </summary>
internal sealed class MonoGameAudioOutput : IAudioOutput, IDisposable
{
    /// <summary>
    /// Serves both as the number of starts between sweeps and as the voice count below which the
    /// limit warning is armed again.
    /// </summary>
    private const int SweepEvery = 32;

    /// <summary>
    /// Keyed by object identity, so two clips with equal samples still get an effect each.
    /// </summary>
    private readonly Dictionary<AudioClip, SoundEffect> effects = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<int, SoundEffectInstance> voices = [];
    private readonly List<int> finished = [];
    private int startsSinceSweep;
    private bool limitLogged;

    public void Start(int voice, AudioClip clip, float volume, bool loop)
    {
        // Dropped plays count too. The 32nd call sweeps before it creates its own instance, so the
        // voices released make room for it.
        if (++startsSinceSweep >= SweepEvery)
        {
            Sweep();
        }

        var instance = Effect(clip).CreateInstance();
        instance.IsLooped = loop;
        // MonoGame throws on a volume outside 0 to 1, so 1.5 plays as 1.
        instance.Volume = Math.Clamp(volume, 0f, 1f);
        try
        {
            instance.Play();
        }
        catch (InstancePlayLimitException)
        {
            // The refused instance has not entered the voices table, so it must be released here.
            instance.Dispose();
            if (!limitLogged)
            {
                limitLogged = true;
                Log.Warning("The sound device plays as many voices as it can; further sounds are dropped while they last.");
            }

            return;
        }

        voices[voice] = instance;
    }

    public void SetVolume(int voice, float volume)
    {
        if (voices.TryGetValue(voice, out var instance))
        {
            instance.Volume = Math.Clamp(volume, 0f, 1f);
        }
    }

    public void Stop(int voice)
    {
        if (voices.Remove(voice, out var instance))
        {
            instance.Stop();
            instance.Dispose();
        }
    }

    public void Dispose()
    {
        // Instances go before the effects they were created from.
        foreach (var instance in voices.Values)
        {
            instance.Dispose();
        }

        foreach (var effect in effects.Values)
        {
            effect.Dispose();
        }

        voices.Clear();
        effects.Clear();
    }

    private SoundEffect Effect(AudioClip clip)
    {
        if (!effects.TryGetValue(clip, out var effect))
        {
            // The constructor takes 16-bit PCM as bytes, so the samples are reinterpreted in place
            // and copied, not converted.
            var bytes = MemoryMarshal.AsBytes(clip.Samples.AsSpan()).ToArray();
            effect = new SoundEffect(bytes, clip.SampleRate, AudioChannels.Mono);
            effects[clip] = effect;
        }

        return effect;
    }

    private void Sweep()
    {
        startsSinceSweep = 0;
        finished.Clear();
        foreach (var (voice, instance) in voices)
        {
            // A looping voice does not stop by itself, so it stays until Stop is called.
            if (instance.State == SoundState.Stopped)
            {
                finished.Add(voice);
            }
        }

        // Removal is a second pass, which leaves the table unchanged while it is enumerated.
        foreach (var voice in finished)
        {
            voices.Remove(voice, out var instance);
            instance?.Dispose();
        }

        if (voices.Count < SweepEvery)
        {
            limitLogged = false;
        }
    }
}
