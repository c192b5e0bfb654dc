using Engine.Hosting;
using Engine.Timing;

namespace Varnis.Integration.Tests.Support;

/// <summary>
/// A server clock that reads the game's device clock once the game is made, and the device clock's start before:
/// the game's frames and the test move both together.
/// </summary>
public sealed class GameDeviceClock : TimeProvider
{
    public ManualTimeProvider? Device { get; set; }

    public override DateTimeOffset GetUtcNow() => Device?.GetUtcNow() ?? HeadlessHost.DefaultDeviceStart;
}
