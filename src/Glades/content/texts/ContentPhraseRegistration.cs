/*
 * Turns the rows of a ContentTextRows into phrases in the LocalizationManager, so that the English
 * table texts can be looked up and translated by key. Register walks the families in a fixed
 * order, adding a family's note just before its rows, and hands the three level tables to
 * AddLevels. Keys come from PhraseKeys, whose helpers ContentTexts.ApplyTranslatedTexts also uses
 * to write texts back into the tables, so a changed key scheme has to change on both sides. The
 * rows must be filled beforehand, as nothing here reads the content database.
 */
using Glades.Platform;

namespace Glades.Content;

/// <summary>Registers one note phrase per content family and one or two phrases per table row.</summary>
internal static class ContentPhraseRegistration
{
    /// <summary>
    /// Empty families still get their note. The last argument of AddPhrase is the character limit:
    /// notes pass -1 for none, while names and descriptions carry a limit set per family, such as
    /// 22 and 75 for things.
    /// </summary>
    public static void Register(LocalizationManager lm, ContentTextRows rows)
    {
        lm.AddPhrase(PhraseKeys.FamilyNote("things"), "// In-game objects, like units, buildings, harvestable resources etc.", -1);
        foreach (var row in rows.things)
        {
            // An unused thing slot can be a real row that bears the reserved empty name, so a null
            // test alone would register phrases for it. The write-back skips the same name.
            if (row is null || row.name == PhraseKeys.EmptyThingName)
            {
                continue;
            }

            var part = PhraseKeys.ThingPart(row.id, row.technicalName);
            lm.AddPhrase(PhraseKeys.ThingName(part), row.name, 22);
            lm.AddPhrase(PhraseKeys.ThingDescription(part), row.description, 75);
        }

        lm.AddPhrase(PhraseKeys.FamilyNote("terrains"), "// Different landscape types", -1);
        foreach (var row in rows.terrains)
        {
            if (row is not null)
            {
                lm.AddPhrase(PhraseKeys.TerrainName(row.technicalName, row.id), row.name, 20);
            }
        }

        lm.AddPhrase(PhraseKeys.FamilyNote("player_types"), "// Factions in game", -1);
        foreach (var row in rows.playerTypes)
        {
            if (row is not null)
            {
                lm.AddPhrase(PhraseKeys.PlayerTypeName(row.id), row.text, 10);
            }
        }

        lm.AddPhrase(PhraseKeys.FamilyNote("resources"), "// Base resource types", -1);
        foreach (var name in rows.resources)
        {
            if (name is not null)
            {
                // The name serves as both key and text, so rows taken after a translation has
                // overwritten the resource names would register under different keys.
                lm.AddPhrase(PhraseKeys.ResourceName(name), name, 8);
            }
        }

        lm.AddPhrase(PhraseKeys.FamilyNote("technologies"), "// Researchable technologies that grant bonuses", -1);
        foreach (var row in rows.technologies)
        {
            if (row is not null)
            {
                // Only the name is registered, because GeneratedTexts composes the technology
                // descriptions from other phrases.
                lm.AddPhrase(PhraseKeys.TechnologyName(row.technicalName), row.name, 20);
            }
        }

        lm.AddPhrase(PhraseKeys.FamilyNote("monster_hunts"), "// Monsters for hunting", -1);
        foreach (var row in rows.monsterHunts)
        {
            if (row is not null)
            {
                lm.AddPhrase(PhraseKeys.HuntName(row.technicalName), row.name, 30);
                lm.AddPhrase(PhraseKeys.HuntDescription(row.technicalName), row.description, 175);
            }
        }

        lm.AddPhrase(PhraseKeys.FamilyNote("leaders"), "// ", -1);
        foreach (var row in rows.races)
        {
            // The hidden race gets no phrases, and the write-back passes over it too, so its name
            // stays as the marker that both test for.
            if (row is not null && row.name != PhraseKeys.HiddenRaceName)
            {
                lm.AddPhrase(PhraseKeys.LeaderName(row.technicalName), row.name, 30);
                lm.AddPhrase(PhraseKeys.LeaderDescription(row.technicalName), row.description, 175);
            }
        }

        lm.AddPhrase(PhraseKeys.FamilyNote("game_modes"), "// ", -1);
        foreach (var row in rows.gameModes)
        {
            if (row is not null)
            {
                lm.AddPhrase(PhraseKeys.GameModeName(row.technicalName), row.name, 18);
                lm.AddPhrase(PhraseKeys.GameModeDescription(row.technicalName), row.description, 160);
            }
        }

        lm.AddPhrase(PhraseKeys.FamilyNote("difficulty_levels"), "// ", -1);
        AddLevels(lm, "difficulty levels", rows.difficultyLevels, PhraseKeys.DifficultyName, PhraseKeys.DifficultyDescription, 10);
        lm.AddPhrase(PhraseKeys.FamilyNote("ai_difficulty_levels"), "// How strong/agressive the AI players are.", -1);
        AddLevels(lm, "computer difficulty levels", rows.aiDifficultyLevels, PhraseKeys.AiDifficultyName, PhraseKeys.AiDifficultyDescription, 10);
        lm.AddPhrase(PhraseKeys.FamilyNote("map_sizes"), "// ", -1);
        AddLevels(lm, "map sizes", rows.mapSizes, PhraseKeys.MapSizeName, PhraseKeys.MapSizeDescription, 2);

        lm.AddPhrase(PhraseKeys.FamilyNote("tutorial_tips"), "// ", -1);
        foreach (var row in rows.tutorialTips)
        {
            if (row is not null)
            {
                lm.AddPhrase(PhraseKeys.TutorialTip(row.id), row.text, 160);
            }
        }
    }

    /// <summary>
    /// Registers a name and a description for each index below levels.count, using the row index as
    /// the key. The argument what serves only the error message.
    /// </summary>
    private static void AddLevels(
        LocalizationManager lm,
        string what,
        LevelTextRows levels,
        Func<int, string> nameKey,
        Func<int, string> descriptionKey,
        int nameLimit)
    {
        // The count comes from the table's value list; a shorter text list is a table error that
        // registers empty texts rather than reading past its end.
        if (levels.names.Count < levels.count || levels.descriptions.Count < levels.count)
        {
            Log.Error("Text lists of " + what + " are shorter than the table; missing texts registered empty");
        }

        // With a count of 3 and two names, index 2 registers an empty name, yet its description is
        // still used if present. Entries beyond the count are ignored, and LevelTextRows.None
        // registers nothing.
        for (var i = 0; i < levels.count; i++)
        {
            lm.AddPhrase(nameKey(i), i < levels.names.Count ? levels.names[i] : "", nameLimit);
            lm.AddPhrase(descriptionKey(i), i < levels.descriptions.Count ? levels.descriptions[i] : "", 160);
        }
    }
}
