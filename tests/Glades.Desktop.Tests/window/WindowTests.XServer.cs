/*
 * Checks how the game ends when its display disappears. The test starts a separate Xvfb on an
 * unused display number, runs the game on it, and kills that server once the game has printed that
 * its preference is written but unsaved. The log must then give the reason, and the preferences
 * file must hold the value.
 */
using System.Diagnostics;
using Xunit;

namespace Glades.Desktop.Tests.Window;

public partial class WindowTests
{
    [Fact]
    public async Task WhenTheXServerGoesAwayTheReasonIsLoggedAndThePreferencesSaved()
    {
        var number = FreeDisplayNumber();
        using var server = StartXServer(number);
        var data = Directory.CreateTempSubdirectory("glades-window-xgone-");
        try
        {
            var run = await GameProcess.RunWithProcessAsync(
                new Dictionary<string, string?> { ["GLADES_TEST_SCENE"] = "unsaved", ["DISPLAY"] = ":" + number, ["WAYLAND_DISPLAY"] = null },
                data.FullName,
                "Unsaved preference written.",
                async _ =>
                {
                    // Only this private server is killed, so the display used by the other tests
                    // stays up.
                    server.Kill();
                    await server.WaitForExitAsync();
                });

            Assert.False(run.TimedOut, run.ToString());
            Assert.Contains($"The connection to the X server (:{number}) was lost", run.Output);
            Assert.Contains("Glades stopped: its X server went away.", run.Output);
            Assert.Contains("window_test_unsaved", File.ReadAllText(Path.Combine(data.FullName, "prefs.json")));
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }

    /// <summary>A display number no X server uses on this machine.</summary>
    private static int FreeDisplayNumber()
    {
        for (var n = 150; n < 400; n++)
        {
            // Both the lock file and the socket are checked, as either one marks the number as
            // taken.
            if (!File.Exists($"/tmp/.X{n}-lock") && !File.Exists($"/tmp/.X11-unix/X{n}"))
            {
                return n;
            }
        }

        throw new InvalidOperationException("no free X display number");
    }

    /// <summary>An X server of the test's own, which the test can end while the game runs on it.</summary>
    private static Process StartXServer(int number)
    {
        Process? server = null;
        try
        {
            server = Process.Start(new ProcessStartInfo("Xvfb") { ArgumentList = { ":" + number, "-screen", "0", "1280x720x24", "-nolisten", "tcp" }, UseShellExecute = false });
        }
        catch (System.ComponentModel.Win32Exception)
        {
            // The code below uses the server without a null check, so it relies on this call not
            // returning.
            DisplayRequirement.Missing("Xvfb cannot be started");
        }

        var clock = Stopwatch.StartNew();
        // The socket's appearance shows that the server is up; the wait also ends after 15 seconds
        // or when Xvfb exits early.
        while (!File.Exists($"/tmp/.X11-unix/X{number}") && clock.Elapsed < TimeSpan.FromSeconds(15) && !server!.HasExited)
        {
            Thread.Sleep(50);
        }

        if (!File.Exists($"/tmp/.X11-unix/X{number}"))
        {
            DisplayRequirement.Missing("the test's own Xvfb did not start");
        }

        return server!;
    }
}
