using Core;
using Varnis.Data;

namespace Varnis.Client;

/// <summary>A player's balances: each resource and point by key, what may be used yet, and the VIP level with its progress.</summary>
public sealed class UserPointCenter(User owner, IReporter? reporter) : UserCenterBase(owner, reporter)
{
    private Exp<VipData>? _vipExp;

    public IEnumerable<Point> All => Managers.PointManager.FindAllByUser(Owner.Record.InstanceId);

    public Point? Gold => Find(ItemKey.Point.Gold);

    public Point? Food => Find(ItemKey.Point.Food);

    public Point? Wood => Find(ItemKey.Point.Wood);

    public Point? Iron => Find(ItemKey.Point.Iron);

    public Point? Stone => Find(ItemKey.Point.Stone);

    public long GoldQuantity => Gold?.Quantity ?? 0;

    public long FoodQuantity => Food?.Quantity ?? 0;

    public long WoodQuantity => Wood?.Quantity ?? 0;

    public long IronQuantity => Iron?.Quantity ?? 0;

    public long StoneQuantity => Stone?.Quantity ?? 0;

    /// <summary>The gold point's id; 0 when the player has no gold point.</summary>
    public long GoldInstanceId => Gold?.Record.InstanceId ?? 0;

    public long AlliancePoint => Find(ItemKey.Point.HonorPoint)?.Quantity ?? 0;

    public long HeroCoin => Find(ItemKey.Point.HeroCoin)?.Quantity ?? 0;

    public long VipPoint => Find(ItemKey.Point.VipPoint)?.Quantity ?? 0;

    public long LastAddedVipPoint => Find(ItemKey.Point.VipPoint)?.LastAddedQuantity ?? 0;

    /// <summary>The VIP level of the player's VIP points; it also sets the point that the other VIP figures read.</summary>
    public int VipLevel => VipExp.SetCurrentPoint(VipPoint).CurrentLevel;

    public int MaxVipLevel => VipExp.MaxLevel;

    public int MinVipLevel => VipExp.MinLevel;

    public long MaxVipPoint => VipExp.MaxPoint;

    public long NextVipPoint => VipExp.NextPoint;

    public float VipFillAmount => VipExp.AccumulatedFillAmount;

    public string VipLabel => VipExp.AccumulatedLabelText;

    /// <summary>The abilities of the player's VIP level, in the order of that level's row; none without such a row.</summary>
    public IEnumerable<VipAbilityData> AvailableVipAbility
    {
        get
        {
            var level = VipLevel;
            var caches = DataManager.Required.DataCaches;
            var row = caches.Vip.Values.FirstOrDefault(vip => vip.Vip == level);
            return row?.AbilityKeys is { } keys
                ? keys.Select(key => caches.VipAbility.Find(key)).OfType<VipAbilityData>()
                : [];
        }
    }

    // Made on first use, and again while the VIP table had not yet loaded: records may be read before the tables are.
    private Exp<VipData> VipExp => _vipExp is { All.Count: > 0 } made ? made : _vipExp = new Exp<VipData>(
        DataManager.Required.DataCaches.Vip.Values,
        static row => new Exp<VipData>.Table { Level = row.Vip, NeedPoint = row.NeedPoint });

    /// <summary>The player's point of that key; read at every frame by windows that show a balance, so it walks the list without allocating.</summary>
    public Point? Find(long key)
    {
        var user = Owner.Record.InstanceId;
        foreach (var point in Managers.PointManager.All)
        {
            if (point.Record.Key == key && point.Record.UserInstanceId == user)
            {
                return point;
            }
        }

        return null;
    }

    public Point? FindMineByDataKey(long datakey) => Find(datakey);

    /// <summary>The first of the player's points whose row has exactly that sub-type, or none.</summary>
    public Point? FindMineBySubType(string subtype)
    {
        // A plain walk, as Find: a gathered field's hover icon asks on every redraw.
        var user = Owner.Record.InstanceId;
        foreach (var point in Managers.PointManager.All)
        {
            if (point.Record.UserInstanceId == user && string.Equals(point.Data?.SubType, subtype, StringComparison.Ordinal))
            {
                return point;
            }
        }

        return null;
    }

    public Point? FindByResourceType(ResourceType type) => type switch
    {
        ResourceType.Gold => Gold,
        ResourceType.Food => Food,
        ResourceType.Wood => Wood,
        ResourceType.Iron => Iron,
        ResourceType.Stone => Stone,
        ResourceType.ElementalOre => Find(ItemKey.Point.ElementalOre),
        _ => null,
    };

    public long QuantityByResourceType(ResourceType type) => FindByResourceType(type)?.Quantity ?? 0;
}
