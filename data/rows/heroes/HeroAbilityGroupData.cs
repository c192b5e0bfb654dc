/*
 * Groups hero abilities by key; the list is null until set.
 */
namespace Varnis.Data;

public sealed class HeroAbilityGroupData : BaseData
{
    public long[]? AbilityKeys { get; set; }
}
