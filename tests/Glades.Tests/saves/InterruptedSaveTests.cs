/*
 * Saves a running match to a real temporary folder and checks that a broken write never costs the
 * previous save. SavingOnDisk gives the file system a callback that runs before its write steps
 * and throws at the step chosen by faultAt. One test moves that fault through the steps of a save;
 * the other plants the leftover of a write that was cut off. Both end with an undisturbed save
 * that must succeed.
 */
using Glades.Host;
using Glades.Platform;
using Glades.Saves;
using Glades.Scripted;
using Glades.World;
using Xunit;

namespace Glades.Tests.Saves;

/// <summary>A save that fails at any write call, or is cut off by the program's end, leaves the previous save whole and loadable.</summary>
public sealed class InterruptedSaveTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("glades-saves-").FullName;
    private int calls;
    /// <summary>
    /// Counting starts at 0, so -1 matches no step and lets every write through.
    /// </summary>
    private int faultAt = -1;

    public void Dispose() => Directory.Delete(folder, true);

    private Saving SavingOnDisk(MatchRunner runner)
    {
        var files = new DiskFileSystem(step =>
        {
            // The count rises after the comparison, so faultAt = 0 fails the first step. Both
            // fields are read at each call, which lets a test move the fault without building a
            // new Saving.
            if (calls++ == faultAt)
            {
                throw new IOException("fault injected before " + step);
            }
        });
        var platform = new PlatformServices
        {
            Folders = new GameFolders(folder, folder, folder),
            Files = files,
            Prefs = new MemoryPreferenceStore(),
            Date = new FixedDateSource(new DateTime(2026, 3, 14)),
        };
        return new Saving(runner.General, runner.General.services.ai as AI, null, platform);
    }

    [Fact]
    public void AFaultAtEveryWriteCallLeavesThePreviousSaveLoadable()
    {
        var runner = MatchRunner.SetUp(12345, players: 3, computersOnly: true);
        runner.RunFrames(300);
        var saving = SavingOnDisk(runner);
        var path = saving.saveGameDirectory + "/a.sav";
        Assert.True(saving.Save("a.sav"));
        var previous = File.ReadAllBytes(path);
        var writeCalls = calls;
        // The lower bound shows that the data goes out in chunks, so the loop below also places
        // faults in the middle of the file.
        Assert.True(writeCalls >= 2 + (previous.Length / DiskFileSystem.WriteChunkBytes), $"{writeCalls} steps for {previous.Length} bytes");
        // The match moves on so that the next save has other bytes; otherwise an overwritten file
        // could not be told from a kept one.
        runner.RunFrames(120);
        for (faultAt = 0; faultAt < writeCalls; faultAt++)
        {
            // The count has to restart for each attempt, or faultAt would refer to steps of
            // earlier saves.
            calls = 0;
            using (var log = Log.Capture())
            {
                Assert.False(saving.Save("a.sav"), $"the save with a fault at step {faultAt} reports a failure");
                Assert.Contains(log.Errors, e => e.Contains("the previous file is kept"));
            }

            Assert.Equal(previous, File.ReadAllBytes(path));
            // The failed attempt must also clear away its temporary file.
            Assert.Equal(["a.sav"], Directory.GetFiles(saving.saveGameDirectory).Select(Path.GetFileName));
            Assert.NotNull(saving.ReadSave(path, out _));
        }

        faultAt = -1;
        Assert.True(saving.Save("a.sav"));
        Assert.NotEqual(previous, File.ReadAllBytes(path));
    }

    [Fact]
    public void ASaveCutOffByTheProgramsEndLeavesThePreviousSaveAndIsNotListed()
    {
        var runner = MatchRunner.SetUp(12345, players: 2, computersOnly: true);
        runner.RunFrames(120);
        var saving = SavingOnDisk(runner);
        Assert.True(saving.Save("a.sav"));
        var path = saving.saveGameDirectory + "/a.sav";
        var previous = File.ReadAllBytes(path);

        // What a save leaves when the program ends inside its write: part of the new file under the temporary name.
        File.WriteAllBytes(saving.saveGameDirectory + "/.a.sav.tmp", saving.SaveBytes()[..1000]);
        Assert.Equal(1, saving.GetListOfSaveGames());
        Assert.Equal([path], saving.saveFileInfos);
        Assert.NotNull(saving.ReadSave(path, out _));
        Assert.Equal(previous, File.ReadAllBytes(path));
        Assert.True(saving.Save("a.sav"));
        // The leftover temporary file does not block the next save, and it is gone afterwards.
        Assert.Equal(["a.sav"], Directory.GetFiles(saving.saveGameDirectory).Select(Path.GetFileName));
    }
}
