/*
 * Recipe for one item key; its three nullable material arrays are set independently.
 */
namespace Varnis.Data;

public sealed class SynthesizeData : BaseData
{
    public long CompleteItemKey { get; set; }
    public int[]? MaterialAmount { get; set; }
    public long[]? MaterialKeys { get; set; }
    public MaterialType[]? MaterialTypes { get; set; }
}
