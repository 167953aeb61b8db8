using Glades.Content;

namespace Glades.Core;

public sealed partial class General
{
    /// <summary>The match score of a player: created and fragged things, each product divided by 10 on its own.</summary>
    public int CalculateScore(Player player)
    {
        var sum = 0;
        var kinds = manageContent.thingTypes;
        for (var k = 0; k < kinds.Count; k++)
        {
            if (kinds[k] == null)
            {
                continue;
            }

            var value = KindValue(kinds[k]);
            sum = unchecked(sum + IntMath.Div(unchecked(At(player.thingsOfTypeCreatedEver, k) * value), 10)
                + IntMath.Div(unchecked(At(player.thingsOfTypeFraggedEver, k) * value), 10));
        }

        score = sum;
        return sum;
    }

    /// <summary>The running score shown during a match: things held now plus each resource, divided by 10.</summary>
    public int CalculateScoreCurrentInGame(Player player)
    {
        var sum = 0;
        var kinds = manageContent.thingTypes;
        for (var k = 0; k < kinds.Count; k++)
        {
            if (kinds[k] != null)
            {
                sum = unchecked(sum + IntMath.Div(unchecked(At(player.thingsOfType, k) * KindValue(kinds[k])), 10));
            }
        }

        foreach (var amount in player.resources)
        {
            sum = unchecked(sum + IntMath.Div(amount, 10));
        }

        return sum;
    }

    public void SetScores()
    {
        PreferenceKeys.HighScore.Put(Prefs, highScore);
        PreferenceKeys.TotalScore.Write(Prefs, totalScoreEver);
    }

    private static int KindValue(ThingType kind) => Math.Max(kind.aiValue, kind.richnessValue);

    private static int At(List<int> values, int index) => index < values.Count ? values[index] : 0;
}
