using Glades.Platform.Graphics;

namespace Glades.Content;

/// <summary>The achievement icons: entry i is the picture of achievement i, none where the picture is missing.</summary>
public static class AchievementIcons
{
    public const string Folder = "achievements/";

    /// <summary>
    /// One entry per icon name, in order, each loaded from "achievements/" + name through
    /// <paramref name="loadPicture"/> (a missing picture gives null and keeps its place).
    /// </summary>
    public static List<Sprite?> CreateSteamAchievementIcons(IReadOnlyList<string> iconNames, Func<string, Sprite?> loadPicture)
    {
        var icons = new List<Sprite?>(iconNames.Count);
        foreach (var name in iconNames)
        {
            icons.Add(loadPicture(Folder + name));
        }

        return icons;
    }
}
