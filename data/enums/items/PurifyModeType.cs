/*
 * Names the purify modes; an unset value reads as InstanceDungeon.
 */
namespace Varnis.Data;

public enum PurifyModeType
{
    InstanceDungeon = 0,
    HuntUniqueMonster = 1,
    MysteryBox = 2,
    Defence = 3,
}
