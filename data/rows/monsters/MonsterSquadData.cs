/*
 * Monster squad row: action point cost, hit points, displayed power and experience, with its
 * visuals, reward, counter-attack and required monster referred to by numeric key.
 */
namespace Varnis.Data;

public sealed class MonsterSquadData : BaseData
{
    public int ActionPointCost { get; set; }
    public long CounterAttackKey { get; set; }
    public int DisplayLevel { get; set; }
    public long DisplayPower { get; set; }
    public bool FirstAppearMovie { get; set; }
    public long FirstKillTagKey { get; set; }
    public int HeroExp { get; set; }
    public long HitPoint { get; set; }
    public int LordExp { get; set; }
    public long RequiredMonsterDataKey { get; set; }
    public long RewardDataKey { get; set; }
    public long VisualGroupKey { get; set; }
}
