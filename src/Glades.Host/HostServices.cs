using Glades.Core;
using Glades.Platform;

namespace Glades.Host;

/// <summary>Builds the platform services for the real machine.</summary>
public static class HostServices
{
    private static readonly object Gate = new();
    private static HostLogSink? installedSink;

    /// <summary>
    /// The real folders, disk, preference file and date. With <paramref name="installLog"/> the host
    /// log (stderr and the log file) is installed first, so problems met while reading the
    /// preferences are in the log file too.
    /// </summary>
    public static PlatformServices Create(GameFolders? folders = null, bool installLog = true)
    {
        folders ??= HostFolders.Detect();
        var files = new DiskFileSystem();
        files.CreateDirectory(folders.PersistentDataPath);
        if (installLog)
        {
            InstallLog(folders.PersistentDataPath);
        }

        // Match seeds come from the machine's random source, not the fixed stand-in of headless runs.
        MatchServices.platformSeedSource ??= new SystemSeedSource();
        return new PlatformServices
        {
            Folders = folders,
            Files = files,
            Prefs = JsonPreferenceStore.Open(files, folders.PersistentDataPath),
            Date = new SystemDateSource(),
        };
    }

    /// <summary>Installs the host log sink once per process; later calls return the same sink.</summary>
    public static HostLogSink InstallLog(string dataFolder)
    {
        lock (Gate)
        {
            if (installedSink == null)
            {
                installedSink = new HostLogSink(dataFolder);
                Log.AddSink(installedSink);
            }

            return installedSink;
        }
    }
}
