/*
 * Tests how the game learns whether there is a network. NetworkReachability answers IsReachable
 * from a forced override or from the machine's interfaces, counts the checks and logs changes of
 * the answer. InterfaceWatch keeps the last detected answer and checks again only when told of a
 * change, which is why repeated reads can be free of allocation. CountsAsConnection is the rule
 * for a single interface and is tested on plain values, without real hardware.
 */
using System.Net;
using System.Net.NetworkInformation;
using Funfair.Platform.Services;

namespace Funfair.Platform.Tests.Services;

public sealed class NetworkReachabilityTests : IDisposable
{
    private readonly TempDirectory _dir = new();
    private readonly GameLog _log;

    public NetworkReachabilityTests() => _log = new GameLog(_dir.Path, quietConsole: true);

    public void Dispose()
    {
        _log.Dispose();
        _dir.Dispose();
    }

    [Theory]
    [InlineData(NetworkOverride.Online, true)]
    [InlineData(NetworkOverride.Offline, false)]
    public void A_forced_answer_holds_whatever_the_machine_has(NetworkOverride forced, bool expected)
    {
        var network = new NetworkReachability(_log, forced);

        Assert.Equal(expected, network.IsReachable);
        Assert.Equal(expected, network.IsReachable);
        // Reading the property has a side effect: each read adds to Checks, even when the answer
        // is forced.
        Assert.Equal(2, network.Checks);
    }

    [Fact]
    public void The_override_can_change_while_running_and_only_changes_are_logged()
    {
        var network = new NetworkReachability(_log, NetworkOverride.Online);

        // Two reads follow each setting of the override. The first of a pair gives a new answer
        // and logs it, the second repeats it silently, so six reads leave three lines. The very
        // first read logs too, as no answer came before it.
        bool[] answers = new bool[6];
        answers[0] = network.IsReachable;
        answers[1] = network.IsReachable;
        network.Override = NetworkOverride.Offline;
        answers[2] = network.IsReachable;
        answers[3] = network.IsReachable;
        network.Override = NetworkOverride.Online;
        answers[4] = network.IsReachable;
        answers[5] = network.IsReachable;

        Assert.Equal([true, true, false, false, true, true], answers);
        Assert.Equal(
            ["Network reachability: online", "Network reachability: offline", "Network reachability: online"],
            _log.RecentLines().Select(l => l.Text));
    }

    [Fact]
    public void Detecting_reads_the_machine_without_failing()
    {
        var network = new NetworkReachability(_log);

        bool answer = network.IsReachable;

        // The real answer depends on the machine, so the test only asks that the one log line
        // agrees with it.
        Assert.Equal(answer ? "Network reachability: online" : "Network reachability: offline", Assert.Single(_log.RecentLines()).Text);
    }

    [Fact]
    public void The_interfaces_are_read_when_the_service_is_made_not_on_the_first_ask()
    {
        // A first service and ask, so that the measured one finds its code compiled.
        using (var warm = new NetworkReachability(_log)) _ = warm.IsReachable;
        // The counter only grows, and only for this thread. before - made is the cost of making
        // the service and asked the cost of the first read. If making it took 8000 bytes, the read
        // would have to stay under 2000, which fails if the interfaces are read on that first ask.
        long made = GC.GetAllocatedBytesForCurrentThread();
        using var network = new NetworkReachability(_log);
        long before = GC.GetAllocatedBytesForCurrentThread();
        _ = network.IsReachable;
        long asked = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(asked < (before - made) / 4, $"the first ask allocated {asked} bytes, making the service {before - made}");
    }

    [Fact]
    public void Asking_again_reads_the_last_answer_without_touching_the_interfaces_or_allocating()
    {
        using var network = new NetworkReachability(_log);
        // This first read logs its answer and may allocate, so it must stay outside the measured
        // stretch.
        bool first = network.IsReachable;

        int same = 0;
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 1000; i++)
        {
            // Matches are only counted here, as an assert inside the loop could allocate and spoil
            // the measurement.
            if (network.IsReachable == first) same++;
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(1000, same);
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void The_watch_checks_at_start_and_again_only_when_told_of_a_change()
    {
        int checks = 0;
        bool up = true;
        // With listen off, changes are reported by the test itself through Changed, which keeps
        // the count of checks exact.
        using var watch = new InterfaceWatch(() => { checks++; return up; }, listen: false);

        Assert.True(watch.Answer);
        Assert.True(watch.Answer);
        Assert.Equal(1, checks);

        up = false;
        // The state has changed but nobody has told the watch, so it still gives the old answer.
        // Changed brings the second check.
        Assert.True(watch.Answer);
        watch.Changed();
        Assert.False(watch.Answer);
        Assert.Equal(2, checks);
    }

    [Fact]
    public void A_check_that_fails_reads_as_no_network_and_hands_its_reason_over_once()
    {
        // The check already runs while the watch is made, so the exception must be caught there.
        // It turns into the answer false, and TakeFailure returns it once and then null.
        using var watch = new InterfaceWatch(() => throw new NetworkInformationException(5), listen: false);

        Assert.False(watch.Answer);
        Assert.NotNull(watch.TakeFailure());
        Assert.Null(watch.TakeFailure());
    }

    public static TheoryData<OperationalStatus, NetworkInterfaceType, string[], bool> Interfaces => new()
    {
        { OperationalStatus.Up, NetworkInterfaceType.Ethernet, [], true },
        { OperationalStatus.Up, NetworkInterfaceType.Wireless80211, ["192.168.1.20"], true },
        { OperationalStatus.Up, NetworkInterfaceType.Loopback, ["127.0.0.1"], false },
        { OperationalStatus.Unknown, NetworkInterfaceType.Loopback, ["127.0.0.1", "::1"], false },
        { OperationalStatus.Down, NetworkInterfaceType.Ethernet, ["10.0.0.2"], false },
        { OperationalStatus.Dormant, NetworkInterfaceType.Wireless80211, ["10.0.0.2"], false },
        { OperationalStatus.Unknown, NetworkInterfaceType.Tunnel, ["10.8.0.2"], true },
        { OperationalStatus.Unknown, NetworkInterfaceType.Unknown, ["2001:db8::5"], true },
        { OperationalStatus.Unknown, NetworkInterfaceType.Ethernet, ["169.254.3.4", "fe80::1"], false },
        { OperationalStatus.Unknown, NetworkInterfaceType.Ethernet, [], false },
    };

    [Theory]
    [MemberData(nameof(Interfaces))]
    public void Any_interface_beyond_loopback_that_is_up_counts(OperationalStatus status, NetworkInterfaceType type, string[] addresses, bool counts)
    {
        IPAddress[] parsed = addresses.Select(IPAddress.Parse).ToArray();

        Assert.Equal(counts, NetworkReachability.CountsAsConnection(status, type, parsed));
    }
}
