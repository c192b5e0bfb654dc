using Varnis.Client.UI.HoverIcons;

namespace Varnis.Client.Buildings;

/// <summary>The academy: the research-possible text while idle, the help bubble while research runs.</summary>
public sealed class AcademyBehaviour : BuildingKindBehaviour
{
    public override Building? DemandedBuilding => Buildings?.Academy;

    protected override void Hook(BuildingBehaviour owner)
    {
        owner.OnActionCancel += _ => OpenIdle();
        owner.OnActionEnd += _ => OpenIdle();
        owner.OnActionDoing += _ => OpenWorking();
        owner.OnBuildingLevelUpCancel += (_, mine) => IdleWhenMine(mine);
        owner.OnBuildingLevelUpTimeChanged += (_, mine) => IdleWhenMine(mine);
        owner.OnBuildingLevelUpEnd += (_, _) => OpenIdle();
        owner.OnUpdate += _ =>
        {
            OpenIdle();
            OpenWorking();
        };
    }

    private void OpenIdle() => Offer<AcademyIdle>();

    private void OpenWorking() => Offer<AcademyTimeHelp>();

    private void IdleWhenMine(bool mine)
    {
        if (mine)
        {
            OpenIdle();
        }
    }
}
