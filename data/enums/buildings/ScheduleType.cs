/*
 * Names what a schedule entry concerns: a building, research or gear crafting.
 */
namespace Varnis.Data;

public enum ScheduleType
{
    Building = 0,
    Research = 1,
    GearCraft = 2,
}
