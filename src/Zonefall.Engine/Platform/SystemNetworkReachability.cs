using System.Net.NetworkInformation;

namespace Zonefall.Engine.Platform;

/// <summary>
/// Reachability from the operating system's network interfaces. Listing them is slow and allocates, so the answer
/// is kept for a second before the interfaces are read again.
/// </summary>
public sealed class SystemNetworkReachability : INetworkReachability
{
    private const long RefreshMilliseconds = 1000;

    private readonly Func<NetworkReachability> read;
    private NetworkReachability current;
    private bool hasRead;
    private long readAt;

    public SystemNetworkReachability()
        : this(ReadInterfaces)
    {
    }

    internal SystemNetworkReachability(Func<NetworkReachability> read)
    {
        this.read = read;
    }

    public NetworkReachability Current
    {
        get
        {
            long now = Environment.TickCount64;
            if (!hasRead || now - readAt >= RefreshMilliseconds)
            {
                current = read();
                readAt = now;
                hasRead = true;
            }

            return current;
        }
    }

    /// <summary>
    /// A working interface that is neither loopback nor a mobile or dial-up link means a local area network; failing
    /// that, a working mobile or dial-up link means the carrier's data network.
    /// </summary>
    internal static NetworkReachability Classify(IReadOnlyList<NetworkInterface> interfaces)
    {
        NetworkReachability best = NetworkReachability.NotReachable;
        for (int i = 0; i < interfaces.Count; i++)
        {
            NetworkInterface networkInterface = interfaces[i];
            if (networkInterface.OperationalStatus != OperationalStatus.Up)
                continue;
            switch (networkInterface.NetworkInterfaceType)
            {
                case NetworkInterfaceType.Loopback:
                    break;
                case NetworkInterfaceType.Wwanpp:
                case NetworkInterfaceType.Wwanpp2:
                case NetworkInterfaceType.Ppp:
                    best = NetworkReachability.ReachableViaCarrierDataNetwork;
                    break;
                default:
                    return NetworkReachability.ReachableViaLocalAreaNetwork;
            }
        }

        return best;
    }

    private static NetworkReachability ReadInterfaces()
    {
        try
        {
            return Classify(NetworkInterface.GetAllNetworkInterfaces());
        }
        catch (NetworkInformationException e)
        {
            Log.Warning("Could not list the network interfaces (" + e.Message + "); reporting no network");
            return NetworkReachability.NotReachable;
        }
    }
}
