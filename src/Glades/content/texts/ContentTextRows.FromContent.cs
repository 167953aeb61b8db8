/*
 * Copies the current texts of the content tables into a new ContentTextRows, one loop per table,
 * adding the level tables and tips that the caller supplies. ContentTexts.Rows calls it, and
 * ContentPhraseRegistration.Register reads such rows. Empty slots become null entries, which keeps
 * each list in step with its table and leaves the skipping to the registration.
 */
namespace Glades.Content;

public sealed partial class ContentTextRows
{
    /// <summary>
    /// The rows of the content database's tables. The level tables of the match controller and the
    /// tutorial tips live elsewhere and are passed in.
    /// </summary>
    public static ContentTextRows FromContent(
        ManageContent content,
        LevelTextRows? difficultyLevels = null,
        LevelTextRows? aiDifficultyLevels = null,
        LevelTextRows? mapSizes = null,
        IEnumerable<IdTextRow>? tutorialTips = null)
    {
        // An omitted level table becomes None, whose count of 0 makes the registration loop do
        // nothing, so no null check is needed there.
        var rows = new ContentTextRows
        {
            difficultyLevels = difficultyLevels ?? LevelTextRows.None,
            aiDifficultyLevels = aiDifficultyLevels ?? LevelTextRows.None,
            mapSizes = mapSizes ?? LevelTextRows.None,
        };
        foreach (var kind in content.thingTypes)
        {
            rows.things.Add(kind is null ? null : new ThingTextRow(kind.id, kind.technicalName, kind.name, kind.description));
        }

        foreach (var resource in content.resourceTypes)
        {
            rows.resources.Add(resource?.name);
        }

        foreach (var terrain in content.terrainTypes)
        {
            rows.terrains.Add(terrain is null ? null : new TerrainTextRow(terrain.id, terrain.technicalName, terrain.name));
        }

        foreach (var hunt in content.monsterHuntTypes)
        {
            // The key is the boss kind's technical name, so a hunt without a thing kind has no key
            // and counts as an empty row.
            rows.monsterHunts.Add(hunt?.thingType is null ? null : new NamedTextRow(hunt.thingType.technicalName, hunt.name, hunt.description));
        }

        foreach (var tech in content.techTypes)
        {
            // The description is left at its empty default, since technology descriptions are
            // generated.
            rows.technologies.Add(tech is null ? null : new NamedTextRow(tech.technicalName, tech.name));
        }

        foreach (var race in content.races)
        {
            rows.races.Add(race is null ? null : new NamedTextRow(race.technicalName, race.name, race.description));
        }

        foreach (var mode in content.gameModes)
        {
            rows.gameModes.Add(mode is null ? null : new NamedTextRow(mode.technicalName, mode.name, mode.description));
        }

        foreach (var type in content.playerTypes)
        {
            rows.playerTypes.Add(type is null ? null : new IdTextRow(type.id, type.name));
        }

        // A lazy sequence is run here, so tip texts are read at this moment.
        rows.tutorialTips.AddRange(tutorialTips ?? []);
        return rows;
    }
}
