using Glades.Platform.Graphics;

namespace Glades.Content;

/// <summary>
/// The values a new <see cref="ThingType"/> takes from the rest of the game: the match controller's
/// harvesting multiplier and the content database's default owner and shadow looks.
/// </summary>
public sealed record ThingTypeDefaults(int harvestingMultiplier, Sprite? ownerSprite, Sprite? ownerSpriteWater, Sprite? shadowSprite)
{
    /// <summary>The match controller's harvesting multiplier when it is not changed.</summary>
    public const int StandardHarvestingMultiplier = 2;

    /// <summary>Defaults without looks, for tools and tests that need kinds but no pictures.</summary>
    public static readonly ThingTypeDefaults WithoutLooks = new(StandardHarvestingMultiplier, null, null, null);
}
