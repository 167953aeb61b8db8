using Glades.Platform;

namespace Glades.Host;

/// <summary>Finds the game's folders on this machine.</summary>
public static class HostFolders
{
    /// <summary>
    /// Per-user data lives in $GLADES_DATA_DIR when set, else $XDG_DATA_HOME/glades (only an absolute
    /// path counts, as the XDG rules say), else ~/.local/share/glades.
    /// Assets are the "assets" folder beside the program.
    /// </summary>
    public static GameFolders Detect() => new(
        DataFolder(Environment.GetEnvironmentVariable, Environment.GetFolderPath(Environment.SpecialFolder.UserProfile)),
        Directory.GetCurrentDirectory(),
        Path.Combine(AppContext.BaseDirectory, "assets"));

    internal static string DataFolder(Func<string, string?> environment, string home)
    {
        var data = environment("GLADES_DATA_DIR");
        if (string.IsNullOrEmpty(data))
        {
            var xdg = environment("XDG_DATA_HOME");
            if (string.IsNullOrEmpty(xdg) || !Path.IsPathRooted(xdg))
            {
                xdg = Path.Combine(home, ".local", "share");
            }

            data = Path.Combine(xdg, "glades");
        }

        return Path.GetFullPath(data);
    }
}
