using Glades.Core;
using Glades.Platform;

namespace Glades.Host;

/// <summary>Builds the platform services for the real machine.</summary>
public static class HostServices
{
    private static readonly object Gate = new();
    private static HostLogSink? installedSink;

    /// <summary>
    /// The real folders, disk, preference file, date, web requests, network query and random source. With <paramref name="installLog"/> the host
    /// log (stderr and the log file) is installed first, so problems met while reading the
    /// preferences are in the log file too.
    /// </summary>
    public static PlatformServices Create(GameFolders? folders = null, bool installLog = true)
    {
        folders ??= HostFolders.Detect();
        var files = new DiskFileSystem();
        if (folders.HasDataFolder)
        {
            files.CreateDirectory(folders.PersistentDataPath);
        }

        if (installLog)
        {
            InstallLog(folders.HasDataFolder ? folders.PersistentDataPath : null);
        }

        if (!folders.HasDataFolder)
        {
            Log.Error("No home folder found (HOME is unset or not an absolute path, and the account has none); "
                + "the game runs without saving preferences, logs or other files.");
        }

        // Match seeds come from the machine's random source, not the fixed stand-in of headless runs.
        MatchServices.platformSeedSource ??= new SystemSeedSource();
        return new PlatformServices
        {
            Folders = folders,
            Files = files,
            Prefs = folders.HasDataFolder ? JsonPreferenceStore.Open(files, folders.PersistentDataPath) : new MemoryPreferenceStore(),
            Date = new SystemDateSource(),
            NewStopwatch = () => new SystemStopwatch(),
            NewNetTransport = () => new LiteNetTransport(),
            Web = new HttpWebRequests(),
            Reachability = new SystemReachability(),
            Random = new SystemRandomSource(),
            Links = new XdgLinkOpener(),
            Pictures = new StbPictureDecoder(),
        };
    }

    /// <summary>Installs the host log sink once per process; later calls return the same sink.</summary>
    public static HostLogSink InstallLog(string? dataFolder)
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
