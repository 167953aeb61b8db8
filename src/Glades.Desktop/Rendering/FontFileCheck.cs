/*
 * Walks the big-endian structure of a font file and returns the first problem found as a phrase
 * for a message, or null. Problem locates the font's header, ReadDirectory turns the table
 * directory into byte ranges by tag, and the three Check methods then read inside those ranges.
 * Each step relies on the ones before it, so the order must stay: CheckMetrics, for instance,
 * supplies the glyph count and index format that CheckGlyphIndex needs.
 */
using System.Buffers.Binary;

namespace Glades.Desktop.Rendering;

/// <summary>
/// Checks a font file's structure before the rasterizer sees it, which reads offsets from the file
/// without bounds and crashes the process on a damaged one: the header, the table directory, the
/// tables the rasterizer reads (each within the file), the glyph index and the character maps.
/// </summary>
internal static class FontFileCheck
{
    private const uint TrueTypeVersion = 0x00010000;
    private const uint AppleTrueType = 0x74727565; // "true"
    private const uint OpenTypeCff = 0x4F54544F; // "OTTO"
    private const uint Collection = 0x74746366; // "ttcf"
    /// <summary>
    /// The fixed number that the font format puts at byte 12 of the table 'head'.
    /// </summary>
    private const uint HeadMagic = 0x5F0F3CF5;

    /// <summary>Why the bytes are not a font the rasterizer can read, or null when they are.</summary>
    public static string? Problem(byte[] data)
    {
        // The header takes 12 bytes, so the reads at the start of the file are within bounds after
        // this.
        if (data.Length < 12)
        {
            return data.Length == 0 ? "the file is empty" : "the file is too short to be a font";
        }

        var offset = 0;
        // A collection holds its font count at byte 8 and the first font's offset at byte 12,
        // which is why 16 bytes are needed.
        if (U32(data, 0) == Collection)
        {
            // The rasterizer takes the collection's first font.
            if (data.Length < 16 || U32(data, 8) == 0)
            {
                return "the font collection is cut short";
            }

            var first = U32(data, 12);
            // Leaves room for a 12-byte header at the offset: a file of 100 bytes allows at most
            // 88. It also keeps the cast to int below from losing bits.
            if (first > data.Length - 12)
            {
                return "the font collection names a font outside the file";
            }

            offset = (int)first;
        }

        var version = U32(data, offset);
        if (version is not (TrueTypeVersion or AppleTrueType or OpenTypeCff))
        {
            return "it is not a TrueType or OpenType font (its first bytes are not a font's)";
        }

        var tables = ReadDirectory(data, offset, out var problem);
        if (tables == null)
        {
            return problem;
        }

        // The checks below index these tables without looking again, so a name dropped from this
        // list would turn a missing table into an exception.
        foreach (var name in new[] { "cmap", "head", "hhea", "hmtx", "maxp" })
        {
            if (!tables.ContainsKey(name))
            {
                return $"the table '{name}' is missing";
            }
        }

        if (version != OpenTypeCff && !(tables.ContainsKey("glyf") && tables.ContainsKey("loca")))
        {
            return "the glyph tables 'glyf' and 'loca' are missing";
        }

        // Tags are always four characters, hence the space at the end.
        if (version == OpenTypeCff && !tables.ContainsKey("CFF "))
        {
            return "the table 'CFF ' is missing";
        }

        // The first result that is not null wins. CheckMetrics runs first and fills glyphs and
        // longLoca; a font with CFF outlines has no 'loca' to check, so its null passes on to the
        // character maps.
        return CheckMetrics(data, tables, out var glyphs, out var longLoca)
            ?? (version == OpenTypeCff ? null : CheckGlyphIndex(data, tables, glyphs, longLoca))
            ?? CheckCharacterMaps(data, tables["cmap"]);
    }

    /// <summary>
    /// Returns each table's start, counted from the beginning of the file, and its length; or null,
    /// with problem set.
    /// </summary>
    private static Dictionary<string, (int Start, int Length)>? ReadDirectory(byte[] data, int offset, out string? problem)
    {
        problem = null;
        var count = U16(data, offset + 4);
        // Each record takes 16 bytes after the 12-byte header, so 10 tables at offset 0 need 172
        // bytes.
        if (count == 0 || offset + 12 + (16L * count) > data.Length)
        {
            problem = "its table directory is cut short";
            return null;
        }

        var tables = new Dictionary<string, (int, int)>(StringComparer.Ordinal);
        for (var i = 0; i < count; i++)
        {
            var record = offset + 12 + (16 * i);
            var tag = System.Text.Encoding.ASCII.GetString(data, record, 4);
            var start = U32(data, record + 8);
            var length = U32(data, record + 12);
            // Added as long because a uint sum could wrap: 0xFFFFFFF0 + 0x20 would become 0x10 and
            // pass. Once this holds, both values fit an int.
            if ((long)start + length > data.Length)
            {
                problem = $"the table '{tag}' reaches past the end of the file";
                return null;
            }

            // For a repeated tag the first record is kept; Add would throw.
            tables.TryAdd(tag, ((int)start, (int)length));
        }

        return tables;
    }

    /// <summary>
    /// The out values mean something only when null is returned; an early failure leaves them at 0
    /// or false.
    /// </summary>
    private static string? CheckMetrics(byte[] data, Dictionary<string, (int Start, int Length)> tables, out int glyphs, out bool longLoca)
    {
        glyphs = 0;
        longLoca = false;
        var head = tables["head"];
        // 54 bytes cover both fields read from this table, at 12 and 50.
        if (head.Length < 54 || U32(data, head.Start + 12) != HeadMagic)
        {
            return "the table 'head' is damaged";
        }

        var locaFormat = U16(data, head.Start + 50);
        if (locaFormat > 1)
        {
            return "the table 'head' names no glyph index format";
        }

        longLoca = locaFormat == 1;
        var maxp = tables["maxp"];
        // The length is tested first, so the count at byte 4 is read only when it lies in the
        // table.
        if (maxp.Length < 6 || (glyphs = U16(data, maxp.Start + 4)) == 0)
        {
            return "the table 'maxp' is damaged or names no glyphs";
        }

        var hhea = tables["hhea"];
        if (hhea.Length < 36)
        {
            return "the table 'hhea' is cut short";
        }

        // The number of full entries in 'hmtx', 4 bytes each: 3 entries need 12 bytes. There must
        // be at least one and no more than there are glyphs.
        var metrics = U16(data, hhea.Start + 34);
        if (metrics == 0 || metrics > glyphs || tables["hmtx"].Length < 4L * metrics)
        {
            return "the tables 'hhea' and 'hmtx' do not agree";
        }

        return null;
    }

    /// <summary>Every glyph's place in 'glyf' as the index gives it: in order and within the table.</summary>
    private static string? CheckGlyphIndex(byte[] data, Dictionary<string, (int Start, int Length)> tables, int glyphs, bool longLoca)
    {
        var loca = tables["loca"];
        var glyf = tables["glyf"];
        var entry = longLoca ? 4 : 2;
        // The index has one entry more than there are glyphs, because a glyph ends where the next
        // begins. With 100 glyphs the short form needs 202 bytes.
        if (loca.Length < (long)(glyphs + 1) * entry)
        {
            return "the glyph index 'loca' is cut short";
        }

        long previous = 0;
        for (var i = 0; i <= glyphs; i++)
        {
            // The short form stores half the offset, so 150 stands for byte 300.
            long at = longLoca ? U32(data, loca.Start + (4 * i)) : 2L * U16(data, loca.Start + (2 * i));
            // Equal neighbours are allowed and mean a glyph without an outline; the last entry may
            // equal the table's length.
            if (at < previous || at > glyf.Length)
            {
                return $"the glyph index 'loca' places glyph {i} outside the glyph table";
            }

            previous = at;
        }

        return null;
    }

    /// <summary>Each character map the font lists lies within 'cmap' with a length that fits.</summary>
    private static string? CheckCharacterMaps(byte[] data, (int Start, int Length) cmap)
    {
        if (cmap.Length < 4)
        {
            return "the table 'cmap' is cut short";
        }

        var count = U16(data, cmap.Start + 2);
        // Four bytes of header and 8 for each map, so 2 maps need 20 bytes.
        if (4L + (8L * count) > cmap.Length)
        {
            return "the table 'cmap' lists more maps than it holds";
        }

        for (var i = 0; i < count; i++)
        {
            // The offset is the second half of the 8-byte record and counts from the start of
            // 'cmap', not of the file.
            var at = U32(data, cmap.Start + 4 + (8 * i) + 4);
            if (at + 4L > cmap.Length)
            {
                return "a character map lies outside the table 'cmap'";
            }

            var start = cmap.Start + (int)at;
            var format = U16(data, start);
            // The older formats keep a 16-bit length at byte 2, formats 8 to 13 a 32-bit one at
            // byte 4, and format 14 a 32-bit one at byte 2. Lengths are read unsigned, so -1 can
            // only mean an unknown format.
            long length = format switch
            {
                0 or 2 or 4 or 6 => U16(data, start + 2),
                8 or 10 or 12 or 13 => at + 8L <= cmap.Length ? U32(data, start + 4) : long.MaxValue,
                14 => at + 6L <= cmap.Length ? U32(data, start + 2) : long.MaxValue,
                _ => -1,
            };
            if (length < 0)
            {
                return $"a character map has the unknown format {format}";
            }

            if (at + length > cmap.Length)
            {
                return "a character map reaches past the end of the table 'cmap'";
            }

            // The map the rasterizer walks segment by segment: its four arrays must fit its length.
            if (format == 4 && (length < 16 || 16L + (2L * U16(data, start + 6)) > length))
            {
                return "a character map of format 4 is damaged";
            }
        }

        return null;
    }

    /// <summary>
    /// AsSpan throws when the range leaves the array, so callers must check the bounds first.
    /// </summary>
    private static uint U32(byte[] data, int at) => BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(at, 4));

    /// <summary>
    /// Returned as int, from 0 to 65535, so counts and offsets can be used in signed arithmetic
    /// without a cast.
    /// </summary>
    private static int U16(byte[] data, int at) => BinaryPrimitives.ReadUInt16BigEndian(data.AsSpan(at, 2));
}
