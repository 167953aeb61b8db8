using Glades.Platform;

namespace Glades.Host;

/// <summary>Finds the game's folders on this machine.</summary>
public static class HostFolders
{
    /// <summary>
    /// Per-user data lives in $GLADES_DATA_DIR when set, else $XDG_DATA_HOME/glades (only an absolute
    /// path counts, as the XDG rules say), else ~/.local/share/glades. Assets are the "assets" folder
    /// beside the program. Without a usable home folder there is no data folder
    /// (<see cref="GameFolders.HasDataFolder"/> is false) and nothing is saved.
    /// </summary>
    public static GameFolders Detect() => new(
        DataFolder(Environment.GetEnvironmentVariable, UnixAccount.HomeFolder) ?? "",
        Directory.GetCurrentDirectory(),
        Path.Combine(AppContext.BaseDirectory, "assets"));

    /// <summary>
    /// The data folder, or null when neither HOME nor the account database names an absolute home
    /// folder: a relative one would put the player's files under whatever folder the game was started in.
    /// </summary>
    internal static string? DataFolder(Func<string, string?> environment, Func<string?> accountHome)
    {
        var data = environment("GLADES_DATA_DIR");
        if (!string.IsNullOrEmpty(data))
        {
            return Path.GetFullPath(data);
        }

        var xdg = environment("XDG_DATA_HOME");
        if (string.IsNullOrEmpty(xdg) || !Path.IsPathRooted(xdg))
        {
            var home = Absolute(environment("HOME")) ?? Absolute(accountHome());
            if (home == null)
            {
                return null;
            }

            xdg = Path.Combine(home, ".local", "share");
        }

        return Path.GetFullPath(Path.Combine(xdg, "glades"));
    }

    private static string? Absolute(string? path) => !string.IsNullOrEmpty(path) && Path.IsPathRooted(path) ? path : null;
}
