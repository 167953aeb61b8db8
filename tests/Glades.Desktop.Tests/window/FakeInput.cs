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

    private const string X11 = "libX11.so.6";
    private const string XTest = "libXtst.so.6";
    private static readonly TimeSpan Pause = TimeSpan.FromMilliseconds(200);

    private readonly IntPtr display;

    private FakeInput(IntPtr display) => this.display = display;

    /// <summary>Opens the display named by DISPLAY; null when there is none or the test extension is missing.</summary>
    public static FakeInput? Open()
    {
        try
        {
            var d = XOpenDisplay(IntPtr.Zero);
            return d == IntPtr.Zero ? null : new FakeInput(d);
        }
        catch (DllNotFoundException)
        {
            return null;
        }
    }

    /// <summary>Moves the pointer to a point of the screen (top-left origin).</summary>
    public async Task MoveAsync(int x, int y)
    {
        XTestFakeMotionEvent(display, -1, x, y, 0);
        await FlushAsync();
    }

    /// <summary>Presses and releases a pointer button (1 left, 3 right, 4 wheel up).</summary>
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

    public void Dispose() => XCloseDisplay(display);

    private async Task FlushAsync()
    {
        XFlush(display);
        await Task.Delay(Pause);
    }

    [LibraryImport(X11)]
    private static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport(X11)]
    private static partial int XCloseDisplay(IntPtr display);

    [LibraryImport(X11)]
    private static partial int XFlush(IntPtr display);

    [LibraryImport(X11)]
    private static partial uint XKeysymToKeycode(IntPtr display, IntPtr keysym);

    [LibraryImport(XTest)]
    private static partial int XTestFakeKeyEvent(IntPtr display, uint keycode, [MarshalAs(UnmanagedType.Bool)] bool isPress, nuint delay);

    [LibraryImport(XTest)]
    private static partial int XTestFakeButtonEvent(IntPtr display, uint button, [MarshalAs(UnmanagedType.Bool)] bool isPress, nuint delay);

    [LibraryImport(XTest)]
    private static partial int XTestFakeMotionEvent(IntPtr display, int screen, int x, int y, nuint delay);
}
