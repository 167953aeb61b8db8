/*
 * Exercises buying through the factory on a fresh rig per case. One theory passes the circle as an
 * object and compares payment, thing count, random draws and warnings before and after. The other
 * goes through the interface overload, which names circle and wall point by number, and looks for
 * the wall among the buyer's things.
 */
using Glades.Core;
using Glades.Platform;
using Xunit;

namespace Glades.Tests.World.Factory;

public class BuyTests
{
    public static TheoryData<string, int, bool, string?> Cases => new()
    {
        // case, wood held (price 100 wood, 20 food), bought, warning
        { "owned circle, enough", 500, true, null },
        { "owned circle, exactly the price", 100, true, null },
        { "owned circle, one unit short", 99, false, null },
        { "circle of another owner", 500, false, "Buy order: circle not valid to buy: tower" },
        { "maximum per circle reached", 500, false, "Buy order: circle not valid to buy: tower" },
        { "water-only kind on land", 500, false, "Buy order: circle not valid to buy: boat" },
        { "no circle", 500, false, "Buycircel null" },
        { "no player", 500, false, "Buycircel null" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void BuyValidityAndPrice(string name, int wood, bool bought, string? warning)
    {
        var rig = new FactoryRig();
        var w = rig.world;
        var circle = w[0];
        // The case name itself selects the setup, here and below, so a renamed case that matches
        // no comparison runs as an ordinary purchase.
        circle.RefreshOwnerAndTheAIValue(name == "circle of another owner" ? w.Computer : w.Human);
        var kind = name == "water-only kind on land" ? w.boat : w.tower;
        kind.prices.AddRange([100, 20]);
        if (name == "maximum per circle reached")
        {
            // Fills the circle to the kind's limit without paying, so that the purchase below is
            // the first one over it.
            for (var i = 0; i < kind.maxCountToSpawnInCircle; i++)
            {
                rig.Create(kind, w.Human, circle);
            }
        }

        // Resources are set after the setup things are made, so the balance checked below reflects
        // the purchase alone. Slots 0 and 1 match the order of the prices.
        w.Human.resources[0] = wood;
        w.Human.resources[1] = 20;
        // Taken after the setup, so towers already standing are counted and a refused order has to
        // leave both numbers as they are.
        var before = (things: rig.General.allThings.Count, draws: rig.General.rnd.drawCount);
        using var cap = Log.Capture();

        var t = rig.factory.Buy(
            circle.currentPos.x, circle.currentPos.y, kind, name == "no circle" ? null : circle, null, name == "no player" ? null : w.Human);

        Assert.Equal(bought, t != null);
        if (bought)
        {
            Assert.Equal((wood - 100, 0), (w.Human.resources[0], w.Human.resources[1]));
            Assert.Contains(t!, w.Human.things);
            Assert.Empty(cap.Warnings);
        }
        else
        {
            // A refusal takes nothing at all: with 99 wood the 20 food stay too, although they
            // would cover their part of the price.
            Assert.Equal((wood, 20), (w.Human.resources[0], w.Human.resources[1]));
            Assert.Equal(before, (rig.General.allThings.Count, rig.General.rnd.drawCount));
            // Being too poor is refused silently, so a null warning means that no warning may be
            // logged.
            Assert.Equal(warning == null ? [] : [warning], cap.Warnings);
        }
    }

    [Theory]
    [InlineData(0, 2, true)]
    [InlineData(0, 3, true)]
    [InlineData(0, -1, false)]
    [InlineData(0, 4, false)]
    [InlineData(7, 2, false)]
    [InlineData(-1, 2, false)]
    public void BuyOrderNamesItsCircleByIndexAndItsWallPointByDirection(int circleIndex, int direction, bool bought)
    {
        var rig = new FactoryRig();
        var w = rig.world;
        var circle = w[0];
        circle.RefreshOwnerAndTheAIValue(w.Human);
        w.Human.resources[0] = 500;
        using var cap = Log.Capture();

        ((IGenerateMap)rig.factory).Buy(0, 0, w.wall, circleIndex, direction, w.Human);

        // The result of this overload is not used, so the wall is found through its owner. Index 7
        // or -1 and direction -1 or 4 must neither throw nor leave a wall behind.
        var made = w.Human.things.Where(t => t.thingType == w.wall).ToList();
        Assert.Equal(bought ? 1 : 0, made.Count);
        if (bought)
        {
            Assert.Same(circle.wallPoints[direction], made[0].wallPoint);
            Assert.Same(circle, made[0].circle);
        }
    }
}
