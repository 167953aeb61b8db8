/*
 * Checks how a circle's value budget is turned into experience and, after enough rounds with
 * something left over, into extra lives. ShareXp reaches the things only through delegates, so a
 * list of Unit objects can play the circle. State carries the unshared budget and the round count
 * from XpRound into each StepRound.
 */
using Glades.Core;
using Glades.World;
using Xunit;

namespace Glades.Tests.World.Content;

public class CircleBudgetSharingTests
{
    private sealed class Unit(int id, int nextLevelValue, int xpToLevel)
    {
        public int id = id;
        public int nextLevelValue = nextLevelValue;
        public int xp;
        public int xpToLevel = xpToLevel;
        public bool replaced;
        public int lives;
    }

    /// <summary>
    /// The candidates are listed afresh at each call of the first delegate, so a unit marked
    /// replaced drops out. The last delegate returns 1 when the unit levelled and 0 otherwise.
    /// </summary>
    private static int Share(int budget, List<Unit> circle) =>
        CircleBudgetSharing.ShareXp(
            budget,
            () => circle.Where(u => !u.replaced).ToList(),
            u => u.nextLevelValue,
            u => u.id,
            u => u.xp,
            (u, amount) =>
            {
                u.xp += amount;
                if (u.xp < u.xpToLevel)
                {
                    return 0;
                }

                u.replaced = true;
                return 1;
            });

    /// <summary>
    /// A grant costs 50, gives 100000 experience and is made while the budget is above 0: 120, 70,
    /// 20, -30. The last one may overdraw, so the result can be negative.
    /// </summary>
    [Fact]
    public void BudgetOf120GrantsThreeTimesAndKeepsMinus30()
    {
        var a = new Unit(2, 30, 1000000);
        var b = new Unit(3, 20, 1000000);
        var circle = new List<Unit> { a, b };

        var left = Share(120, circle);

        Assert.Equal(-30, left);
        // The dearer next level goes first; after that the one with experience keeps taking it.
        Assert.Equal((300000, 0), (a.xp, b.xp));
    }

    /// <summary>
    /// The first grant levels a, which leaves; b takes the other two, so the cost is again 3 * 50.
    /// </summary>
    [Fact]
    public void ALevelledThingLeavesTheListAndTheOthersGoOn()
    {
        var a = new Unit(2, 30, 100000);
        var b = new Unit(3, 20, 1000000);
        var circle = new List<Unit> { a, b };

        var left = Share(120, circle);

        Assert.Equal(-30, left);
        Assert.Equal((100000, 200000), (a.xp, b.xp));
        Assert.True(a.replaced);
    }

    [Fact]
    public void SharingStopsWhenNobodyIsLeftToLevel()
    {
        var a = new Unit(2, 30, 100000);
        var circle = new List<Unit> { a };

        var left = Share(500, circle);

        Assert.Equal(450, left);
    }

    /// <summary>
    /// An empty circle takes nothing, so the 300 stays whole while XpRound and six steps count to
    /// 7. The next step passes 300 / 2 = 150 to the lives delegate and clears the whole budget.
    /// </summary>
    [Fact]
    public void WithoutCandidatesRoundsClimbToSevenThenHalfGoesToExtraLives()
    {
        var state = new CircleBudgetSharing.State();
        var circle = new List<Unit>();
        CircleBudgetSharing.XpRound(ref state, 300, b => Share(b, circle));
        Assert.Equal((300, 1), (state.unsharedAiValueBudget, state.aiValueBudgetSharingRoundsDone));

        var livesBudget = -1;
        for (var step = 0; step < 6; step++)
        {
            CircleBudgetSharing.StepRound(ref state, b => Share(b, circle), b => livesBudget = b);
        }

        Assert.Equal((300, 7, -1), (state.unsharedAiValueBudget, state.aiValueBudgetSharingRoundsDone, livesBudget));

        CircleBudgetSharing.StepRound(ref state, b => Share(b, circle), b => livesBudget = b);
        Assert.Equal((0, 7, 150), (state.unsharedAiValueBudget, state.aiValueBudgetSharingRoundsDone, livesBudget));

        // With the budget at 0 the lives delegate is not called; otherwise livesBudget would now
        // be -5.
        CircleBudgetSharing.StepRound(ref state, b => Share(b, circle), b => livesBudget = -5);
        Assert.Equal(150, livesBudget);
    }

    [Fact]
    public void NoBudgetNoRound()
    {
        var state = new CircleBudgetSharing.State();

        // The throwing delegate fails the test if a budget of 0 starts any sharing.
        CircleBudgetSharing.XpRound(ref state, 0, _ => throw new InvalidOperationException());

        Assert.Equal(0, state.aiValueBudgetSharingRoundsDone);
    }

    [Fact]
    public void ExtraLivesGoOnePerThingWhileTheBudgetExceedsTheirPrice()
    {
        var units = Enumerable.Range(0, 5).Select(i => new Unit(i, 0, 0)).ToList();
        var rnd = new RandomMT(6);

        // 301 pays for three lives at 100 each and leaves 1, with one draw per life.
        var left = CircleBudgetSharing.ShareExtraLives(rnd, 301, units, 100, u => u.lives++);

        Assert.Equal(1, left);
        Assert.Equal(3, units.Sum(u => u.lives));
        Assert.All(units, u => Assert.InRange(u.lives, 0, 1));
        Assert.Equal(3, rnd.drawCount);

        // A unit gets at most one life per call, so five units limit the cost to 500. They keep
        // the lives of the first call, hence 1 or 2 each.
        var many = CircleBudgetSharing.ShareExtraLives(new RandomMT(6), 100000, units, 100, u => u.lives++);
        Assert.Equal(100000 - 500, many);
        Assert.All(units, u => Assert.InRange(u.lives, 1, 2));
    }
}
