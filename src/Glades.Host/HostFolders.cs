using Glades.Platform;

namespace Glades.Host;

/// <summary>Finds the game's folders on this machine.</summary>
public static class HostFolders
{
    /// <summary>
    /// Per-user data lives in $GLADES_DATA_DIR when set, else $XDG_DATA_HOME/glades, else ~/.local/share/glades.
    /// Assets are the "assets" folder beside the program.
    /// </summary>
    public static GameFolders Detect()
    {
        var data = Environment.GetEnvironmentVariable("GLADES_DATA_DIR");
        if (string.IsNullOrEmpty(data))
        {
            var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
            if (string.IsNullOrEmpty(xdg))
            {
                xdg = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
            }

            data = Path.Combine(xdg, "glades");
        }

        return new GameFolders(
            Path.GetFullPath(data),
            Directory.GetCurrentDirectory(),
            Path.Combine(AppContext.BaseDirectory, "assets"));
    }
}
