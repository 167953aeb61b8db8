using Glades.Platform;
using Glades.Platform.Graphics;

namespace Glades.Content;

/// <summary>
/// Builds the race, terrain, prop, monster-hunt and achievement-icon tables without a running game, for
/// tests and tools, in the order of the basic-content stage; then collects the races for computer players
/// and sorts every recruit list, as the text refresh does.
/// </summary>
public static class ContentTablesLoader
{
    /// <summary>The match controller's start amounts of wood, food and gold without test resources.</summary>
    public static readonly IReadOnlyList<int> StandardStartAmounts = [650, 500, 0];

    /// <summary>
    /// Reads the packaged files and fills <paramref name="content"/>, whose resource types and thing kinds
    /// must already be there (the catalogue's loader gives the kinds). Icons stay none unless
    /// <paramref name="loadPicture"/> is given; <paramref name="date"/> decides the seasonal recruit kinds.
    /// </summary>
    public static ContentTableData LoadInto(
        ManageContent content,
        IFileSystem files,
        GameFolders folders,
        IDateSource date,
        IReadOnlyList<int>? startAmounts = null,
        Func<string, Sprite?>? loadPicture = null)
    {
        var data = ContentTableData.Read(files, folders);
        BuildInto(content, data, date, startAmounts, loadPicture);
        return data;
    }

    /// <summary>The same as <see cref="LoadInto"/> over rows already read.</summary>
    public static void BuildInto(
        ManageContent content,
        ContentTableData data,
        IDateSource date,
        IReadOnlyList<int>? startAmounts = null,
        Func<string, Sprite?>? loadPicture = null)
    {
        content.CreateRaces(data.races, startAmounts ?? StandardStartAmounts, date);
        content.CreateTerrainTypes(data);
        content.CreatePropTypes(data);
        content.UpdateTerrainTypeMiscAutomaticValues();
        content.CreateMonsterHunts(data);
        content.CreateSteamAchievementIcons(data, loadPicture ?? (_ => null));
        RaceOrdering.CollectRacesRecommendedForAI(content);
        foreach (var race in content.races)
        {
            RaceOrdering.SortReqruitList(race);
        }
    }
}
