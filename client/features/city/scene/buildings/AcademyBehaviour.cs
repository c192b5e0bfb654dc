/*
 * Connects the academy building to its icons, progress bar and menu through the hooks of its base
 * class.
 */
using Varnis.Client.UI.HoverIcons;
using Varnis.Data;

namespace Varnis.Client.Buildings;

/// <summary>The academy: the research-possible text while idle, the help bubble while research runs.</summary>
public sealed class AcademyBehaviour : WorkingBuildingKindBehaviour
{
    public override Building? DemandedBuilding => Buildings?.Academy;

    public override bool MayBe(BuildingLevelType kind) => kind == BuildingLevelType.Academy;

    protected override void OpenIdle() => Offer<AcademyIdle>();

    protected override void OpenWorking()
    {
        Offer<AcademyTimeHelp>();
        ShowProgress<UI.BuildingProgressBars.AcademyWork>();
    }

    protected override void Open(Building building)
    {
        // The help bubble is pressed before the menus open, so one tap on the building serves
        // both.
        Press<AcademyTimeHelp>();
        OpenMenus(building, "AcademyMenu");
    }
}
