using System.Collections.Concurrent;
using System.Diagnostics;
using System.IO.MemoryMappedFiles;

namespace Glades.Desktop.Tests.Window;

/// <summary>
/// The frame counters of the game processes running now (GLADES_FRAME_FILE): after sending an input event
/// a test waits until every running game has run a few frames more, so the event has been taken in
/// however slow the machine is at that moment.
/// </summary>
internal static class RunningGames
{
    /// <summary>Frames every game must run after an event: one to poll it, one to act on what it changed.</summary>
    public const int FramesPerEvent = 2;

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(15);
    private static readonly ConcurrentDictionary<string, byte> Counters = new();

    /// <summary>A fresh counter file for a game about to start, counted until <see cref="Forget"/>.</summary>
    public static string NewCounter()
    {
        var path = Path.Combine(Path.GetTempPath(), "glades-frames-" + Guid.NewGuid().ToString("N") + ".bin");
        File.WriteAllBytes(path, new byte[sizeof(long)]);
        Counters[path] = 0;
        return path;
    }

    public static void Forget(string path)
    {
        Counters.TryRemove(path, out _);
        try
        {
            File.Delete(path);
        }
        catch (IOException)
        {
        }
    }

    /// <summary>Every running game's frames so far.</summary>
    public static Dictionary<string, long> Now() => Counters.Keys.ToDictionary(p => p, Read);

    /// <summary>Waits until each game counted in <paramref name="before"/> has run <see cref="FramesPerEvent"/> frames more, or has stopped counting.</summary>
    public static async Task WaitPastAsync(Dictionary<string, long> before)
    {
        var clock = Stopwatch.StartNew();
        foreach (var (path, frames) in before)
        {
            while (Counters.ContainsKey(path) && Read(path) < frames + FramesPerEvent && clock.Elapsed < Patience)
            {
                await Task.Delay(5);
            }
        }
    }

    private static long Read(string path)
    {
        try
        {
            using var file = MemoryMappedFile.CreateFromFile(path, FileMode.Open, null, 0, MemoryMappedFileAccess.Read);
            using var view = file.CreateViewAccessor(0, sizeof(long), MemoryMappedFileAccess.Read);
            return view.ReadInt64(0);
        }
        catch (IOException)
        {
            return long.MaxValue;
        }
    }
}
