namespace Glades.Ads.Adapters;

/// <summary>
/// One network reached through one Android bridge class: the class's name, the error line written
/// when it cannot be found, its start method with the arguments made from the current activity and
/// the application id, and the default application id (a setting of the build).
/// </summary>
public sealed record BridgeNetwork(
    string BridgeClass,
    string MissingBridgeLog,
    string StartMethod,
    Func<object?, string, object?[]> StartArgs,
    string DefaultAppId);

/// <summary>
/// How an adapter's show goes: its first log line, whether it tests the cache first (a show with
/// nothing cached starts a load and reports false, so a show that shows nothing never reports true),
/// the log lines on a miss and a hit, and whether the show method takes the slot id.
/// </summary>
public sealed record ShowForm(string FirstLog, bool LoadsOnMiss, string? MissLog, string? HitLog, bool ShowTakesSlot)
{
    private const string Miss = "HasCached() == false";
    private const string Hit = "HasCached() == true";

    /// <summary>The rewarded videos: name + " ADShow".</summary>
    public static readonly ShowForm Video = new("{name} ADShow", true, null, null, false);

    public static ShowForm Interstitial(string firstLog) => new(firstLog, true, Miss, Hit, false);

    /// <summary>A splash is shown by loading it again once it is cached.</summary>
    public static readonly ShowForm Splash = new("Xiaomi ShowNativeAD", true, null, Hit, true);

    public static readonly ShowForm Native = new("Xiaomi ShowNativeAD", true, null, Hit, false);

    /// <summary>A banner tests the cache too; with nothing cached its show reports false and loads nothing.</summary>
    public static readonly ShowForm Banner = new("AdXM ShowBannerAd", false, null, null, false);
}

/// <summary>
/// The log texts of an adapter's operations; "{name}" stands for the object's name and "{slot}" for
/// the slot id. The error lines are followed by the exception's message.
/// </summary>
public sealed record AdapterLogs(string Load, string LoadError, string ShowError, string CacheError, string InitError);

/// <summary>
/// One adapter class of a bridge network, as one row: object name (the callbacks' address), code and
/// style, the bridge methods of its load (with a trailing true when <see cref="LoadFlag"/>), show and
/// cache test, whether its contract load first runs the base load step, whether its cache test is
/// asked through <c>HasCachedAll</c>, its show form, log texts, message table and default slot id.
/// </summary>
public sealed record BridgeAdapterSpec(
    BridgeNetwork Network,
    string ObjectName,
    EADSDKType Code,
    EADStyle Style,
    string LoadMethod,
    string ShowMethod,
    string CacheMethod,
    bool BaseLoadStep,
    ShowForm Show,
    AdapterLogs Logs,
    MessageTable Messages,
    string DefaultSlotId,
    bool LoadFlag = false,
    bool CacheThroughAll = false,
    string? FurtherLoadMethod = null,
    string? FurtherLoadLog = null);
