using Glades.Content;
using Glades.Platform;

namespace Glades.Catalogue;

/// <summary>Plugs the thing-kind catalogue and its derived values into the content database's start-up.</summary>
public static class CatalogueStartup
{
    /// <summary>
    /// Makes the content database fill its kinds from the packaged kind data. The settings are read when
    /// the fill runs: the circle size from <paramref name="circleSizeInNodes"/> (the match controller's),
    /// the harvesting multiplier from the database's kind defaults and its respawn-delay multiplier.
    /// </summary>
    public static void Plug(
        ManageContent mg,
        IFileSystem files,
        GameFolders folders,
        Func<int>? circleSizeInNodes = null,
        Func<ThingTypeDerivedSettings>? reach = null)
    {
        circleSizeInNodes ??= () => CatalogueSettings.Standard.circleSizeInNodes;
        mg.Stages.DefineThingTypes = c =>
        {
            var settings = new CatalogueSettings(circleSizeInNodes(), c.thingTypeDefaults.harvestingMultiplier, c.respawnDelayMultiplier);
            Define(c, ThingKindData.Read(files, folders, DefineThingTypes.SlotCount), settings, new ContentSprites(c));
        };
        ThingTypeDerivedStartup.Plug(mg.Stages, reach);
    }

    /// <summary>Fills the database's kind list from the given entries.</summary>
    public static void Define(ManageContent mg, IReadOnlyList<ThingKindEntry> entries, CatalogueSettings settings, ICatalogueSprites sprites)
    {
        var sources = new CatalogueSources(mg.resourceTypes, sprites, mg.NewThingType);
        new DefineThingTypes(entries, settings, sources).Define(mg.thingTypes);
    }
}
