using Glades.Platform;

namespace Glades.World;

public sealed partial class AStar
{
    /// <summary>
    /// 1 when a path leads from the centre of the first circle to the centre of every other circle
    /// for the first human-or-computer slot (also for a map of one circle), else 0. Map generation
    /// answers its path check with this; the graph must have been built with <see cref="Reset"/>.
    /// </summary>
    public int AllCirclesReachable()
    {
        var circles = general.circles;
        var playerIndex = general.firstPlayerIdThatsHumanOrAI;
        if (circles.Count == 0 || playerIndex < 0 || playerIndex >= general.players.Count)
        {
            Log.Warning("Path check: no circles or no player at slot " + playerIndex);
            return 0;
        }

        var first = circles[0];
        var player = general.players[playerIndex];
        for (var i = 1; i < circles.Count; i++)
        {
            var path = Search(first.currentPos, circles[i].currentPos, first, circles[i], Circle.AreaDisc, Circle.AreaDisc, player);
            if (path == null || path.Count < 2)
            {
                return 0;
            }
        }

        return 1;
    }
}
