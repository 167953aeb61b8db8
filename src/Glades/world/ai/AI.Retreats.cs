using Glades.Core;
using Glades.Things;

namespace Glades.World;

/// <summary>The expanding player pulls workers and hurt things out of danger and spreads surplus workers over its circles.</summary>
public sealed partial class AI
{
    /// <summary>Every full-time worker of the player in the circle that is not already retreating walks to <paramref name="d"/>.</summary>
    public void RetreatWorkersFromDangerousCircle(Player p, Circle c, Circle d)
    {
        var things = c.things;
        for (var k = 0; k < things.Count; k++)
        {
            var t = things[k];
            if (IsOwnUnmarked(t, p) && t.thingType is { isWorker: 1, isHalfTimeWorker: < 1 })
            {
                SendAway(t, d);
            }
        }
    }

    /// <summary>Every hurt thing of the player in the circle stops; it walks to the nearest connected circle of the player, or stays when there is none.</summary>
    public void RetreatReasonableThingToClosestOurCircle(Player p, Circle c)
    {
        var things = c.things;
        for (var k = 0; k < things.Count; k++)
        {
            var t = things[k];
            if (!IsOwnUnmarked(t, p) || !ThingIsReasonableToRetreat(t))
            {
                continue;
            }

            t.StopAllMovements();
            t.ResetTargetThing();
            if (general!.ClosestCircleToPointFromCircleList(t.currentPos.x, t.currentPos.y, c.connectedCircles, p) is { } destination)
            {
                t.MoveToRandomPointInCircle(destination, 0);
                t.ignoreTargetSeekingUntilStop = 1;
            }
        }
    }

    /// <summary>Every hurt thing of the player in the circle walks to the player's safe circle.</summary>
    public void RetreatReasonableThingsToSafeCircle(Player p, Circle c)
    {
        if (SafeCircleOf(p) is not { } safe)
        {
            return;
        }

        var things = c.things;
        for (var k = 0; k < things.Count; k++)
        {
            var t = things[k];
            if (IsOwnUnmarked(t, p) && ThingIsReasonableToRetreat(t))
            {
                SendAway(t, safe);
            }
        }
    }

    /// <summary>Workers beyond the terrain's ideal count that are not leaving already each draw one of the player's circles and walk there when it is safe.</summary>
    public void MoveWorkersToAnotherCircleIfNeeded(Player p, Circle c)
    {
        var ideal = c.terrainType?.aiIdealWorkerCount ?? 0;
        var margin = SafetyMargin(p);
        var workers = 0;
        var things = c.things;
        for (var k = 0; k < things.Count; k++)
        {
            var t = things[k];
            if (t.IsDestroyed || !ReferenceEquals(t.player, p) || t.thingType is not { isWorker: 1, isHalfTimeWorker: < 1 })
            {
                continue;
            }

            workers++;
            if (workers <= ideal || t.IsCertainlyMovingToAnotherCircleOrCircleArea() == 1 || p.circles.Count == 0)
            {
                continue;
            }

            var destination = p.circles[Rnd.Range(0, p.circles.Count)];
            if (CircleIsSafe(p, destination, margin))
            {
                SendAway(t, destination);
            }
        }
    }

    private static bool IsOwnUnmarked(Thing t, Player p) => !t.IsDestroyed && ReferenceEquals(t.player, p) && t.ignoreTargetSeekingUntilStop <= 0;

    /// <summary>Stops the thing, drops its target and walks it to a random point of the destination without fighting on the way.</summary>
    private static void SendAway(Thing t, Circle destination)
    {
        t.StopAllMovements();
        t.ResetTargetThing();
        t.MoveToRandomPointInCircle(destination, 0);
        t.ignoreTargetSeekingUntilStop = 1;
    }
}
