/*
 * Row grouping buff abilities by their keys; the array may be null.
 */
namespace Varnis.Data;

public sealed class BuffAbilityGroupData : BaseData
{
    public long[]? AbilityKeys { get; set; }
}
