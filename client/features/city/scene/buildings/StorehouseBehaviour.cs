using Varnis.Data;

namespace Varnis.Client.Buildings;

/// <summary>The storehouse: it has no hover icons of its own (its level-up icons come from the building object).</summary>
public sealed class StorehouseBehaviour : BuildingKindBehaviour
{
    public override Building? DemandedBuilding => Buildings?.Warehouse;

    public override bool MayBe(BuildingLevelType kind) => kind == BuildingLevelType.Warehouse;

    protected override void Hook(BuildingBehaviour owner)
    {
    }

    protected override void Open(Building building) => OpenMenus(building, "WarehouseMenu");
}
