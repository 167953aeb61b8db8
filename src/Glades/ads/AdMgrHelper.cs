using System.Globalization;
using Glades.Ads.Adapters.Xiaomi;
using Glades.Platform;

namespace Glades.Ads;

/// <summary>
/// The dispatcher through which the game asks for adverts: by ad point, which asks a Xiaomi banner,
/// interstitial or native adapter (through its class singleton) to load at a configured slot, and by
/// rewarded request, which shows or loads the rewarded video of the configured provider. Its draws
/// come from the platform's random source, never the match generator.
/// </summary>
public static class AdMgrHelper
{
    public const int FirstAdPoint = 1;
    public const int LastAdPoint = 16;

    /// <summary>The user id the "Meta" provider's own load passes.</summary>
    public const string MetaUser = "user123";

    /// <summary>The ad point <paramref name="Point"/>: its rule's draws decide which adapter loads at which slot, or nothing.</summary>
    public static void ShowADS(int Point)
    {
        Log.Info("播放广告");
        if (Point < FirstAdPoint || Point > LastAdPoint)
        {
            return;
        }

        var rule = RunForever.ins?.AdPoint(Point) ?? "";
        var config = ConfigDyncmicClient.ins;
        Log.Info(Point == 1 ? "config.AdPos1===" + config.AdPos1 : "config.AdPos===" + rule);
        var random = PersistentScene.current?.Services.Random;
        if (random == null)
        {
            return;
        }

        var request = AdPointRule.Draw(rule, random);
        if (request is not { } chosen)
        {
            return;
        }

        var slotId = config.AdPos(chosen.Slot);
        switch (chosen.Kind)
        {
            case AdPointKind.Banner:
                XMBannerADMgr.Instance.NewADLoad(slotId);
                break;
            case AdPointKind.Interstitial:
                XMInterstitialADMgr.Instance.ADLoadNew(slotId);
                break;
            case AdPointKind.Native:
                XMNativeADMgr.Instance.ADLoadNew(slotId);
                break;
        }
    }

    /// <summary>
    /// The rewarded video of the provider <c>OrderADReward[Num]</c>: true when a show was issued. The
    /// caller learns the outcome only through the advert manager's completion event.
    /// </summary>
    public static bool ShowReward(int Num) => Reward(Num, out _);

    /// <summary>
    /// The same request as <see cref="ShowReward"/>, answered as the adapter answered its show: the
    /// code of the adapter whose video went on the screen, or <see cref="EADSDKType.None"/> when none
    /// did (a show that only started a load shows nothing).
    /// </summary>
    public static EADSDKType ShowRewardVideo(int Num)
    {
        Reward(Num, out var shown);
        return shown;
    }

    private static bool Reward(int Num, out EADSDKType shown)
    {
        shown = EADSDKType.None;
        var config = ConfigDyncmicClient.ins;
        if (!config.EnableADReward || Num < 0 || Num >= config.OrderADReward.Count)
        {
            return false;
        }

        var manager = ADMgr.Instance;
        switch (config.OrderADReward[Num])
        {
            case "Meta":
                return ShowMeta(manager, ref shown);
            case "CSJ":
                return ShowOrLoad("CSJRewardADMgr", EADSDKType.CSJReward, manager, loadWhenShowFails: true, ref shown);
            case "GDT":
                return ShowOrLoad("GDTRewardADMgr", EADSDKType.GDTReward, manager, loadWhenShowFails: false, ref shown);
            case "M4399":
                return ShowOrLoad("ADUnionVideoADMgr", EADSDKType.ADUnionVideo, manager, loadWhenShowFails: false, ref shown);
            case "XM":
                shown = XMVideoADMgr.Instance.ADShow() ? EADSDKType.XMADVideo : EADSDKType.None;
                return true;
            default:
                return false;
        }
    }

    /// <summary>Does nothing and reports false; the title controller calls it with configuration switches.</summary>
    public static bool ShowADGeneral(int type) => false;

    public static bool IsRewardType(EADSDKType code) => code is EADSDKType.GADReward or EADSDKType.LGReward or EADSDKType.FBReward
        or EADSDKType.CSJReward or EADSDKType.ADUnionVideo or EADSDKType.IronSourceVideo or EADSDKType.GDTReward or EADSDKType.MetaAdVideo;

    public static bool IsBannerType(EADSDKType code) => code is EADSDKType.GADBanner or EADSDKType.FBBanner
        or EADSDKType.CSJBanner or EADSDKType.ADUnionBanner or EADSDKType.GDTBanner;

    public static bool IsFullScreenType(EADSDKType code) => code is EADSDKType.GADInterstitial or EADSDKType.LGFullscreen
        or EADSDKType.FBInterstitial or EADSDKType.CSJFullscreen or EADSDKType.IronSourceInterstitial or EADSDKType.GDTInter;

    private static bool ShowMeta(ADMgr? manager, ref EADSDKType shown)
    {
        var adapter = Provider("MetaAdVideoADMgr");
        if (adapter == null)
        {
            return false;
        }

        var cached = adapter.HasCached();
        if (cached || manager != null)
        {
            adapter.ADLoad(MetaUser, false);
            if (manager != null)
            {
                var userId = (PersistentScene.current?.Services.Random.Range(1, 10_000_000) ?? 1).ToString(CultureInfo.InvariantCulture);
                manager.LoadAD((int)EADSDKType.MetaAdVideo, userId, false);
            }
        }

        if (adapter.ADShow())
        {
            shown = EADSDKType.MetaAdVideo;
        }

        return cached;
    }

    private static bool ShowOrLoad(string className, EADSDKType code, ADMgr? manager, bool loadWhenShowFails, ref EADSDKType shown)
    {
        var adapter = Provider(className);
        if (adapter == null)
        {
            return false;
        }

        if (!adapter.HasCached())
        {
            manager?.LoadAD((int)code);
            return false;
        }

        var showing = adapter.ADShow();
        shown = showing ? code : EADSDKType.None;
        if (!loadWhenShowFails)
        {
            return true;
        }

        if (!showing)
        {
            manager?.LoadAD((int)code);
        }

        return showing;
    }

    /// <summary>The class singleton of a provider's rewarded-video adapter; null, with an error line, when the game has no such class.</summary>
    private static IADManager? Provider(string className)
    {
        var adapter = ADAdapterTable.Singleton(className);
        if (adapter == null)
        {
            Log.Error("No rewarded-video adapter " + className + " for the configured provider; no video is asked for");
        }

        return adapter;
    }
}
