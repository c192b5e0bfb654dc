using Varnis.Data;

namespace Varnis.Client.Buildings;

/// <summary>The castle's hall: it has no hover icons of its own (its level-up icons come from the building object).</summary>
public sealed class HallBehaviour : BuildingKindBehaviour
{
    public override Building? DemandedBuilding => Buildings?.Hall;

    public override bool MayBe(BuildingLevelType kind) => kind == BuildingLevelType.Hall;

    protected override void Hook(BuildingBehaviour owner)
    {
    }
}
