using Glades.Catalogue;
using Glades.Content;
using Glades.Host;
using Glades.Platform;

namespace Glades.Tests.Catalogue;

/// <summary>Fresh kind tables from the packaged data; each call loads its own, so tests may change them.</summary>
internal static class TestCatalogue
{
    public static GameFolders Folders { get; } = HostFolders.Detect();

    public static IFileSystem Files { get; } = new DiskFileSystem();

    /// <summary>The kinds as the catalogue writes them, before the derived values.</summary>
    public static List<ThingType> Filled(CatalogueSettings? settings = null) => CatalogueLoader.LoadFilled(Files, Folders, settings);

    /// <summary>Filled kinds whose pictures are named after the content database's sprite fields.</summary>
    public static List<ThingType> FilledWithNamedSprites() => CatalogueLoader.LoadFilled(Files, Folders, null, new NamedSprites());

    /// <summary>The kinds with their derived values.</summary>
    public static List<ThingType> Loaded() => CatalogueLoader.LoadDefault(Files, Folders);

    public static IEnumerable<ThingType> Defined(this List<ThingType> kinds) => kinds.Where(k => !k.IsEmptySlot);
}
