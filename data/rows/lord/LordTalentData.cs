/*
 * Describes a lord talent: point cost, tier, level cap, prerequisites, grant and options. The
 * three options are numbered fields, not an array, so code that reads them must name each number.
 */
namespace Varnis.Data;

public sealed class LordTalentData : BaseData
{
    public CategoryType CategoryType { get; set; }
    public string? Desc { get; set; }
    public int FormulaType1 { get; set; }
    public int FormulaType2 { get; set; }
    public int FormulaType3 { get; set; }
    public long GrantKey { get; set; }
    public GrantType GrantType { get; set; }
    public long IconKey { get; set; }
    public int MaxLevel { get; set; }
    public string? Name { get; set; }
    public OptionType OptionType1 { get; set; }
    public OptionType OptionType2 { get; set; }
    public OptionType OptionType3 { get; set; }
    /// <summary>
    /// Set independently of RequisiteTalentLevels, and either may be null, so check both before
    /// reading them side by side.
    /// </summary>
    public long[]? RequisiteTalentKeys { get; set; }
    public int[]? RequisiteTalentLevels { get; set; }
    public RequisiteType RequisiteType { get; set; }
    public int TalentPointCost { get; set; }
    public int Tier { get; set; }
    public float Value1 { get; set; }
    public float Value2 { get; set; }
    public float Value3 { get; set; }
}
