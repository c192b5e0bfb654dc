/*
 * Gives an option type and the value a VIP ability has for it.
 */
namespace Varnis.Data;

public sealed class VipAbilityData : BaseData
{
    public OptionType OptionType { get; set; }
    public float Value { get; set; }
}
