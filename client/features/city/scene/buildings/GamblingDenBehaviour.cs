using Varnis.Data;

namespace Varnis.Client.Buildings;

/// <summary>The gambling den: no icons, and its games are not open yet.</summary>
public sealed class GamblingDenBehaviour : BuildingKindBehaviour
{
    public override Building? DemandedBuilding => Buildings?.GamblingDen;

    public override bool MayBe(BuildingLevelType kind) => kind == BuildingLevelType.GamblingDen;

    protected override void Hook(BuildingBehaviour owner)
    {
    }

    protected override void Open(Building building) => UiSystem.Required.ShowContentNotReadyMessage();
}
