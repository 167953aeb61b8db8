namespace Glades.Catalogue;

/// <summary>
/// The tuning values that some catalogue entries are written in: ranges in circles, harvest amounts in
/// harvesting multiples and respawn delays in respawn multiples. They are read when the catalogue is
/// filled, so a change of setting changes the derived values, not the data.
/// </summary>
/// <param name="circleSizeInNodes">Width of a circle in map units.</param>
/// <param name="harvestingMultiplier">Resource amount per harvest unit.</param>
/// <param name="respawnDelayMultiplier">Milliseconds of respawn delay per respawn unit.</param>
public sealed record CatalogueSettings(int circleSizeInNodes, int harvestingMultiplier, int respawnDelayMultiplier)
{
    /// <summary>The values the match controller and the content database start with.</summary>
    public static CatalogueSettings Standard { get; } = new(10000, 2, 200);
}
