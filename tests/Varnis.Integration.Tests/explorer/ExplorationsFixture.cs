namespace Varnis.Integration.Tests.Explorer;

/// <summary>
/// Every exploration (from the city, the kingdom map, a first run and the other starts, each in its world), started
/// side by side, each in its own game: each test waits for its own, so one that fails fails its own test only.
/// </summary>
public sealed class ExplorationsFixture : IAsyncLifetime
{
    private IReadOnlyDictionary<string, Task<Exploration>> runs = new Dictionary<string, Task<Exploration>>();

    /// <summary>How many explorations there are.</summary>
    public int Count => runs.Count;

    /// <summary>The exploration from the start of that name (see <see cref="ExplorationStarts"/>).</summary>
    public Task<Exploration> this[string start] => runs[start];

    public Task InitializeAsync()
    {
        runs = ExplorationStarts.Names.ToDictionary(static name => name, ExplorationStarts.Begin, StringComparer.Ordinal);
        return Task.CompletedTask;
    }

    /// <summary>
    /// Every exploration, once all have ended; one whose game could not even be made is left out, and its own test
    /// fails with why.
    /// </summary>
    public async Task<IReadOnlyList<Exploration>> Ended()
    {
        var ended = new List<Exploration>();
        foreach (var name in ExplorationStarts.Names)
        {
            try
            {
                ended.Add(await runs[name]);
            }
            catch (Exception)
            {
                // Reported by the exploration's own test.
            }
        }

        return ended;
    }

    // No game outlives the tests.
    public Task DisposeAsync() => Ended();
}
