/*
 * Runs one seeded match of 300 frames with OpenAL Soft writing to a file instead of a sound card,
 * once with default preferences and once with sound and music at zero. The test prepares a
 * temporary folder with the driver's configuration and the game's data, waits for the game to end,
 * and hands the recording to Measure. Measure runs sox and parses the length and amplitudes from
 * its report.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using Xunit;

namespace Glades.Desktop.Tests.Window;

// What the game plays, caught by OpenAL Soft's wave-file driver and measured with sox.
public partial class WindowTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task AMatchIsHeardAndMutingItWritesSilence(bool muted)
    {
        var folder = Directory.CreateTempSubdirectory("glades-sound-test-");
        try
        {
            var wave = Path.Combine(folder.FullName, "out.wav");
            var conf = Path.Combine(folder.FullName, "alsoft.conf");
            File.WriteAllText(conf, $"[general]\ndrivers=wave\n[wave]\nfile={wave}\n");
            var data = Directory.CreateDirectory(Path.Combine(folder.FullName, "data")).FullName;
            if (muted)
            {
                // The preferences must be on disk before the game starts, since the run is given
                // this folder as its data folder.
                File.WriteAllText(
                    Path.Combine(data, "prefs.json"),
                    """{ "version": 1, "values": { "sound": { "type": "int", "value": 0 }, "music": { "type": "int", "value": 0 } } }""");
            }

            var run = await GameProcess.RunAsync(
                new Dictionary<string, string?>
                {
                    ["ALSOFT_CONF"] = conf,
                    ["GLADES_MATCH_SEED"] = "2024",
                    ["GLADES_EXIT_AFTER_FRAMES"] = "300",
                },
                dataFolder: data);

            Assert.True(run.ExitCode == 0 && !run.TimedOut, run.ToString());
            Assert.DoesNotContain("No sound device", run.Output);
            var (seconds, peak, rms) = await Measure(wave);
            // Checked in both cases, so a recording that is almost empty cannot pass as a muted
            // match.
            Assert.True(seconds > 1.0, $"only {seconds} s were written");
            if (muted)
            {
                Assert.Equal(0.0, peak);
            }
            else
            {
                Assert.True(peak > 0.05 && rms > 0.005, $"peak {peak}, rms {rms}: next to silence");
            }
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    /// <summary>Length in seconds, peak and RMS amplitude (0 to 1) of a wave file, as sox reports them.</summary>
    private static async Task<(double Seconds, double Peak, double Rms)> Measure(string wave)
    {
        Assert.True(File.Exists(wave), "the wave driver wrote no file");
        var start = new ProcessStartInfo("sox") { RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false };
        // With -n sox writes no audio output; its stat effect prints the report to standard error.
        foreach (var a in new[] { wave, "-n", "stat" })
        {
            start.ArgumentList.Add(a);
        }

        using var sox = Process.Start(start) ?? throw new InvalidOperationException("sox did not start (.ci/run installs it)");
        // Reading to the end before waiting keeps sox from blocking on a full pipe.
        var report = await sox.StandardError.ReadToEndAsync();
        await sox.WaitForExitAsync();
        Assert.True(sox.ExitCode == 0, report);
        // A missing field leaves the group empty, so double.Parse throws and the test fails.
        double Field(string name) =>
            double.Parse(Regex.Match(report, "^" + Regex.Escape(name) + @":\s+(-?[0-9.e+-]+)", RegexOptions.Multiline).Groups[1].Value, CultureInfo.InvariantCulture);
        // The lowest sample can lie further from zero: 0.30 and -0.42 give a peak of 0.42.
        var peak = Math.Max(Math.Abs(Field("Maximum amplitude")), Math.Abs(Field("Minimum amplitude")));
        return (Field("Length (seconds)"), peak, Field("RMS     amplitude"));
    }
}
