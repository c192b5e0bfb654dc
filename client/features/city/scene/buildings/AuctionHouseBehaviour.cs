/*
 * Offers the auction house's claim icons by hooking two events of the owning building object, and
 * opens its menu on a tap.
 */
using Varnis.Client.UI.HoverIcons;
using Varnis.Data;

namespace Varnis.Client.Buildings;

/// <summary>The auction house: the daily claim icons, while the building is not locked.</summary>
public sealed class AuctionHouseBehaviour : BuildingKindBehaviour
{
    public override Building? DemandedBuilding => Buildings?.AuctionHouse;

    public override bool MayBe(BuildingLevelType kind) => kind == BuildingLevelType.AuctionHouse;

    protected override void Hook(BuildingBehaviour owner)
    {
        owner.OnActionFinish += building =>
        {
            // The lock is read when the event arrives, not when it is hooked, so a building
            // unlocked later starts offering without hooking again.
            if (!building.Record.Locked)
            {
                Offer<DailyClaimAvailable>();
            }
        };
        owner.OnUpdate += building =>
        {
            if (!building.Record.Locked)
            {
                Offer<NonDailyClaimAvaliable>();
                Offer<DailyClaimAvailable>();
            }
        };
    }

    protected override void Open(Building building) => OpenMenus(building, "AuctionHouseMenu");
}
