using Core;

namespace Varnis.Client;

/// <summary>A player's gear presets: one per open preset slot, and the one the lord wears.</summary>
public sealed class UserLordGearPresetCenter(User owner, IReporter? reporter) : UserCenterBase(owner, reporter)
{
    private bool _missingReported;

    public IEnumerable<LordGearPreset> All => Managers.LordGearPresetManager.FindAllByUser(Owner.Record.InstanceId);

    /// <summary>The number of open preset slots: one preset record per open slot.</summary>
    public int OpendSlotCount => All.Count();

    /// <summary>The slot number the lord wears; 0 before the lord is known.</summary>
    public int ActiveIndex => Owner.LordCenter.Active?.Record.LordGearPresetIndex ?? 0;

    /// <summary>The preset of the lord's worn slot; none, written down once, when no record has that slot.</summary>
    public LordGearPreset? ActivatedPreset
    {
        get
        {
            var index = ActiveIndex;
            foreach (var preset in All)
            {
                if (preset.Record.PresetIndex == index)
                {
                    return preset;
                }
            }

            if (!_missingReported)
            {
                _missingReported = true;
                Logger.WriteWarningLine("NO ACTIVE LORD GEAR PRESET {0}.", index);
            }

            return null;
        }
    }

    /// <summary>True when the lord may switch to <paramref name="slot"/>: an open slot other than the worn one.</summary>
    public bool CanSwitchTo(int slot) => Shared.LordGearPresetRules.CanSwitch(slot, OpendSlotCount, ActiveIndex);
}
