/*
 * Supplies adapters that the manager can make and drive without an advert network. The recording
 * ones write down the calls they receive and answer from public fields that a test sets; the
 * refusing one throws from its identifier setters. Each class passes itself as the type argument,
 * so static members of the generic base are separate for each adapter.
 */
using Glades.Ads;

namespace Glades.Tests.Ads;

/// <summary>An adapter without a network: it records what it is asked and caches when told to.</summary>
public abstract class RecordingAdapter<T> : CADManager<T>
    where T : RecordingAdapter<T>, new()
{
    public readonly List<string> calls = [];
    public string appKey = "";
    public string posId = "";
    public bool sdkStarted;
    /// <summary>
    /// Set by the test only; neither ADLoad nor ADShow changes it.
    /// </summary>
    public bool cached;
    public bool showResult = true;

    /// <summary>
    /// Only InitSDK, ADLoad and ADShow are logged. The setters leave their trace in appKey and
    /// posId.
    /// </summary>
    public override void InitSDK()
    {
        sdkStarted = true;
        calls.Add("InitSDK");
    }

    public override void ADLoad(string userId, bool useCount)
    {
        base.ADLoad(userId, useCount);
        calls.Add($"ADLoad({userId},{useCount})");
    }

    public override bool ADShow()
    {
        base.ADShow();
        calls.Add("ADShow");
        // Needs InitSDK first: with showResult true but no start the answer is false. The cached
        // flag is not consulted, and the call is logged either way.
        return sdkStarted && showResult;
    }

    public override bool HasCached() => cached;

    public override void SetAPPKEY(string key) => appKey = key;

    public override void SetPOSID(string key) => posId = key;
}

public sealed class TestVideoAdapter : RecordingAdapter<TestVideoAdapter>
{
    public override EADStyle ADStyle => EADStyle.RewardVideo;

    public override EADSDKType SDKType => EADSDKType.XMADVideo;
}

public sealed class TestBannerAdapter : RecordingAdapter<TestBannerAdapter>
{
    public override EADStyle ADStyle => EADStyle.Banner;

    public override EADSDKType SDKType => EADSDKType.XMADBanner;
}

/// <summary>A second class reporting the banner code, as two real adapter classes share one.</summary>
public sealed class TestBannerTwinAdapter : RecordingAdapter<TestBannerTwinAdapter>
{
    public override EADStyle ADStyle => EADStyle.Banner;

    public override EADSDKType SDKType => EADSDKType.XMADBanner;
}

/// <summary>Refuses its identifier setters, as the inert adapters do.</summary>
public sealed class TestRefusingAdapter : CADManager<TestRefusingAdapter>
{
    public override EADStyle ADStyle => EADStyle.Interstitial;

    public override EADSDKType SDKType => EADSDKType.XMADInter;

    /// <summary>
    /// Throws for whatever key is given, so a section without identifiers is the only kind this
    /// adapter accepts.
    /// </summary>
    public override void SetAPPKEY(string key) => throw new NotImplementedException();

    public override void SetPOSID(string key) => throw new NotImplementedException();
}
