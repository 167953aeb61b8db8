/*
 * Sends a repair order through the general for a damaged mine and checks that wood and hit points
 * either both change or both stay.
 */
using Glades.Core;
using Glades.World;
using Xunit;

namespace Glades.Tests.Things.Work;

public class RepairOrderTests
{
    /// <summary>
    /// The mine has lost 400000 of 500000 hit points and costs 200, so the repair costs 200 * 0.8 /
    /// 2 = 80. With 79 the order does nothing.
    /// </summary>
    [Theory]
    [InlineData(80, 1)]
    [InlineData(79, 0)]
    public void ARepairOrderPaysHalfThePriceOfTheHealthLostAndRestoresFullHealth(int wood, int repaired)
    {
        var r = new ThingRig();
        MatchWorld.PlugInto(r.General);
        var w = r.World;
        w.mine.prices.AddRange([200, 0, 0]);
        var wall = r.Create(w.mine, w.Human, r[0]);
        (wall.hpMax, wall.hp) = (500000, 100000);
        w.Human.resources[0] = wood;

        r.General.ApplyActionButtonOrder(new Order(0, w.Human.netPlayerNetid, Order.ActionButton, wall.permaId, 0, General.ActionRepair, 0, 0, null), w.Human);

        Assert.Equal(repaired == 1 ? (0, 500000) : (wood, 100000), (w.Human.resources[0], wall.hp));
    }
}
