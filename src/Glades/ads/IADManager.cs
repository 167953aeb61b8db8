namespace Glades.Ads;

/// <summary>
/// The contract through which the advert manager and the ad points drive any adapter without
/// knowing its network.
/// </summary>
public interface IADManager
{
    /// <summary>Stores the network's application key, handed to its bridge when the adapter starts.</summary>
    void SetAPPKEY(string key);

    /// <summary>Stores the slot (placement) id that the adapter loads and shows.</summary>
    void SetPOSID(string key);

    EADStyle ADStyle { get; }

    EADSDKType SDKType { get; }

    /// <summary>Starts the adapter; until then it loads nothing and its show reports false.</summary>
    void InitSDK();

    /// <summary>Asks the network to cache one advert; <paramref name="useCount"/> spends one try of the load budget.</summary>
    void ADLoad(string userId, bool useCount);

    /// <summary>Shows a cached advert; true when a show was issued.</summary>
    bool ADShow();

    /// <summary>Closes what the adapter shows (banners).</summary>
    void ADClose();

    /// <summary>Whether an advert of the slot is loaded and ready to show.</summary>
    bool HasCached();
}
