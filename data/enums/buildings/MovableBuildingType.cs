/*
 * Names movable building types, one MovableResource standing for all four resource kinds.
 */
namespace Varnis.Data;

public enum MovableBuildingType
{
    MovableMilitaryCamp = 0,
    MovableResource = 1,
    MovableHealingWard = 2,
}
