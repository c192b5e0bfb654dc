namespace Varnis.Integration.Tests.Explorer;

/// <summary>
/// The explorations from the city, from the kingdom map, from the city of an alliance's member, of a new player's
/// first run and from the kingdom map of an alliance's leader, started side by side, each in its own game: each test waits for its own, so one that fails fails its
/// own test only.
/// </summary>
public sealed class ExplorationsFixture : IAsyncLifetime
{
    /// <summary>How many explorations there are.</summary>
    public const int Count = 11;

    public Task<Exploration> City { get; private set; } = null!;

    public Task<Exploration> Map { get; private set; } = null!;

    public Task<Exploration> Alliance { get; private set; } = null!;

    public Task<Exploration> FirstRun { get; private set; } = null!;

    public Task<Exploration> CityAtWork { get; private set; } = null!;

    public Task<Exploration> Profile { get; private set; } = null!;

    public Task<Exploration> Developer { get; private set; } = null!;

    public Task<Exploration> AllianceLeader { get; private set; } = null!;

    public Task<Exploration> SessionTroubles { get; private set; } = null!;

    public Task<Exploration> ChestsAndFestivals { get; private set; } = null!;

    public Task<Exploration> FounderWithItsChat { get; private set; } = null!;

    public Task InitializeAsync()
    {
        (City, Map, Alliance, FirstRun) = (Exploration.FromTheCity(), Exploration.FromTheMap(), Exploration.FromTheCityInAnAlliance(), Exploration.FromTheFirstRun());
        (CityAtWork, Profile, Developer) = (Exploration.FromTheCityAtWork(), Exploration.FromTheProfileSigningOutAtTheEnd(), Exploration.FromTheDeveloperPanel());
        (AllianceLeader, SessionTroubles) = (Exploration.FromTheMapOfAnAllianceLeader(), Exploration.FromTheCityBetweenABanAndALostServer());
        (ChestsAndFestivals, FounderWithItsChat) = (Exploration.FromTheChestsAndTheFestivals(), Exploration.FromTheCityOfAFounderWithItsChat());
        return Task.CompletedTask;
    }

    /// <summary>
    /// Every exploration, once all have ended; one whose game could not even be made is left out, and its own test
    /// fails with why.
    /// </summary>
    public async Task<IReadOnlyList<Exploration>> Ended()
    {
        var ended = new List<Exploration>();
        foreach (var run in new[] { City, Map, Alliance, FirstRun, CityAtWork, Profile, Developer, AllianceLeader, SessionTroubles, ChestsAndFestivals, FounderWithItsChat })
        {
            try
            {
                ended.Add(await run);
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
