/*
 * Formula inputs of a hero ability; HeroAbilityInfo pairs such a row with the number fed to the
 * formula.
 */
namespace Varnis.Data;

public sealed class HeroAbilityData : BaseData
{
    public string? AbilityType { get; set; }
    public int FormulaType { get; set; }
    public int MaxLevel { get; set; }
    public OptionType OptionType { get; set; }
    public int StarClass { get; set; }
    public float Value1 { get; set; }
    public float Value2 { get; set; }
    public string? VariableType { get; set; }
}
