namespace Glades.Ads.Adapters.Xiaomi;

// The Xiaomi adapter classes: each is its row of Xiaomi; the class itself only gives the singleton its type.

/// <summary>The banner; the ad points load it at a configured slot id with NewADLoad.</summary>
public sealed class XMBannerADMgr : BridgeAdapter<XMBannerADMgr>
{
    public override BridgeAdapterSpec Spec => Xiaomi.Banner;

    /// <summary>Loads a banner for <paramref name="slotId"/> (the ad points' load); it goes on the screen once loaded.</summary>
    public void NewADLoad(string slotId) => LoadOtherSlot(slotId);
}

/// <summary>The interstitial; the ad points load it at a configured slot id with ADLoadNew.</summary>
public sealed class XMInterstitialADMgr : BridgeAdapter<XMInterstitialADMgr>
{
    public override BridgeAdapterSpec Spec => Xiaomi.Interstitial;

    /// <summary>Loads an interstitial for <paramref name="slotId"/> (the ad points' load); it goes on the screen once loaded.</summary>
    public void ADLoadNew(string slotId) => LoadOtherSlot(slotId);
}

public sealed class XMInterstitialADMgr1 : BridgeAdapter<XMInterstitialADMgr1>
{
    public override BridgeAdapterSpec Spec => Xiaomi.Interstitial1;
}

public sealed class XMInterstitialADMgr2 : BridgeAdapter<XMInterstitialADMgr2>
{
    public override BridgeAdapterSpec Spec => Xiaomi.Interstitial2;
}

public sealed class XMInterstitialADMgr3 : BridgeAdapter<XMInterstitialADMgr3>
{
    public override BridgeAdapterSpec Spec => Xiaomi.Interstitial3;
}

/// <summary>The half-screen interstitial.</summary>
public sealed class XMHalfFullMrg : BridgeAdapter<XMHalfFullMrg>
{
    public override BridgeAdapterSpec Spec => Xiaomi.HalfFull;
}

/// <summary>The splash (open-screen) advert.</summary>
public sealed class XMKaiPingADMgr : BridgeAdapter<XMKaiPingADMgr>
{
    public override BridgeAdapterSpec Spec => Xiaomi.KaiPing;
}

/// <summary>The rewarded video that the rewarded requests with the provider "XM" show.</summary>
public sealed class XMVideoADMgr : BridgeAdapter<XMVideoADMgr>
{
    public override BridgeAdapterSpec Spec => Xiaomi.Video;

    /// <summary>Loads a rewarded video for <paramref name="slotId"/> instead of the configured slot, without the base load step.</summary>
    public void ADLoadNew(string slotId) => LoadOtherSlot(slotId);
}

public sealed class XMVideoADMgr1 : BridgeAdapter<XMVideoADMgr1>
{
    public override BridgeAdapterSpec Spec => Xiaomi.Video1;
}

public sealed class XMVideoADMgr2 : BridgeAdapter<XMVideoADMgr2>
{
    public override BridgeAdapterSpec Spec => Xiaomi.Video2;
}

public sealed class XMVideoADMgr3 : BridgeAdapter<XMVideoADMgr3>
{
    public override BridgeAdapterSpec Spec => Xiaomi.Video3;
}

public sealed class XMVideoADMgr4 : BridgeAdapter<XMVideoADMgr4>
{
    public override BridgeAdapterSpec Spec => Xiaomi.Video4;
}

public sealed class XMVideoADMgr5 : BridgeAdapter<XMVideoADMgr5>
{
    public override BridgeAdapterSpec Spec => Xiaomi.Video5;
}

public sealed class XMVideoADMgr6 : BridgeAdapter<XMVideoADMgr6>
{
    public override BridgeAdapterSpec Spec => Xiaomi.Video6;
}

/// <summary>The ad points' native advert.</summary>
public sealed class XMNativeADMgr : BridgeAdapter<XMNativeADMgr>
{
    public override BridgeAdapterSpec Spec => Xiaomi.Native;

    /// <summary>Loads a new native advert for <paramref name="psoid"/> (the ad points' load); it goes on the screen once loaded.</summary>
    public void ADLoadNew(string psoid) => LoadOtherSlot(psoid);
}

public sealed class XMNative1Mgr : BridgeAdapter<XMNative1Mgr>
{
    public override BridgeAdapterSpec Spec => Xiaomi.Native1;
}

public sealed class XMNative2Mgr : BridgeAdapter<XMNative2Mgr>
{
    public override BridgeAdapterSpec Spec => Xiaomi.Native2;
}

public sealed class XMNative3Mgr : BridgeAdapter<XMNative3Mgr>
{
    public override BridgeAdapterSpec Spec => Xiaomi.Native3;
}

public sealed class XMNative4Mgr : BridgeAdapter<XMNative4Mgr>
{
    public override BridgeAdapterSpec Spec => Xiaomi.Native4;
}

public sealed class XMNative5Mgr : BridgeAdapter<XMNative5Mgr>
{
    public override BridgeAdapterSpec Spec => Xiaomi.Native5;
}

public sealed class XMNativeADMgr1 : BridgeAdapter<XMNativeADMgr1>
{
    public override BridgeAdapterSpec Spec => Xiaomi.NativeAD1;
}

public sealed class XMNativeADMgr2 : BridgeAdapter<XMNativeADMgr2>
{
    public override BridgeAdapterSpec Spec => Xiaomi.NativeAD2;
}

public sealed class XMNativeADMgr3 : BridgeAdapter<XMNativeADMgr3>
{
    public override BridgeAdapterSpec Spec => Xiaomi.NativeAD3;
}

public sealed class XMNativeADMgr4 : BridgeAdapter<XMNativeADMgr4>
{
    public override BridgeAdapterSpec Spec => Xiaomi.NativeAD4;
}

public sealed class XMNativeADMgr5 : BridgeAdapter<XMNativeADMgr5>
{
    public override BridgeAdapterSpec Spec => Xiaomi.NativeAD5;
}
