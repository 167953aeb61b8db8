namespace Glades.Content;

/// <summary>The three resources, by id: display name, key and the colour of their gain labels.</summary>
public static class ResourceTable
{
    public const int Wood = 0;
    public const int Food = 1;
    public const int Gold = 2;

    public static readonly IReadOnlyList<(string name, string technicalName, string color)> Rows =
    [
        ("Wood", "wood", "77b713"),
        ("Food", "food", "ff8a22"),
        ("Gold", "gold", "e8bb07"),
    ];
}
