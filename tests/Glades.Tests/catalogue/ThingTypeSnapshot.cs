using System.Collections;
using System.Globalization;
using System.Reflection;
using Glades.Content;
using Glades.Platform.Graphics;

namespace Glades.Tests.Catalogue;

/// <summary>Every public field of a kind as text, kinds by id, so two kinds can be compared field by field.</summary>
internal static class ThingTypeSnapshot
{
    private static readonly FieldInfo[] Fields = typeof(ThingType).GetFields(BindingFlags.Public | BindingFlags.Instance);

    public static List<string> Of(ThingType kind) => [.. Fields.Select(f => f.Name + "=" + Show(f.GetValue(kind)))];

    /// <summary>One field of a kind as text.</summary>
    public static string Field(ThingType kind, string field) => Show(typeof(ThingType).GetField(field)!.GetValue(kind));

    private static string Show(object? value) => value switch
    {
        null => "none",
        ThingType k => "kind " + k.id,
        ResourceType r => "resource " + r.id,
        Sprite s => s.Name,
        string s => '"' + s + '"',
        IFormattable f => f.ToString(null, CultureInfo.InvariantCulture),
        IEnumerable list => "[" + string.Join(", ", list.Cast<object?>().Select(Show)) + "]",
        _ => value.ToString() ?? "",
    };
}
