namespace Varnis.Data;

/// <summary>Orders troop rows by tier, highest first, then by category; absent rows go last.</summary>
public sealed class TroopDataTierCatogoryComparer : IComparer<TroopData?>
{
    public int Compare(TroopData? td1, TroopData? td2)
    {
        if (td1 is null)
            return td2 is null ? 0 : 1;
        if (td2 is null)
            return -1;
        if (td1.Tier != td2.Tier)
            return td2.Tier.CompareTo(td1.Tier);
        return ((int)td1.TroopCategory).CompareTo((int)td2.TroopCategory);
    }
}
