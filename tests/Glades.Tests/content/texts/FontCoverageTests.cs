/*
 * Looks up each distinct non-ASCII character of the translation in the packaged font file and
 * lists those without a glyph. The font is read as raw bytes: TableOffset finds the character map,
 * GlyphOf chooses a subtable, and Format12 or Format4 turns the character code into a glyph
 * number. Glyph 0 means "missing" throughout.
 */
using System.Buffers.Binary;
using Xunit;

namespace Glades.Tests.Content.Texts;

/// <summary>
/// Every Chinese and punctuation character of the translation has a glyph in the packaged CJK font, so
/// no translated text shows as empty boxes. (That font has no Latin letters or digits; those need a
/// second font beside it.)
/// </summary>
public class FontCoverageTests
{
    [Fact]
    public void TheCjkFontDrawsEveryNonLatinCharacterOfTheTranslation()
    {
        var font = File.ReadAllBytes(Path.Combine(TestContent.Folders.StreamingAssetsPath, "fonts", "DroidSansFallbackFull.ttf"));
        var text = TestContent.Files.ReadAllText(TestContent.TranslationPath)!;
        // EnumerateRunes joins surrogate pairs, so a character above U+FFFF is checked as one
        // code. Repeats are removed before the lookup, which walks the font's tables anew for each
        // character.
        var missing = text.EnumerateRunes()
            .Where(r => r.Value > 0x7E)
            .Distinct()
            .Where(r => GlyphOf(font, r.Value) == 0)
            .Select(r => r.ToString() + " U+" + r.Value.ToString("X4", System.Globalization.CultureInfo.InvariantCulture))
            .ToList();
        Assert.True(missing.Count == 0, string.Join(", ", missing));
    }

    /// <summary>The glyph of a character from the font's Unicode character map (format 4 or 12); 0 when it has none.</summary>
    private static int GlyphOf(byte[] font, int c)
    {
        var cmap = TableOffset(font, "cmap");
        var count = U16(font, cmap + 2);
        var best = -1;
        for (var i = 0; i < count; i++)
        {
            // Subtable records are 8 bytes each and follow a 4-byte header; the offset in a record
            // counts from the start of the cmap table, not of the file.
            var rec = cmap + 4 + (i * 8);
            var platform = U16(font, rec);
            var encoding = U16(font, rec + 2);
            var sub = cmap + (int)U32(font, rec + 4);
            var format = U16(font, sub);
            // Format 12 covers the full Unicode range, so it wins and ends the search, even if a
            // format 4 table was noted earlier.
            if (platform == 3 && encoding == 10 && format == 12)
            {
                best = sub;
                break;
            }

            // Format 4 reaches only U+FFFF and is the fallback; the first one found is kept.
            if (platform == 3 && encoding == 1 && format == 4 && best < 0)
            {
                best = sub;
            }
        }

        Assert.True(best >= 0, "no Unicode character map");
        return U16(font, best) == 12 ? Format12(font, best, c) : Format4(font, best, c);
    }

    private static int Format12(byte[] font, int sub, int c)
    {
        var groups = (int)U32(font, sub + 12);
        for (var g = 0; g < groups; g++)
        {
            var at = sub + 16 + (g * 12);
            var start = U32(font, at);
            var end = U32(font, at + 4);
            if (c >= start && c <= end)
            {
                // Glyphs run in step with the codes of a group: if a group starts at 0x4E00 with
                // glyph 100, then 0x4E02 has glyph 102.
                return (int)(U32(font, at + 8) + (uint)c - start);
            }
        }

        return 0;
    }

    private static int Format4(byte[] font, int sub, int c)
    {
        if (c > 0xFFFF)
        {
            return 0;
        }

        // The header stores twice the segment count. Four parallel arrays follow, with 2 unused
        // bytes after the first: for 3 segments the ends are at sub + 14, the starts at sub + 22,
        // the deltas at sub + 28 and the range offsets at sub + 34.
        var segments = U16(font, sub + 6) / 2;
        var ends = sub + 14;
        var starts = ends + (segments * 2) + 2;
        var deltas = starts + (segments * 2);
        var ranges = deltas + (segments * 2);
        for (var s = 0; s < segments; s++)
        {
            // Segments are sorted by end code, so the first whose end reaches c is the only
            // candidate; if it starts above c, the character lies in a gap.
            var end = U16(font, ends + (s * 2));
            if (c > end)
            {
                continue;
            }

            var start = U16(font, starts + (s * 2));
            if (c < start)
            {
                return 0;
            }

            var delta = U16(font, deltas + (s * 2));
            var rangeAt = ranges + (s * 2);
            var range = U16(font, rangeAt);
            if (range == 0)
            {
                // The sum wraps at 65536, which lets an unsigned delta act as a negative one:
                // 0x4E00 + 0xB264 = 65636, giving glyph 100.
                return (c + delta) & 0xFFFF;
            }

            // The range offset counts from the position of its own entry, hence rangeAt in the
            // sum. A stored 0 means no glyph and must not have the delta added.
            var glyph = U16(font, rangeAt + range + ((c - start) * 2));
            return glyph == 0 ? 0 : (glyph + delta) & 0xFFFF;
        }

        return 0;
    }

    private static int TableOffset(byte[] font, string tag)
    {
        var tables = U16(font, 4);
        for (var i = 0; i < tables; i++)
        {
            // Directory records are 16 bytes each after a 12-byte header: tag, checksum, offset,
            // length.
            var rec = 12 + (i * 16);
            if (System.Text.Encoding.ASCII.GetString(font, rec, 4) == tag)
            {
                return (int)U32(font, rec + 8);
            }
        }

        // Assert.Fail throws, so the return below only satisfies the compiler.
        Assert.Fail("font has no " + tag + " table");
        return 0;
    }

    /// <summary>
    /// TrueType numbers are big-endian. A position past the end of the file throws instead of
    /// yielding a wrong number.
    /// </summary>
    private static int U16(byte[] b, int at) => BinaryPrimitives.ReadUInt16BigEndian(b.AsSpan(at));

    private static uint U32(byte[] b, int at) => BinaryPrimitives.ReadUInt32BigEndian(b.AsSpan(at));
}
