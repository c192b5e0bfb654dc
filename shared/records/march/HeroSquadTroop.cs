/*
 * Pairs a troop count with a data key; being a struct, it is copied on assignment.
 */
namespace Varnis.Shared.DataRecords;

public struct HeroSquadTroop
{
    public long TroopCount { get; set; }
    public long TroopDataKey { get; set; }
}
