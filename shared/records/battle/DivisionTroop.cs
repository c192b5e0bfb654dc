/*
 * Counts one kind of troop as a value type, so assignment copies all five numbers; no count is
 * derived from another.
 */
namespace Varnis.Shared.DataRecords;

public struct DivisionTroop
{
    public long Count { get; set; }
    public long DataKey { get; set; }
    public long DeathCount { get; set; }
    public long KillCount { get; set; }
    public long WoundedCount { get; set; }
}
