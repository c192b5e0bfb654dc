/*
 * Names what is constructed; its movable members are numbered differently from
 * MovableBuildingType.
 */
namespace Varnis.Data;

public enum ConstructionTargetType
{
    None = 0,
    Building = 1,
    MovableHealingWard = 2,
    MovableMilitaryCamp = 3,
    MovableResource = 4,
}
