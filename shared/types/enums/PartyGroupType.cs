/*
 * Names one party group, BossMonsterA, which is also the default value.
 */
namespace Varnis.Shared;

public enum PartyGroupType
{
    BossMonsterA = 0,
}
