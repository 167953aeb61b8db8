namespace Glades.Ads;

/// <summary>The kind of advert an adapter serves.</summary>
public enum EADStyle
{
    None = -1,
    Banner = 0,
    Interstitial = 1,
    RewardVideo = 2,
    FullScreenVideo = 3,
}
