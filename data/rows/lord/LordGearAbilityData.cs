/*
 * Formula inputs of a gear ability: formula type, option and two values.
 */
namespace Varnis.Data;

public sealed class LordGearAbilityData : BaseData
{
    public int FormulaType { get; set; }
    public OptionType OptionType { get; set; }
    public float Value1 { get; set; }
    public float Value2 { get; set; }
}
