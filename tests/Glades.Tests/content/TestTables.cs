using Glades.Content;
using Glades.Platform;
using Glades.Tests.Catalogue;

namespace Glades.Tests.Content;

/// <summary>A date source that always answers the same moment.</summary>
internal sealed class FixedDate(DateTime now) : IDateSource
{
    public DateTime LocalNow { get; } = now;
}

/// <summary>Content databases with the packaged catalogue and the race, terrain, prop and hunt tables built.</summary>
internal static class TestTables
{
    /// <summary>Outside the seasonal window of kind 178.</summary>
    public static readonly DateTime OffSeason = new(2025, 3, 14, 12, 0, 0);

    /// <summary>Inside the seasonal window of kind 178.</summary>
    public static readonly DateTime InSeason = new(2025, 10, 30, 12, 0, 0);

    public static ContentTableData Data() => ContentTableData.Read(TestCatalogue.Files, TestCatalogue.Folders);

    /// <summary>A database with three resources and the catalogue's kinds, no tables built.</summary>
    public static ManageContent WithKinds()
    {
        var content = new ManageContent();
        content.resourceTypes.AddRange([new ResourceType(0), new ResourceType(1), new ResourceType(2)]);
        content.thingTypes.AddRange(TestCatalogue.Loaded());
        return content;
    }

    public static ManageContent Built(DateTime? now = null, IReadOnlyList<int>? startAmounts = null)
    {
        var content = WithKinds();
        ContentTablesLoader.LoadInto(content, TestCatalogue.Files, TestCatalogue.Folders, new FixedDate(now ?? OffSeason), startAmounts);
        return content;
    }
}
