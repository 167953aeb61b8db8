namespace Glades.Content;

/// <summary>Plugs the derived-value steps and the two kind orderings into the content start-up.</summary>
public static class ThingTypeDerivedStartup
{
    /// <summary><paramref name="reach"/> gives the match controller's melee and work reach when a step runs.</summary>
    public static void Plug(StartupStages stages, Func<ThingTypeDerivedSettings>? reach = null)
    {
        reach ??= () => ThingTypeDerivedSettings.Standard;
        stages.SetAIValuesForCombatThingsThatDontHaveIt = c => ThingTypeDerivedValues.SetAIValuesForCombatThingsThatDontHaveIt(c.thingTypes);
        stages.AddApplicableTechsToThingTypes = c => ThingTypeTechs.AddApplicableTechsToThingTypes(c.thingTypes, c.techTypes, reach());
        stages.AssembleThingTypesInUiOrder = c => c.thingTypesInUiOrder = ThingTypeOrderings.AssembleThingTypesInUiOrder(c.thingTypes);
        stages.UpdateThingTypeMiscAutomaticValues = c => ThingTypeDerivedValues.UpdateThingTypeMiscAutomaticValues(c.thingTypes, reach());
        stages.AdjustThingTypesInMystyeryBoxes = c => ThingTypeDerivedValues.AdjustThingTypesInMystyeryBoxes(c.thingTypes);
        stages.CalculateThingXps = c => ThingTypeDerivedValues.CalculateThingXps(c.thingTypes);
        stages.ValidateThingStats = c => ThingTypeValidation.ValidateThingStats(c.thingTypes, reach());
        stages.AssembleThingTypesForRank = c => c.thingTypesForRankOrder = ThingTypeOrderings.AssembleThingTypesForRank(c.thingTypes);
    }
}
