using Glades.Core;

namespace Glades.World;

/// <summary>The arithmetic and the draws of a circle's content that need no world objects.</summary>
public static class CircleContentRules
{
    /// <summary>Player slots of the passive factions.</summary>
    public const int MonstersId = 0;

    public const int KingdomId = 1;

    public const int BarbariansId = 2;

    public const int BanditsId = 3;

    /// <summary>
    /// The difficulty of a circle discovered on a harder level after <paramref name="levelDuration"/> ms: one per
    /// mille of itself per 600 ms, up to the level's multiplier. The first two levels keep it unchanged.
    /// </summary>
    public static int GrownDifficulty(int circleDifficulty, int matchDifficulty, int secondLevelMultiplier, int levelDuration)
    {
        if (matchDifficulty <= secondLevelMultiplier)
        {
            return circleDifficulty;
        }

        var perMille = Math.Min(matchDifficulty, IntMath.Div(levelDuration, 600));
        return unchecked(circleDifficulty + IntMath.Div(unchecked(circleDifficulty * perMille), 1000));
    }

    /// <summary>
    /// The passive faction that garrisons a newly discovered circle: barbarians on a first draw below 330 of 1000,
    /// else bandits on a second draw below 500, else the kingdom; the boss circle and circles near a human
    /// player's start get the kingdom. The second draw is made only when the first gives no barbarians.
    /// </summary>
    public static int ChooseGarrisonFaction(RandomMT rnd, bool isBossCircle, int distanceToClosestHumanStart, int barbariansMinDistance, int banditsMinDistance)
    {
        if (rnd.Range(0, 1000) < 330 && !isBossCircle && distanceToClosestHumanStart >= barbariansMinDistance)
        {
            return BarbariansId;
        }

        if (rnd.Range(0, 1000) < 500 && !isBossCircle && distanceToClosestHumanStart >= banditsMinDistance)
        {
            return BanditsId;
        }

        return KingdomId;
    }

    /// <summary>Whether a garrison of at least 200 difficulty also raises wooden walls: one draw below 500 of 1000.</summary>
    public static bool GarrisonBuildsWalls(RandomMT rnd, int budget)
    {
        var draw = rnd.Range(0, 1000);
        return budget >= 200 && draw < 500;
    }

    /// <summary>Extra lives of the hunt's boss: difficulty / 1000 − 1, from 0 to 5.</summary>
    public static int BossExtraLives(int matchDifficulty) => Math.Clamp(IntMath.Div(matchDifficulty, 1000) - 1, 0, 5);

    /// <summary>Things of a new-circle pack: from countMin up to countMax − 1, or countMin without a draw when both are equal.</summary>
    public static int NewCirclePackCount(RandomMT rnd, int countMin, int countMax) => countMin + rnd.Range(0, countMax - countMin);

    /// <summary>The budget handed out as experience after the content is made: nine tenths.</summary>
    public static int SharedBudget(int budget) => IntMath.Div(unchecked(budget * 9), 10);

    /// <summary>
    /// One content row within a budget: the odds draw (skipped in the boss circle), the count draw, then one
    /// creation per thing the budget still affords. <paramref name="create"/> makes one thing and tells whether it
    /// was made; the result is the AI value of the things made.
    /// </summary>
    public static int CreateContentRow(
        RandomMT rnd,
        int budget,
        int aiValue,
        GarrisonRow row,
        bool isBossCircle,
        int ignoreAiValueBudget,
        Func<bool> create)
    {
        if (budget <= 0 && ignoreAiValueBudget <= 0)
        {
            return 0;
        }

        var r = rnd.Range(0, 1001);
        if (r < row.oddsToNotAppear && !isBossCircle)
        {
            return 0;
        }

        var count = isBossCircle ? rnd.Range(row.minBossCircle, row.maxBossCircle + 1) : rnd.Range(row.minNormal, row.maxNormal + 1);
        if (count < 1)
        {
            return 0;
        }

        var spent = 0;
        for (var i = 0; i < count; i++)
        {
            if (ignoreAiValueBudget <= 0 && budget < aiValue)
            {
                continue;
            }

            if (create())
            {
                spent = unchecked(spent + aiValue);
                budget = unchecked(budget - aiValue);
            }
        }

        return spent;
    }

    /// <summary>
    /// Runs a garrison recipe: each row with the budget left by the rows before it. <paramref name="aiValueOf"/>
    /// gives a kind's AI value and <paramref name="create"/> makes one thing of a kind. Returns the budget left.
    /// </summary>
    public static int RunRecipe(
        RandomMT rnd,
        int budget,
        IReadOnlyList<GarrisonRow> recipe,
        bool isBossCircle,
        Func<int, int> aiValueOf,
        Func<int, bool> create)
    {
        foreach (var row in recipe)
        {
            var kind = row.thingTypeId;
            budget = unchecked(budget - CreateContentRow(rnd, budget, aiValueOf(kind), row, isBossCircle, 0, () => create(kind)));
        }

        return budget;
    }
}
