/*
 * Builds a complete translation in memory, damages its bytes, and checks which phrases come out
 * translated and which warnings are logged. Load does the shared work: it writes the damaged file
 * to a MemoryFileSystem, then calls ReadData followed by Import on a manager that already holds
 * the English phrases. Each test supplies only the damage, as a function from the file's lines to
 * its bytes. Translations carry the phrase's index, so a mix-up between phrases would show.
 */
using System.Text;
using Glades.Content;
using Glades.Platform;
using Xunit;

namespace Glades.Tests.Content.Texts;

/// <summary>A translation file that is empty, cut short or partly not UTF-8 loads what it can and says what stayed English.</summary>
public class DamagedTranslationFileTests
{
    private const string Path = "/assets/Localization/zh.csv";

    /// <summary>A complete file for the fixture's phrase table: every key translated as "译" and its index.</summary>
    private static List<string> FullFile(LocalizationManager lm) =>
        ["Display name:  Test", .. lm.dictionary.Keys.Select((key, i) => LocalizationManager.ExportLine(key, 10, "译" + i))];

    /// <summary>
    /// Returns the capture still open, so the caller has to dispose it. It starts just before
    /// ReadData, which keeps anything logged while registering phrases out of the expected
    /// warnings. Import must return true however badly the file is damaged.
    /// </summary>
    private static (LocalizationManager Phrases, LogCapture Log) Load(Func<List<string>, byte[]> damage)
    {
        var lm = TextFixtures.Registered();
        var files = new MemoryFileSystem();
        files.WriteAllBytesAtomic(Path, damage(FullFile(lm)));
        var cap = Log.Capture();
        lm.ReadData(files, Path);
        Assert.True(lm.Import());
        return (lm, cap);
    }

    private static byte[] Utf8(IEnumerable<string> lines) => Encoding.UTF8.GetBytes(string.Join("\n", lines) + "\n");

    [Fact]
    public void ACompleteFileTranslatesEveryPhraseAndWarnsOfNothing()
    {
        // The undamaged baseline: since it logs no warning, the warnings in the other tests come
        // from the damage.
        var (lm, cap) = Load(Utf8);
        using (cap)
        {
            Assert.Empty(cap.Warnings);
            Assert.All(lm.dictionary.Keys.Select(k => lm.dictionary[k]), text => Assert.StartsWith("译", text, StringComparison.Ordinal));
        }
    }

    [Fact]
    public void AnEmptyFileKeepsEveryPhraseEnglishAndSaysSo()
    {
        var (lm, cap) = Load(_ => []);
        using (cap)
        {
            Assert.Equal("Menu", lm.dictionary["other_menu"]);
            // The whole list is compared, so an empty file gives this one warning and not the
            // count of missing lines as well.
            Assert.Equal(["Translation file is empty: all " + lm.dictionary.Count + " phrases stay English"], cap.Warnings);
        }
    }

    [Fact]
    public void AFileCutShortCountsThePhrasesLeftEnglish()
    {
        var (lm, cap) = Load(lines =>
        {
            // The cut is made in bytes and may fall inside a line or inside "译", which takes three
            // bytes. The number of lost phrases is therefore counted afterwards rather than fixed.
            var bytes = Utf8(lines);
            return bytes[..(bytes.Length / 2)];
        });
        using (cap)
        {
            var english = lm.dictionary.Keys.Select(k => lm.dictionary[k]).Count(text => !text.StartsWith("译", StringComparison.Ordinal));
            // At least one phrase must be lost and at least one kept; otherwise the cut would
            // prove nothing.
            Assert.InRange(english, 1, lm.dictionary.Count - 1);
            Assert.Contains("Translation: " + english + " of " + lm.dictionary.Count + " phrases have no line in the translation file and stay English", cap.Warnings);
        }
    }

    [Fact]
    public void ALineThatIsNotUtf8IsLeftOutWholeAndTheRestIsUsed()
    {
        var (lm, cap) = Load(lines =>
        {
            var bytes = new List<byte>();
            for (var i = 0; i < lines.Count; i++)
            {
                // The bad byte goes in before the last two bytes, the second of which is the
                // newline, so the line break survives and the next line is read normally.
                var line = Encoding.UTF8.GetBytes(lines[i] + "\n");

                // Line 3 of the file (the second phrase) gets a lone continuation byte inside its text.
                bytes.AddRange(i == 2 ? [.. line[..^2], 0x80, .. line[^2..]] : line);
            }

            return [.. bytes];
        });
        using (cap)
        {
            var second = lm.dictionary.Keys[1];
            // A fresh fixture provides the English text to compare with.
            Assert.Equal(TextFixtures.Registered().dictionary[second], lm.dictionary[second]);
            Assert.Equal("译0", lm.dictionary[lm.dictionary.Keys[0]]);
            Assert.Equal("译2", lm.dictionary[lm.dictionary.Keys[2]]);
            // U+FFFD is what lenient UTF-8 decoding puts in place of bad bytes; finding it would
            // mean the broken line was patched up and used.
            Assert.DoesNotContain(lm.dictionary.Keys.Select(k => lm.dictionary[k]), text => text.Contains('\uFFFD', StringComparison.Ordinal));
            Assert.Equal(
                [
                    "Translation file " + Path + ": 1 lines are not valid UTF-8 (the first is line 3) and are left out",
                    "Translation: 1 of " + lm.dictionary.Count + " phrases have no line in the translation file and stay English",
                ],
                cap.Warnings);
        }
    }
}
