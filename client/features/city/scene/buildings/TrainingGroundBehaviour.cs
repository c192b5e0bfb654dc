/*
 * Gives the shared building base the training ground's building, level type and menu name, and
 * subscribes to no building events.
 */
using Varnis.Data;

namespace Varnis.Client.Buildings;

/// <summary>The training ground: no icons; a tap opens its details.</summary>
public sealed class TrainingGroundBehaviour : BuildingKindBehaviour
{
    /// <summary>
    /// Null while Buildings is null.
    /// </summary>
    public override Building? DemandedBuilding => Buildings?.TrainingGround;

    public override bool MayBe(BuildingLevelType kind) => kind == BuildingLevelType.TrainingGround;

    protected override void Hook(BuildingBehaviour owner)
    {
    }

    protected override void Open(Building building) => OpenMenus(building, "TrainingGroundInfoDetail");
}
