namespace Glades.Ads.Bridge.Simulated;

/// <summary>Where one advert channel of a simulated network stands.</summary>
public enum SimulatedChannelState
{
    Idle,
    Loading,
    Ready,
    Showing,
}

/// <summary>
/// The advert channel of one adapter object in a simulated network: the object's name (where the
/// callbacks go), its state, the kind of advert it holds and the times of what comes next.
/// </summary>
public sealed class SimulatedChannel(SimulatedNetwork network, string holder)
{
    public SimulatedNetwork Network { get; } = network;

    /// <summary>The object name of the adapter whose calls this channel answers; its callbacks go there only.</summary>
    public string Holder { get; } = holder;

    public SimulatedChannelState State { get; internal set; }

    /// <summary>The kind of the advert loaded or loading (set by the load method that asked for it).</summary>
    public SimulatedAdvertKind? Kind { get; internal set; }

    /// <summary>The slot id of the latest load.</summary>
    public string SlotId { get; internal set; } = "";

    /// <summary>Whether the advert goes on the screen by itself once it is ready.</summary>
    internal bool ShowWhenReady { get; set; }

    /// <summary>Real seconds at which a load answers.</summary>
    internal double LoadDueAt { get; set; }

    /// <summary>Real seconds at which the advert on the screen started.</summary>
    public double ShownAt { get; internal set; }

    /// <summary>Which show this was among every network's shows; later shows are drawn over earlier ones.</summary>
    public long ShowOrder { get; internal set; }

    /// <summary>Real seconds at which the advert on the screen ends by itself.</summary>
    public double EndsAt { get; internal set; }

    /// <summary>Whether reaching <see cref="EndsAt"/> counts as watched to the end (false when the setting closes it early).</summary>
    internal bool RunsToEnd { get; set; }

    /// <summary>Whole seconds left of the advert on the screen at <paramref name="realSeconds"/>, rounded up.</summary>
    public int SecondsLeft(double realSeconds) => State == SimulatedChannelState.Showing
        ? Math.Max(0, (int)Math.Ceiling(EndsAt - realSeconds - 1e-6))
        : 0;
}
