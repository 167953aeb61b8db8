namespace Glades.Content;

/// <summary>"achievements.json": the picture names of the achievement icons, entry i for achievement i.</summary>
public sealed class AchievementFile
{
    public const string FileName = "achievements.json";

    public List<string?>? iconNames;
}
