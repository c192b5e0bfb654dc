/*
 * Checks that WatchedMarches keeps marches in order of arrival, without doubles, and that its list
 * and its set stay in step. The marches are made without a host, and Ids turns a list into ids so
 * that the order can be compared.
 */
using Varnis.Shared.DataRecords;

namespace Varnis.Client.Tests.Features.Marches;

/// <summary>Five marches, 1 to 5, held in one watcher's list.</summary>
public sealed class WatchedMarchesTests
{
    /// <summary>
    /// The march with id n stands at index n - 1, which is how the tests below look it up.
    /// </summary>
    private readonly HeroSquad[] _marches = [.. Enumerable.Range(1, 5).Select(static id => new HeroSquad(new HeroSquadDataRecord { InstanceId = id }, null))];

    /// <summary>
    /// The columns are the ids held, removed and left. The last row removes 5 twice though it was
    /// not held.
    /// </summary>
    public static TheoryData<int[], int[], int[]> Removals => new()
    {
        // Removed: one in the middle, one never held.
        { [1, 2, 3], [2, 5], [1, 3] },
        { [4, 1, 3], [4], [1, 3] },
        { [4, 1, 3], [3, 4, 1], [] },
        { [4, 1, 3], [], [4, 1, 3] },
        { [2], [5, 5], [2] },
    };

    [Fact]
    public void Marches_are_kept_in_the_order_added_each_once()
    {
        var watched = new WatchedMarches();

        // The second 3 and the second 1 are refused and keep their first places, so 3, 1, 2
        // remain.
        Assert.Equal([true, true, false, true, false], new[] { 3, 1, 3, 2, 1 }.Select(id => watched.Add(_marches[id - 1])));
        Assert.Equal([3, 1, 2], Ids(watched));
        Assert.True(watched.Contains(_marches[1]));
        Assert.False(watched.Contains(_marches[4]));
    }

    [Theory]
    [MemberData(nameof(Removals))]
    public void Removing_marches_keeps_the_others_order_and_lets_the_removed_come_back_at_the_end(int[] held, int[] removed, int[] left)
    {
        // The three ways of removing must give the same result, so each runs on a list of its own.
        foreach (var by in new Action<WatchedMarches, HeroSquad[]>[]
        {
            static (list, gone) => list.RemoveEach(gone),
            static (list, gone) => list.RemoveAll(gone.Contains),
            static (list, gone) => Array.ForEach(gone, m => list.Remove(m)),
        })
        {
            var watched = new WatchedMarches();
            foreach (var id in held)
            {
                watched.Add(_marches[id - 1]);
            }

            // Twice: the second removal finds nothing more to take; each removed march is then added again, once.
            var gone = removed.Select(id => _marches[id - 1]).ToArray();
            by(watched, gone);
            by(watched, gone);
            Assert.Equal(left, Ids(watched));

            foreach (var march in gone.Concat(gone))
            {
                watched.Add(march);
            }

            // Those never held join as well: the first row ends as 1, 3, 2, 5.
            Assert.Equal([.. left, .. removed.Distinct()], Ids(watched));
        }
    }

    [Fact]
    public void A_test_that_throws_halfway_leaves_the_list_and_its_set_agreeing()
    {
        var watched = new WatchedMarches();
        foreach (var march in _marches)
        {
            watched.Add(march);
        }

        // March 2 is taken before the test throws at 4, and 5 is not reached, yet both must stay
        // listed.
        Assert.Throws<InvalidOperationException>(() => watched.RemoveAll(m => m.Record.InstanceId == 4 ? throw new InvalidOperationException() : m.Record.InstanceId == 2));

        Assert.Equal([1, 3, 4, 5], Ids(watched));
        // Add would refuse march 2 if the set still had it.
        Assert.True(watched.Add(_marches[1]));
        Assert.Equal([1, 3, 4, 5, 2], Ids(watched));
    }

    private static int[] Ids(WatchedMarches watched) => [.. watched.Select(static m => (int)m.Record.InstanceId)];
}
