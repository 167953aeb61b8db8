namespace Glades.World;

/// <summary>One row of a garrison recipe: a kind with its count bounds and its odds (of 1001) not to appear.</summary>
public readonly record struct GarrisonRow(int thingTypeId, int minNormal, int maxNormal, int minBossCircle, int maxBossCircle, int oddsToNotAppear);

/// <summary>The garrisons a passive faction builds in a newly discovered circle, one recipe per terrain faction.</summary>
public static class GarrisonRecipe
{
    /// <summary>The wooden wall some garrisons raise on every wall point.</summary>
    public const int WoodenWallId = 92;

    /// <summary>Kind of the extra-life pick-up, whose richness value prices one extra life.</summary>
    public const int ExtraLifeId = 67;

    /// <summary>The rows of recipe <paramref name="aiFaction"/>; empty for a faction without one.</summary>
    public static IReadOnlyList<GarrisonRow> For(int aiFaction) => aiFaction switch
    {
        0 => Recipe0,
        1 => Recipe1,
        2 => Recipe2,
        _ => [],
    };

    private static readonly GarrisonRow[] Recipe0 =
    [
        new(144, 1, 2, 0, 3, 600), // wizard tower
        new(94, 1, 1, 0, 3, 200), // barracks
        new(94, 1, 1, 0, 3, 800),
        new(97, 1, 1, 0, 3, 200), // archery range
        new(97, 1, 1, 0, 3, 800),
        new(100, 1, 1, 0, 3, 200), // stable
        new(100, 1, 1, 0, 3, 800),
        new(7, 0, 5, 3, 5, 300), // guard
        new(14, 0, 5, 3, 5, 300), // archer
        new(9, 0, 5, 3, 5, 300), // knight
        new(42, 0, 3, 0, 3, 300), // circle healer
        new(43, 0, 3, 0, 3, 300), // frenzy mage
        new(19, 0, 5, 0, 3, 500), // wizard
        new(15, 0, 5, 0, 3, 500), // healer
        new(126, 0, 5, 0, 3, 500), // fire tower
        new(143, 0, 5, 0, 3, 500), // frost tower
    ];

    private static readonly GarrisonRow[] Recipe1 =
    [
        new(94, 1, 1, 0, 3, 200), // barracks
        new(94, 1, 1, 0, 3, 800),
        new(97, 1, 1, 0, 3, 200), // archery range
        new(97, 1, 1, 0, 3, 800),
        new(100, 1, 1, 0, 3, 200), // stable
        new(100, 1, 1, 0, 3, 800),
        new(196, 1, 1, 0, 3, 800), // catapult
        new(56, 0, 5, 3, 5, 200), // axe thrower
        new(53, 0, 8, 6, 8, 200), // horse archer
        new(9, 0, 5, 3, 5, 300), // knight
        new(43, 0, 5, 0, 3, 300), // frenzy mage
        new(125, 0, 5, 0, 3, 500), // poison tower
        new(23, 0, 5, 0, 3, 500), // tower
        new(35, 0, 5, 0, 3, 500), // necromancer
    ];

    private static readonly GarrisonRow[] Recipe2 =
    [
        new(94, 2, 3, 0, 3, 1), // barracks
        new(200, 1, 2, 0, 3, 1), // magic university
        new(7, 2, 3, 0, 3, 1), // guard
        new(153, 2, 3, 0, 3, 1), // hammerman
        new(15, 10, 10, 0, 3, 1), // healer
        new(42, 3, 7, 0, 3, 300), // circle healer
        new(43, 3, 7, 0, 3, 300), // frenzy mage
        new(15, 25, 25, 0, 3, 1), // healer
    ];
}
