namespace Glades.Things.Views;

/// <summary>
/// The health bar of one thing. It shows once more than 300 thousandths of a hit point are missing and
/// goes off at full health or death; in between it keeps its last state, so a scratch does not make
/// it flicker.
/// </summary>
public sealed class HealthBarLook
{
    /// <summary>Missing hit points (thousandths) up to which a change leaves the bar as it is.</summary>
    public const int Hysteresis = 300;

    /// <summary>Width of the full bar front, as a share of its sprite.</summary>
    public const float FullWidth = 0.5f;

    public bool Shown { get; private set; }

    /// <summary>The front's x-scale while shown.</summary>
    public float FrontScale { get; private set; }

    public void Update(int hp, int hpMax)
    {
        if (hp >= hpMax)
        {
            Shown = false;
            return;
        }

        if (hp >= hpMax - Hysteresis)
        {
            return;
        }

        Shown = hp > 0;
        if (Shown)
        {
            FrontScale = FullWidth * hp / hpMax;
        }
    }
}

/// <summary>The experience bar: only on selected things with at least half the experience their next level needs.</summary>
public static class XpBarLook
{
    public const float FullWidth = 0.25f;

    public static bool Shown(bool selected, int xp, int xpMax) => selected && xpMax > 0 && xp >= xpMax / 2;

    public static float FrontScale(int xp, int xpMax) => xpMax > 0 ? FullWidth * xp / xpMax : 0f;
}
