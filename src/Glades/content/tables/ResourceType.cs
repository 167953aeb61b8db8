using Glades.Platform.Graphics;

namespace Glades.Content;

/// <summary>One of the three resources; its id indexes every per-resource list (0 wood, 1 food, 2 gold).</summary>
public sealed class ResourceType
{
    public int id;
    public string name = "A resource";

    /// <summary>Lower-case key; unset until the resource table is built.</summary>
    public string? technicalName;

    /// <summary>Icon shown next to amounts; set by the icon import.</summary>
    public Sprite? icon;

    /// <summary>Tint of the floating labels that show gains of the resource.</summary>
    public ColorF color = ColorF.White;

    public ResourceType(int tid) => id = tid;
}
