namespace Varnis.Client.Buildings;

/// <summary>The city wall: it has no hover icons of its own (its level-up icons come from the building object).</summary>
public sealed class CityWallBehaviour : BuildingKindBehaviour
{
    public override Building? DemandedBuilding => Buildings?.CityWall;

    protected override void Hook(BuildingBehaviour owner)
    {
    }
}
