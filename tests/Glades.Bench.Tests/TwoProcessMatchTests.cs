using System.Diagnostics;
using Glades.Tests.Host;
using Xunit;

namespace Glades.Bench.Tests;

/// <summary>A host and a client as two processes on 127.0.0.1, stepping as fast as their turns allow.</summary>
public class TwoProcessMatchTests
{
    /// <summary>Ten minutes of match time, in a few seconds of wall time.</summary>
    [Fact]
    public async Task TwoProcessesPlayTheSameScriptedMatch()
    {
        var port = FreeUdpPort.Take();
        var bench = Path.ChangeExtension(typeof(NetMatchCommand).Assembly.Location, null);
        var info = new ProcessStartInfo(bench) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in new[] { "netmatch", "--steps", "37500", "--port", port.ToString(System.Globalization.CultureInfo.InvariantCulture), "--timeout", "150" })
        {
            info.ArgumentList.Add(a);
        }

        using var process = Process.Start(info)!;
        var token = TestContext.Current.CancellationToken;
        var errors = process.StandardError.ReadToEndAsync(token);
        var output = await process.StandardOutput.ReadToEndAsync(token);
        using var limit = CancellationTokenSource.CreateLinkedTokenSource(token);
        limit.CancelAfter(TimeSpan.FromSeconds(180));
        await process.WaitForExitAsync(limit.Token);
        _ = await errors;

        var lines = output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        Assert.True(process.ExitCode == 0, output);
        var host = Assert.Single(lines, l => l.StartsWith("host: ", StringComparison.Ordinal));
        var client = Assert.Single(lines, l => l.StartsWith("client: ", StringComparison.Ordinal));

        // Both lines agree on everything but the role and the wall time.
        static string Shared(string line) => System.Text.RegularExpressions.Regex.Replace(line[(line.IndexOf(':', StringComparison.Ordinal) + 1)..], "wall seconds [0-9.]+", "");
        Assert.Equal(Shared(host), Shared(client));
        Assert.Contains("steps 37500 turns 3750 mismatches 0 ", host, StringComparison.Ordinal);
        Assert.Contains("digests equal", output, StringComparison.Ordinal);
    }
}
