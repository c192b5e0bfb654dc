/*
 * Row describing a gem: type, tier, level, rarity, power and the stackable it needs. Its options
 * are stored as two arrays that GetOptions joins into pairs.
 */
namespace Varnis.Data;

public sealed class GemData : BaseData
{
    public long BasePower { get; set; }
    public float[]? Formulas { get; set; }
    public long GemNeedStackableDataKey { get; set; }
    public long GemNeedStackableQuantity { get; set; }
    public string? IconPath { get; set; }
    public int Level { get; set; }
    public OptionType[]? OptionTypes { get; set; }
    public RarityType Rarity { get; set; }
    public string? Str_desc { get; set; }
    public string? Str_name { get; set; }
    public int Tier { get; set; }
    public GemType Type { get; set; }

    /// <summary>The gem's options: option types paired by index with formulas, as far as the shorter array goes.</summary>
    public IEnumerable<(OptionType Type, float Value)> GetOptions()
    {
        // A null array counts as empty, so the gem then yields no options instead of failing.
        var types = OptionTypes ?? [];
        var values = Formulas ?? [];
        // Three types with two formulas give two pairs; the third type is dropped.
        int count = Math.Min(types.Length, values.Length);
        for (int i = 0; i < count; i++)
        {
            yield return (types[i], values[i]);
        }
    }
}
