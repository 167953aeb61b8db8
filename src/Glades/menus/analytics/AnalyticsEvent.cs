using System.Text;
using System.Text.Json;

namespace Glades.Menus;

/// <summary>One parameter of an event: a 32-bit integer, a 32-bit float or a string.</summary>
public readonly record struct AnalyticsParameter(string Name, object Value)
{
    public string TypeName => Value switch
    {
        int => "int",
        float => "float",
        _ => "string",
    };
}

/// <summary>A named event with its parameters in the order they were added.</summary>
public sealed class AnalyticsEvent(string name)
{
    private readonly List<AnalyticsParameter> parameters = [];

    public string Name { get; } = name;

    public IReadOnlyList<AnalyticsParameter> Parameters => parameters;

    public AnalyticsEvent Add(string parameter, int value) => Put(parameter, value);

    public AnalyticsEvent Add(string parameter, float value) => Put(parameter, value);

    public AnalyticsEvent Add(string parameter, string value) => Put(parameter, value);

    /// <summary>
    /// The event as one JSON line: its name, its match time stamp and its parameters as a list of
    /// name, type and value, so that their order and their types survive the reading.
    /// </summary>
    public string ToJsonLine(long appTimeMs)
    {
        using var stream = new MemoryStream();
        using (var w = new Utf8JsonWriter(stream))
        {
            w.WriteStartObject();
            w.WriteString("event", Name);
            w.WriteNumber("appTimeMs", appTimeMs);
            w.WriteStartArray("parameters");
            foreach (var p in parameters)
            {
                w.WriteStartObject();
                w.WriteString("name", p.Name);
                w.WriteString("type", p.TypeName);
                switch (p.Value)
                {
                    case int i:
                        w.WriteNumber("value", i);
                        break;
                    case float f when float.IsFinite(f):
                        w.WriteNumber("value", f);
                        break;
                    case float:
                        w.WriteNull("value");
                        break;
                    default:
                        w.WriteString("value", (string)p.Value);
                        break;
                }

                w.WriteEndObject();
            }

            w.WriteEndArray();
            w.WriteEndObject();
        }

        return Encoding.UTF8.GetString(stream.ToArray()) + "\n";
    }

    private AnalyticsEvent Put(string parameter, object value)
    {
        parameters.Add(new AnalyticsParameter(parameter, value));
        return this;
    }
}
