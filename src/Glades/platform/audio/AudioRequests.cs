namespace Glades.Platform.Audio;

/// <summary>
/// Sound requests of one frame, kept in the order asked and handed to the output by
/// <see cref="HandOver"/>. Requests may come from inside a game step; queuing them keeps the device
/// out of the step, and nothing here is read back by the game.
/// </summary>
public sealed class AudioRequests
{
    /// <summary>Requests beyond this many wait for no one: a frame that asks for more drops the rest.</summary>
    public const int MaxPending = 4096;

    private readonly List<Request> pending = [];
    private int lastVoice;
    private bool overflowLogged;

    public IAudioOutput Output { get; set; } = new SilentAudioOutput();

    public int PendingCount => pending.Count;

    /// <summary>A new voice id, unique for the run.</summary>
    public int NewVoice() => ++lastVoice;

    public void Start(int voice, AudioClip clip, float volume, bool loop) => Add(new Request(RequestKind.Start, voice, clip, volume, loop));

    public void SetVolume(int voice, float volume) => Add(new Request(RequestKind.Volume, voice, null, volume, false));

    public void Stop(int voice) => Add(new Request(RequestKind.Stop, voice, null, 0f, false));

    /// <summary>Passes every pending request to the output, in order, and empties the queue.</summary>
    public void HandOver()
    {
        var output = Output;
        foreach (var r in pending)
        {
            try
            {
                switch (r.Kind)
                {
                    case RequestKind.Start: output.Start(r.Voice, r.Clip!, r.Volume, r.Loop); break;
                    case RequestKind.Volume: output.SetVolume(r.Voice, r.Volume); break;
                    case RequestKind.Stop: output.Stop(r.Voice); break;
                }
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                Log.Warning($"Sound output refused a request for voice {r.Voice}: {e.Message}");
            }
        }

        pending.Clear();
        overflowLogged = false;
    }

    private void Add(Request r)
    {
        if (pending.Count >= MaxPending)
        {
            if (!overflowLogged)
            {
                overflowLogged = true;
                Log.Warning($"More than {MaxPending} sound requests in one frame; the rest are dropped.");
            }

            return;
        }

        pending.Add(r);
    }

    private enum RequestKind
    {
        Start,
        Volume,
        Stop,
    }

    private readonly record struct Request(RequestKind Kind, int Voice, AudioClip? Clip, float Volume, bool Loop);
}
