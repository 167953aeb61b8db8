using System.Runtime.InteropServices;
using Glades.Platform;

namespace Glades.Desktop.Window;

/// <summary>
/// When the X server goes away (it ended, the session closed, the connection broke) the display
/// library ends the process at once from inside its next call. Its handler for that case is taken
/// over here, so the reason is logged and what can be saved is saved first; the library then ends
/// the process as before (exit code 1).
/// </summary>
internal static class XServerLoss
{
    private const string LibraryName = "libX11.so.6";

    private static IoErrorHandler? handler;
    private static Action? saveWhatCanBeSaved;
    private static int lost;

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int IoErrorHandler(IntPtr display);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate IntPtr SetIoErrorHandler(IntPtr handler);

    /// <summary>
    /// Takes over the handler once the window library has connected to the X server; false when the
    /// window is not on X (Wayland) or the X library is not there.
    /// </summary>
    public static bool Watch(Action save)
    {
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display) || !NativeLibrary.TryLoad(LibraryName, out var library)
            || !NativeLibrary.TryGetExport(library, "XSetIOErrorHandler", out var setHandler))
        {
            return false;
        }

        saveWhatCanBeSaved = save;
        handler = Lost;
        Marshal.GetDelegateForFunctionPointer<SetIoErrorHandler>(setHandler)(Marshal.GetFunctionPointerForDelegate(handler));
        return true;
    }

    private static int Lost(IntPtr display)
    {
        // Called again if saving touched the display: the first call has done what can be done.
        if (Interlocked.Exchange(ref lost, 1) == 0)
        {
            Log.Error($"The connection to the X server ({Environment.GetEnvironmentVariable("DISPLAY")}) was lost: the window is gone; saving the preferences and quitting.");
            try
            {
                saveWhatCanBeSaved?.Invoke();
            }
            catch (Exception e)
            {
                Log.Error($"Saving after the X server went away failed: {e.Message}");
            }

            Log.Info("Glades stopped: its X server went away.");
        }

        return 0;
    }
}
