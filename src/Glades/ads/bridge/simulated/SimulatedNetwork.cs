/*
 * Plays a bridge class as a state machine per holder, driven from two sides. Handles pass named
 * calls to one private method, which looks the name up in the table and acts on the holder's
 * channel according to the method's role. The frame step then moves channels on as time passes: a
 * load becomes ready or falls back to idle, and a finished advert returns to idle. Both sides
 * share the same show and end steps, which use the clock of the latest frame and post callbacks to
 * the bus. Loads, shows, closes and cache tests have no effect until a start call has succeeded.
 */
using Glades.Platform;

namespace Glades.Ads.Bridge.Simulated;

/// <summary>
/// The desktop's stand-in for one Android bridge class of an advertising network. Each adapter object
/// that holds a handle has its own channel (idle, loading, ready, showing); loads and shows are
/// answered with the kind's callback messages, addressed only to that object, after the delays of the
/// network's stored settings (<see cref="SimulatedNetworkSettings"/>). Time is the real time of the
/// latest frame, so calls made between frames act at that time and a headless run repeats exactly.
/// </summary>
public sealed class SimulatedNetwork
{
    public const string NoFillText = "simulated network: no fill";
    public const string ShowFailText = "simulated network: show failed";
    public const string NothingReadyText = "simulated network: no advert ready";

    // Orders the adverts put on the screen across every network, so the latest is known.
    private static long shows;

    private readonly List<SimulatedChannel> channels = [];
    /// <summary>
    /// Invoked afresh at each new load, load answer and show, so a changed setting takes effect at
    /// the next of these steps.
    /// </summary>
    private readonly Func<SimulatedNetworkSettings> settings;
    private readonly BridgeMessageBus bus;
    /// <summary>
    /// Set only by Frame and zero until the first one; due times are computed from it.
    /// </summary>
    private double now;

    public SimulatedNetwork(SimulatedBridgeTable table, BridgeMessageBus bus, Func<SimulatedNetworkSettings> settings)
    {
        Table = table;
        this.bus = bus;
        this.settings = settings;
    }

    public SimulatedBridgeTable Table { get; }

    /// <summary>Whether the bridge class has been started.</summary>
    public bool Started { get; private set; }

    /// <summary>The application id of the latest start.</summary>
    public string AppId { get; private set; } = "";

    public IReadOnlyList<SimulatedChannel> Channels => channels;

    /// <summary>A handle of this bridge class for the object named <paramref name="holder"/>.</summary>
    public IBridgeClass HandleFor(string holder) => new Handle(this, holder);

    /// <summary>The channel of <paramref name="holder"/>, or null before its first call.</summary>
    public SimulatedChannel? Channel(string holder) => channels.Find(c => c.Holder == holder);

    /// <summary>Answers the loads that are due and ends the adverts whose time is over.</summary>
    public void Frame(double realSeconds)
    {
        // Set before the loop because a load answered below may show its advert at once, and Show
        // stamps its times from this field.
        now = realSeconds;
        for (var i = 0; i < channels.Count; i++)
        {
            var channel = channels[i];
            // The tolerance absorbs rounding: a load asked at 0.1 with a delay of 0.2 is due at
            // 0.30000000000000004, which a frame at 0.3 would otherwise miss. A channel takes one
            // branch per frame, so an advert shown by its load's answer ends in a later frame at
            // the earliest.
            if (channel.State == SimulatedChannelState.Loading && channel.LoadDueAt <= now + 1e-9)
            {
                AnswerLoad(channel);
            }
            else if (channel.State == SimulatedChannelState.Showing && channel.EndsAt <= now + 1e-9)
            {
                End(channel, channel.RunsToEnd);
            }
        }
    }

    /// <summary>The player closed the advert before its end: it closes without completing.</summary>
    public void CloseEarly(SimulatedChannel channel)
    {
        // Also serves the bridge's own close method. In any other state it does nothing, so a
        // pending load is not cancelled and a ready advert stays ready.
        if (channel.State == SimulatedChannelState.Showing)
        {
            End(channel, false);
        }
    }

    private bool Call(string holder, string name, object?[] args, bool wantsAnswer)
    {
        var method = Table.Method(name) ?? throw new BridgeCallException($"{Table.ClassName} has no method {name}.");
        // The caller's form of call must match the role, and this is checked before anything
        // changes, even when the bridge is not started.
        if (wantsAnswer != (method.Role is SimulatedRole.CacheTest or SimulatedRole.ShowAnswering))
        {
            throw new BridgeCallException($"{Table.ClassName}.{name} {(wantsAnswer ? "answers nothing" : "answers yes or no")}.");
        }

        // Start and configure are handled before the started check and before a channel exists, so
        // neither creates one.
        if (method.Role == SimulatedRole.Start)
        {
            Start(holder, args);
            return false;
        }

        if (method.Role == SimulatedRole.Configure)
        {
            return false;
        }

        if (!Started)
        {
            Log.Warning($"{Table.SettingsName}: {name} called before the bridge was started; ignored.");
            return false;
        }

        // The first call after the start creates the channel, even if it is only a cache test or a
        // close.
        var channel = Channel(holder);
        if (channel == null)
        {
            channel = new SimulatedChannel(this, holder);
            channels.Add(channel);
        }

        switch (method.Role)
        {
            case SimulatedRole.Load:
                Load(channel, method, args);
                break;
            case SimulatedRole.LoadOrShow when channel.State == SimulatedChannelState.Ready:
                Show(channel);
                break;
            case SimulatedRole.LoadOrShow:
                Load(channel, method, args);
                break;
            case SimulatedRole.Show:
                Show(channel);
                break;
            case SimulatedRole.ShowAnswering:
                Show(channel);
                // Show returns nothing, so the answer is read from the state it leaves: a show
                // that fails by setting leaves the channel idle and answers false.
                return channel.State == SimulatedChannelState.Showing;
            case SimulatedRole.Close:
                CloseEarly(channel);
                break;
            case SimulatedRole.CacheTest:
                return channel.State == SimulatedChannelState.Ready;
        }

        return false;
    }

    private void Start(string holder, object?[] args)
    {
        // The activity only has to be non-null. A repeated start is accepted and replaces the
        // application id.
        if (args.Length < 2 || args[0] == null || args[1] is not string appId)
        {
            throw new BridgeCallException($"{Table.ClassName} is started with the current activity and an application id.");
        }

        Started = true;
        AppId = appId;
        Log.Info($"{Table.SettingsName}: started by {holder} (simulated network).");
    }

    private void Load(SimulatedChannel channel, SimulatedMethod method, object?[] args)
    {
        // No arguments is a valid load; a first argument that is null or not a string becomes null
        // and is refused below.
        var slotId = args.Length == 0 ? "" : args[0] as string;
        if (method.Kind == null || slotId == null)
        {
            throw new BridgeCallException($"{Table.ClassName}.{method.Name} loads for a slot id.");
        }

        var showWhenReady = method.AutoShow switch
        {
            SimulatedAutoShow.Always => true,
            SimulatedAutoShow.WhenFlagTrue => args.Length > 1 && args[1] is true,
            _ => false,
        };
        // Only an idle channel begins a load. While one is pending, a second call keeps the first
        // kind, slot and due time and can only switch auto-show on. A ready advert is shown if the
        // call asks for auto-show; otherwise the call changes nothing and sends nothing, as it
        // does while an advert is showing.
        switch (channel.State)
        {
            case SimulatedChannelState.Idle:
                channel.State = SimulatedChannelState.Loading;
                channel.Kind = method.Kind;
                channel.SlotId = slotId;
                channel.ShowWhenReady = showWhenReady;
                channel.LoadDueAt = now + settings().LoadDelay;
                break;
            case SimulatedChannelState.Loading:
                channel.ShowWhenReady |= showWhenReady;
                break;
            case SimulatedChannelState.Ready when showWhenReady:
                Show(channel);
                break;
        }
    }

    private void AnswerLoad(SimulatedChannel channel)
    {
        // Never null here, since Load refuses a method without a kind before it sets the loading
        // state.
        var kind = channel.Kind!;
        if (!settings().Fill)
        {
            channel.State = SimulatedChannelState.Idle;
            Send(channel, kind.LoadFail, NoFillText);
            return;
        }

        // Show accepts only a ready channel, so the state is set first; the load message is also
        // posted ahead of the show message.
        channel.State = SimulatedChannelState.Ready;
        Send(channel, kind.LoadOk, null);
        if (channel.ShowWhenReady)
        {
            Show(channel);
        }
    }

    private void Show(SimulatedChannel channel)
    {
        var kind = channel.Kind;
        if (channel.State != SimulatedChannelState.Ready || kind == null)
        {
            // The kind outlives its advert, so a show after an advert has ended still finds its
            // failure message; before the first load there is no kind and nothing is sent.
            Send(channel, kind?.ShowFail, NothingReadyText);
            return;
        }

        var current = settings();
        if (current.Show == SimulatedShowOutcome.ShowFails)
        {
            // A failed show uses up the advert, so the holder must load again.
            channel.State = SimulatedChannelState.Idle;
            Send(channel, kind.ShowFail, ShowFailText);
            return;
        }

        channel.State = SimulatedChannelState.Showing;
        channel.ShownAt = now;
        channel.ShowOrder = Interlocked.Increment(ref shows);
        channel.RunsToEnd = current.Show == SimulatedShowOutcome.WatchedToEnd;
        // With 30 seconds set and a show at 10, an advert watched to the end finishes at 40;
        // otherwise it closes at 25 and completes nothing.
        channel.EndsAt = now + (channel.RunsToEnd ? current.Seconds : current.Seconds / 2);
        Send(channel, kind.Show, null);
    }

    private void End(SimulatedChannel channel, bool ranToEnd)
    {
        var kind = channel.Kind!;
        channel.State = SimulatedChannelState.Idle;
        // Completion messages are posted before the close message, so a holder learns of its
        // reward first.
        if (ranToEnd && kind.Rewarded)
        {
            foreach (var message in kind.Complete)
            {
                Send(channel, message, null);
            }
        }

        Send(channel, kind.Close, null);
    }

    private void Send(SimulatedChannel channel, string? message, string? text)
    {
        // A null name means the kind has no message for this event, which is then dropped
        // silently.
        if (message != null)
        {
            bus.Post(channel.Holder, message, text);
        }
    }

    /// <summary>
    /// Keeps no state of its own, so several handles for one holder name act on the same channel.
    /// </summary>
    private sealed class Handle(SimulatedNetwork network, string holder) : IBridgeClass
    {
        public string ClassName => network.Table.ClassName;

        public void Call(string method, params object?[] args) => network.Call(holder, method, args, false);

        public bool CallBool(string method, params object?[] args) => network.Call(holder, method, args, true);
    }
}
