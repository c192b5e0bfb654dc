using Varnis.Data;
using Varnis.Shared;

namespace Varnis.Client;

/// <summary>
/// What one cost row of a movable building asks of a player: the resources after the player's build discounts (the
/// discounted cost is the one tested, shown and priced), the items, the work time and the gold that buys what lacks.
/// Without a row or a player everything is 0, met and free, so that per-frame readers never fail.
/// </summary>
public readonly struct MovableBuildingPrice(User? user, MovableBuildingCostData? row)
{
    public MovableBuildingCostData? Row => row;

    public int DiscountedFoodCost => Discounted(row?.FoodCost ?? 0, ResourceType.Food);

    public int DiscountedWoodCost => Discounted(row?.WoodCost ?? 0, ResourceType.Wood);

    public int DiscountedStoneCost => Discounted(row?.StoneCost ?? 0, ResourceType.Stone);

    public int DiscountedIronCost => Discounted(row?.IronCost ?? 0, ResourceType.Iron);

    public bool FoodLacking => Lacking(DiscountedFoodCost, ResourceType.Food);

    public bool WoodLacking => Lacking(DiscountedWoodCost, ResourceType.Wood);

    public bool StoneLacking => Lacking(DiscountedStoneCost, ResourceType.Stone);

    public bool IronLacking => Lacking(DiscountedIronCost, ResourceType.Iron);

    public bool ResourceCondition => !FoodLacking && !WoodLacking && !StoneLacking && !IronLacking;

    /// <summary>The player's build time of the row's work in seconds; 0 without a row.</summary>
    public float ProgressSeconds => row is not null && user is not null ? user.OptionValueCenter.BuildingTime(row.TimeCost) : 0f;

    /// <summary>The player's free-completion allowance in seconds.</summary>
    public double FreeCompleteSeconds => user?.OptionValueCenter.FreeCompleteSeconds ?? 0;

    /// <summary>
    /// The items the row requires, at most two, each with the player's held count: an item never held is listed with
    /// 0, so that it blocks the job and is priced, rather than left out as if met.
    /// </summary>
    public IEnumerable<(long DataKey, long Held, int Needed)> RequisiteStackables
    {
        get
        {
            if (row is null)
            {
                yield break;
            }

            if (row.StackableKey1 != 0 && row.StackableQuantity1 > 0)
            {
                yield return (row.StackableKey1, Held(row.StackableKey1), row.StackableQuantity1);
            }

            if (row.StackableKey2 != 0 && row.StackableQuantity2 > 0)
            {
                yield return (row.StackableKey2, Held(row.StackableKey2), row.StackableQuantity2);
            }
        }
    }

    public bool StackableCondition => row is null
        || (Meets(row.StackableKey1, row.StackableQuantity1) && Meets(row.StackableKey2, row.StackableQuantity2));

    /// <summary>The gold that buys each lacking resource at the realm's rate, each rounded up, in the order food, wood, iron, stone.</summary>
    public long ResourceGoldCost => ShortfallGold(FoodLacking, DiscountedFoodCost, ResourceType.Food)
        + ShortfallGold(WoodLacking, DiscountedWoodCost, ResourceType.Wood)
        + ShortfallGold(IronLacking, DiscountedIronCost, ResourceType.Iron)
        + ShortfallGold(StoneLacking, DiscountedStoneCost, ResourceType.Stone);

    /// <summary>The gold that buys the missing items that are sold for gold, at their purchase gold.</summary>
    public long StackableGoldCost => row is null ? 0 : ItemGold(row.StackableKey1, row.StackableQuantity1) + ItemGold(row.StackableKey2, row.StackableQuantity2);

    /// <summary>The gold of an immediate job: the work beyond the free seconds plus everything that lacks.</summary>
    public long ImmediateGoldCost => row is null ? 0 : GoldForSeconds(ProgressSeconds - FreeCompleteSeconds) + ResourceGoldCost + StackableGoldCost;

    /// <summary>The gold that finishes <paramref name="seconds"/> at once in the player's realm; 0 when it cannot be priced.</summary>
    public long GoldForSeconds(double seconds) => user is not null ? BuildingJobRules.GoldForSeconds(seconds, user.OptionValueCenter.RealmData) ?? 0 : 0;

    /// <summary>The player's balance of a resource or gold; 0 without the player.</summary>
    public long Owned(ResourceType type) => user?.PointCenter is not { } points ? 0 : type switch
    {
        ResourceType.Food => points.FoodQuantity,
        ResourceType.Wood => points.WoodQuantity,
        ResourceType.Iron => points.IronQuantity,
        ResourceType.Stone => points.StoneQuantity,
        ResourceType.Gold => points.GoldQuantity,
        _ => 0,
    };

    private int Discounted(int cost, ResourceType type) => row is not null && user is not null ? user.OptionValueCenter.BuildingResourceDiscountCost(cost, type) : 0;

    private bool Lacking(int discountedCost, ResourceType type) => discountedCost >= 1 && Owned(type) < discountedCost;

    private long ShortfallGold(bool lacking, int cost, ResourceType type) => lacking && user is not null
        ? BuildingJobRules.GoldForShortfall(cost - Math.Max(0, Owned(type)), BuildingJobRules.PerGold(user.OptionValueCenter.RealmData, type)) ?? 0
        : 0;

    private long Held(long key) => user?.StackableCenter.Of(key)?.Quantity ?? 0;

    private bool Meets(long key, int needed) => key == 0 || needed <= 0 || Held(key) >= needed;

    private long ItemGold(long key, int needed)
    {
        if (Meets(key, needed) || DataManager.Required.DataCaches.Stackable.Find(key) is not { IsPurchaseByGold: true } item)
        {
            return 0;
        }

        return (needed - Held(key)) * item.PurchaseGold;
    }
}
