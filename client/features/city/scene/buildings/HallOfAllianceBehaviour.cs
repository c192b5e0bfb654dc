using Varnis.Data;

namespace Varnis.Client.Buildings;

/// <summary>The hall of alliance: no icons; a tap opens its menus.</summary>
public sealed class HallOfAllianceBehaviour : BuildingKindBehaviour
{
    public override Building? DemandedBuilding => Buildings?.HallOfAlliance;

    public override bool MayBe(BuildingLevelType kind) => kind == BuildingLevelType.HallOfAlliance;

    protected override void Hook(BuildingBehaviour owner)
    {
    }

    protected override void Open(Building building) => OpenMenus(building, "HallOfAllianceMenu");
}
