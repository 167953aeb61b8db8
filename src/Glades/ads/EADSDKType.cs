namespace Glades.Ads;

/// <summary>
/// The network-and-slot code: the key of the advert manager's registry and the code every advert
/// event carries. Grouped by hundreds per network; the enumerator names are how a code is written
/// into log lines (<see cref="EADSDKTypeNames"/>).
/// </summary>
public enum EADSDKType
{
    None = -1,
    GADReward = 101,
    GADInterstitial = 102,
    GADBanner = 103,
    LGReward = 201,
    LGFullscreen = 202,
    FBReward = 301,
    FBInterstitial = 302,
    FBBanner = 303,
    CSJReward = 401,
    CSJFullscreen = 402,
    CSJBanner = 403,
    CSJInterstitial = 404,
    CSJNewInterstitial = 405,
    ADUnionInter = 501,
    ADUnionVideo = 502,
    ADUnionBanner = 503,
    IronSourceInterstitial = 601,
    IronSourceVideo = 602,
    GDTReward = 701,
    GDTInter = 702,
    GDTBanner = 703,
    GDTFullScreen = 704,
    MetaAdInter = 801,
    MetaAdVideo = 802,
    MetaAdBanner = 803,
    MetaAdFull = 804,
    KSReward = 901,
    KSInterstitial = 902,
    KSFullScreen = 903,
    ADUnionInterstitial = 1003,
    XMADBanner = 1101,
    XMADInter = 1102,
    XMADVideo = 1103,
    XMADNative = 1104,
    XMADNative1 = 1105,
    XMADNative2 = 1106,
    XMADNative3 = 1107,
    XMADNative4 = 1108,
    XMADNative5 = 1109,
    XMADKaiPing = 1110,
    XMADHalfFull = 1111,
    XMADVideo1 = 1112,
    XMADVideo2 = 1113,
    XMADVideo3 = 1114,
    XMADVideo4 = 1115,
    XMADVideo5 = 1116,
    XMADVideo6 = 1117,
    XMADInter1 = 1118,
    XMADInter2 = 1119,
    XMADInter3 = 1120,
}

/// <summary>How a code is written into log lines.</summary>
public static class EADSDKTypeNames
{
    /// <summary>The enumerator's name, or the value in decimal when it has none.</summary>
    public static string LogName(this EADSDKType code) =>
        Enum.IsDefined(code) ? code.ToString() : ((int)code).ToString(System.Globalization.CultureInfo.InvariantCulture);
}
