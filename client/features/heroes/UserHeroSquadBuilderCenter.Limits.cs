using Varnis.Data;

using Varnis.Client.UI;

namespace Varnis.Client;

/// <summary>The march limit and the four automatic troop fills: by ratio, by an equal share per free march, by power and by load.</summary>
public sealed partial class UserHeroSquadBuilderCenter
{
    /// <summary>The most troops this march may carry; writing it changes nothing else.</summary>
    public long MarchLimit { get; set; }

    /// <summary>
    /// The player's own march troop limit: the hall level's limit raised by the march's flat, percent and boost sums,
    /// so the heroes and the guardian of the composition change it. No hall row gives a base of 0.
    /// </summary>
    public long MarchTroopLimitQuantity
    {
        get
        {
            var hall = Owner.BuildingCenter.FindByType(BuildingLevelType.Hall);
            var baseLimit = hall is not null && DataManager.Required.DataCaches is { } tables ? hall.CurrentLevelData(tables.Hall)?.SquadTroopLimit ?? 0 : 0;
            var calculator = AbilityCalculator;
            var plus = calculator.SumAll(OptionType.SquadTroopLimitPlus);
            var percent = calculator.SumAll(OptionType.SquadTroopLimitPercent);
            var boost = calculator.SumAll(OptionType.SquadTroopLimitBoost);
            return Truncate((plus + baseLimit) * (1f + percent) * (1f + boost));
        }
    }

    /// <summary>The free room of the march; below 0 while it carries more than its limit.</summary>
    public long RemainMarchCount => MarchLimit - TotalCurrentTroopCount;

    /// <summary>The march is full, or every troop on hand is chosen.</summary>
    public bool Max => RemainMarchCount < 1 || TotalCurrentTroopCount == TotalHaveCount;

    public void SetMarchLimit(long marchLimint) => MarchLimit = Math.Min(MarchTroopLimitQuantity, marchLimint);

    /// <summary>Takes the player's limit, lowers the counts to it and refreshes the counts on hand.</summary>
    public void UpdateMarchLimitCount()
    {
        var oldLimit = MarchLimit;
        MarchLimit = MarchTroopLimitQuantity;
        if (ApplyLimit() || MarchLimit != oldLimit)
        {
            OnChange?.Invoke();
        }
    }

    /// <summary>As <see cref="UpdateMarchLimitCount()"/> with a limit of the march's own, never above the player's.</summary>
    public void UpdateMarchLimitCount(long marchLimint)
    {
        MarchLimit = Math.Min(MarchTroopLimitQuantity, marchLimint);
        if (ApplyLimit())
        {
            OnChange?.Invoke();
        }
    }

    /// <summary>Fills every category in proportion to its troops on hand, up to the limit (a rounding above it is taken back).</summary>
    public void SetTroopRatio()
    {
        ClearTroops();
        var have = TotalHaveCount;
        var cap = Math.Min(have, MarchLimit);
        var fill = have == 0 ? 0f : (float)cap / have;
        foreach (var category in TroopCountDatas.Values)
        {
            var share = category.TotalHaveCount == 0 ? 0f : (float)category.TotalHaveCount / cap;
            category.Set(RoundHalfEven(fill * (share * cap)));
        }

        var rest = cap - TotalCurrentTroopCount;
        if (rest > 0)
        {
            TroopCountDatas[TroopCategory.Infantry].Add(rest);
        }

        TrimToLimit();
        OnChange?.Invoke();
    }

    /// <summary>
    /// Fills an equal share of the troops on hand for each free march slot, never above the limit. With no free slot
    /// the whole share is taken, as if one were free.
    /// </summary>
    public void SetTroopEqualityRatio()
    {
        ClearTroops();
        var total = TotalHaveCount;
        var capped = Math.Min(total, MarchLimit);
        var limit = MarchTroopLimitQuantity;
        var free = Math.Max(1, Owner.HeroSquadCenter.UnUseCount);
        float share;
        long baseCount;
        if (total <= limit)
        {
            share = total == 0 ? 0f : (float)capped / total / free;
            baseCount = total;
        }
        else
        {
            share = limit <= 0 ? 0f : (float)(limit / free) / limit;
            baseCount = limit;
        }

        var target = RoundHalfEven(share * baseCount);
        var categories = TroopCountDatas.Values.ToArray();
        var withTroops = Math.Max(1, categories.Count(static category => category.TotalHaveCount > 0));
        var left = new Dictionary<TroopCountByCategory, float>();
        var sum = 0L;
        foreach (var category in categories.OrderByDescending(static category => (float)category.TotalHaveCount))
        {
            var have = (float)category.TotalHaveCount;
            var count = have > limit ? target / withTroops : RoundHalfEven(share * have);
            left[category] = have - count;
            category.Set(count);
            sum += count;
        }

        var rest = target - sum;
        var over = Math.Max(1, categories.Count(category => category.TotalHaveCount > limit));
        foreach (var category in categories.Where(category => left[category] > 0 && left[category] > limit).OrderByDescending(category => left[category]))
        {
            category.Set(category.TotalCurrentCount + rest / over);
        }

        TrimToLimit();
        OnChange?.Invoke();
    }

    /// <summary>Adds the strongest troops first until the limit; counts already chosen stay.</summary>
    public void SetTroopByPower()
    {
        foreach (var entry in Ordered(static entry => entry.TroopData.Power))
        {
            entry.Add(MarchLimit - TotalCurrentTroopCount);
        }

        OnChange?.Invoke();
    }

    /// <summary>
    /// Adds the troops that carry most first until they carry <paramref name="resourceQuantity"/> or the limit is
    /// reached. Troops that carry nothing are left out.
    /// </summary>
    public void SetAutoSettingTroopByCapacity(long resourceQuantity)
    {
        var rest = resourceQuantity;
        foreach (var entry in Ordered(static entry => entry.TroopData.Loadage))
        {
            var load = entry.TroopData.Loadage;
            if (load <= 0)
            {
                continue;
            }

            var need = (long)Math.Ceiling((double)rest / load);
            var notApplied = entry.Add(Math.Min(need, MarchLimit - TotalCurrentTroopCount));
            rest -= load * (need - notApplied);
        }

        OnChange?.Invoke();
    }

    /// <summary>
    /// Takes a fill's troops above the limit back, from each tier by its share, the rounding's rest from the
    /// categories in order: a march above its limit is refused when it is sent.
    /// </summary>
    private void TrimToLimit()
    {
        var limit = Math.Max(0, MarchLimit);
        var before = TotalCurrentTroopCount;
        var excess = before - limit;
        if (excess <= 0)
        {
            return;
        }

        foreach (var entry in All)
        {
            entry.SetCurrentCount(entry.CurrentCount - (long)((double)entry.CurrentCount / before * excess));
        }

        var rest = TotalCurrentTroopCount - limit;
        foreach (var category in TroopCountDatas.Values)
        {
            rest = rest > 0 ? category.Remove(rest) : rest;
        }
    }

    /// <summary>A single-precision figure rounded half to even; not a number gives 0, and the ends hold.</summary>
    private static long RoundHalfEven(float value) => Truncate((float)Math.Round((double)value, MidpointRounding.ToEven));

    private static long Truncate(float value) => float.IsNaN(value) ? 0 : value >= long.MaxValue ? long.MaxValue : value <= long.MinValue ? long.MinValue : (long)value;

    /// <summary>The entries on hand by a figure, highest first, then by category value, then in the order of <see cref="All"/>.</summary>
    private List<TroopCountByTier> Ordered(Func<TroopCountByTier, int> figure) =>
        [.. All.Where(static entry => entry.HaveCount > 0).OrderByDescending(figure).ThenBy(static entry => (int)entry.TroopData.TroopCategory)];

    /// <summary>Lowers the counts to the limit, spread by each tier's share, and refreshes the counts on hand; true when a total moved.</summary>
    private bool ApplyLimit()
    {
        var before = TotalCurrentTroopCount;
        var excess = before - MarchLimit;
        var haveBefore = TotalHaveCount;
        ForEachStockTroop((category, row, count) =>
        {
            if (excess >= 1)
            {
                var current = category.GetCurrentTroopCount(row.Tier);
                category.Set(row.Tier, current - Truncate((float)current / before * excess));
            }

            category.UpdateHaveCount(row, count);
            ClampToHave(category, row.Tier);
        });

        return TotalHaveCount != haveBefore || TotalCurrentTroopCount != before;
    }
}
