/*
 * Checks how network interfaces are turned into one kind of reachability, and that the answer is
 * reused for a short time. Classify is tested on fake interfaces described in text, and Current is
 * tested both on the real system and with a counting delegate in place of the real query.
 */
using System.Net.NetworkInformation;
using Zonefall.Engine.Platform;

namespace Zonefall.Engine.Tests.Platform;

public class SystemNetworkReachabilityTests
{
    /// <summary>
    /// An interface counts only when it is Up and is not the loopback. A local network wins over a
    /// carrier network in whichever order they are listed, as the last two cases show.
    /// </summary>
    [Theory]
    [InlineData("", NetworkReachability.NotReachable)]
    [InlineData("Loopback Up", NetworkReachability.NotReachable)]
    [InlineData("Ethernet Down, Wireless80211 Dormant", NetworkReachability.NotReachable)]
    [InlineData("Loopback Up, Ethernet Up", NetworkReachability.ReachableViaLocalAreaNetwork)]
    [InlineData("Wireless80211 Up", NetworkReachability.ReachableViaLocalAreaNetwork)]
    [InlineData("Wwanpp Up", NetworkReachability.ReachableViaCarrierDataNetwork)]
    [InlineData("Loopback Up, Ppp Up, Ethernet Down", NetworkReachability.ReachableViaCarrierDataNetwork)]
    [InlineData("Wwanpp2 Up, Wireless80211 Up", NetworkReachability.ReachableViaLocalAreaNetwork)]
    [InlineData("Ethernet Up, Wwanpp Up", NetworkReachability.ReachableViaLocalAreaNetwork)]
    public void InterfacesAreReadAsAKindOfNetwork(string interfaces, NetworkReachability expected)
    {
        var list = new List<NetworkInterface>();
        // "Loopback Up, Ethernet Up" becomes two interfaces, each a type and a status. Empty
        // entries are dropped, so the empty string gives an empty list instead of failing in
        // Enum.Parse.
        foreach (string entry in interfaces.Split(", ", StringSplitOptions.RemoveEmptyEntries))
        {
            string[] parts = entry.Split(' ');
            list.Add(new FakeInterface(
                Enum.Parse<NetworkInterfaceType>(parts[0]), Enum.Parse<OperationalStatus>(parts[1])));
        }

        Assert.Equal(expected, SystemNetworkReachability.Classify(list));
    }

    [Fact]
    public void TheOperatingSystemIsAskedWithoutFailing()
    {
        var reachability = new SystemNetworkReachability();

        // The result depends on the machine, so the test asks only for a defined value and for the
        // same one twice.
        Assert.True(Enum.IsDefined(reachability.Current));
        Assert.Equal(reachability.Current, reachability.Current);
    }

    [Fact]
    public void TheFirstQueryReadsTheInterfacesAndLaterOnesWithinASecondReuseTheAnswer()
    {
        var reads = 0;
        var reachability = new SystemNetworkReachability(() =>
        {
            reads++;
            return NetworkReachability.ReachableViaLocalAreaNetwork;
        });

        Assert.Equal(NetworkReachability.ReachableViaLocalAreaNetwork, reachability.Current);
        Assert.Equal(NetworkReachability.ReachableViaLocalAreaNetwork, reachability.Current);
        // Two queries but one read: the first had to call the delegate, and the second came within
        // the time the answer is kept.
        Assert.Equal(1, reads);
    }

    /// <summary>
    /// Overrides just the two properties that Classify needs. Other members of the base class throw
    /// NotImplementedException, so a Classify that starts to use one will fail here.
    /// </summary>
    private sealed class FakeInterface : NetworkInterface
    {
        public FakeInterface(NetworkInterfaceType type, OperationalStatus status)
        {
            NetworkInterfaceType = type;
            OperationalStatus = status;
        }

        public override NetworkInterfaceType NetworkInterfaceType { get; }

        public override OperationalStatus OperationalStatus { get; }
    }
}
