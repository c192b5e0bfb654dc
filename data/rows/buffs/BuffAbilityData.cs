/*
 * Row giving an option type and value for one enhanced level.
 */
namespace Varnis.Data;

public sealed class BuffAbilityData : BaseData
{
    public int EnhancedLevel { get; set; }
    public OptionType OptionType { get; set; }
    public float Value { get; set; }
}
