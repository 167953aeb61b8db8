using Glades.Core;

namespace Glades.World;

/// <summary>
/// Hands a circle's unspent content budget out to the content: 100000 experience per 50 of budget to the
/// things that can level up, and later one extra life each to the strong things.
/// </summary>
public static class CircleBudgetSharing
{
    public const int XpPerGrant = 100000;

    public const int BudgetPerGrant = 50;

    /// <summary>
    /// Experience sharing. <paramref name="buildList"/> gives the candidates in circle order; each round sorts them
    /// by the AI value of their next level (stable, ties by <paramref name="tieBreak"/>), grants the last one that has
    /// experience (else the last), drops it when it levelled up, and rebuilds the list when it runs empty.
    /// Returns the budget left, which is 0 or less once it was spent.
    /// </summary>
    public static int ShareXp<T>(
        int budget,
        Func<List<T>> buildList,
        Func<T, int> nextLevelAiValue,
        Func<T, int> tieBreak,
        Func<T, int> xp,
        Func<T, int, int> gainXp)
    {
        var list = buildList();
        if (list.Count == 0)
        {
            return budget;
        }

        while (budget > 0)
        {
            list = [.. list.OrderBy(nextLevelAiValue).ThenBy(tieBreak)];
            var pick = list.Count - 1;
            for (var i = list.Count - 1; i >= 0; i--)
            {
                if (xp(list[i]) > 0)
                {
                    pick = i;
                    break;
                }
            }

            if (gainXp(list[pick], XpPerGrant) == 1)
            {
                list.RemoveAt(pick);
            }

            if (list.Count == 0)
            {
                list = buildList();
            }

            budget = unchecked(budget - BudgetPerGrant);
            if (list.Count == 0)
            {
                break;
            }
        }

        return budget;
    }

    /// <summary>
    /// Extra-life sharing: while candidates remain and the budget exceeds one life's price, a drawn candidate gets
    /// one life and leaves the list. Returns the budget left.
    /// </summary>
    public static int ShareExtraLives<T>(RandomMT rnd, int budget, List<T> candidates, int lifePrice, Action<T> giveLife)
    {
        if (budget <= 0)
        {
            return budget;
        }

        var list = new List<T>(candidates);
        while (list.Count > 0 && budget > lifePrice)
        {
            var k = rnd.Range(0, list.Count);
            giveLife(list[k]);
            list.RemoveAt(k);
            budget = unchecked(budget - lifePrice);
        }

        return budget;
    }

    /// <summary>The state of the sharing that a circle keeps between steps.</summary>
    public struct State
    {
        public int unsharedAiValueBudget;
        public int aiValueBudgetSharingRoundsDone;
    }

    /// <summary>
    /// One experience round with the given budget, as at content creation and in the circle's step: nothing when
    /// the budget is 0 or less, else the remainder is kept and the round counted.
    /// </summary>
    public static void XpRound(ref State state, int budget, Func<int, int> share)
    {
        if (budget <= 0)
        {
            return;
        }

        state.unsharedAiValueBudget = share(budget);
        state.aiValueBudgetSharingRoundsDone++;
    }

    /// <summary>
    /// The circle step's sharing: experience rounds until seven are done, then half the rest once as extra lives.
    /// </summary>
    public static void StepRound(ref State state, Func<int, int> shareXp, Action<int> shareExtraLives)
    {
        if (state.unsharedAiValueBudget <= 0)
        {
            return;
        }

        if (state.aiValueBudgetSharingRoundsDone < 7)
        {
            XpRound(ref state, state.unsharedAiValueBudget, shareXp);
        }
        else
        {
            shareExtraLives(IntMath.Div(state.unsharedAiValueBudget, 2));
            state.unsharedAiValueBudget = 0;
        }
    }
}
