using System.Text;

namespace Glades.Ads.Front;

/// <summary>
/// Where the title controller's promotional picture is cached: "cache_new_game_" followed by the link's
/// last segment, in the per-user data folder. Only http and https links are taken, and the segment keeps
/// only letters, digits, '.', '-' and '_' (at most <see cref="MaxSegment"/> of them), so that no link can
/// name a file outside that folder.
/// </summary>
public static class PromoPictureCache
{
    public const string Prefix = "cache_new_game_";
    public const int MaxSegment = 100;

    /// <summary>The cache file's name for <paramref name="link"/>, or null when the link is no http or https link.</summary>
    public static string? FileName(string link)
    {
        if (!ConfigDocument.IsWebLink(link))
        {
            return null;
        }

        var uri = new Uri(link);
        var path = uri.AbsolutePath;
        var segment = Uri.UnescapeDataString(path[(path.LastIndexOf('/') + 1)..]);
        var name = new StringBuilder(Prefix.Length + Math.Min(segment.Length, MaxSegment));
        name.Append(Prefix);
        foreach (var c in segment)
        {
            if (name.Length - Prefix.Length >= MaxSegment)
            {
                break;
            }

            if (char.IsAsciiLetterOrDigit(c) || c is '.' or '-' or '_')
            {
                name.Append(c);
            }
        }

        return name.ToString();
    }

    /// <summary>The cache file's path in <paramref name="dataFolder"/>, or null when the link is no http or https link.</summary>
    public static string? PathIn(string dataFolder, string link) =>
        FileName(link) is { } name ? dataFolder.TrimEnd('/') + "/" + name : null;
}
