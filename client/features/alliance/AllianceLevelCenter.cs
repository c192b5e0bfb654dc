using Varnis.Data;

namespace Varnis.Client;

/// <summary>
/// An alliance's level and its experience within the level. A level's row holds the experience that completes it, so
/// the level's span runs from the row before it to its own.
/// </summary>
public sealed class AllianceLevelCenter(Alliance owner)
{
    private static IEnumerable<AllianceLevelData> Rows => DataManager.Instance?.DataCaches.AllianceLevelData.Rows ?? [];

    public int Level => owner.Record.Level;

    /// <summary>How many levels the tables know.</summary>
    public int AlliacneMaxLevel => Rows.Count();

    public AllianceLevelData? CurrentLevelData => RowOf(Level);

    /// <summary>The experience gathered since the level began.</summary>
    public long CurrentDisplayExp => (long)owner.Record.Exp - PreviousRequiredExp;

    /// <summary>The experience the level spans; 0 without its row.</summary>
    public long CurrentDisplayMaxExp => CurrentLevelData is { } row ? row.RequiredExp - PreviousRequiredExp : 0;

    private long PreviousRequiredExp => RowOf(Level - 1)?.RequiredExp ?? 0;

    private static AllianceLevelData? RowOf(int level) => Rows.FirstOrDefault(row => row.Level == level);
}
