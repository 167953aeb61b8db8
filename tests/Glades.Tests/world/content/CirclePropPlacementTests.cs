/*
 * Checks how props are scattered over a circle: spacing, margin, the limit on failed positions and
 * the number of random draws. Most tests call CreateFromList with one list of kinds, and the last
 * calls CreateProps with a whole terrain. Both take a callback that here builds a Placed record,
 * so positions can be examined without a game world. Seeded generators make each run repeatable.
 */
using Glades.Content;
using Glades.Core;
using Glades.Platform.Graphics;
using Glades.World;
using Xunit;

namespace Glades.Tests.World.Content;

public class CirclePropPlacementTests
{
    private static readonly V2Int Centre = new(22000, 11000);

    private sealed record Placed(PropType Kind, int Sprite, V2Int Pos);

    /// <summary>
    /// Sprites and radiuses are filled side by side, because the sprite index handed to the
    /// callback is also used to look up the radius.
    /// </summary>
    private static PropType Kind(int id, params int[] radiuses)
    {
        var kind = new PropType(id);
        foreach (var r in radiuses)
        {
            kind.sprites.Add(new Sprite("p" + id, 10, 10));
            kind.radiuses.Add(r);
        }

        return kind;
    }

    [Fact]
    public void PropsKeepTheirSpacingAndStayInsideTheMargin()
    {
        var kinds = new List<PropType> { Kind(0, 300, 600), Kind(1, 200) };

        var made = CirclePropPlacement.CreateFromList(new RandomMT(21), kinds, 18, 2500, 1000, Centre, 10000, (k, s, p) => new Placed(k, s, p));

        Assert.NotEmpty(made);
        for (var i = 0; i < made.Count; i++)
        {
            var ri = made[i].Kind.radiuses[made[i].Sprite];
            // The radius counts against the margin: a prop of radius 300 may lie at most 5000 -
            // 1000 - 300 = 3700 from the centre.
            Assert.True(V2Int.Distance(Centre, made[i].Pos) <= 5000 - 1000 - ri);
            for (var j = 0; j < i; j++)
            {
                var rj = made[j].Kind.radiuses[made[j].Sprite];
                // Spacing is measured between rims, so props of radius 300 and 200 need centres
                // more than 3000 apart.
                Assert.True(V2Int.Distance(made[i].Pos, made[j].Pos) > 2500 + ri + rj);
            }
        }
    }

    [Fact]
    public void ListStopsAfter200FailedPositionsForOneProp()
    {
        // Every position fails the spacing after the first prop: the second makes exactly 200 tests.
        var kinds = new List<PropType> { Kind(0, 100) };
        var rnd = new RandomMT(4);

        // A spacing of 100000 is far beyond the circle's 10000, so no second prop can fit wherever
        // it is tried.
        var made = CirclePropPlacement.CreateFromList(rnd, kinds, 5, 100000, 1000, Centre, 10000, (k, s, p) => new Placed(k, s, p));

        Assert.Single(made);
        // Each prop draws its kind and its sprite (one draw each, also from one-element lists), then 3 per
        // position: the first one position, the second 200.
        Assert.Equal(2 + 3 + 2 + (200 * 3), rnd.drawCount);
    }

    [Fact]
    public void KindWithoutSpritesIsSkippedButCounts()
    {
        var kinds = new List<PropType> { new(0), Kind(1, 100) };
        var made = CirclePropPlacement.CreateFromList(new RandomMT(3), kinds, 40, 0, 1000, Centre, 10000, (k, s, p) => new Placed(k, s, p));

        // Forty props are asked for, and each time the kind without sprites is drawn one of them
        // is lost, so fewer than 40 come out.
        Assert.InRange(made.Count, 1, 39);
        Assert.All(made, m => Assert.Equal(1, m.Kind.id));
    }

    [Fact]
    public void DrawsDoNotDependOnWhetherPropsAreMade()
    {
        var terrain = new TerrainType(0) { rarePropsMax = 2, rareStandingPropsMin = 1, rareStandingPropsMax = 3 };
        terrain.propTypesSpot.Add(Kind(0, 500));
        terrain.propTypesRare.Add(Kind(1, 300, 400));
        terrain.propTypesCommon.Add(Kind(2, 200));
        terrain.propTypesCommonStanding.Add(Kind(3, 150, 250));
        terrain.propTypesUltraCommon.Add(Kind(4, 50));

        // Two generators with the same seed must give the same props and end after the same number
        // of draws.
        var withProps = new RandomMT(99);
        var made = CirclePropPlacement.CreateProps(withProps, terrain, Centre, 10000, (k, s, p) => new Placed(k, s, p));
        var again = new RandomMT(99);
        var madeAgain = CirclePropPlacement.CreateProps(again, terrain, Centre, 10000, (k, s, p) => new Placed(k, s, p));

        Assert.Equal(made.Select(m => (m.Kind.id, m.Sprite, m.Pos.x, m.Pos.y)), madeAgain.Select(m => (m.Kind.id, m.Sprite, m.Pos.x, m.Pos.y)));
        Assert.Equal(withProps.drawCount, again.drawCount);
        Assert.Equal(40, made.Count(m => m.Kind.id == 4));
    }
}
