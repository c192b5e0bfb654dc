using Varnis.Client.UI.HoverIcons;

namespace Varnis.Client.Buildings;

/// <summary>The academy: the research-possible text while idle, the help bubble while research runs.</summary>
public sealed class AcademyBehaviour : WorkingBuildingKindBehaviour
{
    public override Building? DemandedBuilding => Buildings?.Academy;

    protected override void OpenIdle() => Offer<AcademyIdle>();

    protected override void OpenWorking() => Offer<AcademyTimeHelp>();
}
