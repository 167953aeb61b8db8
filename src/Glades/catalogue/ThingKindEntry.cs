using System.Text.Json;

namespace Glades.Catalogue;

/// <summary>One defined kind of the data file: its slot id and the fields it sets, in the order written.</summary>
public sealed record ThingKindEntry(int id, IReadOnlyList<KeyValuePair<string, JsonElement>> fields);
