using System.Globalization;
using System.Text.RegularExpressions;
using Glades.App;
using Glades.Interface;
using Xunit;

namespace Glades.Desktop.Tests.Window;

// A match played in the window with the real pointer and keyboard only: the workers are selected and
// sent to harvest, a storehouse is placed, guards are recruited and sent against the weak neutral circle
// next to the start, which they take. A screenshot of the screen is kept at every stage.
public partial class WindowTests
{
    /// <summary>A match whose start circle has, to its right, a neutral circle guarded by one zombie.</summary>
    private const uint WalkthroughSeed = 318;

    [Fact]
    public async Task APlayerTakesTheNeighbouringCircleWithThePointerAndKeys()
    {
        using var fake = FakeInput.Open();
        if (fake == null)
        {
            DisplayRequirement.Missing("no X display with the test extension");
        }

        const int width = 1280, height = 720;
        var folder = GameProcess.ScreenshotFolder;
        string Shot(string stage) => Path.Combine(folder, "walkthrough-" + stage + ".png");
        var stages = new[] { "1-start", "2-workers", "3-harvest", "4-storehouse", "5-recruits", "6-attack", "7-captured" };
        foreach (var stage in stages)
        {
            File.Delete(Shot(stage));
        }

        var plan = WalkthroughPlan.Make(WalkthroughSeed, width, height);
        var reached = new List<string>();
        var run = await GameProcess.RunPlayingAsync(
            new Dictionary<string, string?>
            {
                ["GLADES_WINDOW_SIZE"] = $"{width}x{height}",
                ["GLADES_MATCH_SEED"] = WalkthroughSeed.ToString(CultureInfo.InvariantCulture),
                ["GLADES_FPS_FROM_FRAME"] = "120",
            },
            timeout: TimeSpan.FromMinutes(4),
            whenPrinted: "Match started",
            then: async (process, output) =>
            {
                // The camera's opening glide ends over the start circle.
                await Task.Delay(TimeSpan.FromSeconds(3));
                fake.SaveScreen(Shot("1-start"));

                // A box dragged over the start circle selects its workers, which soon walk off to work on
                // their own; a press on the bush sends them to gather there.
                await Drag(fake, plan.CircleBox.From, plan.CircleBox.To);
                await Task.Delay(500);
                fake.SaveScreen(Shot("2-workers"));
                await Click(fake, plan.Bush);
                await Task.Delay(TimeSpan.FromSeconds(2));
                fake.SaveScreen(Shot("3-harvest"));

                // The storehouse from the card, placed on free ground.
                await Click(fake, plan.StorehouseSlot);
                await Click(fake, plan.StorehouseSpot);
                reached.Add(await WaitForLine(output, BuildingsLine(), m => int.Parse(m.Groups["buildings"].Value, CultureInfo.InvariantCulture) > plan.Buildings, 60) ? "storehouse" : "no storehouse");
                await Task.Delay(1000);
                fake.SaveScreen(Shot("4-storehouse"));

                // Guards, several with Shift held, on the side of the neutral circle; Escape ends the placement.
                await fake.KeyAsync(FakeInput.KeyShiftLeft, true);
                await Click(fake, plan.GuardSlot);
                foreach (var spot in plan.GuardSpots)
                {
                    await Click(fake, spot);
                }

                await fake.KeyAsync(FakeInput.KeyShiftLeft, false);

                // Held past a quarter second, Escape would go on from the ended placement to the pause menu.
                await fake.TapBrieflyAsync(FakeInput.KeyEscape, 80);
                await Task.Delay(1500);
                fake.SaveScreen(Shot("5-recruits"));

                // The guards, selected with a box, attack-move (Q, then a press) into the neutral circle.
                await Drag(fake, plan.GuardBox.From, plan.GuardBox.To);
                await Task.Delay(500);
                await fake.TapAsync(FakeInput.KeyQ);
                await Click(fake, plan.Target);
                await Task.Delay(1500);
                fake.SaveScreen(Shot("6-attack"));

                reached.Add(await WaitForLine(output, BuildingsLine(), m => m.Groups["circles"].Value == "2", 150) ? "captured" : "not captured");

                // The wheel zooms out, a notch at a time, until the taken circle is in sight beside the start.
                await fake.MoveAsync(width / 2, height / 2);
                for (var i = 0; i < 10; i++)
                {
                    await fake.ClickAsync(5);
                }

                // Escape clears the selection; the pointer rests on the camera stick, which shows no tooltip.
                await fake.TapAsync(FakeInput.KeyEscape);
                await fake.MoveAsync(215, height - 75);
                await Task.Delay(800);
                fake.SaveScreen(Shot("7-captured"));
                await Signal(process, "TERM");
            });

        Assert.True(run.ExitCode == 0 && !run.TimedOut, run.ToString());
        Assert.DoesNotContain("ERROR", run.Output);
        Assert.Equal(["storehouse", "captured"], reached);
        foreach (var stage in stages)
        {
            Assert.True(File.Exists(Shot(stage)), "no screenshot of " + stage);
        }

        // The workers' selection opened the information panel beside the one-button card.
        Assert.True(Picture.Load(Shot("2-workers")).IsNear(552, 652, (28, 33, 31), 24), "no information panel for the workers");

        // What the player has at the end: gathered food or wood, recruits beside the two workers, two circles.
        var end = BuildingsLine().Matches(run.Output)[^1];
        var harvested = end.Groups["harvested"].Value.Split('/').Select(v => int.Parse(v, CultureInfo.InvariantCulture)).ToArray();
        Assert.True(harvested[0] + harvested[1] > 0, end.Value);
        Assert.True(int.Parse(end.Groups["things"].Value, CultureInfo.InvariantCulture) > plan.Things + 1, end.Value);
        Assert.Equal("2", end.Groups["circles"].Value);

        // The frame rate drawn while the match was played, kept beside the test logs.
        var fps = FramesPerSecondLine().Match(run.Output);
        Assert.True(fps.Success, run.ToString());
        var logs = Directory.CreateDirectory(Path.Combine(GameProcess.RepositoryRoot, "artifacts", "logs")).FullName;
        File.WriteAllText(Path.Combine(logs, "walkthrough.log"), run.Output);
        TestContext.Current.SendDiagnosticMessage("Walkthrough: " + fps.Value);
    }

    private static async Task Drag(FakeInput fake, (int X, int Y) from, (int X, int Y) to)
    {
        await fake.MoveAsync(from.X, from.Y);
        await fake.ButtonAsync(1, true);
        for (var i = 1; i <= 4; i++)
        {
            await fake.MoveAsync(from.X + ((to.X - from.X) * i / 4), from.Y + ((to.Y - from.Y) * i / 4));
        }

        await fake.ButtonAsync(1, false);
    }

    /// <summary>Waits up to <paramref name="seconds"/> for a printed line that matches and passes the test.</summary>
    private static async Task<bool> WaitForLine(Func<string> output, Regex line, Func<Match, bool> test, int seconds)
    {
        try
        {
            await Printed.UntilAsync(output, text => line.Matches(text).Any(test), line.ToString(), limit: TimeSpan.FromSeconds(seconds));
            return true;
        }
        catch (TimeoutException)
        {
            return false;
        }
    }

    [GeneratedRegex(@"Local player: (?<circles>\d+) circles, (?<things>\d+) things \((?<buildings>\d+) buildings\), harvested wood/food/gold (?<harvested>[\d/]+)")]
    private static partial Regex BuildingsLine();

    [GeneratedRegex(@"Frames per second: [^\n]*")]
    private static partial Regex FramesPerSecondLine();

    /// <summary>
    /// Where the walkthrough points, found in the same match headless through the same camera once its
    /// opening zoom has settled (screen points, top-left origin): nothing of the window's match is read.
    /// </summary>
    private sealed record WalkthroughPlan(
        ((int X, int Y) From, (int X, int Y) To) CircleBox,
        (int X, int Y) Bush,
        (int X, int Y) StorehouseSlot,
        (int X, int Y) StorehouseSpot,
        (int X, int Y) GuardSlot,
        (int X, int Y)[] GuardSpots,
        ((int X, int Y) From, (int X, int Y) To) GuardBox,
        (int X, int Y) Target,
        int Buildings,
        int Things)
    {
        public static WalkthroughPlan Make(uint seed, int width, int height)
        {
            var game = Headless(seed, views: true);
            var camera = game.Scene.Services.Camera;
            (camera.ViewportWidth, camera.ViewportHeight) = (width, height);
            game.RunFrames(240);
            var g = game.General;
            var me = g.locallyControlledPlayer!;
            var start = me.startCircle!;
            (int X, int Y) Screen(float dx, float dy)
            {
                var (x, y) = camera.WorldToScreen(dx, dy);
                return ((int)x, height - (int)y);
            }

            (int X, int Y) At(Glades.Core.V2Int pos)
            {
                var (x, y) = ManageUI.WorldToDisplay(pos, g.angleY);
                return Screen(x, y);
            }

            var (cx, cy) = ManageUI.WorldToDisplay(start.currentPos, g.angleY);
            (int X, int Y) Offset(float dx, float dy) => Screen(cx + dx, cy + dy);

            var worker = me.things.First(t => t.thingType is { isWorker: 1 });
            var bush = start.things.Where(t => t.thingType?.technicalName == "berry_bush")
                .OrderBy(t => Glades.Core.V2Int.Distance(t.currentPos, worker.currentPos)).First();

            // The card's buttons as the same interface lays them out: the storehouse first, then the
            // guard among the kinds the first storehouse unlocks.
            var ui = game.Scene.Find(GameSceneBuilder.ManagerName)!.GetComponent<ManageUI>()!;
            (int X, int Y) Slot(string kind)
            {
                var r = ui.commandCard!.thingButtons.First(b => b.thingType?.technicalName == kind).button!.Rect.ScreenRect;
                return ((int)r.CenterX, height - (int)r.CenterY);
            }

            var storehouseSlot = Slot("storehouse");
            var buildings = me.things.Count(t => t.thingType is { isBuilding: > 0 });
            var things = me.things.Count;
            var neutral = start.connectedCircles[start.ConnectionIndexInDirection(0)];
            ui.generateMap!.CreateThing(start.currentPos.x - 1500, start.currentPos.y - 2000, g.manageContent.thingTypes.First(k => k.technicalName == "storehouse"), start, me, null, 1, 0, 0, 0);
            for (var i = 0; i < 300 && !ui.commandCard!.thingButtons.Any(b => b.thingType?.technicalName == "guard"); i++)
            {
                game.RunFrames(1);
            }

            game.RunFrames(1);
            var guardSlot = Slot("guard");

            // Guards on the right of the start circle, and the neutral circle's near side for their attack.
            var spots = new[] { (2.9f, 1.5f), (3.4f, 1.1f), (2.9f, 0.8f), (2.4f, 1.2f), (3.4f, 1.8f) }.Select(o => Offset(o.Item1, o.Item2)).ToArray();
            var box = (From: Offset(2.0f, 2.3f), To: Offset(3.9f, 0.3f));
            var (nx, ny) = ManageUI.WorldToDisplay(neutral.currentPos, g.angleY);
            var target = Screen(cx + ((nx - cx) * 0.68f), cy + ((ny - cy) * 0.68f));
            var circleBox = (From: Offset(-4.4f, 3.4f), To: Offset(4.4f, -3.4f));
            return new WalkthroughPlan(circleBox, At(bush.currentPos), storehouseSlot, Offset(-1.1f, -1.9f), guardSlot, spots, box, target, buildings, things);
        }
    }
}
