/*
 * An option value filed under a set id, not a stronghold key.
 */
namespace Varnis.Data;

public sealed class StrongholdAbilityData : BaseData
{
    public OptionType OptionType { get; set; }
    public long SetId { get; set; }
    public float Value { get; set; }
}
