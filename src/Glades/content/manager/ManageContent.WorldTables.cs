using Glades.Platform;
using Glades.Platform.Graphics;

namespace Glades.Content;

/// <summary>The race, terrain, prop and monster-hunt tables of the content database and their builders.</summary>
public sealed partial class ManageContent
{
    public List<TerrainType> terrainTypes = [];
    public List<PropType> propTypes = [];
    public List<MonsterHuntType> monsterHuntTypes = [];

    /// <summary>
    /// Builds the race table; needs the resource types and the thing kinds. <paramref name="startAmounts"/>
    /// are the match controller's start amounts of wood, food and gold.
    /// </summary>
    public void CreateRaces(RaceFile data, IReadOnlyList<int> startAmounts, IDateSource date)
    {
        races.Clear();
        races.AddRange(RaceTable.CreateRaces(data, this, startAmounts, date));
    }

    /// <summary>Builds the terrains and their spawn sets; needs the thing kinds.</summary>
    public void CreateTerrainTypes(ContentTableData data)
    {
        terrainTypes.Clear();
        terrainTypes.AddRange(TerrainTable.CreateTerrainTypes(data.terrains, thingTypes));
    }

    /// <summary>Builds the prop kinds; needs the terrains.</summary>
    public void CreatePropTypes(ContentTableData data)
    {
        propTypes.Clear();
        propTypes.AddRange(PropTable.CreatePropTypes(data.props, terrainTypes));
    }

    /// <summary>Files every prop kind into its terrains' prop lists; once, right after the props are built.</summary>
    public void UpdateTerrainTypeMiscAutomaticValues() => PropTable.UpdateTerrainTypeMiscAutomaticValues(propTypes);

    /// <summary>Builds the monster hunts, all locked but hunt 0; needs the thing kinds and the terrains.</summary>
    public void CreateMonsterHunts(ContentTableData data)
    {
        monsterHuntTypes.Clear();
        monsterHuntTypes.AddRange(MonsterHuntTable.CreateMonsterHunts(data.hunts, thingTypes, terrainTypes));
    }

    /// <summary>Loads one icon per name through the single-picture loader; a missing picture keeps its place as null.</summary>
    public void CreateSteamAchievementIcons(ContentTableData data, Func<string, Sprite?> loadPicture)
    {
        steamAchievementIcons.Clear();
        steamAchievementIcons.AddRange(AchievementIcons.CreateSteamAchievementIcons(data.achievementIconNames, loadPicture));
    }

    public int HarvestEffortOfThingTypeOnTerrainType(ThingType tthingType, TerrainType tterrainType) =>
        HarvestEffort.HarvestEffortOfThingTypeOnTerrainType(tthingType, tterrainType);
}
