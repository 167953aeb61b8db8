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
}
