using System.Text.Json;

namespace Glades.Catalogue;

internal static class JsonElementExtensions
{
    /// <summary>Like <see cref="JsonElement.TryGetInt32"/>, but false instead of an exception for a non-number.</summary>
    public static bool TryGetInt32Safe(this JsonElement value, out int number)
    {
        number = 0;
        return value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out number);
    }
}
