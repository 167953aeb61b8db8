namespace Glades.Platform;

/// <summary>The three folders the game reads and writes.</summary>
/// <param name="PersistentDataPath">Per-user data: preferences, saves, logs.</param>
/// <param name="WorkingDirectory">The program's working directory (replays).</param>
/// <param name="StreamingAssetsPath">The packaged assets beside the program.</param>
public sealed record GameFolders(string PersistentDataPath, string WorkingDirectory, string StreamingAssetsPath);
