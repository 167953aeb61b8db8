using Glades.Content;
using Glades.Core;

namespace Glades.World;

/// <summary>
/// Edge costs and estimates in single precision. Each operation is written on its own and stored
/// in a float, so no wider intermediate or fused multiply-add can change a result between machines.
/// </summary>
public sealed partial class AStar
{
    /// <summary>Estimate added for a circle a human player does not own.</summary>
    public const float HumanForeignCirclePenalty = 10000f;

    /// <summary>Estimate added for a strongly held foreign circle on a computer player's way.</summary>
    public const float ComputerForeignCirclePenalty = 70000f;

    /// <summary>A foreign circle counts against a computer player only above this strength.</summary>
    public const int ComputerAvoidStrength = 30;

    /// <summary>The cost of edge <paramref name="i"/> of p1 (to p2) for the searching player.</summary>
    public float CostBetweenPoints(APoint p1, APoint p2, int i, Player player)
    {
        float f1 = SpeedFactor(p1.circle.terrainType);
        float f2 = SpeedFactor(p2.circle.terrainType);
        float ourSide = p1.neighbourDistancesOurSide[i] * f1;
        float x = ourSide / 1000f;
        if (!ReferenceEquals(p1.circle, p2.circle))
        {
            float theirSide = p1.neighbourDistancesTheirSide[i] * f2;
            float theirPart = theirSide / 1000f;
            x = x + theirPart;
        }

        var wallPoint = p1.wallpoint;
        if (wallPoint != null && ReferenceEquals(wallPoint, p2.wallpoint))
        {
            var gate = wallPoint.thing;
            if (gate != null && gate.hasBeenDestroyed <= 0 && !ReferenceEquals(gate.player, player) && gate.thingType != null)
            {
                float penalty = gate.thingType.pathFindingPenalty;
                x = x + penalty;
            }
        }

        if (IsPoisonous(p1.circle.terrainType) || IsPoisonous(p2.circle.terrainType))
        {
            float half = x * 0.5f;
            x = x + half;
        }

        return x;
    }

    /// <summary>Manhattan distance to the target plus the penalty of a circle the player should avoid.</summary>
    public float Heuristic(APoint p, Player player)
    {
        var target = targetV2;
        var manhattan = unchecked(IntMath.Abs(unchecked(p.currentPos.x - target.x)) + IntMath.Abs(unchecked(p.currentPos.y - target.y)));
        float h = manhattan;
        var circle = p.circle;
        if (!ReferenceEquals(circle.owner, player))
        {
            var isHuman = player.isHumanPlayer > 0;
            var strongOnTheWay = circle.ownerCombinedAIValue > ComputerAvoidStrength && !ReferenceEquals(circle, targetPoint?.circle);
            if (strongOnTheWay || isHuman)
            {
                h = h + (isHuman ? HumanForeignCirclePenalty : ComputerForeignCirclePenalty);
            }
        }

        return h;
    }

    /// <summary>The native speed factor on ground, the penalty factor elsewhere; 1000 without a terrain.</summary>
    private static float SpeedFactor(TerrainType? terrain)
    {
        if (terrain == null)
        {
            return 1000f;
        }

        return terrain.isGround > 0 ? terrain.nativeSpeedFactor : terrain.penaltySpeedFactor;
    }

    private static bool IsPoisonous(TerrainType? terrain) => terrain != null && terrain.poisonDuration > 0;
}
