namespace Glades.Platform;

/// <summary>Whether the network can be reached, and how.</summary>
public enum NetworkReachability
{
    NotReachable,
    ReachableViaCarrierDataNetwork,
    ReachableViaLocalAreaNetwork,
}

/// <summary>The platform's network-reachability query.</summary>
public interface INetworkReachability
{
    NetworkReachability Current { get; }
}

/// <summary>A reachability that answers what it was given.</summary>
public sealed class FixedReachability(NetworkReachability value) : INetworkReachability
{
    public NetworkReachability Current { get; set; } = value;
}
