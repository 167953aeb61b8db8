/*
 * Opens mystery boxes by killing them and checks which kind comes out, for whom and with which
 * draws. The draw first shuffles all kinds, one draw per kind, and then tries them in that order
 * until one draws at most 1000. The tests steer this through mysteryBoxRarity, the upper bound of
 * a kind's draw, where -1 keeps a kind out. A DrawTrace makes both stages visible.
 */
using Glades.Content;
using Glades.Things;
using Xunit;

namespace Glades.Tests.Things.Death;

public class MysteryBoxTests
{
    public static TheoryData<string, string?, string?, string?> Cases => new()
    {
        // the kind open to boxes (others excluded), its flag; the kind made and its owner (none: nothing)
        { "imp", null, "imp", "opener" },
        { "dummy", "isDummy", "dummy", "monsters" },
        { "bush", "isHarvestable", "bush", "monsters" },
        { "none", null, "worker", "opener" },
    };

    /// <summary>
    /// An ordinary kind goes to the player who opened the box, whereas dummies and harvestable
    /// things go to the monsters. If no kind is open to boxes, the opener gets a worker.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void ABoxYieldsTheKindThatWinsItsDrawOrTheFallback(string open, string? flag, string? made, string? owner)
    {
        var r = new ThingRig();
        var w = r.World;
        var box = r.rig.Kind("box", k => (k.canBeAttacked, k.isMysteryBox, k.isDummy) = (1, 1, 1));
        var candidate = r.rig.Kind(open, k =>
        {
            k.isDummy = flag == "isDummy" ? 1 : 0;
            k.isHarvestable = flag == "isHarvestable" ? 1 : 0;
        });
        foreach (var kind in w.content.thingTypes)
        {
            // The upper bound is exclusive, so 1001 draws 0 to 1000 and always wins. With the rest
            // at -1 the outcome is certain despite the shuffle.
            kind.mysteryBoxRarity = ReferenceEquals(kind, candidate) && open != "none" ? 1001 : -1;
        }

        var thing = r.Create(box, w.Monsters, r[0]);
        var before = r.General.allThings.ToList();
        var trace = new DrawTrace(r.General.rnd);

        thing.DestroyDetailed(w.Human, null, 1, 0);

        // Also proves that the box yields exactly one thing.
        var created = r.General.allThings.Except(before).Single();
        Assert.Equal(made, created.thingType!.name);
        Assert.Same(owner == "opener" ? w.Human : w.Monsters, created.player);
        Assert.Equal((thing.currentPos.x, thing.currentPos.y), (created.currentPos.x, created.currentPos.y));

        // One shuffle draw per slot, then one draw for the one kind open to boxes; the made thing's own draws follow.
        var slots = w.content.thingTypes.Count;
        Assert.Equal(Enumerable.Range(0, slots).Select(i => (i, slots)), trace.Bounds.Take(slots));
        Assert.Equal(open != "none", trace.Bounds[slots] == (0, 1001));
    }

    /// <summary>
    /// With nobody to receive the content, the box just disappears: one thing fewer and not a
    /// single draw, not even for the shuffle.
    /// </summary>
    [Fact]
    public void ABoxWithoutAFraggingPlayerYieldsNothing()
    {
        var r = new ThingRig();
        var box = r.rig.Kind("box", k => (k.canBeAttacked, k.isMysteryBox) = (1, 1));
        var thing = r.Create(box, r.World.Monsters, r[0]);
        var count = r.General.allThings.Count;
        var draws = r.General.rnd.drawCount;

        thing.DestroyDetailed(null, null, 1, 0);

        Assert.Equal(count - 1, r.General.allThings.Count);
        Assert.Equal(draws, r.General.rnd.drawCount);
        Assert.Null(thing.OpenAsMysteryBox(null, null));
    }

    [Fact]
    public void TheFirstKindInShuffledOrderWhoseDrawIsAtMostAThousandWins()
    {
        var r = new ThingRig();
        var kinds = new List<ThingType>();
        for (var i = 0; i < 6; i++)
        {
            // The first three kinds win only 1001 of 1000000 draws, the others always, so failed
            // tries usually come before the winner.
            var rarity = i < 3 ? 1000000 : 1001;
            kinds.Add(new ThingType(i, ThingTypeDefaults.WithoutLooks) { name = "k" + i, mysteryBoxRarity = rarity });
        }

        kinds[5].mysteryBoxRarity = -1;
        var trace = new DrawTrace(r.General.rnd);

        var chosen = Thing.DrawMysteryBoxKind(r.General, kinds);

        // Skips the shuffle's draws, one per kind, so that only the tries remain.
        var tried = trace.draws.Skip(kinds.Count).ToList();
        Assert.NotNull(chosen);
        // The search stops at its first success, so the last draw must carry the chosen kind's
        // rarity as its bound.
        Assert.Equal(chosen!.mysteryBoxRarity, tried[^1].hi);
        Assert.True(tried[^1].value <= 1000);
        Assert.All(tried.SkipLast(1), d => Assert.True(d.value > 1000));
        Assert.DoesNotContain(tried, d => d.hi == -1);
    }
}
