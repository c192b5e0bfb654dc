/*
 * Boss minion row: hit points, restore time in seconds, and counter-attack and reward references,
 * with nullable names and asset paths for display.
 */
namespace Varnis.Data;

public sealed class BossMonsterAMinionData : BaseData
{
    public long CounterAttackKey { get; set; }
    public string? DisplayName { get; set; }
    public long DisplayPower { get; set; }
    public long HitPoint { get; set; }
    public string? PrefabPath { get; set; }
    public int RestoreTimeSeconds { get; set; }
    public long RewardId { get; set; }
    public string? ShortDisplayName { get; set; }
    public string? ThumbnailPath { get; set; }
}
