using Xunit.Abstractions;

namespace Varnis.Integration.Tests.Explorer;

/// <summary>
/// The whole game against the stand-in world, everything the pointer reaches tapped from the city and from the
/// kingdom map: nothing logged as an error, no raw text key on the screen, every window closable, the start always in
/// reach, refusals that change nothing; and every window the game has reached, or listed with the reason it is not.
/// </summary>
public sealed partial class ExplorerTests(ExplorationsFixture explorations, ITestOutputHelper output) : IClassFixture<ExplorationsFixture>
{
    [Theory]
    [MemberData(nameof(ExplorationStarts.Each), MemberType = typeof(ExplorationStarts))]
    public async Task From_each_start_every_tap_leaves_the_game_sound(string start) => AssertSound(await explorations[start]);

    [Fact]
    public async Task Every_window_the_game_has_is_reached_or_listed_with_the_reason_it_is_not()
    {
        var all = await explorations.Ended();
        var reached = all.SelectMany(static e => e.Explorer.WindowsReached).ToHashSet(StringComparer.Ordinal);
        var registered = RegisteredWindows.Names;
        output.WriteLine($"windows reached: {registered.Count(reached.Contains)} of {registered.Count}");
        var neither = registered.Where(name => !reached.Contains(name) && !UnreachedWindows.Reasons.ContainsKey(name)).ToList();
        var listedYetReached = UnreachedWindows.Reasons.Keys.Where(reached.Contains).Order(StringComparer.Ordinal).ToList();
        output.WriteLine("listed as unreached, yet reached on this run: " + string.Join(", ", listedYetReached));
        output.WriteLine("unreached, with the reasons:\n" + string.Join("\n", registered.Where(name => !reached.Contains(name)).Select(name => $"{name}: {UnreachedWindows.Reasons.GetValueOrDefault(name, "(not listed)")}")));
        var endedEarly = string.Concat(all.Where(static e => e.EndedEarly is not null).Select(static e => $" (the exploration from {e.Name} ended early: see its own test)"))
            + (all.Count < explorations.Count ? " (an exploration's game did not start: see its own test)" : string.Empty);
        var byStart = "windows reached from each start: " + string.Join(", ", all.Select(static e => $"{e.Name} {e.Explorer.WindowsReached.Count}"));
        output.WriteLine(byStart);

        // A window that one start reaches on some runs only is named with the starts that reached it on the earlier
        // runs on this machine, and in how many of them.
        var runs = ReachingStarts.Read(ReachingStarts.RecordPath);
        runs.Add(ReachingStarts.Of(all.Where(static e => e.EndedEarly is null).Select(static e => (e.Name, (IEnumerable<string>)e.Explorer.WindowsReached))));
        runs.Write(ReachingStarts.RecordPath);
        output.WriteLine("windows a start reached on some of its runs on this machine only:\n" + string.Join("\n", runs.OnSomeRunsOnly()));
        Assert.True(neither.Count == 0, "never reached and not listed: " + string.Join(", ", neither.Select(name => $"{name} (reached on the runs on this machine from {runs.Reaching(name)})")) + endedEarly + "; " + byStart);
        Assert.All(UnreachedWindows.Reasons.Keys, name => Assert.Contains(name, registered));
    }

    private void AssertSound(Exploration exploration)
    {
        var explorer = exploration.Explorer;
        output.WriteLine($"from {exploration.Name}: {exploration.Frames} frames in {exploration.Took.TotalSeconds:0.0} s, waits for the world given up: {exploration.WorldWaitsPassed}");
        output.WriteLine($"from {exploration.Name}: controls pressed: {explorer.Presses}, windows reached: {explorer.WindowsReached.Count} of {RegisteredWindows.Names.Count} ({string.Join(", ", explorer.WindowsReached.Order(StringComparer.Ordinal))})");
        output.WriteLine($"taps the world took, with what they changed ({explorer.Spends.Count}):\n" + string.Join("\n", explorer.Spends));
        output.WriteLine($"taps the world refused ({explorer.Refusals.Count}):\n" + string.Join("\n", explorer.Refusals));
        output.WriteLine(string.Join("\n", explorer.Trail));
        Assert.True(exploration.Faults.Count == 0, string.Join("\n", exploration.Faults));
    }
}
