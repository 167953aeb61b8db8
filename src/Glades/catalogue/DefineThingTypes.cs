using Glades.Content;
using Glades.Platform;

namespace Glades.Catalogue;

/// <summary>
/// Fills the thing-kind table: creates every slot with the record's defaults and one entry per resource
/// in each per-resource list, then writes the defined kinds from the kind data in increasing id, first
/// the kinds below 100, then the rest. Undefined slots keep every default, the name "A thing" included.
/// </summary>
public sealed class DefineThingTypes
{
    /// <summary>Number of kind slots.</summary>
    public const int SlotCount = 205;

    /// <summary>First slot of the second fill stage.</summary>
    public const int SecondStageFirstId = 100;

    public readonly int thingTypesNr = SlotCount;
    public readonly int respawnDelayMultiplier;
    public List<ThingType> tt = [];

    private readonly IReadOnlyList<ThingKindEntry> entries;
    private readonly CatalogueSettings settings;
    private readonly CatalogueSources sources;

    public DefineThingTypes(IReadOnlyList<ThingKindEntry> entries, CatalogueSettings settings, CatalogueSources sources)
    {
        this.entries = entries;
        this.settings = settings;
        this.sources = sources;
        respawnDelayMultiplier = settings.respawnDelayMultiplier;
    }

    /// <summary>Creates and fills the slots in <paramref name="thingTypes"/>, the content database's kind list.</summary>
    public void Define(List<ThingType> thingTypes)
    {
        tt = thingTypes;
        if (tt.Count != 0)
        {
            // A kind's id must be its index; a second fill starts again from an empty list.
            Log.Error($"Thing kinds: the kind list already holds {tt.Count} kinds; it is emptied before the fill");
            tt.Clear();
        }

        for (var id = 0; id < thingTypesNr; id++)
        {
            var kind = sources.newThingType(id);
            kind.id = id;
            tt.Add(kind);
            for (var r = 0; r < sources.resourceTypes.Count; r++)
            {
                kind.prices.Add(0);
                kind.loots.Add(0);
                kind.lootChances.Add(4);
                kind.passiveIncomes.Add(0);
            }
        }

        var writer = new ThingKindFieldWriter(tt, settings, sources);
        Define1(writer);
        Define2(writer);
    }

    /// <summary>Kinds 0 to 99.</summary>
    private void Define1(ThingKindFieldWriter writer)
    {
        foreach (var entry in entries)
        {
            if (entry.id < SecondStageFirstId)
            {
                writer.Write(entry);
            }
        }
    }

    /// <summary>Kinds 100 to 204.</summary>
    private void Define2(ThingKindFieldWriter writer)
    {
        foreach (var entry in entries)
        {
            if (entry.id >= SecondStageFirstId)
            {
                writer.Write(entry);
            }
        }
    }
}
