namespace Glades.Content;

/// <summary>
/// The derived-value steps of the basic-content stage in their binding order: strength values first,
/// because loot, mystery-box weights and experience read them; technologies need the technology table.
/// The display order is a separate list and can be built at any point after the fill.
/// </summary>
public static class ThingTypeDerivedPass
{
    public static void Run(List<ThingType> thingTypes, IReadOnlyList<TechType> techTypes, ThingTypeDerivedSettings settings)
    {
        ThingTypeDerivedValues.SetAIValuesForCombatThingsThatDontHaveIt(thingTypes);
        ThingTypeTechs.AddApplicableTechsToThingTypes(thingTypes, techTypes, settings);
        ThingTypeDerivedValues.UpdateThingTypeMiscAutomaticValues(thingTypes, settings);
        ThingTypeDerivedValues.AdjustThingTypesInMystyeryBoxes(thingTypes);
        ThingTypeDerivedValues.CalculateThingXps(thingTypes);
        ThingTypeValidation.ValidateThingStats(thingTypes, settings);
    }
}
