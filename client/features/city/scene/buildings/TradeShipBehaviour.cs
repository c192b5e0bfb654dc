using Varnis.Client.UI.HoverIcons;
using Varnis.Data;

namespace Varnis.Client.Buildings;

/// <summary>The trade ship: its due regular reward, else the time until the next one.</summary>
public sealed class TradeShipBehaviour : BuildingKindBehaviour
{
    public override Building? DemandedBuilding => Buildings?.TradeShip;

    public override bool MayBe(BuildingLevelType kind) => kind == BuildingLevelType.TradeShip;

    protected override void Hook(BuildingBehaviour owner)
    {
        owner.OnActionCancel += _ => OpenDone();
        owner.OnActionFinish += _ => OpenDone();
        owner.OnActionEnd += _ => OpenIdle();
        owner.OnUpdate += _ =>
        {
            OpenDone();
            OpenIdle();
        };
    }

    private void OpenIdle() => Offer<TradeShipRewardUnAvailable>();

    private void OpenDone() => Offer<TradeShipRewardAvailable>();

    // The trade ship has no menu: a tap collects its reward, if any.
    protected override void Open(Building building) => Press<TradeShipRewardAvailable>();
}
