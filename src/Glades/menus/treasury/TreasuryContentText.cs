using System.Globalization;
using Glades.Platform;

namespace Glades.Menus.Treasury;

/// <summary>One stored piece of the heap: where it lay and its kind's id.</summary>
public readonly record struct StoredPiece(float X, float Y, int KindId);

/// <summary>
/// The stored text of the heap: x ";" y ";" kind id "|" per piece, in piece order. Numbers are
/// written and read in the invariant culture, so a heap stored under one number format reads back
/// under any other; an entry that does not read as three finite numbers with a known kind is left
/// out with a warning and the rest of the heap is kept.
/// </summary>
public static class TreasuryContentText
{
    public static string Write(IEnumerable<StoredPiece> pieces)
    {
        var text = new System.Text.StringBuilder();
        foreach (var p in pieces)
        {
            text.Append(p.X.ToString(CultureInfo.InvariantCulture)).Append(';')
                .Append(p.Y.ToString(CultureInfo.InvariantCulture)).Append(';')
                .Append(p.KindId.ToString(CultureInfo.InvariantCulture)).Append('|');
        }

        return text.ToString();
    }

    /// <summary>The pieces of the text, at most <paramref name="maxPieces"/>; kinds from 0 to <paramref name="kindCount"/> - 1.</summary>
    public static List<StoredPiece> Read(string text, int kindCount, int maxPieces)
    {
        var pieces = new List<StoredPiece>();
        var skipped = 0;
        var dropped = 0;
        foreach (var entry in text.Split('|'))
        {
            if (entry.Length == 0)
            {
                continue;
            }

            if (pieces.Count >= maxPieces)
            {
                dropped++;
                continue;
            }

            var parts = entry.Split(';');
            if (parts.Length == 3
                && float.TryParse(parts[0], NumberStyles.Float, CultureInfo.InvariantCulture, out var x) && float.IsFinite(x)
                && float.TryParse(parts[1], NumberStyles.Float, CultureInfo.InvariantCulture, out var y) && float.IsFinite(y)
                && int.TryParse(parts[2], NumberStyles.Integer, CultureInfo.InvariantCulture, out var kind)
                && kind >= 0 && kind < kindCount)
            {
                pieces.Add(new StoredPiece(x, y, kind));
            }
            else
            {
                skipped++;
                if (skipped == 1)
                {
                    Log.Warning("Treasury entry skipped, not x;y;kind: '" + Shortened(entry) + "'");
                }
            }
        }

        if (skipped > 1)
        {
            Log.Warning("Treasury: " + skipped + " damaged entries skipped in all");
        }

        if (dropped > 0)
        {
            Log.Warning("Treasury: " + dropped + " entries beyond the limit of " + maxPieces + " pieces left out");
        }

        return pieces;
    }

    private static string Shortened(string entry) => entry.Length <= 40 ? entry : entry[..40] + "...";
}
