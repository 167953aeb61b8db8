using Glades.Content;
using Glades.Platform;

namespace Glades.Catalogue;

/// <summary>
/// A fully loaded kind table without a running game, for tests and tools: the content database's
/// resources and technologies, the packaged kind data in 205 slots, then the derived values and both
/// orderings, as the basic-content and last start-up stages make them. Pictures stay none.
/// </summary>
public static class CatalogueLoader
{
    /// <summary>The 205 kinds with their derived values.</summary>
    public static List<ThingType> LoadDefault(IFileSystem files, GameFolders folders, CatalogueSettings? settings = null) =>
        LoadContent(files, folders, settings).thingTypes;

    /// <summary>
    /// A content database holding the resources, technologies and kinds with <c>thingTypesInUiOrder</c>,
    /// <c>thingTypesForRankOrder</c> and <c>techTypesInUiOrder</c>; the other tables stay empty.
    /// </summary>
    public static ManageContent LoadContent(
        IFileSystem files,
        GameFolders folders,
        CatalogueSettings? settings = null,
        ThingTypeDerivedSettings? reach = null,
        Action<ManageContent>? looksBeforeKinds = null)
    {
        settings ??= CatalogueSettings.Standard;
        var mg = NewContent(settings);
        CatalogueStartup.Plug(mg, files, folders, () => settings.circleSizeInNodes, () => reach ?? ThingTypeDerivedSettings.Standard);
        looksBeforeKinds?.Invoke(mg);
        mg.CreateResourceTypes();
        mg.CreateTechTypes();
        mg.CreateThingTypes();
        var stages = mg.Stages;
        foreach (var step in new[]
        {
            stages.SetAIValuesForCombatThingsThatDontHaveIt, stages.AddApplicableTechsToThingTypes, stages.AssembleThingTypesInUiOrder,
            stages.UpdateThingTypeMiscAutomaticValues, stages.AdjustThingTypesInMystyeryBoxes, stages.CalculateThingXps,
            stages.ValidateThingStats, stages.AssembleThingTypesForRank,
        })
        {
            step!(mg);
        }

        // As the game's start-up does after the kinds: the research buttons and the unlocking of technologies walk this order.
        mg.AssembleTechTypesInUiOrder();
        return mg;
    }

    /// <summary>
    /// The 205 kinds as the catalogue writes them, before any derived value; <paramref name="sprites"/>
    /// replaces the content database's (empty) looks.
    /// </summary>
    public static List<ThingType> LoadFilled(IFileSystem files, GameFolders folders, CatalogueSettings? settings = null, ICatalogueSprites? sprites = null)
    {
        settings ??= CatalogueSettings.Standard;
        var mg = NewContent(settings);
        mg.CreateResourceTypes();
        mg.thingTypeDefaults = ThingTypeDefaults.WithoutLooks with { harvestingMultiplier = settings.harvestingMultiplier };
        CatalogueStartup.Define(mg, ThingKindData.Read(files, folders, DefineThingTypes.SlotCount), settings, sprites ?? new ContentSprites(mg));
        return mg.thingTypes;
    }

    private static ManageContent NewContent(CatalogueSettings settings)
    {
        var mg = new ManageContent { respawnDelayMultiplier = settings.respawnDelayMultiplier };

        // Headless: technology descriptions keep their phrase keys, without a warning per key.
        mg.Stages.Phrase = key => key;
        mg.Stages.HarvestingMultiplier = () => settings.harvestingMultiplier;
        mg.Stages.LoadProjectileAndShadowLooks = _ => { };
        return mg;
    }
}
