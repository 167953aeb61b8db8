/*
 * Loads the sprite size table from the assets folder beside the test binaries on first use and
 * shares it, so tests must not change it.
 */
using Glades.Content.Sprites;
using Glades.Host;
using Glades.Platform;

namespace Glades.Tests.Content;

/// <summary>The committed size table as every test reads it, loaded once.</summary>
internal static class LookFixtures
{
    private static readonly Lazy<SpriteSizeTable> LazyTable = new(() =>
        SpriteSizeTable.Load(new DiskFileSystem(), new GameFolders(Path.GetTempPath(), Path.GetTempPath(), Path.Combine(AppContext.BaseDirectory, "assets"))));

    private static readonly Lazy<GeneratedSpriteSource> LazyGenerated = new(() => new GeneratedSpriteSource(Table));

    public static SpriteSizeTable Table => LazyTable.Value;

    public static GeneratedSpriteSource Generated => LazyGenerated.Value;

    /// <summary>
    /// Unlike the two shared values, this builds a new loader at each access.
    /// </summary>
    public static SpriteLoader HeadlessLoader => new(new SizeTableSpriteSource(Table));
}
