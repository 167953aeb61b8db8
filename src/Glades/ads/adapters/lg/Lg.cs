using Glades.Ads.Bridge;
using Glades.Platform;
using static Glades.Ads.Adapters.MessageReaction;
using static Glades.Ads.Adapters.MessageRows;

namespace Glades.Ads.Adapters.Lg;

/// <summary>
/// The LG advertising network in one place: its bridge class (bound with a display name, after
/// <c>enableDebug</c> in debug builds, only when there is a current activity), the default identifiers
/// (settings of the build, placeholders that the remote configuration replaces), one row per adapter
/// class and their one message table. Loads and shows let a bridge fault pass to the caller, touch
/// neither the budget nor the completed flag, and a show answers the bridge's own bool.
/// </summary>
public static class Lg
{
    public const string BridgeClass = "com.tormask.lgsdkbridge.LGSdkBridge";
    public const string DefaultAppId = "lg-app-id";

    public static readonly BridgeNetwork Network = new(
        BridgeClass, "{name} init sdk fail.", "bind", (activity, appId, _) => [activity, appId, "Quillop"], DefaultAppId,
        DebugCall.DebugBuilds, NeedsActivity: true, InitErrorLevel: LogLevel.Warning);

    public static readonly MessageTable Messages = new(
    [
        Logged("OnADShow", ReactionKind.Show, ShowText),
        Logged("OnADComplete", ReactionKind.Complete, CompleteText),
        Logged("OnADSkiped", ReactionKind.SkipAsCompletion),
        Logged("OnADClose", ReactionKind.CloseWithReward),
        new("OnADLoadFail", ReactionKind.LoadFail, LoadFailText, After: [ReactionLog.ReceivedText(LogWhen.Debug)]),
        Logged("OnADLoadOk", ReactionKind.LoadOk, LoadOkText, logAfter: true),
        Logged("OnADClicked", ReactionKind.LogOnly),
    ]);

    private static readonly AdapterLogs Logs = new("{name} ADLoad:", "", "", "{name}[HasCachedAll] error: ", "{name} init sdk fail: ");

    public static readonly BridgeAdapterDefinition Fullscreen = new(
        Network, "LGFullscreenADMgr", EADSDKType.LGFullscreen, EADStyle.FullScreenVideo, "loadFullScreenAd", "showFullScreenAd", "hasFullScreenCachedFinished",
        LoadBudget.Untouched, ShowForm.Answering("LG Full ADShow", false), Logs, Messages, "lg-fullscreen-slot",
        LoadArgs.SlotAndTwo, CacheThroughAll: true, Unguarded: true);

    public static readonly BridgeAdapterDefinition Reward = Fullscreen with
    {
        ObjectName = "LGRewardADMgr",
        Code = EADSDKType.LGReward,
        Style = EADStyle.RewardVideo,
        LoadMethod = "loadVideoAd",
        ShowMethod = "showVideoAd",
        CacheMethod = "hasVideoCachedFinished",
        Show = ShowForm.Answering("LG Reward ADShow:", false),
        DefaultSlotId = "lg-reward-slot",
        LoadArgs = LoadArgs.SlotTwoAndUser,
    };
}

/// <summary>The LG adapter classes: each is its row of <see cref="Lg"/>; only the advert manager's registry reaches them.</summary>
public sealed class LGFullscreenADMgr : BridgeAdapter<LGFullscreenADMgr>
{
    /// <summary>The slot id (the row's <see cref="BridgeAdapter{T}.VIDEO_POSID"/>).</summary>
    public string ADUINTFULL
    {
        get => VIDEO_POSID;
        set => VIDEO_POSID = value;
    }

    /// <summary>The bridge class (the row's <see cref="BridgeAdapter{T}._plugin"/>).</summary>
    public IBridgeClass? _lgADJC => _plugin;

    public override BridgeAdapterDefinition Definition => Lg.Fullscreen;
}

public sealed class LGRewardADMgr : BridgeAdapter<LGRewardADMgr>
{
    /// <summary>The slot id (the row's <see cref="BridgeAdapter{T}.VIDEO_POSID"/>).</summary>
    public string ADUINTREWARD
    {
        get => VIDEO_POSID;
        set => VIDEO_POSID = value;
    }

    /// <summary>The bridge class (the row's <see cref="BridgeAdapter{T}._plugin"/>).</summary>
    public IBridgeClass? _lgADJC => _plugin;

    public override BridgeAdapterDefinition Definition => Lg.Reward;
}
