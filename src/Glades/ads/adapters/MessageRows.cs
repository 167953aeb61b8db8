namespace Glades.Ads.Adapters;

/// <summary>
/// The row most networks give a callback: the reaction, with the debug line "from android/ios, "
/// followed by the message's name written before it (or after it).
/// </summary>
public static class MessageRows
{
    public const string FromAndroid = "from android/ios, ";

    /// <summary>
    /// The plain "OnAD" messages of a banner-like slot (the CSJ banner, every GDT adapter): the show and
    /// completion events without a text, the close event without a reward, the load failure with the
    /// network's text; no skip.
    /// </summary>
    public static readonly MessageTable PlainOnAD = new(
    [
        Logged("OnADShow", ReactionKind.Show),
        Logged("OnADComplete", ReactionKind.Complete),
        Logged("OnADClose", ReactionKind.CloseEvent),
        FailWithText("OnADLoadFail", [ReactionLog.ReceivedText(LogWhen.Debug)]),
        Logged("OnADLoadOk", ReactionKind.LoadOk, MessageReaction.LoadOkText, logAfter: true),
        Logged("OnADClicked", ReactionKind.LogOnly),
    ]);

    public static MessageReaction Logged(string message, ReactionKind kind, string eventText = "", bool logAfter = false, string? runs = null)
    {
        IReadOnlyList<ReactionLog> line = [ReactionLog.Debug(FromAndroid + message)];
        return new MessageReaction(message, kind, eventText, logAfter ? null : line, logAfter ? line : null, Runs: runs);
    }

    /// <summary>The reaction with one debug line before it, followed by the received text when <paramref name="withText"/>.</summary>
    public static MessageReaction Debugged(string message, ReactionKind kind, string eventText, string line, bool withText = false) =>
        new(message, kind, eventText, [new ReactionLog(line, LogWhen.Debug, withText)]);

    /// <summary>The received text as an error line (an initialisation result), in every build or in debug builds only.</summary>
    public static MessageReaction InitResult(string message, string prefix = "", bool debugOnly = false) =>
        new(message, ReactionKind.LogOnly, Before: [new ReactionLog(prefix, debugOnly ? LogWhen.Debug : LogWhen.Always, true, Glades.Platform.LogLevel.Error)]);

    /// <summary>A load failure whose event carries the received text.</summary>
    public static MessageReaction FailWithText(string message, IReadOnlyList<ReactionLog>? after = null) =>
        new(message, ReactionKind.LoadFail, "", After: after, EventAppendsText: true);
}
