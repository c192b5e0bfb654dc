namespace Varnis.Data;

public sealed class HeroRarityData : BaseData
{
    public float ExpModifier { get; set; }
    public int[]? HeroSpBonus { get; set; }
    public int MaxStarQuantity { get; set; }
    public RarityType Rarity { get; set; }
    public long[]? UpgradeCostArray { get; set; }

    /// <summary>The skill points added for a star class: the sum of the first starClass bonuses (all of them when the star class runs past the list).</summary>
    public int GetSpBonus(int starClass)
    {
        var bonuses = HeroSpBonus ?? [];
        int count = Math.Clamp(starClass, 0, bonuses.Length);
        int sum = 0;
        for (int i = 0; i < count; i++)
        {
            sum += bonuses[i];
        }

        return sum;
    }
}
