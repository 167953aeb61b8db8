using Glades.Platform;

namespace Glades.Ads.Bridge;

/// <summary>Where a banner view stands: at a vertical offset (custom), at the top or at the bottom.</summary>
public enum AudienceBannerPosition
{
    Custom = 0,
    Top = 1,
    Bottom = 2,
}

/// <summary>
/// The callbacks of one advert object of the Audience Network client, set by its owner and delivered
/// on the main thread through the object the advert was registered with. The rewarded video's server
/// answer comes as one of the two reward callbacks.
/// </summary>
public sealed class AudienceAdCallbacks
{
    public Action? Loaded { get; set; }

    public Action<string>? LoadFailed { get; set; }

    public Action? Impression { get; set; }

    public Action? Clicked { get; set; }

    public Action? Closed { get; set; }

    public Action? ActivityDestroyed { get; set; }

    public Action? RewardValidated { get; set; }

    public Action? RewardNotValidated { get; set; }
}

/// <summary>One advert object of the client, built for a placement id.</summary>
public interface IAudienceAd
{
    AudienceAdCallbacks Callbacks { get; }

    /// <summary>Registers the advert with the scene object through which its callbacks are delivered.</summary>
    void Register(GameObject holder);

    void Load();

    /// <summary>Whether the advert is loaded and still fit to show.</summary>
    bool IsValid();

    /// <summary>Frees the advert; it delivers nothing more.</summary>
    void Dispose();
}

public interface IAudienceBannerView : IAudienceAd
{
    /// <summary>Shows the banner at the top or the bottom; whether it went on the screen.</summary>
    bool Show(AudienceBannerPosition position);

    /// <summary>Shows the banner at a vertical offset; whether it went on the screen.</summary>
    bool Show(float offsetY);
}

/// <summary>An interstitial or a rewarded video.</summary>
public interface IAudienceFullScreenAd : IAudienceAd
{
    /// <summary>Shows the advert; whether it went on the screen.</summary>
    bool Show();
}

/// <summary>The client of the Audience Network: its initialisation and the advert objects it builds.</summary>
public interface IAudienceNetworkClient
{
    bool IsInitialized { get; }

    void Initialize();

    IAudienceBannerView CreateBannerView(string placementId, int height);

    IAudienceFullScreenAd CreateInterstitial(string placementId);

    IAudienceFullScreenAd CreateRewardedVideo(string placementId);
}

/// <summary>The Audience Network client of this process; until the composition root installs one there is none.</summary>
public static class AudienceNetwork
{
    public static IAudienceNetworkClient? current;
}
