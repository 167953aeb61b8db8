using Glades.Platform;
using Microsoft.Xna.Framework.Audio;

namespace Glades.Desktop.Window;

/// <summary>
/// Opens the sound output once at start-up. Without a sound device the game runs silent: the
/// failure is logged as one warning and <see cref="IsAvailable"/> tells the sound code to play nothing.
/// </summary>
internal static class AudioProbe
{
    public static bool IsAvailable { get; private set; }

    public static bool Probe()
    {
        using var quiet = SoundLibraryNoise.Silence();
        try
        {
            // Making a sound is what opens the device; a tenth of a second of silence is enough.
            using var silence = new SoundEffect(new byte[4410], 22050, AudioChannels.Mono);
            IsAvailable = true;
        }
        catch (Exception e) when (e is NoAudioHardwareException or DllNotFoundException or TypeInitializationException or InvalidOperationException)
        {
            IsAvailable = false;

            // The sound library's own message points at console lines that are kept quiet.
            var why = e is NoAudioHardwareException ? "no sound device answered" : $"{e.GetType().Name}: {e.Message}";
            Log.Warning($"No sound device could be opened ({why}); the game runs silent.");
        }

        return IsAvailable;
    }
}
