namespace Glades.Content;

/// <summary>The match controller's reaches that the derived kind values compare with.</summary>
/// <param name="meleeRange">Reach up to which a fighter counts as melee.</param>
/// <param name="workDistance">Reach of working and harvesting.</param>
public sealed record ThingTypeDerivedSettings(int meleeRange, int workDistance)
{
    public static ThingTypeDerivedSettings Standard { get; } = new(1200, 1200);
}
