namespace Varnis.Integration.Tests.Explorer;

/// <summary>The explorations from the city, from the kingdom map and from the city of an alliance's member, run side by side, each in its own game.</summary>
public sealed class ExplorationsFixture : IAsyncLifetime
{
    public Exploration City { get; private set; } = null!;

    public Exploration Map { get; private set; } = null!;

    public Exploration Alliance { get; private set; } = null!;

    public IEnumerable<Exploration> All => [City, Map, Alliance];

    public async Task InitializeAsync()
    {
        var city = Exploration.FromTheCity();
        var map = Exploration.FromTheMap();
        var alliance = Exploration.FromTheCityInAnAlliance();
        (City, Map, Alliance) = (await city, await map, await alliance);
    }

    public Task DisposeAsync() => Task.CompletedTask;
}
