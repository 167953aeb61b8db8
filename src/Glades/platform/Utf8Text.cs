using System.Text;

namespace Glades.Platform;

/// <summary>UTF-8 as every file system of the game reads and writes it: no byte-order mark written, one skipped on read.</summary>
public static class Utf8Text
{
    public static readonly UTF8Encoding WithoutMark = new(false);

    /// <summary>Decodes the bytes, skipping a leading byte-order mark that editors may have added.</summary>
    public static string Decode(byte[] bytes)
    {
        var start = bytes.Length >= 3 && bytes[0] == 0xEF && bytes[1] == 0xBB && bytes[2] == 0xBF ? 3 : 0;
        return Encoding.UTF8.GetString(bytes, start, bytes.Length - start);
    }
}
