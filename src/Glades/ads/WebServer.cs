using System.Collections;
using System.Text.Json;
using Glades.Core;
using Glades.Platform;

namespace Glades.Ads;

/// <summary>The switch file "cfg_1.json": one JSON object mapped by exact name; nothing in the game reads what it yields.</summary>
public sealed class WebServerData
{
    public int status;
    public string url_download = "";
    public string url_comment = "";
    public int version;
    public bool cfg_ad;
    public string url_coip_adressmment = "";
}

/// <summary>
/// Fetches the switch file from the switch server (a stored setting, empty by default) once before
/// its first frame and keeps its advert switch. Every failure ends the fetch with a log line and no change.
/// </summary>
public sealed class WebServer : Component
{
    public const string ObjectName = "WebServer";
    public const string SwitchPath = "/cfg_1.json";

    /// <summary>The switch file is a few lines; anything longer is refused.</summary>
    public const int MaxBytes = 16 * 1024;

    private static readonly JsonSerializerOptions ReadOptions = new() { IncludeFields = true };

    /// <summary>The switch file's <c>cfg_ad</c>; nothing reads it.</summary>
    public static bool m_bAd = true;

    /// <summary>Sets the switch back to its initial value, so that a test starts from a fresh process state.</summary>
    internal static void ResetProcessState() => m_bAd = true;

    protected override void OnStarted() => StartRoutine(LoadWebJsonConfig());

    private IEnumerator LoadWebJsonConfig()
    {
        var address = PreferenceKeys.SwitchServer.Read(Services.Prefs);
        if (!ConfigDocument.IsWebLink(address))
        {
            yield break;
        }

        var request = Services.Web.GetText(address.TrimEnd('/') + SwitchPath, MaxBytes);
        var began = Clock.UnscaledTime;
        while (!request.IsDone && Clock.UnscaledTime - began < RunForever.FetchTimeoutSeconds)
        {
            yield return null;
        }

        if (!request.IsDone || string.IsNullOrEmpty(request.Text))
        {
            Log.Info("Switch file: none fetched (" + (request.Error ?? "no answer") + "); the advert switch stays as it is");
            yield break;
        }

        WebServerData? data;
        try
        {
            data = JsonSerializer.Deserialize<WebServerData>(request.Text, ReadOptions);
        }
        catch (JsonException e)
        {
            Log.Warning("Switch file: not a switch object (" + e.Message + "); the advert switch stays as it is");
            yield break;
        }

        if (data != null)
        {
            m_bAd = data.cfg_ad;
        }
    }
}
