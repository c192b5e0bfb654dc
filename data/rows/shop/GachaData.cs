namespace Varnis.Data;

public sealed class GachaData : BaseData
{
    public int GroupKey { get; set; }
    // Spelt as in the table files.
    public long RewardMouduleSetId { get; set; }
    public long GachaCount { get; set; }
}
