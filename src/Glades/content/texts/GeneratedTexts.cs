using System.Text;
using Glades.Core;

namespace Glades.Content;

/// <summary>
/// Rebuilds the texts of the content tables that are made from statistics and phrases: thing
/// tooltips and improvement markers, race perk and unlock texts, technology names and descriptions.
/// It runs once the tables exist and again after every language switch.
/// </summary>
public static class GeneratedTexts
{
    public static void CreateAndUpdateTexts(ManageContent content, PhraseTable p, LevelNames levels, Action<Race>? selectRace = null)
    {
        UpdateThingTexts(content, p);
        UpdateRaceTexts(content, p, levels, selectRace);
        UpdateTechTexts(content, p);
    }

    public static void UpdateThingTexts(ManageContent content, PhraseTable p)
    {
        foreach (var kind in content.thingTypes)
        {
            kind.toolTip = ThingToolTips.ToolTip(kind, p);
            if (ThingToolTips.BringsNewRecipes(kind))
            {
                kind.levelupImprovementText = p["stats_new_recipes"];
            }
        }
    }

    /// <summary>Perk and unlock texts of every race, the races for computer players and the recruit-list order; then race 1 is selected.</summary>
    public static void UpdateRaceTexts(ManageContent content, PhraseTable p, LevelNames levels, Action<Race>? selectRace = null)
    {
        content.racesRecommendedForAI.Clear();
        foreach (var race in content.races)
        {
            race.perkDescription = RaceTexts.PerkDescription(race, content.resourceTypes, p);
            if (race.recommendedForAI > 0)
            {
                content.racesRecommendedForAI.Add(race);
            }

            RaceOrdering.SortReqruitList(race);
            race.unLockDescription = RaceTexts.UnlockDescription(race, content.races, levels, p);
        }

        if (content.races.Count > 1)
        {
            selectRace?.Invoke(content.races[1]);
        }
    }

    public static void UpdateTechTexts(ManageContent content, PhraseTable p)
    {
        foreach (var tech in content.techTypes)
        {
            if (p.TryGetValue(PhraseKeys.TechnologyName(tech.technicalName), out var name))
            {
                tech.name = name;
            }

            var key = TechDescriptions.PhraseKey(tech.bonusType, tech.appliesToGroup);
            if (key != null)
            {
                tech.description = TechDescriptions.Compose(tech, p[key]);
            }
        }
    }

    /// <summary>
    /// "Price: 100 Wood 50 Gold " with every amount the player cannot pay in the drawback colour; the
    /// empty text when nothing is to be paid. <paramref name="playerResources"/> is null to show plain amounts.
    /// </summary>
    public static string PricesString(IReadOnlyList<int> prices, IReadOnlyList<int>? playerResources, IReadOnlyList<ResourceType> resources, PhraseTable p)
    {
        var s = new StringBuilder();
        for (var i = 0; i < prices.Count; i++)
        {
            var price = prices[i];
            if (price == 0)
            {
                continue;
            }

            var name = i < resources.Count ? resources[i].name : "";
            var held = playerResources != null && i < playerResources.Count ? playerResources[i] : int.MaxValue;
            if (playerResources != null && held < price)
            {
                s.Append("<color=#ec4916>").Append(PhraseKeys.Number(price)).Append(' ').Append(name).Append(" </Color>");
            }
            else
            {
                s.Append(PhraseKeys.Number(price)).Append(' ').Append(name).Append(' ');
            }
        }

        return s.Length == 0 ? "" : p["other_price_followed_by_resource_amounts"] + ": " + s;
    }
}
