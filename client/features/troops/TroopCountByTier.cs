using Varnis.Data;
using Varnis.Shared;
using Varnis.Shared.DataRecords;

namespace Varnis.Client.UI;

/// <summary>One troop kind of a march being composed: how many are available and how many are chosen.</summary>
public sealed class TroopCountByTier(TroopData troopData, long haveCount)
{
    public TroopData TroopData { get; set; } = troopData;

    public long HaveCount { get; set; } = haveCount;

    public long CurrentCount { get; set; }

    public long TotalAttackPower => (long)TroopData.AttackPower * CurrentCount;

    public long TotalDefensePower => (long)TroopData.DefensePower * CurrentCount;

    public long TotalPower => (long)TroopData.Power * CurrentCount;

    public void SetCurrentCount(long count) => CurrentCount = count;

    public void SetHaveCount(long count) => HaveCount = count;

    /// <summary>Raises the chosen count within 0..available; gives back the part that did not fit (negative below 0).</summary>
    public long Add(long count)
    {
        if (count == 0)
        {
            return 0;
        }

        var next = CurrentCount + count;
        if (next > HaveCount)
        {
            CurrentCount = HaveCount;
            return next - HaveCount;
        }

        if (next < 0)
        {
            CurrentCount = 0;
            return next;
        }

        CurrentCount = next;
        return 0;
    }

    /// <summary>Lowers the chosen count within 0..available; gives back the part not taken, as a positive number.</summary>
    public long Remove(long count)
    {
        if (count == 0)
        {
            return 0;
        }

        var next = CurrentCount - count;
        if (next > HaveCount)
        {
            CurrentCount = HaveCount;
            return next - HaveCount;
        }

        if (next < 0)
        {
            CurrentCount = 0;
            return -next;
        }

        CurrentCount = next;
        return 0;
    }

    /// <summary>The chosen troops as a march request carries them (a count beyond 32 bits is held at the largest).</summary>
    public HeroSquadTroop GetHeroSquadTroop() => new() { TroopCount = TroopTrainingRules.Saturate(CurrentCount), TroopDataKey = TroopData.Key };
}
