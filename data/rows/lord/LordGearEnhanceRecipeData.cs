/*
 * Materials for enhancing gear to a target level, filed under a group id; the arrays may be null.
 */
namespace Varnis.Data;

public sealed class LordGearEnhanceRecipeData : BaseData
{
    public long GroupId { get; set; }
    public int[]? MaterialAmounts { get; set; }
    public long[]? MaterialKeys { get; set; }
    public MaterialType[]? MaterialTypes { get; set; }
    public int TargetLevel { get; set; }
}
