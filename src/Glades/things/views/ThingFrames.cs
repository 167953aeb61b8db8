using Glades.Content;
using Glades.Platform;
using Glades.Platform.Graphics;

namespace Glades.Things.Views;

/// <summary>
/// The frame animation a thing's body shows: "static", "moving" or "attacking". The attack cycle runs
/// from the blow frame to the end, wraps and plays on to the frame before the blow, where it waits
/// for the next blow. Time is integer ms scaled by the thing's cooldown speed.
/// </summary>
public sealed class ThingFrames
{
    public const string Static = "static";
    public const string Moving = "moving";
    public const string Attacking = "attacking";

    public string manualAnimation = Static;
    public int manualAnimationFrame;
    public int timeBeforeNextFrame;

    /// <summary>Starts an animation at a frame; an attack shows its frame at once through the next <see cref="Sprite"/> query.</summary>
    public void Set(string name, int frame, ThingType kind)
    {
        manualAnimation = name;
        manualAnimationFrame = frame;
        switch (name)
        {
            case Attacking:
                timeBeforeNextFrame = At(kind.attackAnimationFrameDurations, frame);
                break;
            case Moving:
                timeBeforeNextFrame = At(kind.movingAnimationFramDurations, frame);
                break;
            case Static:
                break;
            default:
                Log.Error("Unknown animation: " + name);
                break;
        }
    }

    /// <summary>
    /// The step's request for the still look: it ends an attack. A walking or standing body keeps its cycle, since
    /// the step asks for the still look at every step of a thing without a target, and restarting the walk there
    /// would hold a walker on its first frame.
    /// </summary>
    public void EndAttack(ThingType kind)
    {
        if (manualAnimation == Attacking)
        {
            Set(Static, 0, kind);
        }
    }

    /// <summary>
    /// Advances by <paramref name="elapsed"/> ms of animation time; a mobile kind that is not attacking
    /// moves between "moving" and "static" with <paramref name="isMoving"/>.
    /// </summary>
    public void Advance(ThingType kind, int elapsed, bool isMoving)
    {
        if (manualAnimation != Attacking)
        {
            if (kind.isMobile == 1)
            {
                var wanted = isMoving ? Moving : Static;
                if (wanted != manualAnimation)
                {
                    Set(wanted, 0, kind);
                }
            }

            if (manualAnimation == Moving && kind.spritesMoving is { Count: > 0 } moving)
            {
                var t = timeBeforeNextFrame - elapsed;
                while (t <= 0)
                {
                    manualAnimationFrame = manualAnimationFrame + 1 >= moving.Count ? 0 : manualAnimationFrame + 1;
                    t += Math.Max(1, At(kind.movingAnimationFramDurations, manualAnimationFrame));
                }

                timeBeforeNextFrame = t;
            }

            return;
        }

        if (kind.spritesAttacking is not { Count: > 0 } attacking)
        {
            return;
        }

        var blow = kind.actualAttackFrame;
        if (manualAnimationFrame + 1 != blow)
        {
            timeBeforeNextFrame -= elapsed;
        }

        while (timeBeforeNextFrame <= 0 && manualAnimationFrame + 1 != blow)
        {
            manualAnimationFrame = manualAnimationFrame + 1 >= attacking.Count ? 0 : manualAnimationFrame + 1;
            timeBeforeNextFrame += Math.Max(1, At(kind.attackAnimationFrameDurations, manualAnimationFrame));
        }
    }

    /// <summary>The body sprite for the current animation and frame, on land or in water.</summary>
    public Sprite? Sprite(ThingType kind, bool water)
    {
        var still = water && kind.spriteWater != null ? kind.spriteWater : kind.sprite;
        switch (manualAnimation)
        {
            case Moving when kind.spritesMoving is { Count: > 0 } moving:
                if (water && kind.spritesMovingWater.Count > manualAnimationFrame)
                {
                    return kind.spritesMovingWater[manualAnimationFrame];
                }

                return manualAnimationFrame < moving.Count ? moving[manualAnimationFrame] : still;
            case Attacking when kind.spritesAttacking is { Count: > 0 } attacking:
                var list = water && kind.spritesAttackingWater.Count > 0 ? kind.spritesAttackingWater : attacking;
                return manualAnimationFrame < list.Count ? list[manualAnimationFrame] ?? still : still;
            default:
                return still;
        }
    }

    private static int At(List<int> durations, int index) => index >= 0 && index < durations.Count ? durations[index] : 0;
}
