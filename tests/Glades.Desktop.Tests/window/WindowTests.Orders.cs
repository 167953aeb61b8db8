using System.Globalization;
using System.Text.RegularExpressions;
using Xunit;

namespace Glades.Desktop.Tests.Window;

// Orders with the real pointer: a click selects a knight, a click on the ground walks it there and a
// click on a neutral in the next circle sends it to fight.
public partial class WindowTests
{
    [Fact]
    public async Task AClickedKnightWalksWhereClickedAndFightsTheNeutralClickedNext()
    {
        using var fake = FakeInput.Open();
        if (fake == null)
        {
            DisplayRequirement.Missing("no X display with the test extension");
        }

        var folder = GameProcess.ScreenshotFolder;
        var shots = new[] { "selected", "moved", "fight" }.Select(n => Path.Combine(folder, "orders-" + n + ".png")).ToArray();
        foreach (var shot in shots)
        {
            File.Delete(shot);
        }

        Report? first = null, beforeMove = null, beforeAttack = null;
        var run = await GameProcess.RunReadingAsync(
            new Dictionary<string, string?>
            {
                ["GLADES_TEST_SCENE"] = "orders-duel",
                ["GLADES_MATCH_SEED"] = "2024",
                ["GLADES_SCREENSHOT"] = Path.Combine(folder, "orders.png"),
                ["GLADES_SCREENSHOT_FRAME"] = "1000000",
            },
            timeout: TimeSpan.FromSeconds(300),
            dataFolder: null,
            whenPrinted: "Orders duel: frame",
            then: async output =>
            {
                // The opening glide of the camera ends before the knight is clicked: two reports in a row agree.
                first = LastDuel(await Printed.UntilAsync(output, DuelAtRest, "the end of the opening glide"));
                await ClickUntil(fake, output, first.Knight, "Orders duel: selected,");
                beforeMove = LastDuel(output());
                await ClickUntil(fake, output, beforeMove.Ground, "Orders duel: moved,");
                beforeAttack = LastDuel(output());
                await ClickAt(fake, beforeAttack.Neutral);
                await fake.MoveAsync(640, 40);
            });

        Assert.True(run.ExitCode == 0 && !run.TimedOut, run.ToString());
        Assert.DoesNotContain("ERROR", run.Output);
        Assert.Matches(@"Orders duel: fight, knight hp [1-9]\d*/\d+, target the neutral\.", run.Output);
        Assert.Equal(0, first!.Selected);
        Assert.Equal(1, beforeMove!.Selected);

        // The knight walked from where it was selected to the clicked ground, then fought.
        Assert.True(Near(beforeAttack!.Knight, beforeMove.Ground, 40), $"knight at {beforeAttack.Knight}, ground at {beforeMove.Ground}");
        Assert.False(Near(beforeMove.Knight, beforeMove.Ground, 60), $"knight at {beforeMove.Knight} before the move");
        var end = LastDuel(run.Output);
        Assert.True(end.NeutralHurt || end.NeutralHp == 0, run.Output[^Math.Min(2000, run.Output.Length)..]);

        // Each screenshot shows the selection ring under the knight where it stood then.
        AssertRingNear(shots[0], beforeMove.Knight);
        AssertRingNear(shots[1], beforeAttack.Knight);
        Assert.True(File.Exists(shots[2]), "no fight screenshot");
    }

    private static async Task ClickAt(FakeInput fake, (int X, int Y) at)
    {
        await fake.MoveAsync(at.X, at.Y);
        await Task.Delay(150);
        await fake.ClickAsync(1);
    }

    /// <summary>
    /// Clicks at a point until the program prints the line that shows the click took effect; a click
    /// shorter than a slow frame is not seen, and the same order given again changes nothing.
    /// </summary>
    private static async Task ClickUntil(FakeInput fake, Func<string> output, (int X, int Y) at, string line)
    {
        await ClickAt(fake, at);
        await Printed.UntilAsync(output, o => o.Contains(line, StringComparison.Ordinal), line, () => ClickAt(fake, at), TimeSpan.FromSeconds(15));

        // The report of a frame after that line, so it shows the state the line announced.
        var reports = DuelLine().Matches(output()).Count;
        await Printed.UntilAsync(output, o => DuelLine().Matches(o).Count > reports + 1, "a report after " + line);
    }

    private static bool DuelAtRest(string output)
    {
        var m = DuelLine().Matches(output);
        return m.Count >= 2 && m[^1].Value[m[^1].Value.IndexOf(", knight at", StringComparison.Ordinal)..] == m[^2].Value[m[^2].Value.IndexOf(", knight at", StringComparison.Ordinal)..];
    }

    private static bool Near((int X, int Y) a, (int X, int Y) b, int pixels) => Math.Abs(a.X - b.X) <= pixels && Math.Abs(a.Y - b.Y) <= pixels;

    private static void AssertRingNear(string shot, (int X, int Y) at)
    {
        var p = Picture.Load(shot);
        var ring = (140, 255, 89);
        var pixels = 0;
        for (var y = Math.Max(0, at.Y - 50); y < Math.Min(p.Height, at.Y + 50); y++)
        {
            for (var x = Math.Max(0, at.X - 60); x < Math.Min(p.Width, at.X + 60); x++)
            {
                pixels += p.IsNear(x, y, ring, 40) ? 1 : 0;
            }
        }

        Assert.True(pixels > 20, $"only {pixels} ring pixels near {at} in {Path.GetFileName(shot)}");
    }

    private sealed record Report((int X, int Y) Knight, (int X, int Y) Ground, (int X, int Y) Neutral, int Selected, int NeutralHp, bool NeutralHurt);

    private static Report LastDuel(string output)
    {
        var m = DuelLine().Matches(output);
        Assert.True(m.Count > 0, output);
        var g = m[^1].Groups;
        int I(string name) => int.Parse(g[name].Value, CultureInfo.InvariantCulture);
        return new Report((I("kx"), I("ky")), (I("gx"), I("gy")), (I("nx"), I("ny")), I("sel"), I("hp"), I("hp") < I("hpmax"));
    }

    [GeneratedRegex(@"Orders duel: frame \d+, knight at (?<kx>-?\d+),(?<ky>-?\d+), ground at (?<gx>-?\d+),(?<gy>-?\d+), neutral at (?<nx>-?\d+),(?<ny>-?\d+), selected (?<sel>\d), knight \w+, neutral hp (?<hp>-?\d+)/(?<hpmax>\d+)\.")]
    private static partial Regex DuelLine();
}
