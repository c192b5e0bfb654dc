using Varnis.Data;

namespace Varnis.Client;

/// <summary>One troop kind of a march being composed: how many are on hand and how many go along.</summary>
public sealed class TroopCountByTier(TroopData troopData, long haveCount)
{
    public TroopData TroopData { get; } = troopData;

    public long HaveCount { get; set; } = haveCount;

    public long CurrentCount { get; private set; }

    public long TotalPower => TroopData.Power * CurrentCount;

    public long TotalAttackPower => TroopData.AttackPower * CurrentCount;

    public long TotalDefensePower => TroopData.DefensePower * CurrentCount;

    /// <summary>
    /// Moves the chosen count by <paramref name="count"/>, kept within 0 and the count on hand. Gives the part above
    /// the count on hand, or the (negative) value it fell to below 0, else 0.
    /// </summary>
    public long Add(long count)
    {
        if (count == 0)
        {
            return 0;
        }

        var next = Saturating.Add(CurrentCount, count);
        if (next > HaveCount)
        {
            CurrentCount = Math.Max(0, HaveCount);
            return next - CurrentCount;
        }

        if (next < 0)
        {
            CurrentCount = 0;
            return next;
        }

        CurrentCount = next;
        return 0;
    }

    /// <summary>Sets the chosen count as it is given, unchecked.</summary>
    public void SetCurrentCount(long count) => CurrentCount = count;
}
