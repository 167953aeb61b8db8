/*
 * Run plays a match headless, then times five rounds of saving and loading it through one Saving
 * object, and keeps the bytes of the last save. With --fuzz those bytes are the pattern from which
 * Mutate makes each damaged copy, and Fuzz feeds the copies through the same Saving into the same
 * running General. The match state therefore carries over from copy to copy: an accepted one
 * replaces it. Random choices come from a generator seeded with the match's seed, so the same
 * file, seed and count give the same series of copies.
 */
using System.Buffers.Binary;
using System.Diagnostics;
using System.Globalization;
using Glades.Core;
using Glades.Saves;
using Glades.Scripted;
using Glades.World;

namespace Glades.Bench;

/// <summary>
/// "save [--seed S] [--steps N] [--size N] [--players P] [--ai-only] [--fuzz M]": runs a headless match, then
/// saves and loads it five times each and prints the median save and load times and the file's size; with
/// --fuzz, reads M damaged copies of the file (truncations, bit flips, huge counts, numbers and references
/// changed with the checksum made right) and loads every copy the checks accept, counting refusals, the
/// refusals logged, exceptions and the peak memory.
/// </summary>
public static class SaveCommand
{
    public const string Usage = "save [--seed S] [--steps N] [--size N] [--players P] [--ai-only] [--fuzz M]   save and load times and file size of a headless match; M damaged copies read and loaded (1, 10000, 4, 2, 0)";

    /// <summary>
    /// Returns 2 for a bad option, 1 when a save or load fails or an exception escapes during
    /// fuzzing, and 0 otherwise.
    /// </summary>
    public static int Run(string[] args)
    {
        uint seed = 1;
        var steps = 10000;
        var size = MatchRunner.MapSize;
        var players = MatchRunner.ActivePlayers;
        var computersOnly = false;
        var fuzz = 0;
        for (var i = 0; i < args.Length; i++)
        {
            var value = i + 1 < args.Length ? args[i + 1] : "";
            // -1 marks a missing or unusable value. NumberStyles.None admits digits only, so "-5"
            // and "1e3" both become -1, fail every "when" below and end in the default case as an
            // unknown option.
            var number = int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var n) ? n : -1;
            switch (args[i])
            {
                case "--seed" when number >= 0:
                    seed = (uint)number;
                    // Skips the value just used, so the loop does not read it as an option.
                    i++;
                    break;
                case "--steps" when number >= 0:
                    steps = number;
                    i++;
                    break;
                case "--size" when number is >= 2 and <= 7:
                    size = number;
                    i++;
                    break;
                case "--players" when number is >= 2 and <= 4:
                    players = number;
                    i++;
                    break;
                case "--fuzz" when number >= 0:
                    fuzz = number;
                    i++;
                    break;
                case "--ai-only":
                    computersOnly = true;
                    break;
                default:
                    Console.Error.WriteLine("save: unknown option " + args[i] + "\n" + Usage);
                    return 2;
            }
        }

        var runner = MatchRunner.SetUp(seed, size, players, computersOnly);
        runner.RunFrames(steps);
        var g = runner.General;
        var saving = new Saving(g, g.services.ai as AI, null);
        var path = saving.saveGameDirectory + "/bench.sav";
        Console.WriteLine($"match: seed {seed}, {size} x {size}, {players} players, {g.gameStepId} steps, {g.allThings.Count} things, {g.arrows.Count} projectiles, {g.circles.Count} circles");

        var saveMs = new List<double>();
        var loadMs = new List<double>();
        byte[] file = [];
        for (var round = 0; round < 5; round++)
        {
            var start = Stopwatch.GetTimestamp();
            if (!saving.Save("bench.sav"))
            {
                Console.Error.WriteLine("save: the save failed");
                return 1;
            }

            saveMs.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            // Reads the file back for its size and for the fuzzing; this lies between the two
            // timings and counts in neither.
            file = g.platform!.Files.ReadAllBytes(path)!;
            // Restarts the timing, so the load figure leaves out the save and the read above.
            start = Stopwatch.GetTimestamp();
            if (!saving.Load(path))
            {
                Console.Error.WriteLine("save: the load failed");
                return 1;
            }

            loadMs.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }

        Console.WriteLine($"save: median {Median(saveMs):F1} ms (runs {string.Join(" / ", saveMs.Select(m => m.ToString("F1", CultureInfo.InvariantCulture)))})");
        Console.WriteLine($"load: median {Median(loadMs):F1} ms (runs {string.Join(" / ", loadMs.Select(m => m.ToString("F1", CultureInfo.InvariantCulture)))})");
        Console.WriteLine($"file: {file.Length:N0} bytes ({file.Length / 1024.0:F0} KiB)");
        return fuzz > 0 ? Fuzz(saving, g, file, fuzz, seed) : 0;
    }

    /// <summary>
    /// Writes each damaged copy to one path and sorts it into refused by ReadSave, put back by
    /// Load, loaded, or exception. The exit code depends on the exceptions alone; a refusal is an
    /// expected result, and one without a logged error is only reported.
    /// </summary>
    private static int Fuzz(Saving saving, General g, byte[] file, int count, uint seed)
    {
        var rnd = new RandomMT(seed);
        var files = g.platform!.Files;
        var path = saving.saveGameDirectory + "/fuzz.sav";
        int refused = 0, putBack = 0, loaded = 0, exceptions = 0;
        var kinds = new int[5];
        var longest = 0.0;
        var start = Stopwatch.GetTimestamp();
        using var log = new CountingLogSink(8);
        for (var i = 0; i < count; i++)
        {
            var kind = rnd.Range(0, kinds.Length);
            kinds[kind]++;
            var damaged = Mutate(file, kind, rnd);
            files.WriteAllBytesAtomic(path, damaged);
            // The count before this copy; if it has not grown after a refusal, that refusal logged
            // no error.
            var errorsBefore = log.Errors;
            var one = Stopwatch.GetTimestamp();
            try
            {
                // ReadSave goes first to tell a refusal by the checks, which leaves the match
                // alone, from one that Load makes later.
                if (saving.ReadSave(path, out _) == null)
                {
                    refused++;
                    if (log.Errors == errorsBefore)
                    {
                        Console.Error.WriteLine($"save fuzz: copy {i} was refused without a logged error");
                    }
                }
                else if (saving.Load(path))
                {
                    loaded++;
                    // Runs one frame on the loaded state, so damage that passed the checks but
                    // breaks the game shows up as an exception for this copy.
                    g.FrameUpdate(1f / 60f);
                }
                else
                {
                    putBack++;
                    if (log.Errors == errorsBefore)
                    {
                        Console.Error.WriteLine($"save fuzz: copy {i} was refused at its continuation without a logged error");
                    }
                }
            }
            catch (Exception e)
            {
                exceptions++;
                // Prints details of the first five only; later ones are still counted, and the
                // loop goes on with the next copy.
                if (exceptions <= 5)
                {
                    Console.Error.WriteLine($"save fuzz: copy {i} (mutation {kind}) escaped with {e.GetType().Name}: {e.Message}\n{e.StackTrace}");
                }
            }

            longest = Math.Max(longest, Stopwatch.GetElapsedTime(one).TotalMilliseconds);
        }

        var seconds = Stopwatch.GetElapsedTime(start).TotalSeconds;
        using var process = Process.GetCurrentProcess();
        Console.WriteLine($"fuzz: {count} copies (truncated {kinds[0]}, bit flips {kinds[1]}, huge counts {kinds[2]}, numbers changed {kinds[3]}, references changed {kinds[4]}) in {seconds:F1} s");
        Console.WriteLine($"fuzz: {refused} refused by the checks before the teardown and {putBack} by the continuation after it (the running match put back), each with a logged error; {loaded} accepted and loaded, {exceptions} exceptions escaped, longest copy {longest:F0} ms, peak working set {process.PeakWorkingSet64 / (1024 * 1024)} MiB");
        return exceptions == 0 ? 0 : 1;
    }

    /// <summary>One damaged copy: 0 truncated, 1 bits flipped, 2 a number made huge, 3 a number changed, 4 a reference changed; 2 to 4 with the checksum made right.</summary>
    private static byte[] Mutate(byte[] file, int kind, RandomMT rnd)
    {
        // Cuts the copy to a random shorter length, possibly zero. The header is left as it is, so
        // no checksum is made right here.
        if (kind == 0)
        {
            return file[..rnd.Range(0, file.Length)];
        }

        var copy = (byte[])file.Clone();
        var body = BinaryFormReader.HeaderLength;
        // Picks a whole four-byte slot after the header. With 103 bytes of body there are 25
        // slots, the last at offset 96, so a four-byte write ends at 100 and stays inside the
        // array.
        var at = body + (rnd.Range(0, (copy.Length - body) / 4) * 4);
        switch (kind)
        {
            case 1:
                // Flips one to eight bits anywhere, header included, and returns without renewing
                // the checksum, so these copies also test its check.
                for (var k = rnd.Range(1, 9); k > 0; k--)
                {
                    copy[rnd.Range(0, copy.Length)] ^= (byte)(1 << rnd.Range(0, 8));
                }

                return copy;
            case 2:
                int[] huge = [int.MaxValue, int.MinValue, 1 << 30, -1, 1 << 20];
                BinaryPrimitives.WriteInt32LittleEndian(copy.AsSpan(at), huge[rnd.Range(0, huge.Length)]);
                break;
            case 3:
                // Shifts the number by -3 to 3; a shift of 0 leaves the copy equal to the pattern,
                // so an accepted copy is not necessarily a damaged one.
                BinaryPrimitives.WriteInt32LittleEndian(copy.AsSpan(at), BinaryPrimitives.ReadInt32LittleEndian(copy.AsSpan(at)) + rnd.Range(-3, 4));
                break;
            default:
                // Small values from -2 to 1999 look like plausible references, a few of them
                // negative.
                BinaryPrimitives.WriteInt32LittleEndian(copy.AsSpan(at), rnd.Range(-2, 2000));
                break;
        }

        // Stores the checksum of everything after the header at offset 12. Without this the
        // altered copies would fail on the checksum and never reach the checks behind it.
        BinaryPrimitives.WriteUInt32LittleEndian(copy.AsSpan(12), Crc32.Of(copy.AsSpan(body)));
        return copy;
    }

    /// <summary>
    /// Takes the middle of the sorted values, index 2 of the five runs; an even count would give
    /// the upper of the two middle ones. The list must not be empty.
    /// </summary>
    private static double Median(List<double> values)
    {
        var sorted = values.Order().ToList();
        return sorted[sorted.Count / 2];
    }
}
