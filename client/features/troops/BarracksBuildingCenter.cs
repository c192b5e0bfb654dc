using Varnis.Data;
using Varnis.Shared;

namespace Varnis.Client;

/// <summary>The city building a barracks record belongs to.</summary>
public sealed class BarracksBuildingCenter(Barracks owner)
{
    /// <summary>The owner's building of the record's kind; none while it is not known.</summary>
    public Building? Active
    {
        get
        {
            var kind = owner.Record.BuildingLevelType;
            return GameManager.Required.Managers.BuildingManager.FindAllByUser(owner.Record.UserInstanceId)
                .FirstOrDefault(building => building.Record.BuildingLevelType == kind);
        }
    }

    public BarracksType BarracksType => BarracksKinds.TypeOf(owner.Record.BuildingLevelType);
}
