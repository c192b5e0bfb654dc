/*
 * Checks that a maintenance time sent as local time is compared with the clock as an instant. One
 * reply carries a time a minute past and the next a time a minute ahead, and just the second may
 * be announced as maintenance.
 */
using Varnis.Client.Tests.Support;
using Varnis.Shared.Tests.Support;
using Varnis.Packets;

namespace Varnis.Client.Tests.Net;

using Login = Varnis.Packets.Login;

/// <summary>
/// Tests of one xUnit collection do not run in parallel with each other, which matters because this
/// one changes the local time zone.
/// </summary>
[Collection(LocalTimeZoneCollection.Name)]
public sealed class NetworkSystemLocalTimeTests : IDisposable
{
    private readonly NetHost _net = new();
    private readonly RecordingWindows _windows = new();

    public NetworkSystemLocalTimeTests() => ClientWindows.Current = _windows;

    public void Dispose() => _net.Dispose();

    [Fact]
    public void AMaintenanceSentAsLocalTime_IsComparedAsTheSameInstant()
    {
        // A zone nine hours ahead of UTC all year: read as UTC, the minute past would look nine hours ahead.
        using var zone = LocalTimeZone.Set("Asia/Seoul");
        Assert.Equal(TimeSpan.FromHours(9), TimeZoneInfo.Local.BaseUtcOffset);
        var ahead = Engine.Timing.DeviceClock.UtcNow.AddMinutes(1).ToLocalTime();
        var past = Engine.Timing.DeviceClock.UtcNow.AddMinutes(-1).ToLocalTime();
        _net.Server.Respond(request => LoopbackReply.Of(new NoReply { MaintenanceTime = request.Packet is Login ? ahead : past }));
        var journal = _net.Journal();

        // The Ping is answered before the Login goes out, so journal entries 0 and 1 are the
        // Ping's, 2 and 3 the Login's.
        _net.Channel.SenderB.Send(new Ping());
        Assert.True(_net.PumpUntil(() => journal.Count == 2));
        _net.Channel.SenderA.Send(new Login());
        Assert.True(_net.PumpUntil(() => journal.Count == 4));

        Assert.Equal("received 1 NoReply", journal[1]);
        Assert.StartsWith("maintenance ", journal[3], StringComparison.Ordinal);
    }
}
