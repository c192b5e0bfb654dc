/*
 * Checks how DesktopApplicationFacts turns a list of interface states and types into a
 * reachability value, using made-up lists so that the machine's real network plays no part.
 */
using System.Net.NetworkInformation;
using Engine.Device;

namespace Engine.Tests.Device;

public sealed class DesktopApplicationFactsTests
{
    /// <summary>
    /// Up is enough for either type tried with it. Unknown counts as connected for loopback but not
    /// for wireless, and Down gives NotReachable even for loopback.
    /// </summary>
    [Theory]
    [InlineData(OperationalStatus.Up, NetworkInterfaceType.Ethernet, InternetReachability.ViaLocalNetwork)]
    [InlineData(OperationalStatus.Up, NetworkInterfaceType.Loopback, InternetReachability.ViaLocalNetwork)]
    [InlineData(OperationalStatus.Unknown, NetworkInterfaceType.Loopback, InternetReachability.ViaLocalNetwork)]
    [InlineData(OperationalStatus.Down, NetworkInterfaceType.Loopback, InternetReachability.NotReachable)]
    [InlineData(OperationalStatus.Down, NetworkInterfaceType.Ethernet, InternetReachability.NotReachable)]
    [InlineData(OperationalStatus.Unknown, NetworkInterfaceType.Wireless80211, InternetReachability.NotReachable)]
    public void AnOfflineDesktopWithItsLoopback_ReportsTheLocalNetwork(OperationalStatus status, NetworkInterfaceType type, InternetReachability expected) =>
        Assert.Equal(expected, DesktopApplicationFacts.ReachabilityOf([(status, type)]));

    /// <summary>
    /// With nothing in the list there is no interface to count as connected.
    /// </summary>
    [Fact]
    public void NoInterfaceAtAll_IsNotReachable() =>
        Assert.Equal(InternetReachability.NotReachable, DesktopApplicationFacts.ReachabilityOf([]));
}
