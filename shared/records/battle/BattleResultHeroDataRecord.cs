/*
 * Records one hero of a battle result with its level and Hp values; Enemy is false until set, so
 * an unfilled entry reads as not an enemy.
 */
namespace Varnis.Shared.DataRecords;

public sealed class BattleResultHeroDataRecord
{
    public bool Enemy { get; set; }
    public long HeroCurrentHp { get; set; }
    public long HeroDataKey { get; set; }
    public int HeroLevel { get; set; }
    public long HeroMaxHp { get; set; }
    public string? HeroName { get; set; }
    public long InstanceId { get; set; }
}
