namespace Glades.Content;

/// <summary>Plugs the derived-value steps and the two kind orderings into the content start-up.</summary>
public static class ThingTypeDerivedParts
{
    /// <summary><paramref name="reach"/> gives the match controller's melee and work reach when a step runs.</summary>
    public static void Plug(StartupParts parts, Func<ThingTypeDerivedSettings>? reach = null)
    {
        reach ??= () => ThingTypeDerivedSettings.Standard;
        parts.SetAIValuesForCombatThingsThatDontHaveIt = c => ThingTypeDerivedValues.SetAIValuesForCombatThingsThatDontHaveIt(c.thingTypes);
        parts.AddApplicableTechsToThingTypes = c => ThingTypeTechs.AddApplicableTechsToThingTypes(c.thingTypes, c.techTypes, reach());
        parts.AssembleThingTypesInUiOrder = c => c.thingTypesInUiOrder = ThingTypeOrderings.AssembleThingTypesInUiOrder(c.thingTypes);
        parts.UpdateThingTypeMiscAutomaticValues = c => ThingTypeDerivedValues.UpdateThingTypeMiscAutomaticValues(c.thingTypes, reach());
        parts.AdjustThingTypesInMystyeryBoxes = c => ThingTypeDerivedValues.AdjustThingTypesInMystyeryBoxes(c.thingTypes);
        parts.CalculateThingXps = c => ThingTypeDerivedValues.CalculateThingXps(c.thingTypes);
        parts.ValidateThingStats = c => ThingTypeValidation.ValidateThingStats(c.thingTypes, reach());
        parts.AssembleThingTypesForRank = c => c.thingTypesForRankOrder = ThingTypeOrderings.AssembleThingTypesForRank(c.thingTypes);
    }
}
