/*
 * Names the timers alliance members can help with. Building and levelling up are separate members
 * for each movable building type.
 */
namespace Varnis.Data;

public enum AllianceTimerHelpType
{
    BuildingLevelUp = 0,
    LordGearForge = 1,
    MovableHealingWardBuild = 2,
    MovableHealingWardLevelUp = 3,
    MovableMilitaryCampBuild = 4,
    MovableMilitaryCampLevelUp = 5,
    MovableResourceBuild = 6,
    MovableResourceLevelUp = 7,
    Research = 8,
    Treatment = 9,
}
