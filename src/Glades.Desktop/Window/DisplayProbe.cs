using System.Runtime.InteropServices;

namespace Glades.Desktop.Window;

/// <summary>
/// Asks the window library, before the game starts, whether a real display is reachable. Without
/// X11 or Wayland it would quietly fall back to an invisible off-screen driver and the game would
/// run with no window at all.
/// </summary>
internal static class DisplayProbe
{
    private const uint InitVideo = 0x20;
    private const string LibraryName = "libSDL2-2.0.so.0";

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int InitSubSystem(uint flags);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void QuitSubSystem(uint flags);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate IntPtr GetText();

    /// <summary>The outcome: whether a display was found, and the driver or the library's error.</summary>
    public readonly record struct Result(bool HasDisplay, string Detail);

    /// <summary>
    /// Opens the video subsystem once and closes it again. A display counts as found when the chosen
    /// driver is not one of the window-less ones; a driver forced through SDL_VIDEODRIVER is trusted.
    /// When the library itself cannot be loaded the answer is yes, and the game's own start reports.
    /// </summary>
    public static Result Probe()
    {
        var library = Load();
        if (library == IntPtr.Zero)
        {
            return new Result(true, "window library not found; not probed");
        }

        try
        {
            var init = Get<InitSubSystem>(library, "SDL_InitSubSystem");
            var quit = Get<QuitSubSystem>(library, "SDL_QuitSubSystem");
            var driver = Get<GetText>(library, "SDL_GetCurrentVideoDriver");
            var error = Get<GetText>(library, "SDL_GetError");
            if (init(InitVideo) != 0)
            {
                return new Result(false, Marshal.PtrToStringUTF8(error()) ?? "unknown error");
            }

            var name = Marshal.PtrToStringUTF8(driver()) ?? "";
            quit(InitVideo);
            var forced = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("SDL_VIDEODRIVER"));
            var windowless = name is "offscreen" or "dummy" or "";
            return new Result(forced || !windowless, $"video driver '{name}'");
        }
        catch (EntryPointNotFoundException e)
        {
            return new Result(true, $"window library incomplete ({e.Message}); not probed");
        }
    }

    private static T Get<T>(IntPtr library, string name)
        where T : Delegate =>
        Marshal.GetDelegateForFunctionPointer<T>(NativeLibrary.GetExport(library, name));

    private static IntPtr Load()
    {
        var arch = RuntimeInformation.ProcessArchitecture switch
        {
            Architecture.Arm64 => "arm64",
            _ => "x64",
        };
        var beside = Path.Combine(AppContext.BaseDirectory, "runtimes", $"linux-{arch}", "native", LibraryName);
        if (NativeLibrary.TryLoad(beside, out var handle) || NativeLibrary.TryLoad(LibraryName, out handle))
        {
            return handle;
        }

        return IntPtr.Zero;
    }
}
