namespace Glades.Ads.Hub;

/// <summary>What the stand-alone hub can play.</summary>
public enum ADType
{
    /// <summary>A full-screen video.</summary>
    FullAD = 1,

    /// <summary>A rewarded video.</summary>
    StimulateAD = 2,

    /// <summary>An interstitial.</summary>
    ChaPingAD = 3,

    /// <summary>A banner.</summary>
    BBannerAD = 4,
}
