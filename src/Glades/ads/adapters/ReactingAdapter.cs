using Glades.Ads.Bridge;

namespace Glades.Ads.Adapters;

/// <summary>An adapter whose callbacks run the standard reactions (<see cref="Reactions"/>): what they read and change of it.</summary>
public abstract class ReactionsAdapter<T> : CADManager<T>, IReactingAdapter
    where T : ReactionsAdapter<T>, new()
{
    string IReactingAdapter.ObjectName => GameObject.Name;

    EADSDKType IReactingAdapter.Code => SDKType;

    bool IReactingAdapter.IsDebug => m_IsDebug;

    bool IReactingAdapter.IsCompleted
    {
        get => m_IsCompleted;
        set => m_IsCompleted = value;
    }

    bool IReactingAdapter.ReloadOnLoadFail => m_WhenLoadFailIsReload;

    void IReactingAdapter.MarkLoaded() => MarkLoaded();

    /// <summary>What the load-success callback of an adapter that keeps its own loaded flag sets.</summary>
    protected virtual void MarkLoaded()
    {
    }
}

/// <summary>
/// An adapter that answers the messages reaching its object from its message table with the
/// standard reactions. A message the table has no row for reaches no handler.
/// </summary>
public abstract class ReactingAdapter<T> : ReactionsAdapter<T>, IBridgeMessageReceiver
    where T : ReactingAdapter<T>, new()
{
    /// <summary>The callback messages this class answers.</summary>
    public abstract MessageTable Messages { get; }

    public bool ReceiveBridgeMessage(string method, string? text) => Reactions.Receive(this, Messages, method, text);
}
