using Glades.Content;

namespace Glades.Catalogue;

/// <summary>What the catalogue fill reads from the rest of the content database.</summary>
/// <param name="resourceTypes">The resources, by id; every kind gets one price, loot, loot-chance and income entry per resource.</param>
/// <param name="sprites">The named default looks.</param>
/// <param name="newThingType">Makes a kind with every constructor default for a slot id.</param>
public sealed record CatalogueSources(
    IReadOnlyList<ResourceType> resourceTypes,
    ICatalogueSprites sprites,
    Func<int, ThingType> newThingType);
