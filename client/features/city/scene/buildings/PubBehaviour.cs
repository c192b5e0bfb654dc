using Varnis.Client.UI.HoverIcons;
using Varnis.Data;

namespace Varnis.Client.Buildings;

/// <summary>The pub: its due reward step, else the time until the next one.</summary>
public sealed class PubBehaviour : BuildingKindBehaviour
{
    public override Building? DemandedBuilding => Buildings?.Pub;

    public override bool MayBe(BuildingLevelType kind) => kind == BuildingLevelType.Pub;

    protected override void Hook(BuildingBehaviour owner)
    {
        owner.OnActionFinish += _ => OpenDone();
        owner.OnActionEnd += _ => Refresh();
        owner.OnUpdate += _ => Refresh();
    }

    private void Refresh()
    {
        OpenDone();
        OpenIdle();
    }

    private void OpenIdle() => Offer<PubRewardUnavailable>();

    private void OpenDone() => Offer<PubRewardAvailable>();

    // The pub has no menu: a tap collects its due reward, if any.
    protected override void Open(Building building) => Press<PubRewardAvailable>();
}
