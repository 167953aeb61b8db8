/*
 * Builds three fixed tables, one per advert format, that map a client callback name to a reaction
 * kind, an event text and log lines. The banner lists its rows itself, while the interstitial and
 * the rewarded video take theirs from one builder and differ in the load row they pass in. The
 * tables are built once, in textual order, when the class is initialised.
 */
using static Glades.Ads.Adapters.Audience.AudienceCallbacks;
using static Glades.Ads.Adapters.MessageReaction;
using static Glades.Ads.Adapters.MessageRows;

namespace Glades.Ads.Adapters.Audience;

/// <summary>
/// The callback tables of the Audience Network adapters: what each client callback raises and logs.
/// The adapters' own steps (the loaded and closed flags, disposing the advert) are their code's.
/// </summary>
public static class AudienceMessages
{
    /// <summary>
    /// Must stay above the tables: static fields initialise from top to bottom, so a table built
    /// earlier would capture an unset line.
    /// </summary>
    private static readonly ReactionLog LoadOkLine = ReactionLog.Debug(FromAndroid + "OnADLoadOk");
    private static readonly ReactionLog ClickLine = ReactionLog.Debug(FromAndroid + "OnADClicked");

    /// <summary>
    /// Has no completed or closed row, unlike the full-screen tables.
    /// </summary>
    public static readonly MessageTable Banner = new(
    [
        new(Loaded, ReactionKind.LoadOk, LoadOkText, After: [LoadOkLine]),
        new(LoadFailed, ReactionKind.LoadFail, LoadFailText, After: [ReactionLog.ReceivedText(LogWhen.Debug), new("Banner failed to load with error: ", LogWhen.Debug, true)]),
        new(Impression, ReactionKind.LogOnly, Before: [ReactionLog.Debug("Banner logged impression.")]),
        new(Clicked, ReactionKind.LogOnly, Before: [ClickLine, ReactionLog.Debug("Banner clicked.")]),
        ShowRow,
    ]);

    public static readonly MessageTable Interstitial = FullScreen("Interstitial ad", new(Loaded, ReactionKind.LoadOk, LoadOkText, [new("Interstitial ad loaded.")], [LoadOkLine]));

    /// <summary>The rewarded video: its load raises no event, and the server's answers only log.</summary>
    public static readonly MessageTable Reward = FullScreen("RewardedVideo ad", new(Loaded, ReactionKind.LogOnly, Before: [new("RewardedVideo ad loaded."), LoadOkLine])).With(
    [
        new(RewardValidated, ReactionKind.LogOnly, Before: [new("Rewarded video ad validated by server")]),
        new(RewardNotValidated, ReactionKind.LogOnly, Before: [new("Rewarded video ad not validated, or no response from server")]),
    ]);

    /// <summary>
    /// A property, so the tables above can use it while they initialise; a static field placed here
    /// would still be unset then.
    /// </summary>
    private static MessageReaction ShowRow => new(Shown, ReactionKind.Show, ShowText, [ReactionLog.Debug(FromAndroid + "OnADShow")]);

    /// <summary>
    /// The label starts the log texts: "Interstitial ad" gives "Interstitial ad clicked." The
    /// caller supplies the loaded row because only the interstitial's raises the load-success
    /// event.
    /// </summary>
    private static MessageTable FullScreen(string label, MessageReaction loaded) => new(
    [
        loaded,
        new(LoadFailed, ReactionKind.LoadFail, LoadFailText, [new(label + " failed to load with error: ", LogWhen.Always, true)], [ReactionLog.ReceivedText(LogWhen.Debug)]),
        new(Impression, ReactionKind.LogOnly, Before: [new(label + " logged impression.")]),
        new(Clicked, ReactionKind.LogOnly, Before: [new(label + " clicked."), ClickLine]),
        ShowRow,
        new(Completed, ReactionKind.Complete, CompleteText, [ReactionLog.Debug(FromAndroid + "OnADComplete")]),
        new(Closed, ReactionKind.CloseWithReward, Before: [ReactionLog.Debug(FromAndroid + "OnADClose")]),
    ]);
}
