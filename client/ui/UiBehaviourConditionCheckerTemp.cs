using Varnis.Client.BuddyInterfaces;
using Varnis.Data;

namespace Varnis.Client;

/// <summary>
/// A few of the parameter center's buddy conditions for a buddy handed in before any window exists for it: the
/// city's building components decide with them which hover windows to open. Each answers as a window's
/// verification would for the requirement of the same name.
/// </summary>
public static class UiBehaviourConditionCheckerTemp
{
    public static Building? BuddyBuilding(IBuddy? buddy) => (buddy as IBuddyBuilding)?.Value;

    public static SuperBuilding? BuddySuperBuilding(IBuddy? buddy) => (buddy as IBuddySuperBuilding)?.SuperBuilding;

    public static ConstructionWorker? BuddyConstructionWorker(IBuddy? buddy) => BuddySuperBuilding(buddy)?.ConstructionWorkerCenter.Active;

    public static MovableResource? BuddyMovableResource(IBuddy? buddy) => BuddySuperBuilding(buddy)?.AsMovableResource;

    public static bool BuddyMovableResourceAcquireableQuantityRequired(IBuddy? buddy) =>
        BuddyMovableResource(buddy) is { LevelUpCenter.Level: >= 1, Acquirable: true };

    public static bool BuddySuperBuildingFreeUpRequired(IBuddy? buddy) => BuddySuperBuilding(buddy) is { LevelCenter.Level: >= 1, FreeUp: true };

    public static bool BuddySuperBuildingTimeHelpReceivableRequired(IBuddy? buddy) => BuddySuperBuilding(buddy) is { AllianceTimeHelp: true };

    public static bool BuddyBuildingLockedRequired(IBuddy? buddy) => BuddyBuilding(buddy) is { Locked: true };

    public static bool BuddyBuildingUnlockableRequired(IBuddy? buddy) => BuddyBuilding(buddy) is { Unlockable: true };

    public static bool BuddyConstructionWorkerRequired(IBuddy? buddy) => BuddyConstructionWorker(buddy) is { Doing: true };

    public static bool BuddySuperBuildingBuildRequired(IBuddy? buddy) =>
        BuddyConstructionWorker(buddy) is { Doing: true, Record.ActionType: ConstructionActionType.Build };

    public static bool BuddySuperBuildingConstructingRequired(IBuddy? buddy) =>
        BuddyConstructionWorker(buddy) is { Doing: true, Record.ActionType: ConstructionActionType.Build or ConstructionActionType.LevelUp };
}
