using Glades.Platform;

namespace Glades.Ads.Adapters;

/// <summary>The standard reactions to a bridge callback message; each message of each adapter gets one.</summary>
public enum ReactionKind
{
    /// <summary>With a manager, its show event.</summary>
    Show,

    /// <summary>With a manager, its completion event; then the adapter's advert counts as completed.</summary>
    Complete,

    /// <summary>The advert counts as completed; no event.</summary>
    MarkCompleted,

    /// <summary>With a manager, its close event with "ADVIDEO_CLOSE".</summary>
    CloseEvent,

    /// <summary>The close event; then, when the advert had completed, a reward request to the listener, and the advert no longer counts as completed.</summary>
    CloseWithReward,

    /// <summary>With a manager, its load-success event.</summary>
    LoadOk,

    /// <summary>With a manager and the adapter's reload-on-failure flag on, its load-failure event.</summary>
    LoadFail,

    /// <summary>With a manager, its skip event.</summary>
    SkipEvent,

    /// <summary>The skip runs the reaction of the adapter's completion message (<see cref="MessageReaction.Runs"/>).</summary>
    SkipAsCompletion,

    /// <summary>Only the log lines.</summary>
    LogOnly,
}

/// <summary>When a reaction's log line is written.</summary>
public enum LogWhen
{
    Always,

    /// <summary>Only while the adapter's debug flag is set.</summary>
    Debug,

    /// <summary>Only when an advert manager exists.</summary>
    WithManager,
}

/// <summary>A log line of a reaction at its level: a fixed text, followed by the message's text when <see cref="WithText"/>.</summary>
public sealed record ReactionLog(string Text, LogWhen When = LogWhen.Always, bool WithText = false, LogLevel Level = LogLevel.Info)
{
    public static ReactionLog Debug(string text) => new(text, LogWhen.Debug);

    /// <summary>The message's text alone.</summary>
    public static ReactionLog ReceivedText(LogWhen when = LogWhen.Always) => new("", when, true);
}

/// <summary>
/// One row of an adapter's message table: the callback message's name, the reaction it gets, the
/// text passed with the event (followed by the received text when <see cref="EventAppendsText"/>),
/// the log lines written before and after the reaction, whether it marks the adapter's advert loaded,
/// and the message whose row a skip that counts as a completion runs ("OnADComplete" when null).
/// </summary>
public sealed record MessageReaction(
    string Message,
    ReactionKind Kind,
    string EventText = "",
    IReadOnlyList<ReactionLog>? Before = null,
    IReadOnlyList<ReactionLog>? After = null,
    bool EventAppendsText = false,
    bool MarksLoaded = false,
    string? Runs = null)
{
    public const string ShowText = "ADVIDEO_SHOW";
    public const string CompleteText = "ADVideoComplete";
    public const string CloseText = "ADVIDEO_CLOSE";
    public const string LoadOkText = "ADVIDEO_LOAD_SUCCESS";
    public const string LoadFailText = "ADVideoLoadFail";
}

/// <summary>An adapter's message table, looked up by message name.</summary>
public sealed class MessageTable(IReadOnlyList<MessageReaction> rows)
{
    public IReadOnlyList<MessageReaction> Rows { get; } = rows;

    public MessageReaction? Find(string message)
    {
        foreach (var row in Rows)
        {
            if (row.Message == message)
            {
                return row;
            }
        }

        return null;
    }

    /// <summary>This table without the rows of <paramref name="messages"/> and with <paramref name="added"/> (rows of the same message replaced).</summary>
    public MessageTable With(IReadOnlyList<MessageReaction> added, params string[] messages)
    {
        var rows = Rows.Where(r => !messages.Contains(r.Message) && !added.Any(a => a.Message == r.Message)).ToList();
        rows.AddRange(added);
        return new MessageTable(rows);
    }
}
