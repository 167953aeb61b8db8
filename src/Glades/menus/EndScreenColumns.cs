using System.Globalization;
using System.Text;
using Glades.Content;
using Glades.Core;

namespace Glades.Menus;

/// <summary>
/// The end screen's three columns of statistics for the local player: the general column (race,
/// mode, difficulty, time, circles, levels, resources), the things created and the things destroyed.
/// Every count but the match time is shown counted up to the fraction.
/// </summary>
public sealed class EndScreenColumns(General general, Func<string, string> phrase)
{
    public const string CreatedHighlight = "#7fcf20";
    public const string DestroyedHighlight = "#ec4916";

    /// <summary>The difficulty and computer-difficulty names recorded when the match started.</summary>
    public string difficultyName = "";
    public string aiDifficultyName = "";

    private static string N(int value) => value.ToString(CultureInfo.InvariantCulture);

    public string General(float tween)
    {
        var g = general;
        var text = new StringBuilder();
        text.Append("<b>").Append(g.selectedRace?.name ?? "").Append("</b>\n");
        var isHunt = g.gameMode != null && g.manageContent.gameModes.Count > 0 && ReferenceEquals(g.gameMode, g.manageContent.gameModes[0]);
        text.Append(isHunt ? phrase("game_end_stats_hunting_for") + " " + (g.selectedMonsterHuntType?.name ?? "") : g.gameMode?.name ?? "").Append('\n');
        text.Append(phrase("game_end_stats_difficulty")).Append(": ")
            .Append(g.activePlayersNr < 2 ? difficultyName + "\n" : aiDifficultyName + "\n\n");
        text.Append(phrase("game_end_stats_time")).Append(": ").Append(EndScreenRules.MatchTime(g.levelDuration)).Append('\n');
        var circles = g.CountDiscoveredCircles();
        if (g.levelFinishResult != 0 && circles > 0)
        {
            text.Append(phrase("game_end_stats_circles_discovered")).Append(": ").Append(N(EndScreenRules.CountedUp(circles, tween))).Append('\n');
        }

        var local = g.locallyControlledPlayer;
        if (local is { levelsGainedEver: > 0 })
        {
            text.Append(phrase("game_end_stats_levels_gained")).Append(": ").Append(N(EndScreenRules.CountedUp(local.levelsGainedEver, tween))).Append('\n');
        }

        // The heading stands only over the resources gathered: a match that gathered none shows no empty heading.
        var resources = g.manageContent.resourceTypes;
        var gathered = new StringBuilder();
        for (var r = 0; local != null && r < local.resourcesHarvestedEver.Count && r < resources.Count; r++)
        {
            if (local.resourcesHarvestedEver[r] > 0)
            {
                gathered.Append(resources[r].name).Append(": ").Append(N(EndScreenRules.CountedUp(local.resourcesHarvestedEver[r], tween))).Append('\n');
            }
        }

        if (gathered.Length > 0)
        {
            text.Append(phrase("game_end_stats_resources_gathered")).Append(":\n").Append(gathered);
        }

        return text.ToString();
    }

    public string Created(float tween)
    {
        var counts = general.locallyControlledPlayer?.thingsOfTypeCreatedEver ?? [];
        var lines = new StringBuilder();
        var sum = 0;
        AppendKinds(lines, counts, tween, CreatedHighlight, _ => true, ref sum);
        return Heading("game_end_stats_stuff_created", sum, tween) + lines;
    }

    public string Destroyed(float tween)
    {
        var counts = general.locallyControlledPlayer?.thingsOfTypeFraggedEver ?? [];
        var kills = new StringBuilder();
        var killSum = 0;
        AppendKinds(kills, counts, tween, DestroyedHighlight, k => k.countsAsSkillsInStatistics > 0, ref killSum);
        var other = new StringBuilder();
        var otherSum = 0;
        AppendKinds(other, counts, tween, DestroyedHighlight, k => k.countsAsSkillsInStatistics <= 0, ref otherSum);
        return Heading("game_end_stats_kills", killSum, tween) + kills + "\n\n" + Heading("game_end_stats_economy_and_other", otherSum, tween) + other;
    }

    /// <summary>Whether a kind's line is highlighted: a level above 1 or a computer value above 200.</summary>
    public static bool Highlighted(ThingType kind) => kind.level > 1 || kind.aiValue > 200;

    /// <summary>A column's heading with its total, counted up like the lines.</summary>
    private string Heading(string key, int sum, float tween) => "<b>" + phrase(key) + ": " + N(EndScreenRules.CountedUp(sum, tween)) + "</b>\n";

    private void AppendKinds(StringBuilder lines, List<int> counts, float tween, string highlight, Func<ThingType, bool> include, ref int sum)
    {
        var kinds = general.manageContent.thingTypes;
        for (var k = 0; k < kinds.Count && k < counts.Count; k++)
        {
            if (kinds[k] is not { } kind || !include(kind))
            {
                continue;
            }

            sum = unchecked(sum + counts[k]);
            if (counts[k] < 1)
            {
                continue;
            }

            var line = kind.name + ": " + N(EndScreenRules.CountedUp(counts[k], tween));
            lines.Append(Highlighted(kind) ? "<color=" + highlight + ">" + line + "</color>" : line).Append('\n');
        }
    }
}
