using Glades.Ads.Bridge;
using Glades.Platform;

namespace Glades.Ads.Adapters.Audience;

/// <summary>How the screen stands, as the banner follows it.</summary>
public enum ScreenOrientation
{
    Landscape,
    Portrait,
}

/// <summary>The placement ids of the three slots: settings of the build, placeholders here.</summary>
public static class AudiencePlacements
{
    public const string Banner = "audience-banner-placement";
    public const string Interstitial = "audience-interstitial-placement";
    public const string Reward = "audience-reward-placement";
}

/// <summary>
/// The banner view, 50 units high. A load replaces the view (disposing the old one first) and puts it at
/// the top; a show puts it at the vertical offset 100 and answers the client's bool. When the screen
/// turns, the banner is placed again at the position it holds.
/// </summary>
public sealed class FBBanner : AudienceAdapter<FBBanner>
{
    public const int Height = 50;
    public const float ShowOffset = 100f;

    public IAudienceBannerView? adView;
    public AudienceBannerPosition currentAdViewPosition = AudienceBannerPosition.Top;
    public ScreenOrientation currentScreenOrientation;

    public override EADStyle ADStyle => EADStyle.Banner;

    public override EADSDKType SDKType => EADSDKType.FBBanner;

    public override string ADUINTID => AudiencePlacements.Banner;

    public override MessageTable Callbacks => AudienceMessages.Banner;

    /// <summary>The debug flag goes on in every build; the client is initialised unless it says it is.</summary>
    public override void InitSDK()
    {
        m_IsDebug = true;
        if (Client is { IsInitialized: false } client)
        {
            client.Initialize();
        }
    }

    public override void ADLoad(string userId, bool useCount)
    {
        adView?.Dispose();
        adView = null;
        if (Client == null)
        {
            return;
        }

        adView = Prepare(Client.CreateBannerView(ADUINTID, Height), full: false, rewarded: false);
        currentAdViewPosition = AudienceBannerPosition.Top;
        adView.Load();
    }

    public override bool ADShow()
    {
        if (!isLoaded || adView == null)
        {
            return false;
        }

        isLoaded = false;
        React(AudienceCallbacks.Shown);
        return adView.Show(ShowOffset);
    }

    /// <summary>Places the banner: custom at the vertical offset 100, or at the top or the bottom; any other value does nothing.</summary>
    public void SetAdViewPosition(AudienceBannerPosition position)
    {
        switch (position)
        {
            case AudienceBannerPosition.Custom:
                adView?.Show(ShowOffset);
                break;
            case AudienceBannerPosition.Top or AudienceBannerPosition.Bottom:
                adView?.Show(position);
                break;
            default:
                return;
        }

        currentAdViewPosition = position;
    }

    protected override void OnLoaded()
    {
        currentScreenOrientation = Orientation();
        var valid = adView?.IsValid() == true;
        if (valid)
        {
            isLoaded = true;
            React(AudienceCallbacks.Loaded);
        }

        if (m_IsDebug)
        {
            Log.Info("Banner loaded and is " + (valid ? "valid" : "invalid") + ".");
        }
    }

    protected override void OnLoadFailed(string error) => React(AudienceCallbacks.LoadFailed, error);

    /// <summary>The engine's layout change: a turned screen places the banner again.</summary>
    protected override void OnFrame()
    {
        var now = Orientation();
        if (adView != null && now != currentScreenOrientation)
        {
            SetAdViewPosition(currentAdViewPosition);
            currentScreenOrientation = now;
        }
    }

    protected override void OnDestroyed()
    {
        adView?.Dispose();
        adView = null;
        Log.Info("AdViewTest was destroyed!");
    }

    private ScreenOrientation Orientation() =>
        Scene.Services.Screen is { } screen && screen.Height > screen.Width ? ScreenOrientation.Portrait : ScreenOrientation.Landscape;
}

/// <summary>
/// An interstitial or a rewarded video: a load builds a new advert object, a show shows the loaded one
/// (answering the client's bool), and the close disposes it and runs the completion and the rewarding close.
/// </summary>
public abstract class AudienceFullScreenAdapter<T> : AudienceAdapter<T>
    where T : AudienceFullScreenAdapter<T>, new()
{
    /// <summary>The current advert has reported its close.</summary>
    public bool didClose;

    protected IAudienceFullScreenAd? advert;

    protected abstract string Label { get; }

    /// <summary>Whether the close counts as a completion.</summary>
    protected abstract bool CloseCompletes { get; }

    protected abstract string DestroyedLines { get; }

    /// <summary>The debug flag goes on in every build; the client is initialised at every call.</summary>
    public override void InitSDK()
    {
        m_IsDebug = true;
        Client?.Initialize();
    }

    public override bool ADShow()
    {
        if (!isLoaded || advert == null)
        {
            return false;
        }

        var shown = advert.Show();
        isLoaded = false;
        React(AudienceCallbacks.Shown);
        return shown;
    }

    protected override void OnLoaded()
    {
        isLoaded = true;
        didClose = false;
        React(AudienceCallbacks.Loaded);
    }

    protected override void OnLoadFailed(string error) => React(AudienceCallbacks.LoadFailed, error);

    protected override void OnClosed()
    {
        Log.Info(Label + " did close.");
        didClose = true;
        advert?.Dispose();
        if (CloseCompletes)
        {
            React(AudienceCallbacks.Completed);
        }

        React(AudienceCallbacks.Closed);
    }

    protected override void OnActivityDestroyed()
    {
        if (!didClose)
        {
            foreach (var line in DestroyedLines.Split('\n'))
            {
                Log.Info(line);
            }
        }
    }

    protected override void OnDestroyed() => advert?.Dispose();
}

/// <summary>The interstitial: every close counts as a completion and asks for a reward.</summary>
public sealed class FBInterstitial : AudienceFullScreenAdapter<FBInterstitial>
{
    public override EADStyle ADStyle => EADStyle.FullScreenVideo;

    public override EADSDKType SDKType => EADSDKType.FBInterstitial;

    public override string ADUINTID => AudiencePlacements.Interstitial;

    public override MessageTable Callbacks => AudienceMessages.Interstitial;

    public IAudienceFullScreenAd? interstitialAd => advert;

    protected override string Label => "Interstitial ad";

    protected override bool CloseCompletes => true;

    protected override string DestroyedLines => "Interstitial activity destroyed without being closed first.\nGame should resume.";

    public override void ADLoad(string userId, bool useCount)
    {
        if (Client != null)
        {
            advert = Prepare(Client.CreateInterstitial(ADUINTID), full: true, rewarded: false);
            advert.Load();
        }
    }
}

/// <summary>
/// The rewarded video. Its close counts as a completion only when the server validated the reward of the
/// advert now closing, so a video closed before its end grants nothing.
/// </summary>
public sealed class FBReward : AudienceFullScreenAdapter<FBReward>
{
    /// <summary>The server validated the reward of the current advert.</summary>
    public bool rewardValidated;

    public override EADStyle ADStyle => EADStyle.RewardVideo;

    public override EADSDKType SDKType => EADSDKType.FBReward;

    public override string ADUINTID => AudiencePlacements.Reward;

    public override MessageTable Callbacks => AudienceMessages.Reward;

    public IAudienceFullScreenAd? rewardedVideoAd => advert;

    protected override string Label => "Rewarded video ad";

    protected override bool CloseCompletes => rewardValidated;

    protected override string DestroyedLines => "Rewarded video activity destroyed without being closed first.\nGame should resume. User should not get a reward.";

    public override void ADLoad(string userId, bool useCount)
    {
        if (Client != null)
        {
            advert = Prepare(Client.CreateRewardedVideo(ADUINTID), full: true, rewarded: true);
            rewardValidated = false;
            advert.Load();
        }
    }

    public override bool ADShow()
    {
        rewardValidated = false;
        return base.ADShow();
    }

    protected override void OnRewardValidated()
    {
        rewardValidated = true;
        React(AudienceCallbacks.RewardValidated);
    }

    protected override void OnRewardNotValidated() => React(AudienceCallbacks.RewardNotValidated);

    protected override void OnClosed()
    {
        base.OnClosed();
        rewardValidated = false;
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        Log.Info("RewardedVideoAdTest was destroyed!");
    }
}
