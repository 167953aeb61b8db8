using Glades.Content;
using Glades.Platform;

namespace Glades.Catalogue;

/// <summary>Plugs the thing-kind catalogue and its derived values into the content database's start-up.</summary>
public static class CatalogueStartup
{
    /// <summary>
    /// Makes the content database fill its kinds from the packaged kind data; a table it cannot use at
    /// all stops the start-up with one message naming the file. The settings are read when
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
            var entries = ThingKindData.TryRead(files, folders, DefineThingTypes.SlotCount, out var failure);
            if (failure != null)
            {
                // A match without its kinds has no things: nothing would work and every later step would say so.
                c.StopStartUp($"The thing-kind table {ThingKindData.PathIn(folders)} cannot be used: {failure}. The game cannot start without it.");
                return;
            }

            var settings = new CatalogueSettings(circleSizeInNodes(), c.thingTypeDefaults.harvestingMultiplier, c.respawnDelayMultiplier);
            Define(c, entries, settings, new ContentSprites(c));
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
