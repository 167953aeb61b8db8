using System.Runtime.InteropServices;

namespace Glades.Desktop.Window;

/// <summary>
/// Keeps the ALSA library's own error lines ("ALSA lib pcm.c: ... Unknown PCM default") out of the
/// player's terminal while the sound output is first opened: on a machine without a sound device
/// the library prints a screenful of them, and the game already says in one line that it runs silent.
/// Without the library there is nothing to silence.
/// </summary>
internal sealed class SoundLibraryNoise : IDisposable
{
    private const string LibraryName = "libasound.so.2";

    // The library calls this as a C varargs function; the handler reads none of its arguments.
    private static readonly ErrorHandler Ignore = (_, _, _, _, _) => { };

    private readonly SetErrorHandler? setHandler;

    private SoundLibraryNoise(SetErrorHandler? setHandler)
    {
        this.setHandler = setHandler;
        setHandler?.Invoke(Marshal.GetFunctionPointerForDelegate(Ignore));
    }

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void ErrorHandler(IntPtr file, int line, IntPtr function, int error, IntPtr format);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int SetErrorHandler(IntPtr handler);

    /// <summary>Silences the library until disposed; then its own error printing is back.</summary>
    public static SoundLibraryNoise Silence()
    {
        if (!NativeLibrary.TryLoad(LibraryName, out var library)
            || !NativeLibrary.TryGetExport(library, "snd_lib_error_set_handler", out var export))
        {
            return new SoundLibraryNoise(null);
        }

        return new SoundLibraryNoise(Marshal.GetDelegateForFunctionPointer<SetErrorHandler>(export));
    }

    public void Dispose() => setHandler?.Invoke(IntPtr.Zero);
}
