/*
 * Checks the size limit on shipped data tables. Oversized builds a file just past the limit, each
 * row of Tables names a place for it and a reader to run, and the test expects an empty result and
 * a logged reason. A second test measures the real tables in the build output.
 */
using System.Text;
using Glades.Catalogue;
using Glades.Content;
using Glades.Content.Sprites;
using Glades.Platform;
using Xunit;

namespace Glades.Tests.Platform;

/// <summary>A shipped table far larger than any the game ships is refused before it is parsed, whichever table it is.</summary>
public class ShippedFileTests
{
    private static readonly GameFolders Folders = new("/data", "/work", "/assets");

    /// <summary>Valid JSON of the table's shape, padded beyond the limit.</summary>
    private static byte[] Oversized(string listName)
    {
        var text = new StringBuilder("{\"" + listName + "\": [");
        // Stops at the first length above the limit, and the closing text only adds to it. The
        // text is ASCII, so characters and bytes are equal in number.
        while (text.Length <= ShippedFile.MaxTableBytes)
        {
            text.Append("{\"id\": 1},");
        }

        // The last entry has no comma, which keeps the JSON valid. A refusal can then be due to
        // size alone.
        text.Append("{\"id\": 1}]}");
        return Encoding.UTF8.GetBytes(text.ToString());
    }

    /// <summary>
    /// Each row gives the path below the assets folder, the name of the table's list, and a call
    /// that is true when the reader returned nothing.
    /// </summary>
    public static TheoryData<string, string, Func<IFileSystem, bool>> Tables => new()
    {
        { Path.Combine("data", "thingkinds.json"), "kinds", files => ThingKindData.Read(files, Folders, DefineThingTypes.SlotCount).Count == 0 },
        { Path.Combine("data", TerrainFile.FileName), "terrains", files => ContentJson.Read<TerrainFile>(files, Folders, TerrainFile.FileName) == null },
        { SpriteSizeTable.RelativePath, "sizes", files => SpriteSizeTable.Load(files, Folders).PictureCount == 0 },
    };

    [Theory]
    [MemberData(nameof(Tables))]
    public void ATableLargerThanTheLimitIsRefusedWithTheReason(string relativePath, string listName, Func<IFileSystem, bool> readsNothing)
    {
        var files = new MemoryFileSystem();
        var path = Path.Combine(Folders.StreamingAssetsPath, relativePath);
        Assert.True(files.WriteAllBytesAtomic(path, Oversized(listName)));
        // Opened before the reader runs, since the reason is logged during the read.
        using var log = Log.Capture();

        Assert.True(readsNothing(files));
        Assert.Contains(log.Lines, l => l.Message.Contains("larger than " + ShippedFile.MaxTableBytes + " bytes", StringComparison.Ordinal));
        Assert.Contains(log.Errors, e => e.Contains(path, StringComparison.Ordinal));
    }

    [Fact]
    public void TheShippedTablesAreFarBelowTheLimit()
    {
        var data = Path.Combine(AppContext.BaseDirectory, "assets", "data");
        // The lower bound of 1 rejects an empty file, and the upper one keeps a tenfold margin
        // below the limit.
        Assert.All(Directory.GetFiles(data), f => Assert.InRange(new FileInfo(f).Length, 1, ShippedFile.MaxTableBytes / 10));
    }
}
