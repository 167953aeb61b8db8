using System.Globalization;
using Glades.Platform;

namespace Glades.Ads;

/// <summary>
/// The advert manager: creates and starts the adapters a configuration names, keeps them in a
/// process-wide registry by code, forwards load, show, cache and close requests to them and owns the
/// advert events. One object is placed in the game scene.
/// </summary>
public sealed partial class ADMgr : SingletonComponent<ADMgr>
{
    /// <summary>The user id the manager passes with its own loads.</summary>
    public const string DEFAULT_USER = "UUID";

    private static readonly OrderedDictionary<EADSDKType, ADMgrInfo> mAdMgrDic = [];
    private static bool mHasInitSDK;
    private static long id_gen = 1;

    /// <summary>The codes of the adapters made from the configuration, in creation order (a code twice when two classes report it).</summary>
    public readonly List<int> mAllADType = [];

    /// <summary>Whether a configuration pass has completed in this process.</summary>
    public static bool HasInitSDK => mHasInitSDK;

    /// <summary>Whether the registry holds any entry.</summary>
    public static bool IsConfigAD() => mAdMgrDic.Count > 0;

    /// <summary>The adapter registered under <paramref name="code"/>, or null.</summary>
    public static IADManager? Registered(EADSDKType code) => mAdMgrDic.TryGetValue(code, out var info) ? info._adMgr : null;

    /// <summary>Once before the first frame: a completed advert preloads the next; a failed load is retried against the budget.</summary>
    protected override void OnStarted()
    {
        OnADComplete += (code, _) => LoadAD((int)code, DEFAULT_USER, false);
        OnADLoadFail += (code, _) => LoadAD((int)code, DEFAULT_USER, true);
        OnADShow += (_, _) => { };
    }

    public void LoadAD(int sdkType, string userId, bool useCount) => Registered((EADSDKType)sdkType)?.ADLoad(userId, useCount);

    /// <summary>Loads the registered adapter with a newly generated user id, uncounted.</summary>
    public void LoadAD(int sdkType)
    {
        var adapter = Registered((EADSDKType)sdkType);
        adapter?.ADLoad(NextUserId(), false);
    }

    public bool HasCahced(int sdkType, EADStyle style)
    {
        var adapter = Registered((EADSDKType)sdkType);
        if (adapter == null || (style != EADStyle.None && adapter.ADStyle != style))
        {
            return false;
        }

        return adapter.HasCached();
    }

    public bool ShowADByADType(int sdkType) => Registered((EADSDKType)sdkType)?.ADShow() ?? false;

    public void ADForceClose(int sdkType) => Registered((EADSDKType)sdkType)?.ADClose();

    /// <summary>After a completed pass: −1 loads every configured adapter without an advert, another code that one.</summary>
    public void ADLoad(int sdkType)
    {
        if (!mHasInitSDK)
        {
            return;
        }

        if (sdkType == -1)
        {
            LoadADMultiply();
        }
        else
        {
            LoadADBySDKType(sdkType);
        }
    }

    public void LoadADMultiply()
    {
        foreach (var code in mAllADType.ToArray())
        {
            if (!HasCahced(code, EADStyle.None))
            {
                LoadAD(code, DEFAULT_USER, false);
            }
        }
    }

    public void LoadADBySDKType(int adType)
    {
        if (adType != -1 && !HasCahced(adType, EADStyle.None))
        {
            LoadAD(adType, DEFAULT_USER, false);
        }
    }

    /// <summary>Loads every registered adapter with a generated user id; one adapter's error does not stop the others.</summary>
    public void LoadADAutoAll()
    {
        foreach (var info in mAdMgrDic.Values.ToArray())
        {
            try
            {
                info._adMgr.ADLoad(NextUserId(), false);
            }
            catch (Exception e)
            {
                Log.Error("Advert load of " + info._adMgr.SDKType.LogName() + " failed: " + e.Message);
            }
        }
    }

    /// <summary>After a completed pass: whether some configured adapter of that style has an advert cached.</summary>
    public bool HasCached(int adStyle) => mHasInitSDK && mAllADType.Exists(code => HasCahced(code, (EADStyle)adStyle));

    /// <summary>Show by style: one pass at once and, without a show, one retry by the listener after a second.</summary>
    public void ADShowBase(EADStyle style)
    {
        if (!mHasInitSDK)
        {
            return;
        }

        Action<bool> pass = _ => ShowPass(style);
        ADMgrListener.Register(pass);
        pass(false);
    }

    private void ShowPass(EADStyle style)
    {
        foreach (var code in mAllADType.ToArray())
        {
            var adapter = Registered((EADSDKType)code);
            if (adapter == null || adapter.ADStyle != style)
            {
                continue;
            }

            if (HasCahced(code, style))
            {
                if (ShowADByADType(code))
                {
                    ADMgrListener.Clear();
                    return;
                }
            }
            else
            {
                LoadADBySDKType(code);
            }
        }
    }

    private static string NextUserId() => (++id_gen).ToString(CultureInfo.InvariantCulture);

    /// <summary>Empties the process-wide registry, flag and id counter, so that a test starts from a fresh process state.</summary>
    internal static void ResetProcessState()
    {
        mAdMgrDic.Clear();
        mHasInitSDK = false;
        id_gen = 1;
    }
}
