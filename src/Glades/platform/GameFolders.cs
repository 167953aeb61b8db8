namespace Glades.Platform;

/// <summary>The three folders the game reads and writes.</summary>
/// <param name="PersistentDataPath">Per-user data: preferences, saves, logs; empty when the machine gives the user no home folder.</param>
/// <param name="WorkingDirectory">The program's working directory (replays).</param>
/// <param name="StreamingAssetsPath">The packaged assets beside the program.</param>
public sealed record GameFolders(string PersistentDataPath, string WorkingDirectory, string StreamingAssetsPath)
{
    /// <summary>False when there is no per-user data folder: the game then runs without saving anything there.</summary>
    public bool HasDataFolder => PersistentDataPath.Length > 0;
}
