/*
 * Stands in for the advert network so that a test can read one ordered log of what an adapter
 * asked for. The three creation methods go through Build, which logs the request and hands out a
 * numbered Ad, and each Ad writes back into the same client log. Nothing happens by itself: a test
 * sets the answers beforehand and fires an advert's Callbacks to play the network.
 */
using Glades.Ads.Bridge;
using Glades.Platform;

namespace Glades.Tests.Ads.Adapters;

/// <summary>An Audience Network client whose advert objects record what they are asked and whose callbacks the test fires.</summary>
public sealed class RecordingAudienceClient : IAudienceNetworkClient
{
    public readonly List<string> calls = [];
    public readonly List<Ad> built = [];

    /// <summary>What a new advert answers to the validity test and to a show.</summary>
    public bool valid = true;
    public bool showResult = true;

    /// <summary>
    /// The setter is public, so a test can also begin with a client that counts as started without
    /// an "Initialize" entry in the log.
    /// </summary>
    public bool IsInitialized { get; set; }

    /// <summary>
    /// Throws when no advert has been built yet, because the index from the end has nothing to
    /// reach.
    /// </summary>
    public Ad Last => built[^1];

    public void Initialize()
    {
        calls.Add("Initialize");
        IsInitialized = true;
    }

    public IAudienceBannerView CreateBannerView(string placementId, int height) => Build($"banner({placementId},{height})");

    public IAudienceFullScreenAd CreateInterstitial(string placementId) => Build($"interstitial({placementId})");

    public IAudienceFullScreenAd CreateRewardedVideo(string placementId) => Build($"rewarded({placementId})");

    private Ad Build(string call)
    {
        calls.Add(call);
        // The count is taken before the advert is added, so it equals the advert's place in built:
        // the first advert logs "0:load" and the second "1:load".
        var ad = new Ad(this, built.Count);
        built.Add(ad);
        return ad;
    }

    public sealed class Ad(RecordingAudienceClient client, int index) : IAudienceBannerView, IAudienceFullScreenAd
    {
        public AudienceAdCallbacks Callbacks { get; } = new();

        public void Register(GameObject holder) => Record("register(" + holder.Name + ")");

        public void Load() => Record("load");

        /// <summary>
        /// Read from the client at each call and not logged, so a change of valid also reaches
        /// adverts built earlier and leaves the call list as it was.
        /// </summary>
        public bool IsValid() => client.valid;

        public bool Show()
        {
            Record("show");
            return client.showResult;
        }

        public bool Show(AudienceBannerPosition position)
        {
            Record("show(" + position + ")");
            return client.showResult;
        }

        public bool Show(float offsetY)
        {
            // The invariant culture keeps the text the same on machines that write a decimal
            // comma: 1.5 is logged as "show(1.5)".
            Record("show(" + offsetY.ToString(System.Globalization.CultureInfo.InvariantCulture) + ")");
            return client.showResult;
        }

        public void Dispose() => Record("dispose");

        private void Record(string call) => client.calls.Add(index + ":" + call);
    }
}
