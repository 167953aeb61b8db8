/*
 * Generates one map from the command line options and prints it as text that can be compared
 * between runs. Run has MapOptions parse the arguments, starts a match through MapMatch and hands
 * its General to Dump, which only reads it. Dump writes the header and digest, the drawing made by
 * Grid, then the circles with the totals from ThingCounts, and last the connections. Log lines
 * above Info level follow the map.
 */
using System.Globalization;
using System.Text;
using Glades.Content;
using Glades.Core;
using Glades.Platform;
using Glades.Scripted;
using Glades.World;

namespace Glades.Bench;

/// <summary>Prints a generated map as text: the grid, every circle with its terrain, owner and things, the connections.</summary>
internal static class MapCommand
{
    public const string Usage = "map [--seed S] [--size N] [--mode hunt|conquest|versus] [--players P]   print a generated map";

    public static int Run(string[] args)
    {
        if (!MapOptions.TryParse(args, out var options, out var error))
        {
            Console.Error.WriteLine(error);
            Console.Error.WriteLine("Usage: " + Usage);
            return 2;
        }

        // Opened before the match starts, so that what generation logs is kept and can be printed
        // after the map instead of in its midst.
        using var cap = Log.Capture();
        var general = MapMatch.Start(options.seed, options.size, options.gameModeId, options.players);
        Console.Write(Dump(general));
        foreach (var (level, message) in cap.Lines)
        {
            if (level != LogLevel.Info)
            {
                Console.WriteLine("log " + level.ToString().ToLowerInvariant() + ": " + message);
            }
        }

        return 0;
    }

    /// <summary>
    /// Builds the whole text with the invariant culture and plain \n line ends, so the same map
    /// gives the same text whatever the machine's regional settings or platform.
    /// </summary>
    public static string Dump(General g)
    {
        var s = new StringBuilder();
        s.Append(CultureInfo.InvariantCulture, $"map seed {g.seed} size {g.mapSize} mode {g.gameMode?.technicalName} difficulty {g.difficulty} players {g.activePlayersNr}\n");
        s.Append(CultureInfo.InvariantCulture, $"digest {MapGenerationDigest.Hash(g):x16}\n");
        s.Append(CultureInfo.InvariantCulture, $"boss circle {g.bossCircle?.id.ToString(CultureInfo.InvariantCulture) ?? "none"} victory condition {g.victoryCondition}\n");
        foreach (var p in g.players)
        {
            // Players without a start circle get no line.
            if (p.startCircle != null)
            {
                s.Append(CultureInfo.InvariantCulture, $"start player {p.id} race {p.race?.technicalName} circle {p.startCircle.id}\n");
            }
        }

        s.Append('\n').Append(Grid(g)).Append('\n');
        foreach (var c in g.circles)
        {
            // A circle shows one role at most, and boss wins over start; Grid picks its mark in
            // the same order.
            var role = ReferenceEquals(c, g.bossCircle) ? " boss" : g.IsAPlayersStartCircle(c) == 1 ? " start" : "";
            s.Append(CultureInfo.InvariantCulture, $"circle {c.id} at ({c.currentPos.x}, {c.currentPos.y}) terrain {c.terrainType?.id} {c.terrainType?.technicalName} difficulty {c.difficulty} richness {c.richness} owner {c.owner?.id}{role}\n");
            foreach (var (kind, owner, count) in ThingCounts(c))
            {
                s.Append(CultureInfo.InvariantCulture, $"  {count} x {kind} of player {owner}\n");
            }
        }

        foreach (var k in g.connections)
        {
            s.Append(CultureInfo.InvariantCulture, $"connection {k.circle1.id} - {k.circle2.id} {(k.isHorisontal == 1 ? "horizontal" : "vertical")}\n");
        }

        return s.ToString();
    }

    /// <summary>The grid seen from above, top row first: circle ids with S start and B boss, joined by - and |.</summary>
    private static string Grid(General g)
    {
        var s = new StringBuilder();
        var n = g.mapSize;
        // Row numbers grow upwards, so the highest row is printed first and the line beneath it
        // holds the links to row - 1.
        for (var row = n - 1; row >= 0; row--)
        {
            var line = new StringBuilder();
            var below = new StringBuilder();
            for (var col = 0; col < n; col++)
            {
                var c = g.circlesGrid[col, row];
                var mark = c == null ? " " : ReferenceEquals(c, g.bossCircle) ? "B" : g.IsAPlayersStartCircle(c) == 1 ? "S" : " ";
                // A cell is six characters and its link two, as in "[ 12S]--[ 13 ]". The pieces of
                // the line below must stay eight wide as well, which puts the bar under the middle
                // of the id. An empty grid place prints as blank brackets and keeps the columns
                // aligned.
                line.Append(CultureInfo.InvariantCulture, $"[{c?.id,3}{mark}]");
                var right = col + 1 < n ? g.circlesGrid[col + 1, row] : null;
                line.Append(c != null && right != null && Linked(c, right) ? "--" : "  ");
                var down = row > 0 ? g.circlesGrid[col, row - 1] : null;
                below.Append(c != null && down != null && Linked(c, down) ? "  |     " : "        ");
            }

            s.Append(line.ToString().TrimEnd()).Append('\n');
            // The bottom row has nothing beneath it, so no link line follows.
            if (row > 0)
            {
                s.Append(below.ToString().TrimEnd()).Append('\n');
            }
        }

        return s.ToString();
    }

    /// <summary>
    /// Looks in a's list alone, so the grid shows a link when the left or upper circle of the pair
    /// lists the other.
    /// </summary>
    private static bool Linked(Circle a, Circle b) => a.connectedCircles.Contains(b);

    /// <summary>
    /// Groups by kind and owner in order of first appearance: a knight of player 1, a tree of
    /// player 0 and another knight of player 1 give (knight, 1, 2) and (tree, 0, 1). A thing
    /// without a type counts as "none", one without a player as owner -1.
    /// </summary>
    private static List<(string Kind, int Owner, int Count)> ThingCounts(Circle c)
    {
        var counts = new List<(string Kind, int Owner, int Count)>();
        foreach (var t in c.things)
        {
            var kind = t.thingType?.technicalName ?? "none";
            var owner = t.player?.id ?? -1;
            var i = counts.FindIndex(e => e.Kind == kind && e.Owner == owner);
            if (i < 0)
            {
                counts.Add((kind, owner, 1));
            }
            else
            {
                counts[i] = (kind, owner, counts[i].Count + 1);
            }
        }

        return counts;
    }
}

/// <summary>The options of the map commands.</summary>
internal sealed class MapOptions
{
    /// <summary>
    /// The starting values stand for options not given. The ranges are checked only in TryParse,
    /// not when a field is set directly.
    /// </summary>
    public uint seed = 1;
    public int size = 4;
    public int gameModeId = GameMode.MonsterHunt;
    public int players = 2;
    public int seeds = 100;

    /// <summary>The largest map the circle grid holds.</summary>
    public const int MaxMapSize = 18;

    /// <summary>
    /// On false, error holds the message and options must not be used: "--size 40" has already
    /// stored 40 in size when the range check refuses it.
    /// </summary>
    public static bool TryParse(string[] args, out MapOptions options, out string error)
    {
        options = new MapOptions();
        error = "";
        // Arguments are read in pairs, so each option takes exactly one value, and a repeated
        // option keeps its last one.
        for (var i = 0; i < args.Length; i += 2)
        {
            var name = args[i];
            var value = i + 1 < args.Length ? args[i + 1] : null;
            bool ok;
            switch (name)
            {
                case "--seed":
                    ok = uint.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out options.seed);
                    break;
                case "--size":
                    ok = int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out options.size) && options.size is >= 2 and <= MaxMapSize;
                    break;
                case "--players":
                    ok = int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out options.players) && options.players is >= 1 and <= 4;
                    break;
                case "--seeds":
                    ok = int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out options.seeds) && options.seeds >= 1;
                    break;
                case "--mode":
                    ok = TryMode(value, out options.gameModeId);
                    break;
                default:
                    error = "Unknown option: " + name;
                    return false;
            }

            if (!ok)
            {
                // A null value means the option was the last argument, which tells a missing value
                // from an unfit one.
                error = value == null ? "Missing value after " + name : "Bad value for " + name + ": " + value;
                return false;
            }
        }

        return true;
    }

    private static bool TryMode(string? value, out int id)
    {
        // Names must match exactly, in lower case. Anything else, null included, becomes -1, which
        // the test below turns into a refusal; this relies on the ids of the modes not being
        // negative.
        id = value switch
        {
            "hunt" => GameMode.MonsterHunt,
            "conquest" => GameMode.FullConquest,
            "versus" => GameMode.VersusComputers,
            _ => -1,
        };
        return id >= 0;
    }
}
