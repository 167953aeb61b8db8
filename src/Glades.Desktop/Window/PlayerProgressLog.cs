using System.Globalization;
using Glades.Core;
using Glades.Platform;

namespace Glades.Desktop.Window;

/// <summary>
/// Writes to the log what the local player has, as the resource bar and the map show it: once
/// whenever the number of circles held or of buildings standing changes, and once more when the
/// program ends. Tests and benchmarks read the lines; the match is only read.
/// </summary>
internal sealed class PlayerProgressLog : Component
{
    public General? general;

    private (int Circles, int Buildings) last = (-1, -1);

    protected override void OnLateFrame()
    {
        if (general?.locallyControlledPlayer is not { } p || general.isPaused > 0)
        {
            return;
        }

        var now = (Circles(general, p), Buildings(p));
        if (now != last)
        {
            last = now;
            Log.Info(Line(general));
        }
    }

    /// <summary>"Local player: N circles, N things (N buildings), harvested wood/food/gold a/b/c, holds a/b/c." or an empty text without a local player.</summary>
    public static string Line(General g)
    {
        if (g.locallyControlledPlayer is not { } p)
        {
            return "";
        }

        var c = CultureInfo.InvariantCulture;
        var live = p.things.Count(t => !t.IsDestroyed);
        return string.Create(
            c,
            $"Local player: {Circles(g, p)} circles, {live} things ({Buildings(p)} buildings), harvested wood/food/gold {Join(p.resourcesHarvestedEver)}, holds {Join(p.resources)}.");
    }

    private static int Circles(General g, Player p) => g.circles.Count(circle => ReferenceEquals(circle.owner, p));

    private static int Buildings(Player p) => p.things.Count(t => !t.IsDestroyed && t.thingType is { isBuilding: > 0 });

    private static string Join(List<int> amounts) => string.Join('/', amounts.Take(3).Select(a => a.ToString(CultureInfo.InvariantCulture)));
}
