using System.Collections;
using Glades.Ads.Bridge;
using Glades.Platform;

namespace Glades.Ads.Hub;

/// <summary>
/// The stand-alone hub of the MetaAd bridge, apart from the advert manager and its adapters: it binds
/// the bridge with its own application key when its object is created, plays full-screen videos,
/// rewarded videos, interstitials and banners at fixed slots (full-screen videos and interstitials
/// with cool-downs of scaled game time), and relays the bridge's callback messages as twelve events of
/// its own, to which it subscribes its log handlers. It exists only where an object carrying it is placed.
/// </summary>
public sealed partial class MateADMangger : Component
{
    public const string ObjectName = "MateADMangger";
    public const string BridgeClassName = "com.ventro.metaad.MetaAdBridge";
    public const float FullCoolDownSeconds = 90f;
    public const float ChaPingCoolDownSeconds = 120f;

    /// <summary>The first hub created.</summary>
    public static MateADMangger? instance;

    /// <summary>The application key passed to the bridge's "bind" (10 decimal digits, a setting).</summary>
    public string AppKey = "1000000001";

    /// <summary>The slot ids (9 decimal digits each, settings).</summary>
    public string StimulateAppPos = "100000001";
    public string FullAppPos = "100000002";
    public string ChaPingPos = "100000003";
    public string BBannerAppPos = "100000004";

    /// <summary>The interstitial cool-down is running.</summary>
    public bool IsStartChaPing;

    /// <summary>The full-screen cool-down is running.</summary>
    public bool IsStartQuanPing;

    private IBridgeClass? _plugin;

    /// <summary>Plays one advert of the given <see cref="ADType"/>; any other value does nothing.</summary>
    public void PlayVideoAds(int AD)
    {
        switch ((ADType)AD)
        {
            case ADType.FullAD when !IsStartQuanPing:
                StartRoutine(QuanPingCoolDown());
                Play("PlayVideoAds", FullAppPos);
                break;
            case ADType.StimulateAD:
                Play("PlayVideoAds", StimulateAppPos);
                break;
            case ADType.ChaPingAD when !IsStartChaPing:
                StartRoutine(ChaPingCoolDown());
                Play("PlayInterstitialAds", ChaPingPos);
                break;
            case ADType.BBannerAD:
                Play("PlayerBannerAD", BBannerAppPos);
                break;
        }
    }

    /// <summary>Binds the bridge; every failure is logged and swallowed, and the hub then has no bridge.</summary>
    public void Init()
    {
        Log.Info("MetaAdVideoADMgr InitSDK");
        try
        {
            var plugin = AndroidSide.FindClass(BridgeClassName, ObjectName);
            if (plugin == null)
            {
                Log.Error("Can't find MetaAdBridge");
                return;
            }

            plugin.Call("bind", AndroidSide.CurrentActivity, AppKey);
            _plugin = plugin;
            Log.Info("初始化");
        }
        catch (Exception e)
        {
            Log.Error("MetaAdVideoADMgr init error: " + e.Message);
        }
    }

    /// <summary>Forgets the first hub, so that a test starts from a fresh process state.</summary>
    internal static void ResetProcessState() => instance = null;

    protected override void OnCreated()
    {
        instance ??= this;
        GameObject.Name = ObjectName;
        GameObject.KeepAcrossScenes();
        Init();
    }

    protected override void OnStarted() => WireLogHandlers(subscribe: true);

    protected override void OnDestroyed() => WireLogHandlers(subscribe: false);

    /// <summary>A play call on the bound bridge; a fault of the Android side is logged and the game goes on.</summary>
    private void Play(string method, string slot)
    {
        try
        {
            _plugin?.Call(method, slot);
        }
        catch (Exception e)
        {
            Log.Error("MetaAdVideoADMgr " + method + " error: " + e.Message);
        }
    }

    private IEnumerator QuanPingCoolDown()
    {
        IsStartQuanPing = true;
        yield return Wait.Seconds(FullCoolDownSeconds);
        IsStartQuanPing = false;
    }

    private IEnumerator ChaPingCoolDown()
    {
        IsStartChaPing = true;
        yield return Wait.Seconds(ChaPingCoolDownSeconds);
        IsStartChaPing = false;
    }
}
