/*
 * Builds the two generated texts of a race, what it brings and what unlocks it, from the race's
 * data and the phrase table. PerkDescription puts together the start, new-circle, kill-loot,
 * tech-price and random-recruit parts; StartSummary and NewCircleSummary supply the first two, and
 * WithoutStrayBlanks tidies the blanks they leave. UnlockDescription fills one phrase per
 * condition, then places the joined conditions in a sentence phrase. No state is kept between
 * calls, so a finished text stays in the language of the table it was built from.
 */
using System.Text;
using Glades.Core;
using Glades.Platform;

namespace Glades.Content;

/// <summary>The names of the match controller's difficulty and map-size rows, which the unlock texts quote.</summary>
public sealed record LevelNames(IReadOnlyList<string> difficultyLevelNames, IReadOnlyList<string> mapSizeNames)
{
    /// <summary>
    /// With no names to quote, a race that has a difficulty or map-size condition gets an empty
    /// name there and a warning in the log from Named.
    /// </summary>
    public static readonly LevelNames None = new([], []);
}

/// <summary>The generated perk and unlock texts of a race.</summary>
public static class RaceTexts
{
    /// <summary>The technical name of the race whose start summary is left out (it starts with almost nothing).</summary>
    public const string HardyRaceTechnicalName = "wolly";

    /// <summary>Thing kind 2, the storehouse, counted without the two every start gives.</summary>
    public const int StorehouseKindId = 2;

    /// <summary>Thing kind 23, the tower, left out of the new-circle summary when only one is given.</summary>
    public const int TowerKindId = 23;

    /// <summary>
    /// Factors are in thousandths: 1000 means unchanged and writes nothing. The two summaries come
    /// back empty when they have nothing to list, and their headings are then left out.
    /// </summary>
    public static string PerkDescription(Race race, IReadOnlyList<ResourceType> resources, PhraseTable p)
    {
        var perk = new StringBuilder();
        if (race.technicalName != HardyRaceTechnicalName)
        {
            var start = StartSummary(race, resources);
            if (start.Length > 0)
            {
                perk.Append(p["leaders_general_starts_with"]).Append(": ").Append(start);
            }
        }

        var circle = NewCircleSummary(race);
        if (circle.Length > 0)
        {
            circle = p[race.newCircleThingsDescriptionSpeaksOfWaterOnly >= 1
                ? "leaders_general_each_claimed_water_circle_gets"
                : "leaders_general_each_claimed_circle_gets"] + ": " + circle;
        }

        if (perk.Length > 0)
        {
            perk.Append('\n');
        }

        perk.Append(circle);
        if (race.killLootFactor != 1000)
        {
            if (perk.Length > 0)
            {
                perk.Append('\n');
            }

            // A factor of 1250 gives (1250 - 1000) / 10 = 25, shown as "+25%"; the integer
            // division drops tenths of a percent.
            perk.Append(p["stats_bonus_resources_from_kills"]).Append(": +").Append(PhraseKeys.Number((race.killLootFactor - 1000) / 10)).Append('%');
        }

        // Each bonus stands on a line of its own; a discount says "cheaper" once, without a minus sign as well.
        if (race.techPriceFactor != 1000)
        {
            if (perk.Length > 0)
            {
                perk.Append('\n');
            }

            // A factor of 800 gives -20, so the sentence receives 20; 1150 gives 15 and takes the
            // other branch as "+15%".
            var percent = (race.techPriceFactor - 1000) / 10;
            if (percent < 0)
            {
                perk.Append(PhraseSlot.Fill(p["leaders_general_tech_discount_sentence"], PhraseKeys.Number(-percent)));
            }
            else
            {
                perk.Append(p["leaders_general_tech_discount_1"]).Append(" +").Append(PhraseKeys.Number(percent)).Append('%');
            }
        }

        // A positive count also needs a list to draw from, or the line is left out. The test
        // stands outside the technical-name check, so it applies to the race without a start
        // summary too.
        if (race.startsWithRandomRecruitsCount > 0 && race.startsWithRandomRecruitsFromList.Count > 0)
        {
            if (perk.Length > 0)
            {
                perk.Append('\n');
            }

            perk.Append(p["leaders_general_starts_with"]).Append(": ").Append(p["leaders_general_starts_with_one_random_recruit"]);
        }

        return WithoutStrayBlanks(perk.ToString());
    }

    /// <summary>The parts are joined with a blank on each side; this keeps one blank between words and none at a line end.</summary>
    private static string WithoutStrayBlanks(string text)
    {
        var s = new StringBuilder(text.Length);
        foreach (var c in text)
        {
            // Looks at what has been kept so far, not at the input, so a run of blanks shrinks to
            // one and blanks opening a line vanish.
            if (c == ' ' && (s.Length == 0 || s[^1] == ' ' || s[^1] == '\n'))
            {
                continue;
            }

            // Runs are already cut to one blank, so removing a single character is enough: "a",
            // two blanks, a line break, a blank and "b" become "a", the line break and "b".
            if (c == '\n' && s.Length > 0 && s[^1] == ' ')
            {
                s.Length--;
            }

            s.Append(c);
        }

        return s.ToString().TrimEnd(' ');
    }

    /// <summary>
    /// An id of -1 means the race lacks that condition. The filled conditions are joined without a
    /// separator, so any spacing between them has to come from the phrases themselves.
    /// </summary>
    public static string UnlockDescription(Race race, IReadOnlyList<Race> races, LevelNames levels, PhraseTable p)
    {
        var conditions = new StringBuilder();
        if (race.unlockDifficultyId != -1)
        {
            conditions.Append(PhraseSlot.Fill(p["leaders_general_unlock_on_difficulty"], Named(levels.difficultyLevelNames, race.unlockDifficultyId, "difficulty level")));
        }

        if (race.unlockMapSizeId != -1)
        {
            conditions.Append(PhraseSlot.Fill(p["leaders_general_unlock_on_map_size"], Named(levels.mapSizeNames, race.unlockMapSizeId, "map size")));
        }

        if (race.unlockWinWithRaceId != -1)
        {
            // The id is an index into the race list. One outside it leaves the name empty, without
            // the warning that Named logs for the other two conditions.
            var other = race.unlockWinWithRaceId >= 0 && race.unlockWinWithRaceId < races.Count ? races[race.unlockWinWithRaceId].name : "";
            conditions.Append(PhraseSlot.Fill(p["leaders_general_unlock_playing_as"], other));
        }

        return PhraseSlot.Fill(p["leaders_general_unlock_sentence"], conditions.ToString());
    }

    /// <summary>
    /// Bonuses and resources are paired by position, and the shorter list ends the loop. Entries
    /// carry spare blanks on both sides, which PerkDescription removes at the end.
    /// </summary>
    private static string StartSummary(Race race, IReadOnlyList<ResourceType> resources)
    {
        var s = new StringBuilder();
        for (var i = 0; i < race.startResourceBonuses.Count && i < resources.Count; i++)
        {
            var bonus = race.startResourceBonuses[i];
            if (bonus > 0)
            {
                s.Append('+').Append(PhraseKeys.Number(bonus)).Append(' ').Append(resources[i].name).Append(' ');
            }
        }

        foreach (var pack in race.startThings)
        {
            var kind = pack.thingType;
            // Only an upper count of exactly 2 hides a worker kind; a fixed count of 3 is listed
            // in full, without a plus sign.
            if (kind.isWorker >= 1 && pack.countMax == 2)
            {
                continue;
            }

            if (kind.id == StorehouseKindId)
            {
                s.Append(' ').Append(PhraseKeys.Number(pack.countMin - 2));
            }
            else if (kind.isWorker < 1)
            {
                s.Append(" +").Append(PhraseKeys.Number(pack.countMin));
            }
            else
            {
                s.Append(' ').Append(PhraseKeys.Number(pack.countMin));
            }

            AppendRangeAndName(s, pack);
        }

        return s.ToString();
    }

    private static string NewCircleSummary(Race race)
    {
        var t = new StringBuilder();
        foreach (var pack in race.newCircleThings)
        {
            // Storehouses are skipped here whatever their count, but a tower pack of 1 to 2 is
            // still listed, because its upper count is not 1.
            if (pack.thingType.id == StorehouseKindId || (pack.thingType.id == TowerKindId && pack.countMax == 1))
            {
                continue;
            }

            t.Append(" +").Append(PhraseKeys.Number(pack.countMin));
            AppendRangeAndName(t, pack);
        }

        return t.ToString();
    }

    /// <summary>
    /// Finishes an entry whose lower count the caller has already written: 2 to 4 continues as " -
    /// 4" and the name, while equal counts add the name alone.
    /// </summary>
    private static void AppendRangeAndName(StringBuilder s, ThingPack pack)
    {
        if (pack.countMin != pack.countMax)
        {
            s.Append(" - ").Append(PhraseKeys.Number(pack.countMax));
        }

        s.Append(' ').Append(pack.thingType.name);
    }

    /// <summary>
    /// A bad index yields an empty name, so the unlock sentence is still built; the last parameter
    /// only words the warning.
    /// </summary>
    private static string Named(IReadOnlyList<string> names, int index, string what)
    {
        if (index >= 0 && index < names.Count)
        {
            return names[index];
        }

        Log.Warning("Race unlock text: no " + what + " " + index);
        return "";
    }
}
