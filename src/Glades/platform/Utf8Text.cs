using System.Text;

namespace Glades.Platform;

/// <summary>UTF-8 as every file system of the game reads and writes it: no byte-order mark written, one skipped on read.</summary>
public static class Utf8Text
{
    public static readonly UTF8Encoding WithoutMark = new(false);

    private static readonly UTF8Encoding Strict = new(false, throwOnInvalidBytes: true);

    /// <summary>Decodes the bytes, skipping a leading byte-order mark that editors may have added.</summary>
    public static string Decode(byte[] bytes) => Encoding.UTF8.GetString(bytes, MarkLength(bytes), bytes.Length - MarkLength(bytes));

    /// <summary>Like <see cref="Decode"/>, but false for bytes that are not valid UTF-8 instead of replacement characters in their place.</summary>
    public static bool TryDecodeStrict(byte[] bytes, out string text)
    {
        try
        {
            text = Strict.GetString(bytes, MarkLength(bytes), bytes.Length - MarkLength(bytes));
            return true;
        }
        catch (DecoderFallbackException)
        {
            text = "";
            return false;
        }
    }

    private static int MarkLength(byte[] bytes) => bytes.Length >= 3 && bytes[0] == 0xEF && bytes[1] == 0xBB && bytes[2] == 0xBF ? 3 : 0;
}
