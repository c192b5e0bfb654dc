using Varnis.Client.Tests.Support;
using Varnis.Data;

namespace Varnis.Client.Tests.Features.Alliance.Research;

public sealed class AllianceResearchIndexTests
{
    private const long Topic = 5;

    // Two games' tables: the same topic, with a level row and a tree cell of each game's own.
    private readonly IReadOnlyList<AllianceResearchLevelData>[] _levels = [[new() { Key = 1, TopicKey = Topic, Level = 1 }], [new() { Key = 2, TopicKey = Topic, Level = 2 }]];
    private readonly IReadOnlyList<AllianceResearchGroupUiData>[] _cells = [[new() { Key = 1, ResearchKey = Topic, Row = 1 }], [new() { Key = 2, ResearchKey = Topic, Row = 3 }]];

    [Fact]
    public void Games_asking_in_turn_each_get_the_index_of_their_own_tables_every_time()
    {
        foreach (var game in (int[])[0, 1, 0, 0, 1])
        {
            var index = AllianceResearchIndex.Of(_levels[game], _cells[game]);

            Assert.Same(_levels[game][0], Assert.Single(index.Levels(Topic)));
            Assert.Same(_cells[game][0], index.Cell(Topic));
        }
    }

    [Fact]
    public void Games_asking_side_by_side_on_their_threads_each_get_the_index_of_their_own_tables()
    {
        // Two threads per game, so that one game's threads write while the other's read.
        int[] wrong = [0, 0, 0, 0];
        SideBySide.Run(wrong.Length, thread =>
        {
            var game = thread % 2;
            for (var i = 0; i < 1_000_000; i++)
            {
                var index = AllianceResearchIndex.Of(_levels[game], _cells[game]);
                if (!ReferenceEquals(index.Cell(Topic), _cells[game][0]))
                {
                    wrong[thread]++;
                }
            }
        });

        Assert.Equal([0, 0, 0, 0], wrong);
    }
}
