/*
 * Supplies the timed variant of building into a slot: the base command asks for the packet, sends
 * it, then calls back here for the sound and the success event.
 */
using Varnis.Data;
using Varnis.Packets;

namespace Varnis.Client;

/// <summary>Builds a movable building into a slot.</summary>
public sealed class SuperBuildingBuild : SuperBuildingBuildCommand
{
    /// <summary>
    /// A kind outside these three gives null, on which the base cancels before sending anything.
    /// </summary>
    protected override Packet? Request(MovableBuildingType kind, long dataKey, long slotDataKey) => kind switch
    {
        MovableBuildingType.MovableMilitaryCamp => new MovableMilitaryCampBuild { MovableBuildingDataKey = dataKey, MovableBuildingSlotDataKey = slotDataKey },
        MovableBuildingType.MovableResource => new MovableResourceBuild { MovableBuildingDataKey = dataKey, MovableBuildingSlotDataKey = slotDataKey },
        MovableBuildingType.MovableHealingWard => new MovableHealingWardBuild { MovableBuildingDataKey = dataKey, MovableBuildingSlotDataKey = slotDataKey },
        _ => null,
    };

    protected override void AfterSending() => AudioSystem.Required.PlaySfx("audio/sfx/alert/building_levelup_start");

    /// <summary>
    /// Raises the level-up start event, because construction has only begun.
    /// </summary>
    protected override void Succeeded(SuperBuilding built) => GameStateHelper.DoBuildingLevelUp(built);
}
