using System.Runtime.CompilerServices;
using Varnis.Data;

namespace Varnis.Client;

/// <summary>
/// The alliance research tables by topic: each topic's level rows in table order, and the first tree cell naming it,
/// so that the trees' many reads do not rescan the tables. One index is kept per loaded table pair and dropped with it.
/// </summary>
public sealed class AllianceResearchIndex
{
    private static readonly ConditionalWeakTable<IReadOnlyList<AllianceResearchLevelData>, ConditionalWeakTable<IReadOnlyList<AllianceResearchGroupUiData>, AllianceResearchIndex>> Indexes = [];

    private readonly Dictionary<long, AllianceResearchLevelData[]> _levels;
    private readonly Dictionary<long, AllianceResearchGroupUiData> _cells = [];

    private AllianceResearchIndex(IReadOnlyList<AllianceResearchLevelData> levels, IReadOnlyList<AllianceResearchGroupUiData> cells)
    {
        _levels = levels.GroupBy(static row => row.TopicKey).ToDictionary(static g => g.Key, static g => g.ToArray());
        foreach (var cell in cells)
        {
            _cells.TryAdd(cell.ResearchKey, cell);
        }
    }

    // The last index asked for with its tables, read on every research's every state question. One object, so that a
    // game reading it on one thread never takes another game's index with its own tables.
    private static volatile LastAsked? _last;

    /// <summary>The index of the loaded tables; an empty one before they load.</summary>
    public static AllianceResearchIndex Current
    {
        get
        {
            var tables = DataManager.Required.DataCaches;
            return Of(tables?.AllianceResearchLevel.Rows ?? Array.Empty<AllianceResearchLevelData>(), tables?.AllianceResearchGroupUi.Rows ?? Array.Empty<AllianceResearchGroupUiData>());
        }
    }

    public static AllianceResearchIndex Of(IReadOnlyList<AllianceResearchLevelData> levels, IReadOnlyList<AllianceResearchGroupUiData> cells)
    {
        if (_last is { } last && ReferenceEquals(last.Levels, levels) && ReferenceEquals(last.Cells, cells))
        {
            return last.Index;
        }

        var index = Indexes.GetValue(levels, static _ => []).GetValue(cells, c => new AllianceResearchIndex(levels, c));
        _last = new LastAsked(levels, cells, index);
        return index;
    }

    /// <summary>The topic's level rows in table order; empty for a topic without rows.</summary>
    public IReadOnlyList<AllianceResearchLevelData> Levels(long topicKey) => _levels.GetValueOrDefault(topicKey) ?? [];

    /// <summary>The first tree cell naming the topic, or none.</summary>
    public AllianceResearchGroupUiData? Cell(long topicKey) => _cells.GetValueOrDefault(topicKey);

    private sealed record LastAsked(IReadOnlyList<AllianceResearchLevelData> Levels, IReadOnlyList<AllianceResearchGroupUiData> Cells, AllianceResearchIndex Index);
}
