/*
 * Names rally kinds: three attacks and one reinforcement.
 */
namespace Varnis.Data;

public enum RallyType
{
    AllianceBuildingAttack = 0,
    UserAttack = 1,
    StrongholdAttack = 2,
    UserReinforcement = 3,
}
