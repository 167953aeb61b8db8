using System.Collections;
using System.Globalization;
using System.Reflection;
using Glades.Content;

namespace Glades.Tests.Catalogue;

/// <summary>Every public field of a kind as text, kinds by id, so two kinds can be compared field by field.</summary>
internal static class ThingTypeSnapshot
{
    private static readonly FieldInfo[] Fields = typeof(ThingType).GetFields(BindingFlags.Public | BindingFlags.Instance);

    public static List<string> Of(ThingType kind) => [.. Fields.Select(f => f.Name + "=" + Show(f.GetValue(kind)))];

    private static string Show(object? value) => value switch
    {
        null => "none",
        ThingType k => "kind " + k.id,
        string s => '"' + s + '"',
        IFormattable f => f.ToString(null, CultureInfo.InvariantCulture),
        IEnumerable list => "[" + string.Join(", ", list.Cast<object?>().Select(Show)) + "]",
        _ => value.ToString() ?? "",
    };
}
