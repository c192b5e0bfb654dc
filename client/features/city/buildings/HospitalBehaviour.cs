/*
 * Connects the hospital building's events to three hover icons by hooking handlers that each offer
 * one icon type through the inherited Offer. Action events offer the matching icon, level-up
 * events fall back to the idle one, and an update offers all three.
 */
using Varnis.Client.UI.HoverIcons;

namespace Varnis.Client.Buildings;

/// <summary>The hospital: the treatment icon while troops are wounded, the help bubble while treating, the treated troops when done.</summary>
public sealed class HospitalBehaviour : BuildingKindBehaviour
{
    public override Building? DemandedBuilding => Buildings?.Hospital;

    protected override void Hook(BuildingBehaviour owner)
    {
        owner.OnActionEnd += _ => OpenIdle();
        owner.OnActionDoing += _ => OpenWorking();
        owner.OnActionFinish += _ => OpenDone();
        // Cancel and time-change events carry an ownership flag, and only the player's own
        // building reacts.
        owner.OnBuildingLevelUpCancel += (_, mine) => IdleWhenMine(mine);
        owner.OnBuildingLevelUpTimeChanged += (_, mine) => IdleWhenMine(mine);
        owner.OnBuildingLevelUpEnd += (_, _) => OpenIdle();
        // An update names no state, so each icon is offered in turn: done, idle, working.
        owner.OnUpdate += _ =>
        {
            OpenDone();
            OpenIdle();
            OpenWorking();
        };
    }

    private void OpenIdle() => Offer<HospitalAvailable>();

    private void OpenWorking() => Offer<HospitalTimeHelp>();

    private void OpenDone() => Offer<HospitalDone>();

    private void IdleWhenMine(bool mine)
    {
        if (mine)
        {
            OpenIdle();
        }
    }
}
