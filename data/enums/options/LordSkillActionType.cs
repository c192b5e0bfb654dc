/*
 * Names the action a lord skill triggers; AttachBuff is the default.
 */
namespace Varnis.Data;

public enum LordSkillActionType
{
    AttachBuff = 0,
    EmergencyReturn = 1,
    GatheringNow = 2,
    HarvestNow = 3,
    TreatNow = 4,
}
