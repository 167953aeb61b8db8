using Glades.Content.Sounds;
using Glades.Desktop.Window;
using Glades.Platform;

namespace Glades.Desktop.Audio;

/// <summary>
/// Connects the game's sound requests to the sound device when one opens, and renders every generated
/// clip on worker threads at start-up, so a first play does not wait for its clip. Without a device
/// the requests go nowhere and the game runs silent.
/// </summary>
internal static class DesktopAudio
{
    public static IDisposable? Open(PlatformServices host, GeneratedSounds sounds)
    {
        if (!AudioProbe.Probe())
        {
            return null;
        }

        var output = new MonoGameAudioOutput();
        host.AudioRequests.Output = output;
        _ = Task.Run(() => Parallel.ForEach(sounds.Clips, clip => _ = clip.Samples));
        return new Closer(output);
    }

    // The device may already be gone when the program ends; releasing the sounds then must not fail the exit.
    private sealed class Closer(MonoGameAudioOutput output) : IDisposable
    {
        public void Dispose()
        {
            try
            {
                output.Dispose();
            }
            catch (Exception e) when (e is InvalidOperationException or ObjectDisposedException or Microsoft.Xna.Framework.Audio.NoAudioHardwareException)
            {
                Log.Info("Sound output closed with the device: " + e.Message);
            }
        }
    }
}
