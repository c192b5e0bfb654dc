using Varnis.Data;

namespace Varnis.Client.Buildings;

/// <summary>The hall of glory: no icons, and its records are not shown yet.</summary>
public sealed class HallOfGloryBehaviour : BuildingKindBehaviour
{
    public override Building? DemandedBuilding => Buildings?.HallOfGlory;

    public override bool MayBe(BuildingLevelType kind) => kind == BuildingLevelType.HallOfGlory;

    protected override void Hook(BuildingBehaviour owner)
    {
    }

    protected override void Open(Building building) => UiSystem.Required.ShowContentNotReadyMessage();
}
