using Glades.Content;
using Glades.Core;

namespace Glades.World;

/// <summary>
/// Places a circle's decorative props from its terrain's six lists. Every draw comes from the match generator,
/// so the match continues the same whether or not the props are ever drawn; the radius of each variant comes
/// from the picture sizes the prop kind was given.
/// </summary>
public static class CirclePropPlacement
{
    public const int MaxTestsPerProp = 200;

    /// <summary>
    /// The six lists in their order; <paramref name="createProp"/> makes one prop (kind, sprite index, position) and
    /// returns it, or null when none was made.
    /// </summary>
    public static List<TProp> CreateProps<TProp>(
        RandomMT rnd,
        TerrainType terrain,
        V2Int centre,
        int circleSizeInNodes,
        Func<PropType, int, V2Int, TProp?> createProp)
        where TProp : class
    {
        var all = new List<TProp>();
        all.AddRange(CreateFromList(rnd, terrain.propTypesSpot, rnd.Range(0, 4), 3000, 1000, centre, circleSizeInNodes, createProp));
        all.AddRange(CreateFromList(rnd, terrain.propTypesRare, rnd.Range(0, terrain.rarePropsMax + 1), 2500, 1000, centre, circleSizeInNodes, createProp));
        all.AddRange(CreateFromList(rnd, terrain.propTypesRareStanding, rnd.Range(terrain.rareStandingPropsMin, terrain.rareStandingPropsMax + 1), 2500, 1000, centre, circleSizeInNodes, createProp));
        all.AddRange(CreateFromList(rnd, terrain.propTypesCommon, 18, 2500, 1000, centre, circleSizeInNodes, createProp));
        all.AddRange(CreateFromList(rnd, terrain.propTypesCommonStanding, 14, 500, 1000, centre, circleSizeInNodes, createProp));
        all.AddRange(CreateFromList(rnd, terrain.propTypesUltraCommon, 40, 0, 1000, centre, circleSizeInNodes, createProp));
        return all;
    }

    /// <summary>
    /// One list: count props, each a drawn kind and variant at a drawn position that keeps
    /// <paramref name="spacing"/> plus both radii away from the props of this list; after 200 failed positions
    /// for one prop the list stops.
    /// </summary>
    public static List<TProp> CreateFromList<TProp>(
        RandomMT rnd,
        List<PropType> kinds,
        int count,
        int spacing,
        int edgeMargin,
        V2Int centre,
        int circleSizeInNodes,
        Func<PropType, int, V2Int, TProp?> createProp)
        where TProp : class
    {
        var made = new List<TProp>();
        if (kinds.Count == 0 || count <= 0)
        {
            return made;
        }

        var placed = new List<(V2Int pos, int radius)>();
        for (var n = 0; n < count; n++)
        {
            var kind = kinds[rnd.Range(0, kinds.Count)];
            if (kind.sprites.Count == 0)
            {
                continue;
            }

            var s = rnd.Range(0, kind.sprites.Count);
            var radius = s < kind.radiuses.Count ? kind.radiuses[s] : 0;
            var found = false;
            V2Int p = centre;
            for (var test = 0; test < MaxTestsPerProp && !found; test++)
            {
                p = RandomPosInCircle(rnd, centre, circleSizeInNodes, edgeMargin + radius);
                found = KeepsSpacing(placed, p, spacing, radius);
            }

            if (!found)
            {
                break;
            }

            var prop = createProp(kind, s, p);
            if (prop != null)
            {
                made.Add(prop);
                placed.Add((p, radius));
            }
        }

        return made;
    }

    /// <summary>A drawn point of the disc: a distance from 500 to half the diameter minus the padding, then a direction.</summary>
    public static V2Int RandomPosInCircle(RandomMT rnd, V2Int centre, int circleSizeInNodes, int padding)
    {
        var distance = rnd.Range(500, IntMath.Div(circleSizeInNodes, 2) - padding);
        return V2Int.APlusB(centre, MatchMath.TranslateInRandomDirectionDeterministic(rnd, centre, distance));
    }

    private static bool KeepsSpacing(List<(V2Int pos, int radius)> placed, V2Int p, int spacing, int radius)
    {
        foreach (var (pos, r) in placed)
        {
            if (V2Int.Distance(pos, p) <= spacing + r + radius)
            {
                return false;
            }
        }

        return true;
    }
}
