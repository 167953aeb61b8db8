namespace Glades.Menus.Treasury;

/// <summary>The room's numbers that follow from the scores alone.</summary>
public static class TreasuryRules
{
    /// <summary>The value cap of the room, whatever the scores.</summary>
    public const float HardCap = 300000f;

    /// <summary>The value of the cheapest score piece.</summary>
    public const int CheapestPieceValue = 50;

    /// <summary>
    /// The most pieces a room holds: as many of the cheapest score pieces as the hard cap allows.
    /// Crowns and stored pieces beyond it are left out.
    /// </summary>
    public const int PieceLimit = (int)HardCap / CheapestPieceValue;

    /// <summary>
    /// The value cap for a total score: (10 + √total) × 100 once anything was scored, 0 before, and
    /// never above <see cref="HardCap"/> (the cap itself is bounded, not the root, so the hard cap
    /// bounds the pieces). The root is taken in single precision.
    /// </summary>
    public static float Cap(int totalScoreEver)
    {
        var t = Math.Max(0, totalScoreEver);
        var baseValue = t >= 1 ? 10f : 0f;
        var cap = (baseValue + MathF.Sqrt(t)) * 100f;
        return Math.Clamp(cap, 0f, HardCap);
    }
}
