using Glades.Platform;

namespace Glades.Content;

/// <summary>
/// The rows of the race, terrain, prop, monster-hunt and achievement files, checked: rows come sorted by
/// id with repeated or negative ids left out. A file that cannot be read leaves its tables empty.
/// </summary>
public sealed class ContentTableData
{
    public List<TerrainRow> terrains = [];
    public PropFile props = new();
    public List<HuntRow> hunts = [];
    public RaceFile races = new();
    public List<string> achievementIconNames = [];

    /// <summary>Reads the five packaged files from the streaming-assets folder; each failure is logged.</summary>
    public static ContentTableData Read(IFileSystem files, GameFolders folders) => From(
        ContentJson.Read<TerrainFile>(files, folders, TerrainFile.FileName),
        ContentJson.Read<PropFile>(files, folders, PropFile.FileName),
        ContentJson.Read<HuntFile>(files, folders, HuntFile.FileName),
        ContentJson.Read<RaceFile>(files, folders, RaceFile.FileName),
        ContentJson.Read<AchievementFile>(files, folders, AchievementFile.FileName));

    public static ContentTableData From(TerrainFile? terrains, PropFile? props, HuntFile? hunts, RaceFile? races, AchievementFile? achievements)
    {
        var data = new ContentTableData
        {
            terrains = ContentJson.RowsById(terrains?.terrains, t => t.id, TerrainFile.FileName),
            props = props ?? new PropFile(),
            hunts = ContentJson.RowsById(hunts?.hunts, h => h.id, HuntFile.FileName),
            races = races ?? new RaceFile(),
        };
        foreach (var name in achievements?.iconNames ?? [])
        {
            if (string.IsNullOrEmpty(name))
            {
                // Keeps the place so that icon i still belongs to achievement i.
                Log.Error($"Content: {AchievementFile.FileName} has an empty icon name");
                data.achievementIconNames.Add("");
            }
            else
            {
                data.achievementIconNames.Add(name);
            }
        }

        return data;
    }
}
