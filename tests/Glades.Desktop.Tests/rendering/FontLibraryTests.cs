/*
 * Loads fonts from a private copy of the shipped ones, damages one or both on disk, and checks
 * that FontLibrary.Load logs each bad file and still draws with a good one. The constructor makes
 * the copies, the tests overwrite them, and Dispose deletes the folder; the shipped files are only
 * read. Damage builds the broken bytes, using WithTable when a single table inside an otherwise
 * intact font has to be spoiled.
 */
using Glades.Desktop.Rendering;
using Glades.Desktop.Tests.Window;
using Glades.Desktop.Ui;
using Glades.Host;
using Glades.Platform;
using Xunit;

namespace Glades.Desktop.Tests.Rendering;

/// <summary>A damaged font never reaches the rasterizer: one message names the file and the other font serves.</summary>
public sealed class FontLibraryTests : IDisposable
{
    private static readonly string Shipped = Path.Combine(GameProcess.RepositoryRoot, "assets");
    private readonly string assets = Directory.CreateTempSubdirectory("glades-fonts-").FullName;

    public FontLibraryTests()
    {
        // File.Copy creates no folders, so this one must exist before the loop.
        Directory.CreateDirectory(Path.Combine(assets, "fonts"));
        foreach (var font in new[] { FontLibrary.FontFile, FontLibrary.LatinFontFile })
        {
            File.Copy(Path.Combine(Shipped, font), Path.Combine(assets, font));
        }
    }

    public void Dispose() => Directory.Delete(assets, recursive: true);

    /// <summary>
    /// A null problem means the font is accepted. This guards the other direction: a check strict
    /// enough to refuse the real fonts would fail here.
    /// </summary>
    [Theory]
    [InlineData(FontLibrary.FontFile)]
    [InlineData(FontLibrary.LatinFontFile)]
    public void TheShippedFontsPassTheCheck(string font) =>
        Assert.Null(FontFileCheck.Problem(File.ReadAllBytes(Path.Combine(Shipped, font))));

    /// <summary>
    /// Each damage is paired with a piece of the expected message, which shows that the intended
    /// check stopped the file and not some other one.
    /// </summary>
    public static TheoryData<string, string> Damages => new()
    {
        { "random bytes", "not a TrueType or OpenType font" },
        { "empty", "the file is empty" },
        { "text", "not a TrueType or OpenType font" },
        { "cut short", "past the end of the file" },
        { "glyph index scrambled", "glyph index 'loca'" },
        { "character map moved away", "character map" },
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public void ADamagedFontIsNamedOnceAndTheOtherFontServes(string damage, string reason)
    {
        // Both fonts take a turn as the damaged one, so neither may depend on the other having
        // loaded.
        foreach (var (damaged, other) in new[] { (FontLibrary.FontFile, FontLibrary.LatinFontFile), (FontLibrary.LatinFontFile, FontLibrary.FontFile) })
        {
            var path = Path.Combine(assets, damaged);
            var good = File.ReadAllBytes(Path.Combine(Shipped, damaged));
            File.WriteAllBytes(path, Damage(good, damage));
            // A new capture in each pass keeps the first pass's error out of the second, where
            // Assert.Single would otherwise count two.
            using var log = Log.Capture();
            using var fonts = FontLibrary.Load(new DiskFileSystem(), assets);

            var error = Assert.Single(log.Errors);
            Assert.Contains(path, error, StringComparison.Ordinal);
            Assert.Contains(reason, error, StringComparison.Ordinal);
            Assert.True(fonts.IsAvailable);

            // The other font draws its own characters: the rasterizer runs and the process lives.
            var text = other == FontLibrary.FontFile ? "汉字" : "Glades 123";
            Assert.True(new FontTextMetrics(fonts).MeasureWidth(text, 20f) > 0f, damaged + " " + damage);
            // Puts the good copy back, because the next pass damages the other font and expects
            // this one to serve.
            File.Copy(Path.Combine(Shipped, damaged), path, overwrite: true);
        }
    }

    [Fact]
    public void WithNeitherFontUsableNoTextCanBeDrawn()
    {
        File.WriteAllBytes(Path.Combine(assets, FontLibrary.FontFile), []);
        File.WriteAllText(Path.Combine(assets, FontLibrary.LatinFontFile), "not a font");
        using var log = Log.Capture();
        using var fonts = FontLibrary.Load(new DiskFileSystem(), assets);
        Assert.False(fonts.IsAvailable);
        Assert.Equal(2, log.Errors.Count());
    }

    private static byte[] Damage(byte[] font, string damage)
    {
        switch (damage)
        {
            case "random bytes":
                var noise = new byte[200_000];
                // The fixed seed gives the same bytes on each run, and the first byte is then set
                // so that the noise cannot open with a font signature by chance.
                new Random(7).NextBytes(noise);
                noise[0] = 0x13;
                return noise;
            case "empty":
                return [];
            case "text":
                return "This is not a font, only a text file.\n"u8.ToArray();
            case "cut short":
                // The table directory sits at the front and survives the cut, so it still lists
                // tables whose data is now gone.
                return font[..(font.Length / 2)];
            case "glyph index scrambled":
                return WithTable(font, "loca", (bytes, start, length) =>
                {
                    // Stops at the table's own length when that is below 400, so the neighbouring
                    // table stays intact and the failure is down to 'loca' alone.
                    for (var i = start; i < start + Math.Min(length, 400); i++)
                    {
                        bytes[i] = 0xFF;
                    }
                });
            default:
                // The first encoding record's offset points far past the character map table.
                return WithTable(font, "cmap", (bytes, start, _) =>
                {
                    // The offset follows four header bytes and four bytes of platform and encoding
                    // ids, hence start + 8. With 0x7FFF in its upper half it is at least
                    // 2147418112, yet still positive as a signed int.
                    bytes[start + 8] = 0x7F;
                    bytes[start + 9] = 0xFF;
                });
        }
    }

    /// <summary>
    /// Applies a change to one table in a clone of the font, leaving the caller's array as it was.
    /// The callback gets the whole file with the table's start and length, so it must add start to
    /// its own indexes.
    /// </summary>
    private static byte[] WithTable(byte[] font, string tag, Action<byte[], int, int> change)
    {
        var bytes = (byte[])font.Clone();
        var count = (bytes[4] << 8) | bytes[5];
        for (var i = 0; i < count; i++)
        {
            // The directory follows a 12-byte header, with 16 bytes per table: record 2 begins at
            // 44. Each holds a tag, a checksum, an offset at +8 and a length at +12, big-endian.
            var record = 12 + (16 * i);
            if (System.Text.Encoding.ASCII.GetString(bytes, record, 4) == tag)
            {
                var start = (bytes[record + 8] << 24) | (bytes[record + 9] << 16) | (bytes[record + 10] << 8) | bytes[record + 11];
                var length = (bytes[record + 12] << 24) | (bytes[record + 13] << 16) | (bytes[record + 14] << 8) | bytes[record + 15];
                change(bytes, start, length);
                return bytes;
            }
        }

        // Without this a font lacking the table would come back undamaged and the test would fail
        // for a misleading reason.
        throw new InvalidOperationException("no table " + tag);
    }
}
