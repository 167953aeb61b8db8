using Glades.Ads.Front;
using Glades.Platform;

namespace Glades.Ads.Bridge.Simulated;

/// <summary>
/// The desktop's Android side: one simulated network per bridge class of <see cref="SimulatedBridges"/>,
/// each reading its stored settings from the preference store whenever it needs them, and one bus
/// for all their messages, and the store platform's bridge (<see cref="SimulatedStoreBridge"/>). Asked for any other class it has none, as a phone without that library.
/// </summary>
public sealed class SimulatedAndroidSide : IAndroidSide
{
    private readonly List<SimulatedNetwork> networks = [];
    private readonly List<string> warned = [];
    private double now;

    public SimulatedAndroidSide(IPreferenceStore prefs, IEnumerable<SimulatedBridgeTable> tables)
    {
        foreach (var table in tables)
        {
            networks.Add(new SimulatedNetwork(table, Messages, () => ReadSettings(prefs, table.SettingsName)));
        }
    }

    /// <summary>The token that stands for the current activity.</summary>
    public object? CurrentActivity { get; } = new SimulatedActivity();

    public BridgeMessageBus Messages { get; } = new();

    public IReadOnlyList<SimulatedNetwork> Networks => networks;

    /// <summary>Real seconds of the latest frame.</summary>
    public double Now => now;

    /// <summary>The advert that went on the screen last and is still there, or null.</summary>
    public SimulatedChannel? OnScreen
    {
        get
        {
            SimulatedChannel? latest = null;
            foreach (var network in networks)
            {
                foreach (var channel in network.Channels)
                {
                    if (channel.State == SimulatedChannelState.Showing && (latest == null || channel.ShowOrder > latest.ShowOrder))
                    {
                        latest = channel;
                    }
                }
            }

            return latest;
        }
    }

    public SimulatedNetwork? Network(string className) => networks.Find(n => n.Table.ClassName == className);

    public IBridgeClass? FindClass(string className, string holder) =>
        className == XiaoMiLoginMgr.BridgeClassName ? new SimulatedStoreBridge() : Network(className)?.HandleFor(holder);

    public void Frame(double realSeconds)
    {
        now = realSeconds;
        foreach (var network in networks)
        {
            network.Frame(realSeconds);
        }
    }

    /// <summary>The player's close button: the advert on the screen closes early.</summary>
    public void CloseOnScreen()
    {
        if (OnScreen is { } channel)
        {
            channel.Network.CloseEarly(channel);
        }
    }

    private SimulatedNetworkSettings ReadSettings(IPreferenceStore prefs, string network)
    {
        var problems = new List<string>();
        var settings = SimulatedNetworkSettings.Read(prefs, network, problems);
        foreach (var problem in problems)
        {
            // A bad stored value is read again at every call; it is said once.
            if (!warned.Contains(problem))
            {
                warned.Add(problem);
                Log.Warning(problem);
            }
        }

        return settings;
    }

    private sealed class SimulatedActivity
    {
        public override string ToString() => "simulated activity";
    }
}
