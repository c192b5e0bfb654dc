/*
 * Measures the talent tree layout on plain objects, with no booted client. Setup makes 750
 * talents, 50 for each of three trees on each of five pages, and every refresh passes the whole
 * list to the layout, which has to pick out one tree of one page. A single layout serves all three
 * trees in turn, so each tree must be read before the next is placed.
 */
using BenchmarkDotNet.Attributes;
using Varnis.Client;
using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.Bench.Lord;

/// <summary>
/// A refresh of the three talent trees (goal: at most 2 ms, nothing allocated): 50 talents a tree on each of 5
/// pages, the active page's talents placed in each tree and each placed node's state read.
/// </summary>
[MemoryDiagnoser]
public class LordTalentTreeBenchmarks
{
    private const int Pages = 5;
    private const int PerTree = 50;
    private const long ActivePage = 3;
    private static readonly CategoryType[] Trees = [CategoryType.Battle, CategoryType.Management, CategoryType.Balanced];

    /// <summary>
    /// Rounds up to whole columns: (50 + 2) / 3 = 17. The last column holds only talents 48 and 49,
    /// leaving one cell empty.
    /// </summary>
    private readonly LordTalentTreeLayout _layout = new((PerTree + 2) / 3, 3);
    private List<LordTalent> _talents = null!;

    [GlobalSetup]
    public void Setup()
    {
        _talents = [];
        for (var page = 1; page <= Pages; page++)
        {
            for (var tree = 0; tree < Trees.Length; tree++)
            {
                for (var i = 0; i < PerTree; i++)
                {
                    // The same talent has the same key on every page; only its record differs.
                    // Trees lie 1,000 apart, more than the 50 keys each uses.
                    var key = 900_000 + (tree * 1000) + i;
                    var row = new LordTalentData { Key = key, CategoryType = Trees[tree], MaxLevel = 5, TalentPointCost = 1 };
                    var place = new LordTalentUiData { Key = key, TalentKey = key, CategoryType = Trees[tree], PositionX = i / 3, PositionY = i % 3 };
                    // The page's 100,000 keeps instance ids unique: page 3 with key 901,007 gives
                    // 1,201,007. Points cycle from 0 to 5, so they range from an unlearned talent
                    // to the MaxLevel of 5.
                    var record = new LordTalentDataRecord { InstanceId = (page * 100_000) + key, DataKey = key, LordTalentPageInstanceId = page, Point = i % 6 };
                    _talents.Add(new LordTalent(row, place, record, null));
                }
            }
        }
    }

    [Benchmark]
    public int RefreshThreeTrees()
    {
        var mastered = 0;
        foreach (var tree in Trees)
        {
            _layout.Place(_talents, tree, ActivePage);
            for (var column = 0; column < _layout.Columns; column++)
            {
                for (var row = 0; row < _layout.Rows; row++)
                {
                    // The pattern also fails on an empty cell, so no separate null check is
                    // needed.
                    if (_layout.At(column, row) is { MasterState: true })
                    {
                        mastered++;
                    }
                }
            }
        }

        return mastered;
    }
}
