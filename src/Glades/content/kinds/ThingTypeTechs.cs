namespace Glades.Content;

/// <summary>Which technologies affect which kinds, by the technology's group.</summary>
public static class ThingTypeTechs
{
    public static void AddApplicableTechsToThingTypes(List<ThingType> thingTypes, IReadOnlyList<TechType> techTypes, ThingTypeDerivedSettings settings)
    {
        foreach (var t in thingTypes)
        {
            foreach (var tech in techTypes)
            {
                if (BelongsToGroup(t, tech.appliesToGroup, settings.meleeRange) && !t.applicableTechs.Contains(tech))
                {
                    t.applicableTechs.Add(tech);
                }
            }
        }
    }

    /// <summary>0 every kind, 1 non-buildings, 2 melee fighters, 3 ranged fighters, 4 fighters, 8 buildings and walls.</summary>
    public static bool BelongsToGroup(ThingType t, int group, int meleeRange) => group switch
    {
        0 => true,
        1 => t.isBuilding <= 0,
        2 => t.canAttack >= 1 && t.range <= meleeRange,
        3 => t.canAttack >= 1 && t.range > meleeRange,
        4 => t.canAttack >= 1,
        8 => t.isBuilding > 0 || t.isWall >= 1,
        _ => false,
    };
}
