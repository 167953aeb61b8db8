using System.Runtime.InteropServices;

namespace Glades.Desktop.Tests.Window;

/// <summary>
/// Sends real pointer and key events to the X display the tests run on (the Xvfb of test.sh), through
/// the X server's test extension, as if a person used the mouse and keyboard.
/// </summary>
internal sealed partial class FakeInput : IDisposable
{
    public const int KeyA = 0x61;
    public const int KeySpace = 0x20;
    public const int KeyEscape = 0xff1b;
    public const int KeyF5 = 0xffc2;
    public const int KeyReturn = 0xff0d;
    public const int KeyShiftLeft = 0xffe1;
    public const int KeyQ = 0x71;

    private const string X11 = "libX11.so.6";
    private const string XTest = "libXtst.so.6";
    private static readonly TimeSpan Pause = TimeSpan.FromMilliseconds(200);

    private readonly IntPtr display;

    private FakeInput(IntPtr display) => this.display = display;

    /// <summary>
    /// Opens the display named by DISPLAY; null when there is none or the test extension is missing. A busy
    /// virtual display refuses a connection now and then, so a refusal is tried again for a few seconds.
    /// </summary>
    public static FakeInput? Open()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            return null;
        }

        try
        {
            for (var attempt = 0; attempt < 20; attempt++)
            {
                var d = XOpenDisplay(IntPtr.Zero);
                if (d != IntPtr.Zero)
                {
                    return new FakeInput(d);
                }

                Thread.Sleep(250);
            }

            return null;
        }
        catch (DllNotFoundException)
        {
            return null;
        }
    }

    /// <summary>The size of the X screen in pixels.</summary>
    public (int Width, int Height) ScreenSize => (XDisplayWidth(display, 0), XDisplayHeight(display, 0));

    /// <summary>Moves the pointer to a point of the screen (top-left origin).</summary>
    public async Task MoveAsync(int x, int y)
    {
        XTestFakeMotionEvent(display, -1, x, y, 0);
        await FlushAsync();
    }

    /// <summary>Presses and releases a pointer button (1 left, 3 right, 4 wheel up, 5 wheel down).</summary>
    public async Task ClickAsync(uint button)
    {
        XTestFakeButtonEvent(display, button, true, 0);
        await FlushAsync();
        XTestFakeButtonEvent(display, button, false, 0);
        await FlushAsync();
    }

    /// <summary>Presses (true) or releases (false) a pointer button.</summary>
    public async Task ButtonAsync(uint button, bool press)
    {
        XTestFakeButtonEvent(display, button, press, 0);
        await FlushAsync();
    }

    /// <summary>Presses and releases the key of an X key symbol.</summary>
    public async Task TapAsync(int keySymbol)
    {
        var code = XKeysymToKeycode(display, (IntPtr)keySymbol);
        XTestFakeKeyEvent(display, code, true, 0);
        await FlushAsync();
        XTestFakeKeyEvent(display, code, false, 0);
        await FlushAsync();
    }

    /// <summary>Presses (true) or releases (false) the key of an X key symbol.</summary>
    /// <summary>
    /// Presses a key and releases it after <paramref name="holdMs"/>, for a key whose hold the game
    /// counts (Escape acts again after a quarter second held).
    /// </summary>
    public async Task TapBrieflyAsync(int keySymbol, int holdMs)
    {
        var code = XKeysymToKeycode(display, (IntPtr)keySymbol);
        XTestFakeKeyEvent(display, code, true, 0);
        XFlush(display);
        await Task.Delay(holdMs);
        XTestFakeKeyEvent(display, code, false, 0);
        await FlushAsync();
    }

    public async Task KeyAsync(int keySymbol, bool press)
    {
        XTestFakeKeyEvent(display, XKeysymToKeycode(display, (IntPtr)keySymbol), press, 0);
        await FlushAsync();
    }

    /// <summary>Saves what the screen shows now as a PNG file, as a person would see it.</summary>
    public void SaveScreen(string path)
    {
        var (width, height) = (XDisplayWidth(display, 0), XDisplayHeight(display, 0));
        var image = XGetImage(display, XDefaultRootWindow(display), 0, 0, (uint)width, (uint)height, nuint.MaxValue, ZPixmap);
        if (image == IntPtr.Zero)
        {
            throw new InvalidOperationException("the X server gave no picture of the screen");
        }

        try
        {
            // XImage: the pixel pointer at byte 16, the bytes per line at byte 44; 32-bit pixels stored blue, green, red.
            var data = Marshal.ReadIntPtr(image, 16);
            var stride = Marshal.ReadInt32(image, 44);
            var row = new byte[stride];
            var picture = new Glades.Platform.Graphics.RgbaImage(width, height);
            for (var y = 0; y < height; y++)
            {
                Marshal.Copy(data + (y * stride), row, 0, stride);
                for (var x = 0; x < width; x++)
                {
                    var o = ((y * width) + x) * 4;
                    (picture.Pixels[o], picture.Pixels[o + 1], picture.Pixels[o + 2], picture.Pixels[o + 3]) = (row[(x * 4) + 2], row[(x * 4) + 1], row[x * 4], 255);
                }
            }

            File.WriteAllBytes(path, Glades.Content.Art.PngEncoder.Encode(picture));
        }
        finally
        {
            XFree(Marshal.ReadIntPtr(image, 16));
            XFree(image);
        }
    }

    /// <summary>
    /// Brings the window of a process to the front and gives it the keyboard, as a click on it does
    /// where a window manager runs (the test display has none); false when the process has no window.
    /// </summary>
    public bool FocusWindowOf(int processId)
    {
        var pidAtom = XInternAtom(display, "_NET_WM_PID", true);
        if (pidAtom == 0 || XQueryTree(display, XDefaultRootWindow(display), out _, out _, out var children, out var count) == 0)
        {
            return false;
        }

        try
        {
            for (var i = 0; i < (int)count; i++)
            {
                var window = (nuint)Marshal.ReadIntPtr(children, i * IntPtr.Size);
                if (XGetWindowProperty(display, window, pidAtom, 0, 1, false, 0, out _, out _, out var items, out _, out var value) != 0 || value == IntPtr.Zero)
                {
                    continue;
                }

                var pid = items > 0 ? Marshal.ReadInt32(value) : -1;
                XFree(value);
                if (pid == processId)
                {
                    XRaiseWindow(display, window);
                    XSetInputFocus(display, window, RevertToParent, 0);
                    XFlush(display);
                    return true;
                }
            }

            return false;
        }
        finally
        {
            if (children != IntPtr.Zero)
            {
                XFree(children);
            }
        }
    }

    public void Dispose() => XCloseDisplay(display);

    private const int RevertToParent = 2;

    private const int ZPixmap = 2;

    /// <summary>Sends the queued events, then waits a moment and until every running game has taken them in.</summary>
    private async Task FlushAsync()
    {
        var before = RunningGames.Now();
        XFlush(display);
        await Task.Delay(Pause);
        await RunningGames.WaitPastAsync(before);
    }

    [LibraryImport(X11)]
    private static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport(X11)]
    private static partial int XCloseDisplay(IntPtr display);

    [LibraryImport(X11)]
    private static partial int XFlush(IntPtr display);

    [LibraryImport(X11)]
    private static partial uint XKeysymToKeycode(IntPtr display, IntPtr keysym);

    [LibraryImport(X11)]
    private static partial int XDisplayWidth(IntPtr display, int screen);

    [LibraryImport(X11)]
    private static partial int XDisplayHeight(IntPtr display, int screen);

    [LibraryImport(X11)]
    private static partial nuint XDefaultRootWindow(IntPtr display);

    [LibraryImport(X11)]
    private static partial IntPtr XGetImage(IntPtr display, nuint drawable, int x, int y, uint width, uint height, nuint planeMask, int format);

    [LibraryImport(X11)]
    private static partial int XFree(IntPtr data);

    [LibraryImport(X11, StringMarshalling = StringMarshalling.Utf8)]
    private static partial nuint XInternAtom(IntPtr display, string name, [MarshalAs(UnmanagedType.Bool)] bool onlyIfExists);

    [LibraryImport(X11)]
    private static partial int XQueryTree(IntPtr display, nuint window, out nuint root, out nuint parent, out IntPtr children, out uint count);

    [LibraryImport(X11)]
    private static partial int XGetWindowProperty(IntPtr display, nuint window, nuint property, nint offset, nint length, [MarshalAs(UnmanagedType.Bool)] bool delete, nuint type, out nuint actualType, out int actualFormat, out nuint items, out nuint bytesAfter, out IntPtr value);

    [LibraryImport(X11)]
    private static partial int XRaiseWindow(IntPtr display, nuint window);

    [LibraryImport(X11)]
    private static partial int XSetInputFocus(IntPtr display, nuint window, int revertTo, nuint time);

    [LibraryImport(XTest)]
    private static partial int XTestFakeKeyEvent(IntPtr display, uint keycode, [MarshalAs(UnmanagedType.Bool)] bool isPress, nuint delay);

    [LibraryImport(XTest)]
    private static partial int XTestFakeButtonEvent(IntPtr display, uint button, [MarshalAs(UnmanagedType.Bool)] bool isPress, nuint delay);

    [LibraryImport(XTest)]
    private static partial int XTestFakeMotionEvent(IntPtr display, int screen, int x, int y, nuint delay);
}
