namespace Varnis.Integration.Tests.Explorer;

/// <summary>The explorations from the city, from the kingdom map, from the city of an alliance's member and of a new player's first run, run side by side, each in its own game.</summary>
public sealed class ExplorationsFixture : IAsyncLifetime
{
    public Exploration City { get; private set; } = null!;

    public Exploration Map { get; private set; } = null!;

    public Exploration Alliance { get; private set; } = null!;

    public Exploration FirstRun { get; private set; } = null!;

    public IEnumerable<Exploration> All => [City, Map, Alliance, FirstRun];

    public async Task InitializeAsync()
    {
        var city = Exploration.FromTheCity();
        var map = Exploration.FromTheMap();
        var alliance = Exploration.FromTheCityInAnAlliance();
        var firstRun = Exploration.FromTheFirstRun();
        (City, Map, Alliance, FirstRun) = (await city, await map, await alliance, await firstRun);
    }

    public Task DisposeAsync() => Task.CompletedTask;
}
