/*
 * Supplies the instant variant of building into a slot, where the base command drives the steps
 * and a private field remembers whether this command raised the shared end-sound flag.
 */
using Varnis.Data;
using Varnis.Packets;

namespace Varnis.Client;

/// <summary>Builds a movable building into a slot at once; the completion sound is its own, taken back if the request fails.</summary>
public sealed class SuperBuildingBuildImmediately : SuperBuildingBuildCommand
{
    /// <summary>
    /// Set only after a successful send, so a failure before that leaves alone a shared flag this
    /// command did not raise.
    /// </summary>
    private bool _soundFlagSet;

    protected override Packet? Request(MovableBuildingType kind, long dataKey, long slotDataKey) => kind switch
    {
        MovableBuildingType.MovableMilitaryCamp => new MovableMilitaryCampBuildImmediately { MovableBuildingDataKey = dataKey, MovableBuildingSlotDataKey = slotDataKey },
        MovableBuildingType.MovableResource => new MovableResourceBuildImmediately { MovableBuildingDataKey = dataKey, MovableBuildingSlotDataKey = slotDataKey },
        MovableBuildingType.MovableHealingWard => new MovableHealingWardBuildImmediately { MovableBuildingDataKey = dataKey, MovableBuildingSlotDataKey = slotDataKey },
        _ => null,
    };

    protected override void AfterSending()
    {
        // The sound plays on sending, before the reply; the shared flag records that it has been
        // played.
        AudioSystem.Required.PlaySfx(BuildingEndSounds.LevelUpComplete);
        GameStateHelper.TempBuildingLevelUpEndSfx = true;
        _soundFlagSet = true;
    }

    /// <summary>
    /// Raises the end event directly, as no running job precedes completion.
    /// </summary>
    protected override void Succeeded(SuperBuilding built) => GameStateHelper.EndBuildingLevelUp(built);

    protected override void Failed()
    {
        if (_soundFlagSet)
        {
            GameStateHelper.TempBuildingLevelUpEndSfx = false;
        }
    }
}
