using Glades.Content;
using Glades.Content.Sprites;
using Glades.Platform;

namespace Glades.Catalogue;

/// <summary>
/// The whole content database of a match without a window, for the bench and the tests: the kinds,
/// every content table, and the looks from the sprite size table without pictures. The kinds'
/// attack timing and the props' radii come from the looks and are simulation data, so a match set
/// up on this content is the match the game plays for the same seed.
/// </summary>
public static class HeadlessContent
{
    /// <summary>The local date the bench and the tests build content for (it decides the seasonal recruits).</summary>
    public static readonly DateTime StandardDate = new(2025, 3, 14, 12, 0, 0);

    /// <summary>Loads the packaged content for the given local date and reports its start-up done.</summary>
    public static ManageContent Load(IFileSystem files, GameFolders folders, DateTime localDate)
    {
        var loader = new SpriteLoader(new SizeTableSpriteSource(SpriteSizeTable.Load(files, folders)));

        // As in the game's start-up, the looks the kinds name (projectiles, shadows) exist before the kinds are filled.
        var content = CatalogueLoader.LoadContent(files, folders, looksBeforeKinds: mg =>
        {
            LooksStartup.SupplySceneLooks(mg, loader);
            LooksStartup.LoadProjectileAndShadowLooks(mg, new ContentSpriteImport(loader));
        });
        content.Stages.SetCurrentGameMode = _ => { };
        content.CreateGameModes();
        content.CreatePlayerTypes();
        ContentTablesLoader.LoadInto(content, files, folders, new FixedDateSource(localDate));
        LooksStartup.ImportThingImages(content, new ThingSpriteImport(loader), 1);
        LooksStartup.ImportTerrainImages(content, new ContentSpriteImport(loader), 1);
        content.appInitializationDone = 1;
        return content;
    }
}
