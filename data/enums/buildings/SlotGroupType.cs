/*
 * Numbers slot groups in two runs of ten after Open at zero. LockedGroupN equals N and
 * SpoiledGroupN equals N + 10, so SpoiledGroup3 is 13.
 */
namespace Varnis.Data;

public enum SlotGroupType
{
    Open = 0,
    LockedGroup1 = 1,
    LockedGroup2 = 2,
    LockedGroup3 = 3,
    LockedGroup4 = 4,
    LockedGroup5 = 5,
    LockedGroup6 = 6,
    LockedGroup7 = 7,
    LockedGroup8 = 8,
    LockedGroup9 = 9,
    LockedGroup10 = 10,
    SpoiledGroup1 = 11,
    SpoiledGroup2 = 12,
    SpoiledGroup3 = 13,
    SpoiledGroup4 = 14,
    SpoiledGroup5 = 15,
    SpoiledGroup6 = 16,
    SpoiledGroup7 = 17,
    SpoiledGroup8 = 18,
    SpoiledGroup9 = 19,
    SpoiledGroup10 = 20,
}
