using EngineHelper;
using Varnis.Data;
using P = Varnis.Data.SchedulePlayPurposeType;

namespace Varnis.Client.UI;

/// <summary>
/// What the buttons of the player's march menus do: speed up by a held item or one bought on the spot, recall by the
/// march's purpose, and move the camera to the march, its target or the object on the target tile. An item neither
/// held nor paid for sends the player to the shop.
/// </summary>
public static class MarchMenuActions
{
    private static long Gold => My.User?.PointCenter.GoldQuantity ?? 0;

    public static void Accelerate(UiBehaviour menu, HeroSquad march, long key)
    {
        if (MarchMenuItems.Of(key) is not { Data: { } row } item)
        {
            return;
        }

        if (item.Quantity >= 1)
        {
            menu.PlayCommand<HeroSquadAccelerate>(null, null, march, item);
        }
        else if (Gold >= row.PurchaseGold)
        {
            menu.PlayCommand<HeroSquadAccelerateImmediately>(null, null, march, item);
        }
        else
        {
            MarchMenuItems.OpenShortage(row);
        }
    }

    /// <summary>Recalls the march the way its purpose asks for; true when the menu closes after it.</summary>
    public static bool Recall(UiBehaviour menu, HeroSquad march)
    {
        switch (march.Record.HeroSquadPurpose)
        {
            case P.AllianceBuildingGather or P.AllianceBuildingVisit when march.Record.MovingEventType == MovingEventType.Deploy:
                menu.PlayCommand<HeroSquadInAllianceBuildingReturn>(null, null, march);
                return true;
            case P.RallyAllianceBuildingBattle or P.RallyCastleBattle or P.RallyStrongholdBattle:
                RecallRally(menu, march);
                return true;
            case P.ReinforcementCastle when march.ScheduleCenter.Marching:
                return UseDefaultReturning(menu, march);
            case P.ReinforcementCastle:
                menu.PlayCommand<HeroSquadInReinforcementWithdraw>(null, null, march);
                return true;
            default:
                return UseDefaultReturning(menu, march);
        }
    }

    /// <summary>The march recall item, held or bought on the spot; false when the shop is offered instead.</summary>
    public static bool UseDefaultReturning(UiBehaviour menu, HeroSquad march)
    {
        if (MarchMenuItems.Of(MarchMenuItems.RecallKey) is { Quantity: >= 1 } item)
        {
            menu.PlayCommand<HeroSquadWithdraw>(null, null, march, item);
            return true;
        }

        var row = DataManager.Required.DataCaches.Shop.Find(MarchMenuItems.RecallShopKey);
        var goods = row is null ? null : DataManager.Required.DataCaches.Stackable.Find(row.GoodsDataKey);
        if (row is null || goods is null || Gold < row.PurchasePrice)
        {
            if (goods is not null)
            {
                MarchMenuItems.OpenShortage(goods);
            }

            return false;
        }

        menu.PlayCommand<HeroSquadWithdrawImmediately>(null, null, march, MarchMenuItems.Of(goods.Key));
        return true;
    }

    public static void GoToTroop(UiBehaviour menu, HeroSquad march)
    {
        if (!march.ScheduleCenter.BattleDoing)
        {
            menu.PlayCommand<FocusToHeroSquad>(null, null, march, true);
        }
    }

    public static void GoTo(Shared.HexLibrary.Hex hex) => FieldCameraBehaviour.MoveImmediately(hex.World3D.ToEngineForm());

    /// <summary>Focuses the first of a castle, a monster, a stronghold or a resource site on the tile; true when one was there.</summary>
    public static bool FocusOn(Shared.HexLibrary.Hex hex)
    {
        var managers = GameManager.Required.Managers;

        if (managers.CastleManager.FindByHex(hex) is { } castle)
        {
            KingdomObjectSelectionHelper.FocusTo(castle);
        }
        else if (managers.MonsterSquadManager.FindByHex(hex) is { } monster)
        {
            KingdomObjectSelectionHelper.FocusTo(monster);
        }
        else if (managers.StrongholdManager.FindByHex(hex) is { } stronghold)
        {
            KingdomObjectSelectionHelper.FocusTo(stronghold);
        }
        else if (managers.TreasureManager.FindByHex(hex) is { } site)
        {
            KingdomObjectSelectionHelper.FocusTo(site);
        }
        else
        {
            return false;
        }

        return true;
    }

    // A rally is called home with its own item; without one it is bought for the price of the item's shop row.
    private static void RecallRally(UiBehaviour menu, HeroSquad march)
    {
        if (MarchMenuItems.Of(MarchMenuItems.RallyRecallKey) is { Quantity: >= 1 } item)
        {
            menu.PlayCommand<HeroSquadRallyWithdraw>(null, null, march, item);
        }
        else if (ShopHelper.FindByStackableDataKey(MarchMenuItems.RallyRecallKey) is not { } row || Gold < row.PurchasePrice)
        {
            if (DataManager.Required.DataCaches.Stackable.Find(MarchMenuItems.RallyRecallKey) is { } data)
            {
                MarchMenuItems.OpenShortage(data);
            }
        }
        else
        {
            menu.PlayCommand<HeroSquadRallyWithdrawImmediately>(null, null, march);
        }
    }
}
