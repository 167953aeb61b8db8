using System.Collections;
using Glades.Core;
using Glades.Platform;
using Glades.Platform.Ui;

namespace Glades.Ads.Front;

/// <summary>
/// The consent gate of the first scene. It reads the configuration's switch <c>OpenDL</c> (online
/// when a server is set and the network can be reached, within <see cref="RunForever.FetchTimeoutSeconds"/>;
/// otherwise, or when that fails, the packaged copy; with neither, the switch is off), starts the store
/// platform and then: switch off, loads the game scene; consent stored under "Privacy", loads it and logs in;
/// otherwise shows the panel, whose agreement stores "Agreement" and whose refusal quits at once.
/// Analytics start only on the branches that load the game scene.
/// </summary>
public sealed class PrivacyurlPanel : Component
{
    public const int GameSceneIndex = 1;

    public GameObject? PrivacyPanel;
    public GameObject? YSZCWindows;
    public UiButton? YSZCBtn;
    public UiButton? CloseYSZ;
    public GameObject? QDWindows;
    public UiButton? QDBtn;
    public UiButton? CloseQD;

    /// <summary>Which way the gate went, for the log and the tests.</summary>
    public string Outcome { get; private set; } = "fetching";

    public void YesButon()
    {
        PreferenceKeys.Privacy.Write(Services.Prefs, PreferenceKeys.PrivacyAgreed);
        Scene.LoadScene(GameSceneIndex);
        PrivacyPanel?.SetActive(false);
        var bridge = XiaoMiLoginMgr.Instance;
        bridge.InitSDK();
        bridge.Login();
        bridge.XiaoMiAgreenPrivacy();
        TalkingDateMangger.Ensure();
        Outcome = "agreed";
        Log.Info("Privacy terms agreed; the game scene opens");
    }

    public void NoButon()
    {
        Outcome = "refused";
        Log.Info("Privacy terms refused; quitting");
        Services.Screen.Quit();
    }

    public void OnPrivacy() => YSZCWindows?.SetActive(true);

    public void OnQD() => QDWindows?.SetActive(true);

    public static int GetSubMinutes(DateTime start, DateTime end) => (int)Math.Abs((end - start).TotalMinutes);

    protected override void OnCreated()
    {
        PrivacyPanel?.SetActive(false);
        StartRoutine(StartPL());
        Close(YSZCBtn, YSZCWindows);
        Close(CloseYSZ, YSZCWindows);
        Close(QDBtn, QDWindows);
        Close(CloseQD, QDWindows);
    }

    private static void Close(UiButton? button, GameObject? window)
    {
        if (button != null)
        {
            button.Clicked += () => window?.SetActive(false);
        }
    }

    private IEnumerator StartPL()
    {
        var openDL = false;
        var online = ConfigAddress();
        if (online != null)
        {
            var request = Services.Web.GetText(online, ConfigDocument.MaxBytes);
            var began = Clock.UnscaledTime;
            while (!request.IsDone && Clock.UnscaledTime - began < RunForever.FetchTimeoutSeconds)
            {
                yield return null;
            }

            if (request.IsDone && request.Error == null && ConfigDocument.Check(request.Text).Record is { } record)
            {
                Log.Info(request.Text ?? "");
                openDL = record.OpenDL;
            }
            else
            {
                openDL = PackagedOpenDL();
            }
        }
        else
        {
            openDL = PackagedOpenDL();
        }

        Log.Info("StartPL");
        XiaoMiLoginMgr.Instance.InitSDK();
        if (!openDL)
        {
            PrivacyPanel?.SetActive(false);
            TalkingDateMangger.Ensure();
            Scene.LoadScene(GameSceneIndex);
            Outcome = "switch off";
        }
        else if (PreferenceKeys.Privacy.Exists(Services.Prefs))
        {
            PrivacyPanel?.SetActive(false);
            TalkingDateMangger.Ensure();
            Scene.LoadScene(GameSceneIndex);
            XiaoMiLoginMgr.Instance.Login();
            Outcome = "consent stored";
        }
        else
        {
            PrivacyPanel?.SetActive(true);
            Outcome = "asking";
            Log.Info("Consent gate: the privacy terms are asked");
        }
    }

    /// <summary>The online document's link, or null when no server is set, it is no web link or the network cannot be reached.</summary>
    private string? ConfigAddress()
    {
        var address = PreferenceKeys.ConfigServer.Read(Services.Prefs);
        if (address.Length == 0 || !ConfigDocument.IsWebLink(address) || Services.Reachability.Current == NetworkReachability.NotReachable)
        {
            return null;
        }

        return address.TrimEnd('/') + RunForever.OnlinePath;
    }

    private bool PackagedOpenDL()
    {
        var bytes = Services.Files.ReadAllBytes(Services.Folders.StreamingAssetsPath + "/" + RunForever.PackagedFileName, ConfigDocument.MaxBytes);
        if (bytes != null && Utf8Text.TryDecodeStrict(bytes, out var text) && ConfigDocument.Check(text).Record is { } record)
        {
            return record.OpenDL;
        }

        Log.Error("Consent gate: the packaged configuration cannot be read; the consent panel is not asked for");
        return false;
    }
}
