using Glades.Core;

namespace Glades.Things;

public sealed partial class Thing
{
    /// <summary>The delay in ms before a knock-back starts to move the thing.</summary>
    public const int KnockBackDelayMs = 50;

    /// <summary>Below this length a knock-back that does not fit is given up.</summary>
    public const int KnockBackShortest = 51;

    /// <summary>Halvings tried before a candidate inside the circle is taken whatever its area.</summary>
    public const int KnockBackTries = 50;

    /// <summary>
    /// Starts a knock-back away from <paramref name="knockingPos"/>: the end point lies at the pushed length,
    /// halved until it stands inside the circle (500 from the rim) and in the thing's own area. A thing that
    /// stands on the knocking point has no direction to be pushed in: it is marked knocked back and keeps the
    /// end point it had, so it glides to where its last knock-back, jump or glide left that point.
    /// </summary>
    public void GetKnockedBack(V2Int knockingPos, int baseDistance)
    {
        var kind = thingType;
        if (kind == null || kind.isMobile == 0 || transportedBy != null)
        {
            return;
        }

        if (delayBeforeKnockback >= 0)
        {
            delayBeforeKnockback = KnockBackDelayMs;
        }

        beingKnockedBack = 1;
        var dir = V2Int.AMinusB(currentPos, knockingPos);
        if (dir.magnitude == 0)
        {
            return;
        }

        var c = circle;
        if (c == null)
        {
            StopBeingKnockedBack();
            return;
        }

        var dist = CombatRules.KnockBackDistance(baseDistance, kind.beingKnockbackedFactor, c.terrainType?.nativeSpeedFactor ?? 1000);
        for (var tries = 0; ; tries++)
        {
            var candidate = new V2Int(
                unchecked(currentPos.x + (int)IntMath.Div((long)dir.x * dist, dir.magnitude)),
                unchecked(currentPos.y + (int)IntMath.Div((long)dir.y * dist, dir.magnitude)));
            knockBackTargetPos = candidate;
            if (c.PointIsInCircle(candidate.x, candidate.y, 500, 1) == 1
                && (tries >= KnockBackTries || c.AreaWithPoint(candidate.x, candidate.y, 1) == currentCircleArea))
            {
                return;
            }

            if (dist <= KnockBackShortest)
            {
                StopBeingKnockedBack();
                return;
            }

            dist = IntMath.Div(dist, 2);
        }
    }

    /// <summary>Ends a knock-back where the thing stands.</summary>
    public void StopBeingKnockedBack()
    {
        beingKnockedBack = 0;
        knockBackTargetPos = new V2Int(currentPos.x, currentPos.y);
    }
}
