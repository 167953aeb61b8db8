using Glades.Core;
using Glades.Platform;

namespace Glades.Saves;

/// <summary>The names the save menu offers and writes under.</summary>
public static class SaveMenuNames
{
    /// <summary>
    /// The save menu's default name: the game mode's name, the difficulty's (the computer difficulty's in the
    /// third game mode) and the map size's, passed through <see cref="SaveNames.Clean"/>.
    /// </summary>
    public static string DefaultName(General g)
    {
        var modes = g.manageContent.gameModes;
        var difficulty = modes.Count > 2 && ReferenceEquals(g.gameMode, modes[2])
            ? g.AIDifficultyNameFromMultiplier(g.activeAIStrength)
            : g.DifficultyNameFromMultiplier(g.difficulty);
        return SaveNames.Clean((g.gameMode?.name ?? "") + " " + difficulty + " " + g.MapSizeNameFromMultiplier(g.mapSize));
    }

    /// <summary>
    /// The file a save-menu button writes: its row's file, or the typed name made a plain file name with
    /// ".sav" after it; an empty name becomes "savegame " and a number from the platform's random source.
    /// </summary>
    public static string FileNameToSave(string associatedFname, string typed, IRandomSource random)
    {
        if (associatedFname.Length > 0)
        {
            return associatedFname;
        }

        var name = SaveNames.CleanFileName(typed);
        if (name.Length == 0)
        {
            name = "savegame " + random.Range(0, 100000);
        }

        return name + SaveNames.Extension;
    }

    /// <summary>The name a row shows: the file's name without its last four characters.</summary>
    public static string ShownName(string path)
    {
        var file = path[(path.LastIndexOf('/') + 1)..];
        return file.Length > 4 ? file[..^4] : "";
    }
}
