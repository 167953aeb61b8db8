using Glades.Platform;

namespace Glades.Ads.Adapters.Inert;

/// <summary>
/// An adapter that holds a code without reaching any network: it binds nothing, loads nothing and
/// shows nothing, refuses its two identifier setters, and relays the messages that reach its object
/// with the standard reactions. Its one flag, <see cref="isLoaded"/>, is set by the load-success
/// message and answers its cache tests. Since it never shows anything, its show reports false.
/// </summary>
public abstract class InertAdapter<T> : ReactingAdapter<T>
    where T : InertAdapter<T>, new()
{
    /// <summary>Set by the load-success message; nothing clears it.</summary>
    public bool isLoaded;

    public override void SetAPPKEY(string key) => throw new NotImplementedException(typeof(T).Name + " takes no application key.");

    public override void SetPOSID(string key) => throw new NotImplementedException(typeof(T).Name + " takes no slot id.");

    public override void InitSDK() => m_IsDebug = BuildInfo.IsDebugBuild;

    /// <summary>Nothing at all: no base step, so the load budget does not change either.</summary>
    public override void ADLoad(string userId, bool useCount)
    {
    }

    /// <summary>Shows nothing, so reports false; the completed flag keeps its value.</summary>
    public override bool ADShow() => false;

    public override bool HasCached() => HasCachedAll();

    public override bool HasCachedAll() => isLoaded;

    protected override void MarkLoaded() => isLoaded = true;

    /// <summary>The first instance becomes the class singleton; the object keeps the class's name.</summary>
    protected override void OnCreated()
    {
        base.OnCreated();
        GameObject.Name = typeof(T).Name;
    }
}

public sealed class GADReward : InertAdapter<GADReward>
{
    public override EADStyle ADStyle => EADStyle.RewardVideo;

    public override EADSDKType SDKType => EADSDKType.GADReward;

    public override MessageTable Messages => InertMessages.Reward;
}

public sealed class GADInterstitial : InertAdapter<GADInterstitial>
{
    public override EADStyle ADStyle => EADStyle.FullScreenVideo;

    public override EADSDKType SDKType => EADSDKType.GADInterstitial;

    public override MessageTable Messages => InertMessages.Interstitial;
}

public sealed class GADBanner : InertAdapter<GADBanner>
{
    public override EADStyle ADStyle => EADStyle.Banner;

    public override EADSDKType SDKType => EADSDKType.GADBanner;

    public override MessageTable Messages => InertMessages.Banner;
}
