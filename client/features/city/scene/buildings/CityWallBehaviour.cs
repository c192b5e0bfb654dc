using Varnis.Client.UI.HoverIcons;
using Varnis.Data;

namespace Varnis.Client.Buildings;

/// <summary>The city wall: the garrison icon while the castle's defence has room for more heroes.</summary>
public sealed class CityWallBehaviour : BuildingKindBehaviour
{
    public override Building? DemandedBuilding => Buildings?.CityWall;

    public override bool MayBe(BuildingLevelType kind) => kind == BuildingLevelType.CityWall;

    protected override void Hook(BuildingBehaviour owner)
    {
        owner.OnActionFinish += _ => Offer<GarrisonArrangement>();
        owner.OnUpdate += _ => Offer<GarrisonArrangement>();
    }

    protected override void Open(Building building) => OpenMenus(building, "CityWallMenu");
}
