using Varnis.Client.UI.HoverIcons;
using Varnis.Data;

namespace Varnis.Client.Buildings;

/// <summary>The hospital: the treatment icon while troops are wounded, the help bubble and the progress bar while treating, the treated troops when done.</summary>
public sealed class HospitalBehaviour : WorkingBuildingKindBehaviour
{
    public override Building? DemandedBuilding => Buildings?.Hospital;

    public override bool MayBe(BuildingLevelType kind) => kind == BuildingLevelType.Hospital;

    protected override void OpenIdle() => Offer<HospitalAvailable>();

    protected override void OpenWorking()
    {
        Offer<HospitalTimeHelp>();
        ShowProgress<UI.BuildingProgressBars.HospitalWork>();
    }

    protected override void OpenDone() => Offer<HospitalDone>();

    protected override void Open(Building building)
    {
        Press<HospitalDone>();
        Press<HospitalTimeHelp>();
        OpenMenus(building, "HospitalMenu");
    }
}
