using System.Net;
using System.Net.NetworkInformation;
using System.Net.Sockets;

namespace Funfair.Platform.Services;

/// <summary>
/// Network reachability from the machine's interfaces: reachable while any interface other than
/// loopback is up. Linux reports some working interfaces (tunnels, some Wi-Fi drivers) as of
/// unknown state; those count when they hold an address beyond loopback and link-local. No
/// traffic is sent. <see cref="Override"/> forces the answer for the command line and tests.
/// Only changes of the answer are logged, since it is asked every second. The interfaces are read
/// when the service is made (or on the first detected answer, if detection is switched on later)
/// and again when the system reports a change (see <see cref="InterfaceWatch"/>), so asking costs
/// a frame nothing.
/// </summary>
public sealed class NetworkReachability : INetworkReachability, IDisposable
{
    private readonly GameLog _log;
    private InterfaceWatch? _watch;
    private bool? _lastAnswer;

    public NetworkReachability(GameLog log, NetworkOverride forced = NetworkOverride.Detect)
    {
        _log = log;
        Override = forced;
        // The first reading of the interfaces allocates about 70 KB: done here, while the game
        // loads, it does not land on whichever frame first asks.
        if (forced == NetworkOverride.Detect) _watch = new InterfaceWatch(ReadInterfaces, listen: true);
    }

    public NetworkOverride Override { get; set; }

    /// <summary>How many times the answer was asked for.</summary>
    public int Checks { get; private set; }

    public bool IsReachable
    {
        get
        {
            Checks++;
            bool answer = Override switch
            {
                NetworkOverride.Online => true,
                NetworkOverride.Offline => false,
                _ => Detect(),
            };
            if (answer != _lastAnswer)
            {
                _lastAnswer = answer;
                _log.Debug(answer ? "Network reachability: online" : "Network reachability: offline");
            }
            return answer;
        }
    }

    internal static bool CountsAsConnection(OperationalStatus status, NetworkInterfaceType type, IReadOnlyList<IPAddress> addresses)
    {
        if (type == NetworkInterfaceType.Loopback) return false;
        if (status == OperationalStatus.Up) return true;
        if (status != OperationalStatus.Unknown) return false;
        foreach (IPAddress address in addresses)
        {
            if (IsRoutable(address)) return true;
        }
        return false;
    }

    public void Dispose() => _watch?.Dispose();

    private bool Detect()
    {
        _watch ??= new InterfaceWatch(ReadInterfaces, listen: true);
        bool answer = _watch.Answer;
        if (_watch.TakeFailure() is { } failure && _lastAnswer != false) _log.Error("Network interfaces could not be read: " + failure);
        return answer;
    }

    private static bool ReadInterfaces()
    {
        foreach (NetworkInterface nic in NetworkInterface.GetAllNetworkInterfaces())
        {
            OperationalStatus status = nic.OperationalStatus;
            IReadOnlyList<IPAddress> addresses = status == OperationalStatus.Unknown ? AddressesOf(nic) : [];
            if (CountsAsConnection(status, nic.NetworkInterfaceType, addresses)) return true;
        }
        return false;
    }

    private static List<IPAddress> AddressesOf(NetworkInterface nic)
    {
        var addresses = new List<IPAddress>();
        foreach (UnicastIPAddressInformation unicast in nic.GetIPProperties().UnicastAddresses) addresses.Add(unicast.Address);
        return addresses;
    }

    private static bool IsRoutable(IPAddress address)
    {
        if (IPAddress.IsLoopback(address)) return false;
        if (address.AddressFamily == AddressFamily.InterNetworkV6) return !address.IsIPv6LinkLocal;
        if (address.AddressFamily != AddressFamily.InterNetwork) return false;
        byte[] bytes = address.GetAddressBytes();
        return !(bytes[0] == 169 && bytes[1] == 254) && !(bytes[0] == 0);
    }
}
