using Glades.Ads.Adapters.AdUnion;
using Glades.Ads.Adapters.Audience;
using Glades.Ads.Adapters.Csj;
using Glades.Ads.Adapters.Gdt;
using Glades.Ads.Adapters.Inert;
using Glades.Ads.Adapters.IronSource;
using Glades.Ads.Adapters.Lg;
using Glades.Ads.Adapters.MetaAd;
using Glades.Ads.Adapters.Xiaomi;
using Glades.Platform;

namespace Glades.Ads;

/// <summary>
/// The adapter classes that a configuration document may name, by class name: the advert manager
/// makes an adapter from a document's section through this table. Each adapter class has one line.
/// </summary>
public static class ADAdapterTable
{
    private static readonly List<Entry> Entries =
    [
        Of<GADReward>(),
        Of<GADInterstitial>(),
        Of<GADBanner>(),
        Of<XMBannerADMgr>(),
        Of<XMInterstitialADMgr>(),
        Of<XMVideoADMgr>(),
        Of<XMNativeADMgr>(),
        Of<XMNativeADMgr1>(),
        Of<XMNativeADMgr2>(),
        Of<XMNativeADMgr3>(),
        Of<XMNativeADMgr4>(),
        Of<XMNativeADMgr5>(),
        Of<XMNative1Mgr>(),
        Of<XMNative2Mgr>(),
        Of<XMNative3Mgr>(),
        Of<XMNative4Mgr>(),
        Of<XMNative5Mgr>(),
        Of<XMKaiPingADMgr>(),
        Of<XMHalfFullMrg>(),
        Of<XMVideoADMgr1>(),
        Of<XMVideoADMgr2>(),
        Of<XMVideoADMgr3>(),
        Of<XMVideoADMgr4>(),
        Of<XMVideoADMgr5>(),
        Of<XMVideoADMgr6>(),
        Of<XMInterstitialADMgr1>(),
        Of<XMInterstitialADMgr2>(),
        Of<XMInterstitialADMgr3>(),
        Of<CSJBannerADMgr>(),
        Of<CSJFullscreenADMgr>(),
        Of<CSJInterstitialADMgr>(),
        Of<CSJNewInterstitialADMgr>(),
        Of<CSJRewardADMgr>(),
        Of<GDTBannerADMgr>(),
        Of<GDTInterADMgr>(),
        Of<GDTRewardADMgr>(),
        Of<LGFullscreenADMgr>(),
        Of<LGRewardADMgr>(),
        Of<IronSourceInterstitialADMgr>(),
        Of<IronSourceVideoADMgr>(),
        Of<MetaAdBannerMgr>(),
        Of<MetaAdFullscreenMgr>(),
        Of<MetaAdInterstitialMgr>(),
        Of<MetaAdInterstitialADMgr>(),
        Of<MetaAdVideoADMgr>(),
        Of<ADUnionBannerADMgr>(),
        Of<ADUnionInterstitialADMgr>(),
        Of<ADUnionVideoADMgr>(),
        Of<FBBanner>(),
        Of<FBInterstitial>(),
        Of<FBReward>(),
    ];

    /// <summary>Whether <paramref name="className"/> names an adapter class.</summary>
    public static bool IsAdapterClass(string className) => Find(className) != null;

    /// <summary>Attaches a new adapter of the named class to <paramref name="obj"/>; null when no class has that name.</summary>
    public static IADManager? Attach(string className, GameObject obj) => Find(className)?.Attach(obj);

    /// <summary>The class singleton of the named class (made when needed); null when no class has that name.</summary>
    public static IADManager? Singleton(string className) => Find(className)?.Singleton();

    /// <summary>Adds a class to the table (test adapters); a class already there is not added twice.</summary>
    internal static void Add<T>()
        where T : CADManager<T>, new()
    {
        if (Find(typeof(T).Name) == null)
        {
            Entries.Add(Of<T>());
        }
    }

    private static Entry Of<T>()
        where T : CADManager<T>, new() => new(typeof(T).Name, o => o.AddComponent<T>(), SingletonBehavior<T>.GetInstance);

    private static Entry? Find(string className) => Entries.Find(e => e.Name == className);

    private sealed record Entry(string Name, Func<GameObject, IADManager> Attach, Func<IADManager> Singleton);
}
