/*
 * Describes a research skill by category, tier and maximum level, with three numbered option
 * slots.
 */
namespace Varnis.Data;

public sealed class ResearchSkillData : BaseData
{
    public string? Desc { get; set; }
    public string? Formula1 { get; set; }
    public string? Formula2 { get; set; }
    public string? Formula3 { get; set; }
    public long IconKey { get; set; }
    public int MaxLevel { get; set; }
    public string? Name { get; set; }
    /// <summary>
    /// The number joins the columns of a slot: OptionType1 goes with Formula1 and PlusValue1, and
    /// likewise for 2 and 3.
    /// </summary>
    public OptionType OptionType1 { get; set; }
    public OptionType OptionType2 { get; set; }
    public OptionType OptionType3 { get; set; }
    public float PlusValue1 { get; set; }
    public float PlusValue2 { get; set; }
    public float PlusValue3 { get; set; }
    public ResearchCategoryType ResearchCategoryType { get; set; }
    public int Tier { get; set; }
}
