using Glades.Platform;

namespace Glades.Ads.Adapters;

/// <summary>When an adapter's start calls the bridge's <c>enableDebug</c> with its debug flag twice, before the start call.</summary>
public enum DebugCall
{
    Never,
    DebugBuilds,
    Always,
}

/// <summary>
/// One network reached through one Android bridge class: the class's name, the error line written
/// when it cannot be found ("{name}" is the object's name), its start method with the arguments made
/// from the current activity, the application id and the adapter's user id, its <c>enableDebug</c>
/// call, whether the start ends silently without a current activity, the level of the start's
/// exception line and the default application id (a setting of the build).
/// </summary>
public sealed record BridgeNetwork(
    string BridgeClass,
    string MissingBridgeLog,
    string StartMethod,
    Func<object?, string, string, object?[]> StartArgs,
    string DefaultAppId,
    DebugCall Debug = DebugCall.Never,
    bool NeedsActivity = false,
    LogLevel InitErrorLevel = LogLevel.Error);

/// <summary>What a show answers once the bridge's show method has been called.</summary>
public enum ShowAnswer
{
    /// <summary>True.</summary>
    True,

    /// <summary>The bridge's own bool: whether a show was started.</summary>
    BridgeBool,

    /// <summary>The bridge's own bool, written to the log ("True" or "False") first.</summary>
    BridgeBoolLogged,
}

/// <summary>
/// How an adapter's show goes: its first log line (none when null), whether it clears the completed
/// flag (the base show step), whether it tests the cache first (then a show with nothing cached
/// reports false, and starts a load when <see cref="LoadsOnMiss"/>), the log lines on a miss and a
/// hit, whether the show method takes the slot id, and what the show answers. A show that answers
/// true without the bridge's word tests the cache, so a show that shows nothing never reports true.
/// </summary>
public sealed record ShowForm(
    string? FirstLog,
    bool LoadsOnMiss,
    string? MissLog,
    string? HitLog,
    bool ShowTakesSlot,
    bool BaseStep = true,
    bool TestsCache = true,
    ShowAnswer Answer = ShowAnswer.True)
{
    private const string Miss = "HasCached() == false";
    private const string Hit = "HasCached() == true";

    /// <summary>The rewarded videos: name + " ADShow".</summary>
    public static readonly ShowForm Video = Loading("{name} ADShow");

    public static ShowForm Interstitial(string firstLog) => new(firstLog, true, Miss, Hit, false);

    /// <summary>A splash is shown by loading it again once it is cached.</summary>
    public static readonly ShowForm Splash = new("Xiaomi ShowNativeAD", true, null, Hit, true);

    public static readonly ShowForm Native = new("Xiaomi ShowNativeAD", true, null, Hit, false);

    /// <summary>A banner tests the cache too; with nothing cached its show reports false and loads nothing.</summary>
    public static readonly ShowForm Banner = Cached("AdXM ShowBannerAd");

    /// <summary>Clears the completed flag, tests the cache, loads on a miss and reports false, else shows and reports true.</summary>
    public static ShowForm Loading(string? firstLog) => new(firstLog, true, null, null, false);

    /// <summary>Clears the completed flag and shows what is cached; with nothing cached reports false and loads nothing.</summary>
    public static ShowForm Cached(string? firstLog) => new(firstLog, false, null, null, false);

    /// <summary>Calls the show method at once and answers the bridge's bool; <paramref name="baseStep"/> clears the completed flag first.</summary>
    public static ShowForm Answering(string? firstLog, bool baseStep, ShowAnswer answer = ShowAnswer.BridgeBool) =>
        new(firstLog, false, null, null, false, baseStep, false, answer);
}

/// <summary>What the contract's load does with the load-attempt budget before it calls the bridge.</summary>
public enum LoadBudget
{
    /// <summary>Nothing: the budget stays as it is.</summary>
    Untouched,

    /// <summary>The base step with use-count false, whatever the caller passed: the budget is refilled.</summary>
    Refill,

    /// <summary>The base step with the caller's use-count; it never stops the load.</summary>
    CallersCount,

    /// <summary>The base step with the caller's use-count; with fewer than one try left the load stops there, silently.</summary>
    Spent,
}

/// <summary>The arguments a bridge load method takes.</summary>
public enum LoadArgs
{
    Slot,

    /// <summary>The slot id and true (a Xiaomi interstitial that goes on the screen once loaded).</summary>
    SlotAndTrue,

    /// <summary>The slot id and the 32-bit integer 2.</summary>
    SlotAndTwo,

    /// <summary>The slot id, the integer 2 and the caller's user id.</summary>
    SlotTwoAndUser,

    /// <summary>The slot id and the caller's user id.</summary>
    SlotAndUser,

    /// <summary>Nothing: the bridge knows its slot itself.</summary>
    None,
}

/// <summary>
/// The log texts of an adapter's operations; "{name}" stands for the object's name and "{slot}" for
/// the slot id. The error lines are followed by the exception's message. A null load line is not written;
/// <see cref="LoadDone"/> is written after an unguarded load call returned.
/// </summary>
public sealed record AdapterLogs(string? Load, string LoadError, string ShowError, string CacheError, string InitError, string? LoadDone = null)
{
    public const string CloseError = "{name} ADClose Error:";
}

/// <summary>
/// One adapter class of a bridge network, as one row: object name (the callbacks' address), code and
/// style, the bridge methods of its load, show and cache test, what its contract load does with the
/// budget, its show form, log texts, message table and default slot id; the arguments of its load,
/// whether its cache test is asked through <c>HasCachedAll</c>, its further load (the ad points'),
/// whether its loads and shows let a bridge fault pass to the caller (cache tests are always guarded),
/// the bridge method its <c>ADClose</c> calls (none when null) and whether it refuses its two identifier setters.
/// </summary>
public sealed record BridgeAdapterDefinition(
    BridgeNetwork Network,
    string ObjectName,
    EADSDKType Code,
    EADStyle Style,
    string LoadMethod,
    string ShowMethod,
    string CacheMethod,
    LoadBudget Budget,
    ShowForm Show,
    AdapterLogs Logs,
    MessageTable Messages,
    string DefaultSlotId,
    LoadArgs LoadArgs = LoadArgs.Slot,
    bool CacheThroughAll = false,
    string? FurtherLoadMethod = null,
    string? FurtherLoadLog = null,
    bool Unguarded = false,
    string? CloseMethod = null,
    bool RefusesIdentifiers = false);
