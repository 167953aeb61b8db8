using System.Collections;
using Glades.Platform;
using Glades.Platform.Graphics;

namespace Glades.Ads.Front;

/// <summary>
/// The promotional picture named by the live record's <c>newGameImageURL</c>: read from its cache file
/// in the data folder when that holds a picture, otherwise fetched from the link (http or https only,
/// at most <see cref="MaxPictureBytes"/>, within <see cref="RunForever.FetchTimeoutSeconds"/>) and
/// cached once it has decoded as a picture, so that nothing but a picture is ever stored.
/// </summary>
public sealed partial class SceneGameLogin
{
    public const int MaxPictureBytes = 2 * 1024 * 1024;
    public const int MaxPicturePixels = 2048 * 2048;

    private bool loadingPicture;

    /// <summary>Whether the picture routine is running.</summary>
    public bool IsLoadingPicture => loadingPicture;

    /// <summary>The promotional picture decoded last, or null.</summary>
    public RgbPicture? NewGamePicture { get; private set; }

    /// <summary>Starts the picture routine unless it runs already.</summary>
    public void CheckNewGameStatus()
    {
        if (!loadingPicture)
        {
            StartRoutine(AsyncLoadImage());
        }
    }

    private IEnumerator AsyncLoadImage()
    {
        var link = ConfigDyncmicClient.ins.newGameImageURL;
        if (link.Length == 0)
        {
            yield break;
        }

        var name = PromoPictureCache.FileName(link);
        if (name == null)
        {
            Log.Warning("Promotional picture: the link is not an http or https link; nothing is fetched");
            yield break;
        }

        loadingPicture = true;
        try
        {
            var path = Services.Folders.HasDataFolder ? PromoPictureCache.PathIn(Services.Folders.PersistentDataPath, link) : null;
            if (path != null && Services.Files.FileExists(path))
            {
                if (Services.Files.ReadAllBytes(path, MaxPictureBytes) is { } cached && Decode(cached, "the cached " + name) is { } picture)
                {
                    NewGamePicture = picture;
                    yield break;
                }

                Log.Warning($"Promotional picture: the cached {name} cannot be used; the picture is fetched again");
            }

            var host = new Uri(link).Host;
            var request = Services.Web.GetBytes(link, MaxPictureBytes);
            var began = Clock.UnscaledTime;
            while (!request.IsDone && Clock.UnscaledTime - began < RunForever.FetchTimeoutSeconds)
            {
                yield return null;
            }

            if (request.Bytes is not { } bytes)
            {
                Log.Warning($"Promotional picture: fetching it from {host} failed: {request.Error ?? $"no answer within {RunForever.FetchTimeoutSeconds} s"}");
                yield break;
            }

            if (Decode(bytes, "the picture from " + host) is not { } fetched)
            {
                yield break;
            }

            NewGamePicture = fetched;
            if (path != null && !Services.Files.WriteAllBytesAtomic(path, bytes))
            {
                Log.Warning($"Promotional picture: {name} could not be written to the data folder; it is fetched again next launch");
            }
        }
        finally
        {
            loadingPicture = false;
        }
    }

    private RgbPicture? Decode(byte[] bytes, string what)
    {
        var picture = Services.Pictures.DecodeRgb(bytes, MaxPicturePixels, out var problem);
        if (picture == null)
        {
            Log.Warning($"Promotional picture: {what} is refused: {problem}");
        }

        return picture;
    }
}
