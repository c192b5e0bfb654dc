using Engine.Hosting;
using Varnis.Client;

namespace Varnis.Integration.Tests.Features.City;

/// <summary>
/// The session the city and march tests run in keeps the client's clock on the server's: the prices and ends they
/// check to the second would otherwise move with how long the machine took to answer.
/// </summary>
public sealed class CityJobSessionTests : IAsyncLifetime
{
    private CityJobSession _city = null!;

    public async Task InitializeAsync() => _city = await CityJobSession.StartAsync();

    public async Task DisposeAsync() => await _city.DisposeAsync();

    [Fact]
    public void TheSessionStartsWhereTheClocksStarted_HoweverLongLoadingAndConnectingTook() =>
        Assert.Equal((HeadlessHost.DefaultDeviceStart.UtcDateTime, HeadlessHost.DefaultDeviceStart), (_city.Now, _city.Harness.Clock.GetUtcNow()));

    [Fact]
    public void TheClientReadsTheServersClock_FromTheSignIn_AndPlayingACommandMovesNeither()
    {
        _city.Harness.Client.Enter();
        var before = _city.Now;
        Assert.Equal((before, before), (TimeHelper.UtcNow, _city.Harness.Clock.GetUtcNow().UtcDateTime));

        Assert.True(_city.Play<SuperBuildingLevelUp>((SuperBuilding)CityJobSession.Managers.BuildingManager.FindByInstanceId(4003)!));
        _city.Ping();
        _city.Settle();

        Assert.Equal((before, before, before), (_city.Now, TimeHelper.UtcNow, _city.Harness.Clock.GetUtcNow().UtcDateTime));
    }
}
