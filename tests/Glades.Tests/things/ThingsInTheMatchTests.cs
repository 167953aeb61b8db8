/*
 * Runs one seeded headless match and checks that its things move, stay listed in the circle they
 * refer to, and give the same digest as a fresh run with the same seed and frame count.
 */
using Glades.Scripted;
using Glades.World;
using Xunit;

namespace Glades.Tests.Things;

/// <summary>The real world service steps the things of a whole headless match.</summary>
public class ThingsInTheMatchTests
{
    [Fact]
    public void TheHeadlessRunnerStepsTheThingsAndTheirMovesReachTheDigest()
    {
        var runner = MatchRunner.SetUp(7);
        var g = runner.General;
        Assert.IsType<MatchWorld>(g.services.world);
        Assert.NotEmpty(g.allThings);
        var start = g.allThings.ConvertAll(t => (t.currentPos.x, t.currentPos.y));

        runner.RunFrames(600);

        // Things added past the starting count have no recorded position and are skipped.
        var moved = g.allThings.Where((t, i) => i < start.Count && (t.currentPos.x, t.currentPos.y) != start[i]).ToList();
        Assert.NotEmpty(moved);
        Assert.All(g.allThings, t => Assert.Contains(t, t.circle!.things));
        Assert.Equal(MatchRunner.Run(7, 600).Digest, runner.Result().Digest);
    }
}
