/*
 * Checks the text form in which a treasury heap is stored: x;y;kind for each piece, each entry
 * closed by a bar. Write and Read must agree whatever the current culture is. Read takes the
 * number of kinds and the piece limit, drops entries that break the form or the range, and logs
 * what it dropped.
 */
using System.Globalization;
using Glades.Menus.Treasury;
using Glades.Platform;
using Xunit;

namespace Glades.Tests.Menus.Treasury;

public class TreasuryContentTextTests
{
    [Fact]
    public void AHeapWrittenUnderACommaCultureReadsBackUnderAnyOtherAsTheSamePieces()
    {
        // The values cover a negative, numbers written with an exponent and the float extremes.
        // Kind 22 is the highest that Read accepts when given 23 kinds.
        StoredPiece[] pieces = [new(12.5f, 3.25f, 0), new(-0.1f, 1e-7f, 22), new(float.MaxValue, 1.17549435E-38f, 7)];
        var saved = CultureInfo.CurrentCulture;
        try
        {
            // A comma for the decimal point and a point for thousands, with a Unicode minus.
            var comma = (CultureInfo)CultureInfo.InvariantCulture.Clone();
            // The clone is needed because the invariant culture itself is read-only.
            comma.NumberFormat.NumberDecimalSeparator = ",";
            comma.NumberFormat.NumberGroupSeparator = ".";
            comma.NumberFormat.NegativeSign = "\u2212";
            CultureInfo.CurrentCulture = comma;
            // Confirms that the comma culture is in force, as otherwise the round trip would prove
            // nothing.
            Assert.Equal("12,5", 12.5f.ToString(CultureInfo.CurrentCulture));
            var text = TreasuryContentText.Write(pieces);
            Assert.Equal("12.5;3.25;0|-0.1;1E-07;22|3.4028235E+38;1.1754944E-38;7|", text);
            Assert.Equal(pieces, TreasuryContentText.Read(text, 23, 100));
        }
        finally
        {
            // Restored even after a failed assert, so that later code on this thread does not
            // format with commas.
            CultureInfo.CurrentCulture = saved;
        }
    }

    [Fact]
    public void DamagedEntriesAreSkippedWithAWarningAndTheRestKept()
    {
        using var log = Log.Capture();
        // Seven entries fail: a comma number, letters, two fields, kind 23, kind -1, NaN and four
        // fields. The empty entries between bars are passed over without being counted as damaged.
        var read = TreasuryContentText.Read("1;2;3|1,5;2;3|x;y;z|4;5|1;2;23|1;2;-1|NaN;1;1|||6;7;8|9;10;11;12|", 23, 100);
        Assert.Equal([new StoredPiece(1, 2, 3), new StoredPiece(6, 7, 8)], read);
        Assert.Contains(log.Lines, l => l.Message.Contains("Treasury entry skipped", StringComparison.Ordinal));
        Assert.Contains(log.Lines, l => l.Message.Contains("7 damaged entries", StringComparison.Ordinal));
    }

    [Fact]
    public void AStoredHeapBeyondThePieceLimitIsCut()
    {
        using var log = Log.Capture();
        var text = string.Concat(Enumerable.Repeat("1;2;0|", 50));
        Assert.Equal(20, TreasuryContentText.Read(text, 23, 20).Count);
        // Fifty entries against a limit of 20 keep 20 and report the other 30.
        Assert.Contains(log.Lines, l => l.Message.Contains("30 entries beyond the limit", StringComparison.Ordinal));
    }
}
