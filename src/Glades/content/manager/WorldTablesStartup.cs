using Glades.Platform;
using Glades.Platform.Graphics;

namespace Glades.Content;

/// <summary>
/// Plugs the race, terrain, prop, monster-hunt and achievement-icon builders into the content start-up.
/// The table files are read once, when the first of these stages runs.
/// </summary>
public static class WorldTablesStartup
{
    /// <param name="content">The database whose start-up runs the stages.</param>
    /// <param name="services">Files, folders and the local date (for the seasonal recruit kinds).</param>
    /// <param name="startAmounts">The match controller's start amounts of wood, food and gold, read when the races are built.</param>
    /// <param name="selectMonsterHunt">Takes the first hunt as the match controller's selected hunt.</param>
    /// <param name="loadPicture">The database's single-picture loader for the achievement icons; none leaves every icon empty.</param>
    public static void Plug(
        ManageContent content,
        PlatformServices services,
        Func<IReadOnlyList<int>> startAmounts,
        Action<MonsterHuntType>? selectMonsterHunt = null,
        Func<string, Sprite?>? loadPicture = null)
    {
        ContentTableData? data = null;
        ContentTableData Data() => data ??= ContentTableData.Read(services.Files, services.Folders);

        var stages = content.Stages;
        stages.CreateRaces = c => c.CreateRaces(Data().races, startAmounts(), services.Date);
        stages.CreateTerrainTypes = c => c.CreateTerrainTypes(Data());
        stages.CreatePropTypes = c => c.CreatePropTypes(Data());
        stages.UpdateTerrainTypeMiscAutomaticValues = c => c.UpdateTerrainTypeMiscAutomaticValues();
        stages.CreateMonsterHunts = c =>
        {
            c.CreateMonsterHunts(Data());
            if (c.monsterHuntTypes.Count > 0)
            {
                selectMonsterHunt?.Invoke(c.monsterHuntTypes[0]);
            }
        };
        stages.CreateSteamAchievementIcons = c => c.CreateSteamAchievementIcons(Data(), loadPicture ?? (_ => null));
    }
}
