namespace Glades.Ads.Adapters.Xiaomi;

// The Xiaomi adapter classes: each is its row of Xiaomi; the class itself only gives the singleton its type.

/// <summary>The banner; the ad points load it at a configured slot id with NewADLoad.</summary>
public sealed class XMBannerADMgr : BridgeAdapter<XMBannerADMgr>
{
    public override BridgeAdapterDefinition Definition => Xiaomi.Banner;

    /// <summary>Loads a banner for <paramref name="slotId"/> (the ad points' load); it goes on the screen once loaded.</summary>
    public void NewADLoad(string slotId) => LoadOtherSlot(slotId);
}

/// <summary>The interstitial; the ad points load it at a configured slot id with ADLoadNew.</summary>
public sealed class XMInterstitialADMgr : BridgeAdapter<XMInterstitialADMgr>
{
    public override BridgeAdapterDefinition Definition => Xiaomi.Interstitial;

    /// <summary>Loads an interstitial for <paramref name="slotId"/> (the ad points' load); it goes on the screen once loaded.</summary>
    public void ADLoadNew(string slotId) => LoadOtherSlot(slotId);
}

public sealed class XMInterstitialADMgr1 : BridgeAdapter<XMInterstitialADMgr1>
{
    public override BridgeAdapterDefinition Definition => Xiaomi.Interstitial1;
}

public sealed class XMInterstitialADMgr2 : BridgeAdapter<XMInterstitialADMgr2>
{
    public override BridgeAdapterDefinition Definition => Xiaomi.Interstitial2;
}

public sealed class XMInterstitialADMgr3 : BridgeAdapter<XMInterstitialADMgr3>
{
    public override BridgeAdapterDefinition Definition => Xiaomi.Interstitial3;
}

/// <summary>The half-screen interstitial.</summary>
public sealed class XMHalfFullMrg : BridgeAdapter<XMHalfFullMrg>
{
    public override BridgeAdapterDefinition Definition => Xiaomi.HalfFull;
}

/// <summary>The splash (open-screen) advert.</summary>
public sealed class XMKaiPingADMgr : BridgeAdapter<XMKaiPingADMgr>
{
    public override BridgeAdapterDefinition Definition => Xiaomi.KaiPing;
}

/// <summary>The rewarded video that the rewarded requests with the provider "XM" show.</summary>
public sealed class XMVideoADMgr : BridgeAdapter<XMVideoADMgr>
{
    public override BridgeAdapterDefinition Definition => Xiaomi.Video;

    /// <summary>Loads a rewarded video for <paramref name="slotId"/> instead of the configured slot, without the base load step.</summary>
    public void ADLoadNew(string slotId) => LoadOtherSlot(slotId);
}

public sealed class XMVideoADMgr1 : BridgeAdapter<XMVideoADMgr1>
{
    public override BridgeAdapterDefinition Definition => Xiaomi.Video1;
}

public sealed class XMVideoADMgr2 : BridgeAdapter<XMVideoADMgr2>
{
    public override BridgeAdapterDefinition Definition => Xiaomi.Video2;
}

public sealed class XMVideoADMgr3 : BridgeAdapter<XMVideoADMgr3>
{
    public override BridgeAdapterDefinition Definition => Xiaomi.Video3;
}

public sealed class XMVideoADMgr4 : BridgeAdapter<XMVideoADMgr4>
{
    public override BridgeAdapterDefinition Definition => Xiaomi.Video4;
}

public sealed class XMVideoADMgr5 : BridgeAdapter<XMVideoADMgr5>
{
    public override BridgeAdapterDefinition Definition => Xiaomi.Video5;
}

public sealed class XMVideoADMgr6 : BridgeAdapter<XMVideoADMgr6>
{
    public override BridgeAdapterDefinition Definition => Xiaomi.Video6;
}

/// <summary>The ad points' native advert.</summary>
public sealed class XMNativeADMgr : BridgeAdapter<XMNativeADMgr>
{
    public override BridgeAdapterDefinition Definition => Xiaomi.Native;

    /// <summary>Loads a new native advert for <paramref name="psoid"/> (the ad points' load); it goes on the screen once loaded.</summary>
    public void ADLoadNew(string psoid) => LoadOtherSlot(psoid);
}

public sealed class XMNative1Mgr : BridgeAdapter<XMNative1Mgr>
{
    public override BridgeAdapterDefinition Definition => Xiaomi.Native1;
}

public sealed class XMNative2Mgr : BridgeAdapter<XMNative2Mgr>
{
    public override BridgeAdapterDefinition Definition => Xiaomi.Native2;
}

public sealed class XMNative3Mgr : BridgeAdapter<XMNative3Mgr>
{
    public override BridgeAdapterDefinition Definition => Xiaomi.Native3;
}

public sealed class XMNative4Mgr : BridgeAdapter<XMNative4Mgr>
{
    public override BridgeAdapterDefinition Definition => Xiaomi.Native4;
}

public sealed class XMNative5Mgr : BridgeAdapter<XMNative5Mgr>
{
    public override BridgeAdapterDefinition Definition => Xiaomi.Native5;
}

public sealed class XMNativeADMgr1 : BridgeAdapter<XMNativeADMgr1>
{
    public override BridgeAdapterDefinition Definition => Xiaomi.NativeAD1;
}

public sealed class XMNativeADMgr2 : BridgeAdapter<XMNativeADMgr2>
{
    public override BridgeAdapterDefinition Definition => Xiaomi.NativeAD2;
}

public sealed class XMNativeADMgr3 : BridgeAdapter<XMNativeADMgr3>
{
    public override BridgeAdapterDefinition Definition => Xiaomi.NativeAD3;
}

public sealed class XMNativeADMgr4 : BridgeAdapter<XMNativeADMgr4>
{
    public override BridgeAdapterDefinition Definition => Xiaomi.NativeAD4;
}

public sealed class XMNativeADMgr5 : BridgeAdapter<XMNativeADMgr5>
{
    public override BridgeAdapterDefinition Definition => Xiaomi.NativeAD5;
}
