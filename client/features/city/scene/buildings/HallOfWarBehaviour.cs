using Varnis.Data;

namespace Varnis.Client.Buildings;

/// <summary>The hall of war: no icons; a tap opens its menus.</summary>
public sealed class HallOfWarBehaviour : BuildingKindBehaviour
{
    public override Building? DemandedBuilding => Buildings?.HallOfWar;

    public override bool MayBe(BuildingLevelType kind) => kind == BuildingLevelType.HallOfWar;

    protected override void Hook(BuildingBehaviour owner)
    {
    }

    protected override void Open(Building building) => OpenMenus(building, "HallOfWarMenu");
}
