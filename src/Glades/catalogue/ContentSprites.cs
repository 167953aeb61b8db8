using System.Reflection;
using Glades.Content;
using Glades.Platform.Graphics;

namespace Glades.Catalogue;

/// <summary>The content database's sprite fields, found by their names.</summary>
public sealed class ContentSprites : ICatalogueSprites
{
    private static readonly Dictionary<string, FieldInfo> SpriteFields = typeof(ManageContent)
        .GetFields(BindingFlags.Public | BindingFlags.Instance)
        .Where(f => f.FieldType == typeof(Sprite))
        .ToDictionary(f => f.Name, StringComparer.Ordinal);

    private readonly ManageContent mg;

    public ContentSprites(ManageContent mg) => this.mg = mg;

    /// <summary>The names of every sprite field of the content database, sorted.</summary>
    public static IReadOnlyList<string> Names { get; } = [.. SpriteFields.Keys.Order(StringComparer.Ordinal)];

    public bool TryGetSprite(string name, out Sprite? sprite)
    {
        sprite = null;
        if (!SpriteFields.TryGetValue(name, out var field))
        {
            return false;
        }

        sprite = (Sprite?)field.GetValue(mg);
        return true;
    }
}
