/*
 * Describes a stronghold: level, power, action cost, rewards and troops. Its ability set is
 * referred to by id, and the troop arrays may be null, so check them first.
 */
namespace Varnis.Data;

public sealed class StrongholdData : BaseData
{
    public int ActionPointCost { get; set; }
    public long AllianceBoxDataKey { get; set; }
    public string? DisplayName { get; set; }
    public int Level { get; set; }
    public long Power { get; set; }
    public string? PrefabPath { get; set; }
    public long RewardModuleSetId { get; set; }
    public long StrongholdAbilitySetId { get; set; }
    public string? StrongholdIconPath { get; set; }
    public long[]? TroopCounts { get; set; }
    public long[]? TroopKeys { get; set; }
}
