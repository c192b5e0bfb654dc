/*
 * Boss row: display texts, asset paths, a minion count, an explosion time in seconds and a reward
 * id.
 */
namespace Varnis.Data;

public sealed class BossMonsterAData : BaseData
{
    public int DisplayLevel { get; set; }
    public string? DisplayName { get; set; }
    public string? EffectDataPath { get; set; }
    public int ExplosionTimeSeconds { get; set; }
    public int MinionCount { get; set; }
    public string? PrefabPath { get; set; }
    public long RewardId { get; set; }
}
