using System.Text.Json;
using Glades.Core;
using Glades.Platform;

namespace Glades.Catalogue;

/// <summary>
/// Integer values of the kind data, either written out or given as a rule over the settings:
/// <c>{"circle": [a, b]}</c> is circleSizeInNodes × a / b, <c>{"harvest": k}</c> is k × harvestingMultiplier
/// and <c>{"respawn": n}</c> is respawnDelayMultiplier × (n × 1000) / 1000, all with integer division.
/// </summary>
public static class SettingRule
{
    /// <summary>The value of <paramref name="value"/>; false (with a logged error) when it is neither a number nor a known rule.</summary>
    public static bool TryEvaluate(JsonElement value, CatalogueSettings settings, string where, out int result)
    {
        result = 0;
        if (value.ValueKind == JsonValueKind.Number)
        {
            if (value.TryGetInt32(out result))
            {
                return true;
            }

            Log.Error($"Thing kinds: {where} is not a 32-bit integer");
            return false;
        }

        if (value.ValueKind == JsonValueKind.Object)
        {
            using var properties = value.EnumerateObject();
            if (properties.MoveNext())
            {
                var rule = properties.Current;
                if (!properties.MoveNext() && TryApply(rule.Name, rule.Value, settings, out result))
                {
                    return true;
                }
            }
        }

        Log.Error($"Thing kinds: {where} holds an unknown rule {value.GetRawText()}");
        return false;
    }

    private static bool TryApply(string name, JsonElement arg, CatalogueSettings settings, out int result)
    {
        result = 0;
        switch (name)
        {
            case "circle":
                if (arg.ValueKind != JsonValueKind.Array || arg.GetArrayLength() != 2
                    || !arg[0].TryGetInt32Safe(out var a) || !arg[1].TryGetInt32Safe(out var b) || b <= 0)
                {
                    return false;
                }

                result = IntMath.Div(unchecked(settings.circleSizeInNodes * a), b);
                return true;
            case "harvest":
                if (!arg.TryGetInt32Safe(out var k))
                {
                    return false;
                }

                result = unchecked(k * settings.harvestingMultiplier);
                return true;
            case "respawn":
                if (!arg.TryGetInt32Safe(out var n))
                {
                    return false;
                }

                result = IntMath.Div(unchecked(settings.respawnDelayMultiplier * (n * 1000)), 1000);
                return true;
            default:
                return false;
        }
    }
}
