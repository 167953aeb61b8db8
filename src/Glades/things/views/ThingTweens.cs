namespace Glades.Things.Views;

/// <summary>
/// The eased looks of a thing: its scale in thousandths (a pop-in from 10, a pop to 1100) closing a
/// share of the gap each step, the tilt decaying to 0, and the timers of its flashes.
/// </summary>
public sealed class ThingTweens
{
    public const int NoTimer = -999;
    public const int DamageFlashMs = 100;
    public const int HealFlashMs = 600;

    public int effectScale = 10;
    public int effectScaleTarget = 1000;
    public float visualRotation;
    public int removeFlashTimer = NoTimer;
    public bool healFlash;

    public void Step(int dTime, int slowDown)
    {
        if (visualRotation != 0f)
        {
            visualRotation += (0f - visualRotation) * 0.1f;
            if (MathF.Abs(visualRotation) < 0.1f)
            {
                visualRotation = 0f;
            }
        }

        if (effectScale != effectScaleTarget)
        {
            var step = slowDown == 0 ? 0 : (effectScale - effectScaleTarget) / slowDown;
            effectScale -= step;
            if (step == 0)
            {
                effectScale = effectScaleTarget;
            }
        }

        if (removeFlashTimer != NoTimer)
        {
            removeFlashTimer -= dTime;
            if (removeFlashTimer < 0)
            {
                removeFlashTimer = NoTimer;
            }
        }
    }

    public void PopBigger(int slowDown)
    {
        if (slowDown != 1)
        {
            effectScale = 1100;
        }
    }

    public void FlashForDamage()
    {
        removeFlashTimer = DamageFlashMs;
        healFlash = false;
    }

    public void FlashForHeal()
    {
        removeFlashTimer = HealFlashMs;
        healFlash = true;
    }

    public bool Flashing => removeFlashTimer != NoTimer;
}
