using System.Diagnostics;
using System.Globalization;
using Glades.App;
using Glades.Content.Sprites;
using Glades.Core;
using Glades.Host;
using Glades.Interface;
using Glades.Platform;
using Glades.World;

namespace Glades.Bench;

/// <summary>
/// "input --counts 50,5000": what the interface spends on the pointer as the match grows. For each
/// count a started match (map size 7, every circle discovered) gets that many extra things spread
/// over its circles other than the start circle; then, with a knight of the local player selected, the things under the pointer
/// are built and a press on the start circle is carried out (selection, act-on, move, sleeping
/// marks) many times, and the tooltip of the hovered knight is shown as every frame shows it. Prints
/// the microseconds of each part per frame or press.
/// </summary>
internal static class InputCommand
{
    /// <summary>The most extra things one count may ask for, far beyond any match; each costs memory.</summary>
    public const int MaxCount = 100_000;

    /// <summary>The most counts one run measures.</summary>
    public const int MaxCounts = 16;

    /// <summary>The most presses per count.</summary>
    public const int MaxPresses = 10_000_000;

    public const string Usage = "input [--counts 50,5000] [--presses P] [--seed K]   the pointer's cost per frame and per press as the things grow (counts 0 to 100000, at most 16; presses 1 to 10000000)";

    public static int Run(string[] args)
    {
        int[] counts = [50, 5000];
        var presses = 20000;
        uint seed = 1;
        for (var i = 0; i < args.Length; i++)
        {
            var value = i + 1 < args.Length ? args[i + 1] : "";
            switch (args[i])
            {
                case "--counts" when TryCounts(value, out var c):
                    counts = c;
                    i++;
                    break;
                case "--presses" when int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var p) && p is > 0 and <= MaxPresses:
                    presses = p;
                    i++;
                    break;
                case "--seed" when uint.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var k):
                    seed = k;
                    i++;
                    break;
                default:
                    Console.Error.WriteLine("input: bad argument \"" + args[i] + "\"; usage: " + Usage);
                    return 2;
            }
        }

        foreach (var count in counts)
        {
            if (Measure(seed, count, presses) is not { } line)
            {
                return 1;
            }

            Console.WriteLine(line);
        }

        return 0;
    }

    internal static bool TryCounts(string text, out int[] counts)
    {
        counts = [];
        var parts = text.Split(',');
        if (parts.Length > MaxCounts)
        {
            return false;
        }

        var list = new List<int>();
        foreach (var part in parts)
        {
            if (!int.TryParse(part, NumberStyles.None, CultureInfo.InvariantCulture, out var n) || n is < 0 or > MaxCount)
            {
                return false;
            }

            list.Add(n);
        }

        counts = [.. list];
        return counts.Length > 0;
    }

    private static string? Measure(uint seed, int count, int presses)
    {
        var files = new DiskFileSystem();
        var temp = Path.GetTempPath();
        var folders = new GameFolders(temp, temp, Path.Combine(AppContext.BaseDirectory, "assets"));
        var services = new PlatformServices { Folders = folders, Files = files, Prefs = new MemoryPreferenceStore(), Date = new SystemDateSource() };
        var options = new GameSceneOptions { Sprites = new SizeTableSpriteSource(SpriteSizeTable.Load(files, folders)), Seed = seed, MapSize = 7, DiscoverAll = true };
        using var log = Log.Capture();
        var game = HeadlessGame.Create(services, options);
        if (!game.RunUntilMatchStarted())
        {
            Console.Error.WriteLine("input: the match did not start");
            return null;
        }

        game.RunFrames(3);
        var g = game.General;
        g.UnPause();
        var ui = game.Scene.Find(GameSceneBuilder.ManagerName)!.GetComponent<ManageUI>()!;
        var factory = (GenerateMap)g.services.generateMap;
        var knightKind = g.manageContent.thingTypes.Find(k => k?.technicalName == "knight");
        var start = g.locallyControlledPlayer?.startCircle;
        if (knightKind == null || start == null)
        {
            Console.Error.WriteLine("input: no knight kind or start circle");
            return null;
        }

        // The extra things stand in the other circles: the pointer's own circle keeps what it has.
        var others = g.circles.FindAll(c => !ReferenceEquals(c, start));
        for (var i = 0; i < count; i++)
        {
            var c = others[i % others.Count];
            factory.CreateThing(c.currentPos.x + (i * 37 % 3000) - 1500, c.currentPos.y + (i * 53 % 3000) - 1500, knightKind, c, g.players[0], null, 1, 0, 0, 0);
        }

        var knight = factory.CreateThing(start.currentPos.x - 2000, start.currentPos.y - 2000, knightKind, start, g.locallyControlledPlayer, null, 1, 0, 0, 0)!;
        ui.SelectOne(knight);
        g.locallyControlledPlayer!.netSelectedThings.Add(knight);
        ui.currentCircle = start;
        ui.currentMouseWorldPos = new V2Int(start.currentPos.x + 2500, start.currentPos.y + 2500);

        var underClock = new Stopwatch();
        var pressClock = new Stopwatch();
        var tipClock = new Stopwatch();
        var tips = ui.feedback;

        // The first tenth warms the code up and is not counted.
        var warmUp = presses / 10;
        for (var i = -warmUp; i < presses; i++)
        {
            if (i == 0)
            {
                underClock.Reset();
                pressClock.Reset();
                tipClock.Reset();
            }

            // The hovered knight's tooltip, as each frame shows it while the pointer rests on the knight.
            tipClock.Start();
            tips?.ShowToolTipFromWorldPoint(knight.currentPos.x, knight.currentPos.y, knight.GetDetailsString());
            tipClock.Stop();

            underClock.Start();
            ui.thingsUnderMouseIsRefreshedThisUpdate = 0;
            var under = ui.GetThingsUnderMouse();
            underClock.Stop();
            var press = new MapPress { worldPos = ui.currentMouseWorldPos, screenPos = (640f, 360f), shift = false, attackMoveKey = false, onInterface = false, overUi = false, under = [.. under] };
            g.lastGameStepWhereThingWasRightClicked = -1;
            ui.lastGameStepOfMovingSelectedUnits = -1;
            pressClock.Start();
            ui.CarryOutPress(press);
            pressClock.Stop();
            g.myListOfOrders.Clear();
        }

        var perFrame = underClock.Elapsed.TotalMicroseconds / presses;
        var perPress = pressClock.Elapsed.TotalMicroseconds / presses;
        var perTip = tipClock.Elapsed.TotalMicroseconds / presses;
        return string.Format(CultureInfo.InvariantCulture, "input: {0} things in {1} circles: things under the pointer {2:F2} us per frame, a press {3:F2} us, the hovered thing's tooltip {4:F2} us per frame", g.allThings.Count, g.circles.Count, perFrame, perPress, perTip);
    }
}
