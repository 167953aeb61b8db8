using Glades.Platform;

namespace Glades.Ads.Bridge.Simulated;

/// <summary>
/// The desktop's Audience Network client, over the simulated network of <see cref="AudienceNetworkSimulation"/>:
/// each advert object takes the channel of the object it is registered with, and the messages of that
/// channel reach it, through a relay on that object, as its callbacks. A disposed advert hears nothing more.
/// </summary>
public sealed class SimulatedAudienceNetwork(SimulatedNetwork network) : IAudienceNetworkClient
{
    private const string Initializer = "AudienceNetwork";

    public bool IsInitialized => network.Started;

    public void Initialize() => network.HandleFor(Initializer).Call("initialize", Initializer, "");

    public IAudienceBannerView CreateBannerView(string placementId, int height) => new Advert(network, "loadBanner", placementId);

    public IAudienceFullScreenAd CreateInterstitial(string placementId) => new Advert(network, "loadInterstitial", placementId);

    public IAudienceFullScreenAd CreateRewardedVideo(string placementId) => new Advert(network, "loadRewardedVideo", placementId);

    private sealed class Advert(SimulatedNetwork network, string loadMethod, string placementId) : IAudienceBannerView, IAudienceFullScreenAd
    {
        private IBridgeClass? handle;
        private bool disposed;

        public AudienceAdCallbacks Callbacks { get; } = new();

        public void Register(GameObject holder)
        {
            handle = network.HandleFor(holder.Name);
            var relay = holder.GetComponent<Relay>() ?? holder.AddComponent<Relay>();
            relay.current = this;
        }

        public void Load() => Handle().Call(loadMethod, placementId);

        public bool IsValid() => !disposed && Handle().CallBool("isValid");

        public bool Show() => !disposed && Handle().CallBool("show");

        public bool Show(AudienceBannerPosition position) => Show();

        public bool Show(float offsetY) => Show();

        public void Dispose()
        {
            if (!disposed && handle != null)
            {
                handle.Call("dispose");
            }

            disposed = true;
        }

        public bool Deliver(string message, string? text)
        {
            if (disposed)
            {
                return true;
            }

            var callback = message switch
            {
                AudienceNetworkSimulation.Loaded => Callbacks.Loaded,
                AudienceNetworkSimulation.LoadFailed => () => Callbacks.LoadFailed?.Invoke(text ?? ""),
                AudienceNetworkSimulation.Impression => Callbacks.Impression,
                AudienceNetworkSimulation.Closed => Callbacks.Closed,
                AudienceNetworkSimulation.RewardValidated => Callbacks.RewardValidated,
                _ => null,
            };
            callback?.Invoke();
            return callback != null;
        }

        private IBridgeClass Handle() => handle ?? throw new InvalidOperationException("An Audience Network advert is registered with its object before it is used.");
    }

    /// <summary>Hands the messages of its object's channel to the advert registered last with that object.</summary>
    private sealed class Relay : Component, IBridgeMessageReceiver
    {
        internal Advert? current;

        public bool ReceiveBridgeMessage(string method, string? text) => current?.Deliver(method, text) ?? false;
    }
}
