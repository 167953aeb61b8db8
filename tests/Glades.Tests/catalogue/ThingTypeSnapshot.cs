using System.Collections;
using System.Globalization;
using System.Reflection;
using Glades.Content;
using Glades.Platform.Graphics;

namespace Glades.Tests.Catalogue;

/// <summary>
/// Every public field of a kind as text, kinds by id, so two kinds can be compared field by field. The numbers a thing's
/// speed reads are writable properties that stand for fields, and count as fields here.
/// </summary>
internal static class ThingTypeSnapshot
{
    /// <summary>The names and readers of a kind's fields, in declaration order, then the properties that stand for fields.</summary>
    public static readonly (string Name, Func<object?, object?> Read)[] Fields =
    [
        .. typeof(ThingType).GetFields(BindingFlags.Public | BindingFlags.Instance).Select(f => (f.Name, (Func<object?, object?>)f.GetValue)),
        .. typeof(ThingType).GetProperties(BindingFlags.Public | BindingFlags.Instance).Where(p => p.CanWrite)
            .Select(p => (p.Name, (Func<object?, object?>)p.GetValue)),
    ];

    public static List<string> Of(ThingType kind) => [.. Fields.Select(f => f.Name + "=" + Show(f.Read(kind)))];

    /// <summary>One field of a kind as it stands.</summary>
    public static object? Value(ThingType kind, string field) => Fields.Single(f => f.Name == field).Read(kind);

    /// <summary>One field of a kind as text.</summary>
    public static string Field(ThingType kind, string field) => Show(Value(kind, field));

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
