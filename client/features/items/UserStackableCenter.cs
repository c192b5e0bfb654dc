using Core;
using Varnis.Data;

namespace Varnis.Client;

/// <summary>A player's items: owned ones and the dummies of the rest, hero pieces, gold-shop goods and the gacha items with what they can pay for.</summary>
public sealed class UserStackableCenter : UserCenterBase
{
    private readonly GachaModuleData? _normalGachaOneData;
    private readonly GachaModuleData? _normalGachaTenData;
    private readonly GachaModuleData? _premiumGachaOneData;
    private readonly GachaModuleData? _premiumGachaTenData;

    public UserStackableCenter(User owner, IReporter? reporter)
        : base(owner, reporter)
    {
        var modules = DataManager.Required.DataCaches.GachaModule;
        _normalGachaOneData = modules.Find(1);
        _normalGachaTenData = modules.Find(2);
        _premiumGachaOneData = modules.Find(3);
        _premiumGachaTenData = modules.Find(4);
    }

    /// <summary>The owned items, then the dummy of every row not owned; a new list on every call.</summary>
    public IReadOnlyList<Stackable> All => Managers.StackableManager.FindAllByUser(Owner.Record.InstanceId);

    /// <summary>The total of the owned items' quantities, walked without building <see cref="All"/>.</summary>
    public long OwnedQuantity
    {
        get
        {
            var total = 0L;
            foreach (var item in Managers.StackableManager.All)
            {
                if (item.Record.UserInstanceId == Owner.Record.InstanceId)
                {
                    total += item.Quantity;
                }
            }

            return total;
        }
    }

    public IEnumerable<Stackable> AllGoods => All.Where(item => item.ShopData is { ShopType: ShopType.GoldShop });

    /// <summary>The owned low gacha item only, or none.</summary>
    public Stackable? LowGachaItem => Managers.StackableManager.FindByItemKey(Owner.Record.InstanceId, StackableManager.LowGachaItemKey);

    public Stackable? HighGachaItem => Managers.StackableManager.FindByItemKey(Owner.Record.InstanceId, StackableManager.HighGachaItemKey);

    public long LowGachaItemCount => LowGachaItem?.Quantity ?? 0;

    public long HighGachaItemCount => HighGachaItem?.Quantity ?? 0;

    public bool LowOneGachaAvailable => _normalGachaOneData is { } module && LowGachaItemCount >= module.PurchasePrice;

    public bool LowTenGachaAvailable => _normalGachaTenData is { } module && LowGachaItemCount >= module.PurchasePrice;

    public bool HighOneGachaAvailable => _premiumGachaOneData is { } module && HighGachaItemCount >= module.PurchasePrice;

    public bool HighTenGachaAvailable => _premiumGachaTenData is { } module && HighGachaItemCount >= module.PurchasePrice;

    public bool GachaAvailable => LowOneGachaAvailable || LowTenGachaAvailable || HighOneGachaAvailable || HighTenGachaAvailable;

    /// <summary>
    /// The first item of <see cref="All"/> of that row, found without building the list: the player's first owned item
    /// of the row, else the row's dummy (quantity 0), else none.
    /// </summary>
    public Stackable? Of(long key)
    {
        var manager = Managers.StackableManager;
        return manager.FindByItemKey(Owner.Record.InstanceId, key) ?? manager.FindByDataKeyInDummies(key);
    }

    /// <summary>The owned item of that row, else its dummy (quantity 0), else none (reported).</summary>
    public Stackable? FindByDataKey(long key)
    {
        var found = Of(key);
        if (found is null)
        {
            ItemTables.NotExist("Stackable " + key);
        }

        return found;
    }

    /// <summary>The first hero-piece item of any owner whose hero has that key, or none.</summary>
    public Stackable? GetHeroPiece(long unitKey) => Managers.StackableManager.FindHeroPiece(unitKey);

    /// <summary><see cref="GetHeroPiece"/> of every hero unit, by unit key, found in one pass.</summary>
    public Dictionary<long, Stackable> GetHeroPieces() => Managers.StackableManager.FindHeroPieces();
}
