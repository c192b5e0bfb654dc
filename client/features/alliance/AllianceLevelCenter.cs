using Varnis.Data;

namespace Varnis.Client;

/// <summary>
/// An alliance's level and its experience within the level. A level's row holds the total experience at which that
/// level is reached, so the level spans from its own row to the next one's. A missing row counts as 0.
/// </summary>
public sealed class AllianceLevelCenter(Alliance owner)
{
    private static IEnumerable<AllianceLevelData> Rows => DataManager.Required.DataCaches.AllianceLevelData.Rows;

    public int Level => owner.Record.Level;

    /// <summary>How many levels the tables know.</summary>
    public int AlliacneMaxLevel => Rows.Count();

    public AllianceLevelData? CurrentLevelData => RowOf(Level);

    /// <summary>The total experience at which the current level was reached.</summary>
    public long PreviousMaxExp => RowOf(Level)?.RequiredExp ?? 0;

    /// <summary>The total experience of the next level; 0 at the top level.</summary>
    public long CurrentMaxExp => Level >= AlliacneMaxLevel ? 0 : RowOf(Level + 1)?.RequiredExp ?? 0;

    /// <summary>The experience gathered since the level began.</summary>
    public long CurrentDisplayExp => (long)owner.Record.Exp - PreviousMaxExp;

    /// <summary>The experience the level spans; negative at the top level, where the windows show a full gauge.</summary>
    public long CurrentDisplayMaxExp => CurrentMaxExp - PreviousMaxExp;

    private static AllianceLevelData? RowOf(int level) => Rows.FirstOrDefault(row => row.Level == level);
}
