using Varnis.Client.UI.HoverIcons;
using Varnis.Data;

namespace Varnis.Client.Buildings;

/// <summary>The trap tower: the production text while idle, the progress bar while setting up, the trap kind when the set-up is done.</summary>
public sealed class TrapTowerBehaviour : WorkingBuildingKindBehaviour
{
    public override Building? DemandedBuilding => Buildings?.TrapTower;

    public override bool MayBe(BuildingLevelType kind) => kind == BuildingLevelType.Trap;

    protected override void OpenIdle() => Offer<TrapTowerIdle>();

    protected override void OpenWorking() => ShowProgress<UI.BuildingProgressBars.TrapTowerWork>();

    protected override void OpenDone() => Offer<TrapTowerDone>();

    protected override void Open(Building building)
    {
        Press<TrapTowerDone>();
        OpenMenus(building, "TrapTowerMenu");
    }
}
