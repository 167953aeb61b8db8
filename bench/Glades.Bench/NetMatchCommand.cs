using System.Diagnostics;
using System.Globalization;

namespace Glades.Bench;

/// <summary>
/// "netmatch [--seed S] [--steps N] [--port P] [--players P]": runs a host and a client of a
/// scripted network match, with computer opponents in the active slots beyond the two players, as two
/// processes on 127.0.0.1, each stepping as fast as the turns allow, prints both
/// machines' lines and says whether their digests agree. Exit 0 when both reached the last step
/// without a mismatch and with equal digests.
/// </summary>
public static class NetMatchCommand
{
    public const string Usage = "netmatch [--seed S] [--steps N] [--port P] [--players P] [--timeout SECONDS] [--replay FILE]   host and client as two processes on 127.0.0.1; both digests (12345, 37500 = 10 match minutes, 7777, 4: two computer opponents); the host records the replay into FILE";

    public static int Run(string[] args)
    {
        var parsed = NetMatchOptions.Parse(args, "netmatch", Usage, peer: false);
        if (parsed == null)
        {
            return 2;
        }

        var o = parsed.Value;
        string[] common =
        [
            "--port", o.Port.ToString(CultureInfo.InvariantCulture),
            "--seed", o.Seed.ToString(CultureInfo.InvariantCulture),
            "--steps", o.Steps.ToString(CultureInfo.InvariantCulture),
            "--timeout", o.TimeoutSeconds.ToString(CultureInfo.InvariantCulture),
            "--players", o.Players.ToString(CultureInfo.InvariantCulture),
        ];
        var clock = Stopwatch.StartNew();
        string[] record = o.ReplayPath != null ? ["--replay", Path.GetFullPath(o.ReplayPath)] : [];
        using var host = Start(["netpeer", "--host", .. common, .. record]);
        using var client = Start(["netpeer", "--join", "127.0.0.1", .. common]);
        var hostOut = host.StandardOutput.ReadToEndAsync();
        var clientOut = client.StandardOutput.ReadToEndAsync();
        host.WaitForExit();
        client.WaitForExit();
        var lines = new[] { hostOut.Result.Trim(), clientOut.Result.Trim() };
        Console.WriteLine(lines[0]);
        Console.WriteLine(lines[1]);
        var digests = Array.ConvertAll(lines, l => l.Contains(" digest ", StringComparison.Ordinal) ? l[(l.LastIndexOf(' ') + 1)..] : "");
        var equal = digests[0].Length > 0 && digests[0] == digests[1];
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"digests {(equal ? "equal" : "DIFFER")}; wall seconds {clock.Elapsed.TotalSeconds:F1}"));
        return equal && host.ExitCode == 0 && client.ExitCode == 0 ? 0 : 1;
    }

    /// <summary>This bench program again, with other arguments; its errors go to this process's error output.</summary>
    private static Process Start(string[] arguments)
    {
        var dll = typeof(NetMatchCommand).Assembly.Location;
        var appHost = Path.ChangeExtension(dll, null);
        var info = File.Exists(appHost) ? new ProcessStartInfo(appHost) : new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet") { ArgumentList = { dll } };
        foreach (var a in arguments)
        {
            info.ArgumentList.Add(a);
        }

        info.RedirectStandardOutput = true;
        info.UseShellExecute = false;
        return Process.Start(info) ?? throw new InvalidOperationException("cannot start " + info.FileName);
    }
}
