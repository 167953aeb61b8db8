using System.Net.NetworkInformation;
using Glades.Platform;

namespace Glades.Host;

/// <summary>The machine's network: reachable over the local network when any interface is up; a desktop has no mobile data.</summary>
public sealed class SystemReachability : INetworkReachability
{
    public NetworkReachability Current
    {
        get
        {
            try
            {
                return NetworkInterface.GetIsNetworkAvailable() ? NetworkReachability.ReachableViaLocalAreaNetwork : NetworkReachability.NotReachable;
            }
            catch (NetworkInformationException)
            {
                return NetworkReachability.NotReachable;
            }
        }
    }
}
