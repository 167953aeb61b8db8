/*
 * Checks the checksum history on its own, where random writes go both to it and to a plain list of
 * nullable records that must stay equal, and inside a match of 3000 frames, where most old records
 * must have been emptied. Position matters in both: after the match index i stands for step i + 1,
 * so emptying an entry must not move the others.
 */
using Glades.Core;
using Glades.Scripted;
using Xunit;

namespace Glades.Tests.Core.Lockstep;

public class CheckSumHistoryTests
{
    private static CheckSum Record(int step) => new() { gameStepId = step, sum = step * 7, str = "gst: " + step + "\n\n" };

    [Theory]
    [InlineData(1u)]
    [InlineData(2u)]
    [InlineData(3u)]
    public void ReadsAndWritesLikeAListWithEmptyEntries(uint seed)
    {
        var rnd = new RandomMT(seed);
        var history = new CheckSumHistory();
        var list = new List<CheckSum?>();
        for (var round = 0; round < 5000; round++)
        {
            var action = rnd.Range(0, 10);
            // Of the ten actions 0 to 4 add, 5 to 7 blank an entry and 8 or 9 write a record. An
            // empty list forces an add, since there is no index to write to.
            if (action < 5 || list.Count == 0)
            {
                var record = rnd.Range(0, 4) == 0 ? null : Record(round);
                history.Add(record);
                list.Add(record);
            }
            else
            {
                // Blank an entry, or put a record back into a blank or filled one.
                var index = rnd.Range(0, list.Count);
                var record = action < 8 ? null : Record(-round);
                history[index] = record;
                list[index] = record;
            }

            Assert.Equal(list.Count, history.Count);
            var probe = rnd.Range(0, list.Count);
            Assert.Same(list[probe], history[probe]);
        }

        Assert.Equal(list, history.ToList());
        Assert.Equal(list.Count(r => r != null), history.FilledCount);
        Assert.Throws<ArgumentOutOfRangeException>(() => history[list.Count]);
        Assert.Throws<ArgumentOutOfRangeException>(() => history[-1]);
    }

    [Fact]
    public void ALongMatchKeepsItsStepNumbersButOnlyTheRecordsItStillNeeds()
    {
        var runner = MatchRunner.SetUp(7);
        runner.RunFrames(3000);
        var history = runner.General.locallyControlledPlayer!.checkSums;

        Assert.Equal(3000, history.Count);
        // Steps 1 and 2 stay, and so do indexes 2949 to 2999, which makes 3000 - 2949 = 51 more.
        Assert.Equal(2 + 51, history.FilledCount);
        Assert.Equal([1, 2], new[] { history[0]!.gameStepId, history[1]!.gameStepId });
        Assert.Null(history[2]);
        Assert.Null(history[2948]);
        Assert.Equal(2950, history[2949]!.gameStepId);
        Assert.Equal(3000, history[2999]!.gameStepId);
    }
}
