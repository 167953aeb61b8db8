using Glades.Platform;

namespace Glades.Menus;

/// <summary>Where the analytics events go.</summary>
public interface IAnalyticsSink
{
    void Send(AnalyticsEvent e, long appTimeMs);
}

/// <summary>
/// The local analytics sink: one JSON line per event appended to "Analytics/events.jsonl" in the
/// per-user data folder. A file that would grow past <see cref="MaxFileBytes"/> is moved to
/// "events.1.jsonl" (replacing the older one) and a new one begun, so the two never hold more than
/// twice that. Nothing leaves the machine; without a data folder nothing is written.
/// </summary>
public sealed class AnalyticsLog(IFileSystem files, GameFolders folders) : IAnalyticsSink
{
    public const string FolderName = "Analytics";
    public const string FileName = "events.jsonl";
    public const string OlderFileName = "events.1.jsonl";
    public const long MaxFileBytes = 1 << 20;

    private bool failed;

    public string Folder => folders.HasDataFolder ? folders.PersistentDataPath + "/" + FolderName : "";

    public string FilePath => Folder + "/" + FileName;

    public string OlderFilePath => Folder + "/" + OlderFileName;

    public void Send(AnalyticsEvent e, long appTimeMs)
    {
        if (Folder.Length == 0 || failed)
        {
            return;
        }

        if (!files.DirectoryExists(Folder) && !files.CreateDirectory(Folder))
        {
            Fail("the folder '" + Folder + "' cannot be made");
            return;
        }

        var line = e.ToJsonLine(appTimeMs);
        var existing = files.Inspect(FilePath);
        if (existing.Kind != FileEntryKind.Missing && existing.Length + line.Length > MaxFileBytes && !files.Move(FilePath, OlderFilePath))
        {
            Fail("'" + FilePath + "' cannot be moved aside");
            return;
        }

        if (!files.AppendAllText(FilePath, line))
        {
            Fail("'" + FilePath + "' cannot be written");
        }
    }

    /// <summary>One error for the run: the game goes on without the log.</summary>
    private void Fail(string why)
    {
        failed = true;
        Log.Error("Analytics log: " + why + "; no more events are written this run");
    }
}
