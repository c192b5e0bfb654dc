namespace Varnis.Integration.Tests.Explorer;

/// <summary>The explorations from the city and from the kingdom map, run side by side, each in its own game.</summary>
public sealed class ExplorationsFixture : IAsyncLifetime
{
    public Exploration City { get; private set; } = null!;

    public Exploration Map { get; private set; } = null!;

    public IEnumerable<Exploration> All => [City, Map];

    public async Task InitializeAsync()
    {
        var city = Exploration.FromTheCity();
        var map = Exploration.FromTheMap();
        (City, Map) = (await city, await map);
    }

    public Task DisposeAsync() => Task.CompletedTask;
}
