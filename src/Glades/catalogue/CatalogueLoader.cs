using Glades.Content;
using Glades.Platform;

namespace Glades.Catalogue;

/// <summary>
/// A fully loaded kind table without a running game, for tests and tools: the packaged kind data
/// filled into 205 slots, then the derived values of the content database's basic-content stage.
/// </summary>
public static class CatalogueLoader
{
    /// <summary>
    /// The 205 kinds with their derived values. Resources are three bare records (ids 0 wood, 1 food,
    /// 2 gold), pictures stay none, and technologies are applied only when given.
    /// </summary>
    public static List<ThingType> LoadDefault(
        IFileSystem files,
        GameFolders folders,
        CatalogueSettings? settings = null,
        IReadOnlyList<TechType>? techTypes = null,
        ThingTypeDerivedSettings? derivedSettings = null)
    {
        var kinds = LoadFilled(files, folders, settings);
        ThingTypeDerivedPass.Run(kinds, techTypes ?? [], derivedSettings ?? ThingTypeDerivedSettings.Standard);
        return kinds;
    }

    /// <summary>
    /// The 205 kinds as the catalogue writes them, before any derived value; <paramref name="sprites"/>
    /// replaces the content database's (empty) looks.
    /// </summary>
    public static List<ThingType> LoadFilled(IFileSystem files, GameFolders folders, CatalogueSettings? settings = null, ICatalogueSprites? sprites = null)
    {
        settings ??= CatalogueSettings.Standard;
        var content = new ManageContent();
        content.thingTypeDefaults = ThingTypeDefaults.WithoutLooks with { harvestingMultiplier = settings.harvestingMultiplier };
        var sources = new CatalogueSources(
            [new ResourceType(0), new ResourceType(1), new ResourceType(2)],
            sprites ?? new ContentSprites(content),
            content.NewThingType);
        var entries = ThingKindData.Read(files, folders, DefineThingTypes.SlotCount);
        var kinds = new List<ThingType>();
        new DefineThingTypes(entries, settings, sources).Define(kinds);
        return kinds;
    }
}
