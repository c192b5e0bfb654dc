using Core;
using Varnis.Data;

namespace Varnis.Client;

/// <summary>The player's resource and point balances, and the VIP level its VIP points reach.</summary>
public sealed class UserPointCenter(User owner, IReporter? reporter) : UserCenterBase(owner, reporter)
{
    public IEnumerable<Point> All => Managers.PointManager.FindAllByUser(Owner.Record.InstanceId);

    public Point? Gold => Of(ItemKey.Point.Gold);

    public Point? Food => Of(ItemKey.Point.Food);

    public Point? Iron => Of(ItemKey.Point.Iron);

    public Point? Stone => Of(ItemKey.Point.Stone);

    public Point? Wood => Of(ItemKey.Point.Wood);

    /// <summary>The level the VIP table gives for the player's VIP points.</summary>
    public int VipLevel
    {
        get
        {
            if (DataManager.Instance?.DataCaches.Vip is not { } table)
            {
                return 0;
            }

            var exp = new Exp<VipData>(table.Values, static row => new Exp<VipData>.Table { Level = row.Vip, NeedPoint = row.NeedPoint });
            return exp.SetCurrentPoint(Of(ItemKey.Point.VipPoint)?.Record.Quantity ?? 0).CurrentLevel;
        }
    }

    /// <summary>The VIP ability rows of the player's VIP level.</summary>
    public IEnumerable<VipAbilityData> AvailableVipAbility
    {
        get
        {
            var tables = DataManager.Instance?.DataCaches;
            var level = VipLevel;
            var row = tables?.Vip.Values.FirstOrDefault(vip => vip.Vip == level);
            return row?.AbilityKeys is { } keys ? keys.Select(key => tables!.VipAbility.Find(key)).OfType<VipAbilityData>() : [];
        }
    }

    private Point? Of(long key) => All.FirstOrDefault(point => point.Record.Key == key);
}
