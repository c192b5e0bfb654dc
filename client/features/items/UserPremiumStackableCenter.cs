using Core;
using Varnis.Data;

namespace Varnis.Client;

/// <summary>A player's premium items: owned ones and the dummies of the rest, gold-shop goods and the fixed premium items.</summary>
public sealed class UserPremiumStackableCenter(User owner, IReporter? reporter) : UserCenterBase(owner, reporter)
{
    public const long LordApGainItemKey = 110001;

    public IReadOnlyList<PremiumStackable> All => Managers.PremiumStackableManager.FindAllByUser(Owner.Record.InstanceId);

    public IEnumerable<PremiumStackable> AllGoods => All.Where(item => item.ShopData is { ShopType: ShopType.GoldShop });

    public PremiumStackable? LowGachaItem => FindByDataKey(StackableManager.LowGachaItemKey);

    public PremiumStackable? HighGachaItem => FindByDataKey(StackableManager.HighGachaItemKey);

    public PremiumStackable? LordApGainItem => FindByDataKey(LordApGainItemKey);

    public long LowGachaItemCount => LowGachaItem?.Quantity ?? 0;

    public long HighGachaItemCount => HighGachaItem?.Quantity ?? 0;

    public long LordApGainItemCount => LordApGainItem?.Quantity ?? 0;

    /// <summary>The owned premium item of that row, else its dummy, else none (reported).</summary>
    public PremiumStackable? FindByDataKey(long key)
    {
        var found = All.FirstOrDefault(item => item.Data?.Key == key);
        if (found is null)
        {
            ItemTables.NotExist("PremiumStackable " + key);
        }

        return found;
    }
}
