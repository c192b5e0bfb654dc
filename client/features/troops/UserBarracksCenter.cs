/*
 * Resolves one player's barracks on demand and prepares the speed-up window for them. The lookups
 * that depend on the player go through Of, which asks the barracks manager with the owner's
 * instance id and a building type, so no barracks is kept here. SetAccelerationPopupData writes to
 * the static UiParameterContainer, where each call overwrites the values of the last.
 */
using Core;
using Varnis.Data;
using Varnis.Shared;

namespace Varnis.Client;

/// <summary>A player's four barracks, by the troops they train.</summary>
public sealed class UserBarracksCenter(User owner, IReporter? reporter) : UserCenterBase(owner, reporter)
{
    public Barracks? Footman => Of(BuildingLevelType.InfantryBarracks);

    public Barracks? Ranger => Of(BuildingLevelType.ArcherBarracks);

    public Barracks? Rider => Of(BuildingLevelType.CavalryBarracks);

    public Barracks? SiegeWeapon => Of(BuildingLevelType.ArtilleryBarracks);

    public IEnumerable<Barracks> Actives => Managers.BarracksManager.FindAllByUser(Owner.Record.InstanceId);

    public Barracks? FindByType(BarracksType type) => Of(BarracksKinds.BuildingOf(type));

    /// <summary>The barracks of that id, whoever owns it.</summary>
    public Barracks? GetBarracksByInstanceId(long id) => Managers.BarracksManager.FindByInstanceId(id);

    /// <summary>Fills the speed-up window's parameters for a barracks' training.</summary>
    public void SetAccelerationPopupData(long barracksInstanceId, BarracksType barracksType)
    {
        UiParameterContainer.AccelerationObjectInstanceId = barracksInstanceId;
        UiParameterContainer.AccelerationTargetType = AccelerationTargetType.Training;
        UiParameterContainer.FreeCompleteTime = TimeSpan.Zero;
        // An undefined type ends here, before BuildingOf sees it; the end and total times then
        // keep their earlier values.
        if (!Enum.IsDefined(barracksType))
        {
            return;
        }

        var barracks = FindByType(barracksType);
        // Without a barracks the job ends now and lasts zero time.
        UiParameterContainer.LobbyScheduleEndTime = barracks?.Record.TrainingTroopEndTime ?? TimeHelper.UtcNow;
        UiParameterContainer.LobbyScheduleTotalTime = barracks?.Duration ?? TimeSpan.Zero;
    }

    private Barracks? Of(BuildingLevelType kind) => Managers.BarracksManager.FindByType(Owner.Record.InstanceId, kind);
}
