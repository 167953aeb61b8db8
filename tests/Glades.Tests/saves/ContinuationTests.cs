using Glades.Bench;
using Glades.Core;
using Glades.Saves;
using Glades.World;
using Xunit;

namespace Glades.Tests.Saves;

/// <summary>A match saved at a step and loaded into another program goes on exactly as the match that was not saved.</summary>
public class ContinuationTests
{
    private static Saving SavingOf(MatchRunner runner) => new(runner.General, runner.General.services.ai as AI, null);

    /// <summary>The saved match's file loaded into a fresh match of another seed.</summary>
    private static MatchRunner LoadedFrom(byte[] file)
    {
        var target = MatchRunner.SetUp(999, players: 2, computersOnly: true);
        target.RunFrames(30);
        var loader = SavingOf(target);
        Assert.True(target.General.platform!.Files.WriteAllBytesAtomic(loader.saveGameDirectory + "/k.sav", file));
        Assert.True(loader.Load(loader.saveGameDirectory + "/k.sav"));
        return target;
    }

    private static string FirstDifference(General a, General b)
    {
        var x = StateDigest.Dump(a);
        var y = StateDigest.Dump(b);
        for (var i = 0; i < Math.Min(x.Count, y.Count); i++)
        {
            if (x[i] != y[i])
            {
                return "unsaved " + x[i] + " / loaded " + y[i];
            }
        }

        return $"lengths {x.Count} / {y.Count}";
    }

    [Theory]
    [InlineData(12345u, 3, 400, 1200)]
    public void ALoadedMatchGoesOnAsTheUnsavedOne(uint seed, int players, int k, int n)
    {
        var unsaved = MatchRunner.SetUp(seed, players: players, computersOnly: true);
        var saved = MatchRunner.SetUp(seed, players: players, computersOnly: true);
        unsaved.RunFrames(k);
        saved.RunFrames(k);
        var loaded = LoadedFrom(SavingOf(saved).SaveBytes());
        for (var step = k; ; step++)
        {
            Assert.True(StateDigest.Compute(unsaved.General) == StateDigest.Compute(loaded.General), $"step {step}: {FirstDifference(unsaved.General, loaded.General)}");
            if (step == n)
            {
                break;
            }

            unsaved.RunFrames(1);
            loaded.RunFrames(1);
        }
    }
}
