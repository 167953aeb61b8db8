namespace Glades.Platform;

/// <summary>
/// The services behind platform/ that a scene's components reach through their scene. The host
/// fills them with real implementations; tests fill them with fakes.
/// </summary>
public sealed class PlatformServices
{
    public required GameFolders Folders { get; init; }

    public required IFileSystem Files { get; init; }

    public required IPreferenceStore Prefs { get; init; }

    public required IDateSource Date { get; init; }

    /// <summary>
    /// Services that touch nothing outside the process: files and preferences in memory, a fixed date,
    /// folders under "/glades" that exist only in the memory file system. For tests and headless tools.
    /// </summary>
    public static PlatformServices CreateInMemory(DateTime? date = null) => new()
    {
        Folders = new GameFolders("/glades/data", "/glades/work", "/glades/assets"),
        Files = new MemoryFileSystem(),
        Prefs = new MemoryPreferenceStore(),
        Date = new FixedDateSource(date ?? new DateTime(2024, 1, 1, 12, 0, 0, DateTimeKind.Local)),
    };
}
