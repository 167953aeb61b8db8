using System.Text;

namespace Glades.Content;

/// <summary>
/// Decodes a translation file's bytes as UTF-8 line by line: a line with bytes that are not UTF-8
/// is left out whole (its phrase keeps its English text) instead of showing replacement characters.
/// </summary>
public static class TranslationFileText
{
    private static readonly UTF8Encoding Strict = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    public readonly record struct Decoded(string Text, int BadLines, int FirstBadLine);

    public static Decoded Decode(ReadOnlySpan<byte> bytes)
    {
        if (bytes.StartsWith((ReadOnlySpan<byte>)[0xEF, 0xBB, 0xBF]))
        {
            bytes = bytes[3..];
        }

        var text = new StringBuilder(bytes.Length);
        var (bad, firstBad, lineNumber) = (0, 0, 0);
        while (true)
        {
            lineNumber++;
            var end = bytes.IndexOf((byte)'\n');
            var line = end < 0 ? bytes : bytes[..(end + 1)];
            try
            {
                text.Append(Strict.GetString(line));
            }
            catch (DecoderFallbackException)
            {
                bad++;
                firstBad = firstBad == 0 ? lineNumber : firstBad;
                if (end >= 0)
                {
                    // Keeps the line count, so later line numbers in the log still match the file.
                    text.Append('\n');
                }
            }

            if (end < 0)
            {
                break;
            }

            bytes = bytes[(end + 1)..];
        }

        return new Decoded(text.ToString(), bad, firstBad);
    }
}
