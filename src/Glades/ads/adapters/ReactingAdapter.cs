using Glades.Ads.Bridge;

namespace Glades.Ads.Adapters;

/// <summary>
/// An adapter that answers the messages reaching its object from its message table with the
/// standard reactions (<see cref="Reactions"/>). A message the table has no row for reaches no handler.
/// </summary>
public abstract class ReactingAdapter<T> : CADManager<T>, IBridgeMessageReceiver, IReactingAdapter
    where T : ReactingAdapter<T>, new()
{
    /// <summary>The callback messages this class answers.</summary>
    public abstract MessageTable Messages { get; }

    string IReactingAdapter.ObjectName => GameObject.Name;

    EADSDKType IReactingAdapter.Code => SDKType;

    bool IReactingAdapter.IsDebug => m_IsDebug;

    bool IReactingAdapter.IsCompleted
    {
        get => m_IsCompleted;
        set => m_IsCompleted = value;
    }

    bool IReactingAdapter.ReloadOnLoadFail => m_WhenLoadFailIsReload;

    public bool ReceiveBridgeMessage(string method, string? text) => Reactions.Receive(this, Messages, method, text);

    void IReactingAdapter.MarkLoaded() => MarkLoaded();

    /// <summary>What the load-success message of an adapter that keeps its own loaded flag sets.</summary>
    protected virtual void MarkLoaded()
    {
    }
}
