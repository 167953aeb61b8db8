using Glades.Platform;

namespace Glades.Ads.Adapters;

/// <summary>
/// Runs the standard reactions of an adapter's message table. A step that needs the advert manager
/// or its listener is skipped when that scene object does not exist; the rest of the reaction still runs.
/// A completion is raised once per advert: while the adapter's advert already counts as completed
/// (a network that reports one end twice, until the next show or a rewarding close), a further
/// completion message raises nothing, so one watched video grants once.
/// </summary>
public static class Reactions
{
    /// <summary>Runs the row of <paramref name="message"/>; false when the table has none.</summary>
    public static bool Receive(IReactingAdapter adapter, MessageTable table, string message, string? text)
    {
        var row = table.Find(message);
        if (row == null)
        {
            return false;
        }

        Run(adapter, table, row, text ?? "");
        return true;
    }

    private static void Run(IReactingAdapter adapter, MessageTable table, MessageReaction row, string text)
    {
        WriteLogs(adapter, row.Before, text);
        if (row.MarksLoaded)
        {
            adapter.MarkLoaded();
        }

        var manager = ADMgr.Instance;
        var eventText = row.EventAppendsText ? row.EventText + text : row.EventText;
        switch (row.Kind)
        {
            case ReactionKind.Show:
                manager?.TriggerADShow(adapter.Code, eventText);
                break;
            case ReactionKind.Complete:
                Complete(adapter, manager, eventText);
                break;
            case ReactionKind.MarkCompleted:
                adapter.IsCompleted = true;
                break;
            case ReactionKind.CloseEvent:
                manager?.TriggerADClose(adapter.Code, MessageReaction.CloseText);
                break;
            case ReactionKind.CloseWithReward:
                manager?.TriggerADClose(adapter.Code, MessageReaction.CloseText);
                if (adapter.IsCompleted)
                {
                    ADMgrListener.Instance?.RequestReward(adapter.Code);
                    adapter.IsCompleted = false;
                }

                break;
            case ReactionKind.LoadOk:
                manager?.TriggerADLoadOk(adapter.Code, eventText);
                break;
            case ReactionKind.LoadFail when adapter.ReloadOnLoadFail:
                manager?.TriggerADLoadFail(adapter.Code, eventText);
                break;
            case ReactionKind.SkipEvent:
                manager?.TriggerADSkiped(adapter.Code, eventText);
                break;
            case ReactionKind.SkipAsCompletion when table.Find(row.Runs ?? "OnADComplete") is { } completion:
                Run(adapter, table, completion, text);
                break;
        }

        WriteLogs(adapter, row.After, text);
    }

    private static void Complete(IReactingAdapter adapter, ADMgr? manager, string eventText)
    {
        if (adapter.IsCompleted)
        {
            Log.Info(adapter.ObjectName + " completion already reported for this advert; not raised again");
            return;
        }

        manager?.TriggerADComplete(adapter.Code, eventText);
        adapter.IsCompleted = true;
    }

    private static void WriteLogs(IReactingAdapter adapter, IReadOnlyList<ReactionLog>? lines, string text)
    {
        if (lines == null)
        {
            return;
        }

        foreach (var line in lines)
        {
            var written = line.When switch
            {
                LogWhen.Debug => adapter.IsDebug,
                LogWhen.WithManager => ADMgr.Instance != null,
                _ => true,
            };
            if (written)
            {
                Log.Write(line.Level, line.WithText ? line.Text + text : line.Text);
            }
        }
    }
}
