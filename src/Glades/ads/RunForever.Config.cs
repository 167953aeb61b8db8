using System.Collections;
using System.Globalization;
using System.Text;
using Glades.Core;
using Glades.Platform;

namespace Glades.Ads;

/// <summary>
/// Fetching and applying the configuration document. The online document is read from the stored
/// server address when one is set and the network can be reached; it has <see cref="FetchTimeoutSeconds"/>
/// of real time. Without an address, or when the fetch fails, times out or the document is rejected,
/// the packaged copy is applied instead. A document is checked whole before anything of it is applied.
/// </summary>
public sealed partial class RunForever
{
    public const string OnlinePath = "/qtvr/XM/GameDate_KNLP_Gai1_XM.json";
    public const string PackagedFileName = "GameDate_KNLP_Gai_XM.json";
    public const float FetchTimeoutSeconds = 10f;

    /// <summary>The document's rules 1 to 15 are copied; the scheduler's later rules keep their empty initial values.</summary>
    private const int CopiedRules = 15;

    /// <summary>The fetch-and-apply routine; only the scheduler's creation starts it, so a launch applies at most one document.</summary>
    private IEnumerator CheckWeapon()
    {
        var address = PreferenceKeys.ConfigServer.Read(Services.Prefs);
        var online = Services.Reachability.Current != NetworkReachability.NotReachable;
        string why;
        if (address.Length == 0)
        {
            Log.Info(online ? "已经连接到互联网" : "没有连接到互联网");
            why = "no configuration server address is set";
        }
        else if (!ConfigDocument.IsWebLink(address))
        {
            Log.Info(online ? "已经连接到互联网" : "没有连接到互联网");
            why = "the configuration server address is not an http or https link";
        }
        else if (!online)
        {
            Log.Info("没有连接到互联网");
            why = "the network cannot be reached";
        }
        else
        {
            var url = address.TrimEnd('/') + OnlinePath;
            var request = Services.Web.GetText(url, ConfigDocument.MaxBytes);
            Log.Info("已经连接到互联网");
            var began = Clock.UnscaledTime;
            while (!request.IsDone && Clock.UnscaledTime - began < FetchTimeoutSeconds)
            {
                yield return null;
            }

            var server = new Uri(url).Host;
            if (!request.IsDone)
            {
                why = $"the online document from {server} did not arrive within {FetchTimeoutSeconds} s";
            }
            else if (request.Error != null)
            {
                why = $"fetching the online document from {server} failed: {request.Error}";
            }
            else
            {
                var check = ConfigDocument.Check(request.Text);
                if (check.Accepted)
                {
                    Apply(check, request.Text!, $"the online document from {server}", "");
                    yield break;
                }

                why = $"the online document from {server} was rejected: {check.Reason}";
            }

            Log.Warning("Advert configuration: " + why + "; the packaged copy is used instead");
        }

        ApplyPackaged(why);
    }

    private void ApplyPackaged(string why)
    {
        var path = Services.Folders.StreamingAssetsPath + "/" + PackagedFileName;
        var bytes = Services.Files.ReadAllBytes(path, ConfigDocument.MaxBytes);
        string? text = null;
        var check = bytes != null && Utf8Text.TryDecodeStrict(bytes, out text) ? ConfigDocument.Check(text) : null;
        if (check?.Accepted != true)
        {
            NetError = true;
            var reason = check?.Reason ?? $"it cannot be read as UTF-8 text of at most {ConfigDocument.MaxBytes} bytes";
            Log.Error($"Advert configuration: the packaged copy {PackagedFileName} is rejected ({reason}); nothing is applied, so the ad points request nothing");
            return;
        }

        Apply(check!, text!, "the packaged copy " + PackagedFileName, why);
    }

    /// <summary>Copies the scheduling values, writes the first-run keys, installs the record and hands the text to the advert manager.</summary>
    private void Apply(ConfigCheck check, string text, string source, string why)
    {
        var record = check.Record!;
        Log.Info($"Advert configuration: applied {source}, version {Shorten(record.version)}, {Encoding.UTF8.GetByteCount(text)} bytes"
            + (why.Length > 0 ? " (" + why + ")" : ""));
        foreach (var clamp in check.Clamps)
        {
            Log.Warning("Advert configuration: " + clamp);
        }

        IsHaveBlood = record.IsHaveBlood;
        GGJFullAppPos = record.GGJFullAppPos;
        Log.Info("GGJFullAppPos" + Shorten(record.GGJFullAppPos));
        GGStimulateAppPos = record.GGStimulateAppPos;
        GADBanner = record.GADBanner;
        CopyRules(record);
        MoveTime = record.MoveTime;
        GameDSJ = record.GameDSJ;
        FoodNum = record.FoodNum;
        TreeNum = record.TreeNum;
        GoldNum = record.GoldNum;
        GetTime = record.GetTime;
        Log.Info("FoodNum" + record.FoodNum.ToString(CultureInfo.InvariantCulture));
        UmengCode = record.UmengCode;

        PreferenceKeys.WriteFirstRunValues(Services.Prefs);

        if (record.weapon1_ad_list1.Count > 0)
        {
            ConfigDyncmicClient.ins = record;
        }
        else
        {
            Log.Warning("Advert configuration: weapon1_ad_list1 is empty, so the slot ids and reward providers stay the built-in defaults");
        }

        VersionOut = false;

        var manager = ADMgr.Instance;
        if (manager != null)
        {
            try
            {
                manager.InitSDK(text);
            }
            catch (Exception e)
            {
                Log.Error("Advert configuration: the advert manager's adapter pass failed: " + e.Message);
            }
        }

        Front.SceneGameLogin.ins?.CheckNewGameStatus();
    }

    private void CopyRules(ConfigDyncmicClient record)
    {
        for (var n = 1; n <= CopiedRules; n++)
        {
            rules[n] = record.AdPoint(n);
        }
    }

    /// <summary>A value from the document as it goes into a log line: at most 40 characters.</summary>
    private static string Shorten(string value) => value.Length <= 40 ? value : value[..40] + "...";
}
