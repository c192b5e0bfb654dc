/*
 * Recipe for one lord gear key: nullable arrays of material types, keys and amounts, plus the work
 * time in seconds.
 */
namespace Varnis.Data;

public sealed class LordGearRecipeData : BaseData
{
    public long CompleteLordGearKey { get; set; }
    public string? Desc { get; set; }
    public int[]? MaterialAmounts { get; set; }
    public long[]? MaterialKeys { get; set; }
    public MaterialType[]? MaterialTypes { get; set; }
    public string? Name { get; set; }
    public long WorkLoadSeconds { get; set; }
}
