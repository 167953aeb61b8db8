/*
 * Checks the rules that fill a circle: garrison recipes, difficulty growth, the boss's lives, the
 * choice of faction and the spending of a budget on recipe rows. CreateContentRow looks at the
 * budget, draws the odds, draws a count and then creates through a delegate; RunRecipe does this
 * for a recipe's rows and lowers the budget as it goes. Many tests replay the draws on a second
 * generator with the same seed, because the number of draws is part of the rule.
 */
using Glades.Core;
using Glades.World;
using Xunit;

namespace Glades.Tests.World.Content;

public class CircleContentRulesTests
{
    /// <summary>
    /// The ids tested outside 0 to 2 give an empty recipe and not an exception. The samples include
    /// the last row of recipes 0 and 2, so a lost or shifted row shows up.
    /// </summary>
    [Fact]
    public void RecipesHoldTheirRowsAndSampleRows()
    {
        Assert.Equal(16, GarrisonRecipe.For(0).Count);
        Assert.Equal(14, GarrisonRecipe.For(1).Count);
        Assert.Equal(8, GarrisonRecipe.For(2).Count);
        Assert.Empty(GarrisonRecipe.For(3));
        Assert.Empty(GarrisonRecipe.For(-1));

        Assert.Equal(new GarrisonRow(144, 1, 2, 0, 3, 600), GarrisonRecipe.For(0)[0]);
        Assert.Equal(new GarrisonRow(143, 0, 5, 0, 3, 500), GarrisonRecipe.For(0)[15]);
        Assert.Equal(new GarrisonRow(53, 0, 8, 6, 8, 200), GarrisonRecipe.For(1)[8]);
        Assert.Equal(new GarrisonRow(15, 25, 25, 0, 3, 1), GarrisonRecipe.For(2)[7]);

        // Totals of the kinds' maximum normal counts per recipe.
        Assert.Equal(49, GarrisonRecipe.For(0).Sum(r => r.maxNormal));
        Assert.Equal(45, GarrisonRecipe.For(1).Sum(r => r.maxNormal));
        Assert.Equal(60, GarrisonRecipe.For(2).Sum(r => r.maxNormal));
    }

    /// <summary>
    /// The rows fit a growth of 1 per 600 units of time: 300000 / 600 = 500, while 599 still gives
    /// 0. At 5000000 that would be 8333, so the level's 2200 caps it and 1000 + 2200 = 3200. A
    /// level equal to the 1500 passed below does not grow yet.
    /// </summary>
    [Theory]
    [InlineData(1000, 1000, 300000, 1000)] // first two levels keep the difficulty
    [InlineData(1000, 1500, 300000, 1000)]
    [InlineData(1000, 2200, 300000, 1500)] // +500 per mille after 5 minutes
    [InlineData(1000, 2200, 600000, 2000)]
    [InlineData(1000, 2200, 5000000, 3200)] // at most the level's multiplier
    [InlineData(333, 2200, 599, 333)]
    public void DifficultyGrowsWithMatchTimeOnHarderLevels(int circle, int level, int time, int expected)
    {
        Assert.Equal(expected, CircleContentRules.GrownDifficulty(circle, level, 1500, time));
    }

    /// <summary>
    /// The rows fit difficulty / 1000 - 1 in whole numbers, held between 0 and 5: 1999 gives 0,
    /// 6000 gives 5, 20000 would give 19 and 0 would give -1.
    /// </summary>
    [Theory]
    [InlineData(1000, 0)]
    [InlineData(1999, 0)]
    [InlineData(2200, 1)]
    [InlineData(6000, 5)]
    [InlineData(20000, 5)]
    [InlineData(0, 0)]
    public void BossExtraLives(int difficulty, int lives) => Assert.Equal(lives, CircleContentRules.BossExtraLives(difficulty));

    [Fact]
    public void FactionChoiceDrawsInOrderAndComparesWholeThousandths()
    {
        for (ulong seed = 1; seed < 200; seed++)
        {
            var reference = new RandomMT(seed);
            var k1 = reference.Range(0, 1000);
            var expected = CircleContentRules.BarbariansId;
            var draws = 1;
            // A first draw below 330 settles the choice and no second one is made; otherwise the
            // second draw splits at 500.
            if (k1 >= 330)
            {
                draws = 2;
                expected = reference.Range(0, 1000) < 500 ? CircleContentRules.BanditsId : CircleContentRules.KingdomId;
            }

            var rnd = new RandomMT(seed);
            Assert.Equal(expected, CircleContentRules.ChooseGarrisonFaction(rnd, false, 50000, 0, 0));
            Assert.Equal(draws, rnd.drawCount);

            // The boss circle always draws twice and gets the kingdom.
            var boss = new RandomMT(seed);
            Assert.Equal(CircleContentRules.KingdomId, CircleContentRules.ChooseGarrisonFaction(boss, true, 50000, 0, 0));
            Assert.Equal(2, boss.drawCount);
        }
    }

    /// <summary>
    /// The distance of 1000 is below both minimums, 2000 and 3000, so the choice falls back to the
    /// kingdom whatever is drawn.
    /// </summary>
    [Fact]
    public void FactionNeedsItsDistanceFromHumanStarts()
    {
        for (ulong seed = 1; seed < 100; seed++)
        {
            var rnd = new RandomMT(seed);
            Assert.Equal(CircleContentRules.KingdomId, CircleContentRules.ChooseGarrisonFaction(rnd, false, 1000, 2000, 3000));
        }
    }

    [Fact]
    public void NewCirclePackNeverReachesItsMaximum()
    {
        var seen = new HashSet<int>();
        var rnd = new RandomMT(4);
        for (var i = 0; i < 200; i++)
        {
            seen.Add(CircleContentRules.NewCirclePackCount(rnd, 1, 3));
        }

        Assert.Equal([1, 2], seen.Order());

        // Equal bounds leave nothing to choose, so the count comes back without a draw.
        var noDraw = new RandomMT(4);
        Assert.Equal(2, CircleContentRules.NewCirclePackCount(noDraw, 2, 2));
        Assert.Equal(0, noDraw.drawCount);
    }

    /// <summary>
    /// The tests below rely on a normal count of 0 to 5, a boss circle count of 3 to 5, and 300 as
    /// the odds of not appearing.
    /// </summary>
    private static readonly GarrisonRow Row = new(7, 0, 5, 3, 5, 300);

    [Fact]
    public void ContentRowWithoutBudgetMakesNoDraw()
    {
        var rnd = new RandomMT(2);
        var made = 0;

        // The delegate both counts its calls and reports success, as ++made is above 0. A budget
        // of 0 ends the row before the odds are drawn.
        var spent = CircleContentRules.CreateContentRow(rnd, 0, 10, Row, false, 0, () => ++made > 0);

        Assert.Equal((0, 0, 0L), (spent, made, rnd.drawCount));
    }

    [Fact]
    public void ContentRowTooDearStillDrawsOddsAndCount()
    {
        for (ulong seed = 1; seed < 50; seed++)
        {
            var rnd = new RandomMT(seed);
            var made = 0;

            var spent = CircleContentRules.CreateContentRow(rnd, 40, 50, Row, false, 0, () => ++made > 0);

            var reference = new RandomMT(seed);
            // The odds run from 0 to 1000, and below 300 the row ends after that one draw.
            // Otherwise the count is drawn too, although 40 cannot pay for a single thing at 50.
            var expectedDraws = reference.Range(0, 1001) < 300 ? 1 : 2;
            Assert.Equal((0, 0, (long)expectedDraws), (spent, made, rnd.drawCount));
        }
    }

    [Fact]
    public void ContentRowSpendsWithinTheBudget()
    {
        for (ulong seed = 1; seed < 100; seed++)
        {
            var reference = new RandomMT(seed);
            var odds = reference.Range(0, 1001);
            // Drawn here even when the odds drop the row, which is harmless because the count is
            // then ignored. A budget of 120 pays for two things at 50.
            var count = reference.Range(0, 6);
            var expectedMade = odds < 300 ? 0 : Math.Min(count, 2);

            var rnd = new RandomMT(seed);
            var made = 0;
            var spent = CircleContentRules.CreateContentRow(rnd, 120, 50, Row, false, 0, () => ++made > 0);

            Assert.Equal(expectedMade, made);
            Assert.Equal(expectedMade * 50, spent);
        }
    }

    [Fact]
    public void BossCircleIgnoresOddsAndUsesItsCounts()
    {
        for (ulong seed = 1; seed < 100; seed++)
        {
            var rnd = new RandomMT(seed);
            var made = 0;

            // Odds of 1001 would drop a normal row every time, since the draw reaches at most
            // 1000. The budget is large enough not to limit the count.
            CircleContentRules.CreateContentRow(rnd, 100000, 10, Row with { oddsToNotAppear = 1001 }, true, 0, () => ++made > 0);

            Assert.InRange(made, 3, 5);
        }
    }

    [Fact]
    public void FailedCreationSpendsNothing()
    {
        var rnd = new RandomMT(1);

        // The price is charged only when the delegate returns true. The 1 before the delegate lets
        // the row go ahead although its price of 500 exceeds the budget of 1.
        var spent = CircleContentRules.CreateContentRow(rnd, 1, 500, new GarrisonRow(92, 1, 1, 1, 1, 0), false, 1, () => false);

        Assert.Equal(0, spent);
    }

    [Fact]
    public void WallRowIgnoringTheBudgetMakesExactlyOneWallWithTwoDraws()
    {
        var rnd = new RandomMT(8);
        var made = 0;

        // Minimum and maximum are both 1, yet the count is still drawn, unlike in
        // NewCirclePackCount. The full 500 is reported as spent against a budget of 1.
        var spent = CircleContentRules.CreateContentRow(rnd, 1, 500, new GarrisonRow(92, 1, 1, 1, 1, 0), false, 1, () => ++made > 0);

        Assert.Equal((1, 500, 2L), (made, spent, rnd.drawCount));
    }

    [Fact]
    public void RecipeLowersTheBudgetRowByRow()
    {
        var rnd = new RandomMT(11);
        var made = new List<int>();
        // Prices by kind id; a kind that the recipe asks for and that is missing here would make
        // the lookup throw.
        var values = new Dictionary<int, int> { [94] = 100, [200] = 150, [7] = 20, [153] = 30, [15] = 10, [42] = 25, [43] = 25 };

        var left = CircleContentRules.RunRecipe(rnd, 400, GarrisonRecipe.For(2), false, k => values[k], k =>
        {
            made.Add(k);
            return true;
        });

        Assert.Equal(400 - made.Sum(k => values[k]), left);
        Assert.True(left >= 0);
        // The product is taken before the division, so little is lost to rounding: 25 gives 225 /
        // 10 = 22.
        Assert.Equal(9 * left / 10, CircleContentRules.SharedBudget(left));
    }
}
