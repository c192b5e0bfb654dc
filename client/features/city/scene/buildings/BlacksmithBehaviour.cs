using Varnis.Client.UI.HoverIcons;
using Varnis.Data;

namespace Varnis.Client.Buildings;

/// <summary>
/// The forge: the production text while idle, the help bubble while forging, the gear when it is done; and, whenever
/// its result is asked for, the gear that could be crafted or put on.
/// </summary>
public sealed class BlacksmithBehaviour : WorkingBuildingKindBehaviour
{
    public override Building? DemandedBuilding => Buildings?.Blacksmith;

    public override bool MayBe(BuildingLevelType kind) => kind == BuildingLevelType.Blacksmith;

    protected override void OpenIdle() => Offer<BlacksmithIdle>();

    protected override void OpenWorking()
    {
        Offer<BlacksmithTimeHelp>();
        ShowProgress<UI.BuildingProgressBars.BlacksmithWork>();
    }

    protected override void OpenDone()
    {
        Offer<BlacksmithDone>();
        Offer<LordGearCrafting>();
    }

    protected override void Open(Building building)
    {
        Press<BlacksmithDone>();
        Press<BlacksmithTimeHelp>();
        OpenMenus(building, "BlacksmithMenu");
    }
}
