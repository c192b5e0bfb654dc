/*
 * Position of a talent within its category, linked through TalentKey.
 */
namespace Varnis.Data;

public sealed class LordTalentUiData : BaseData
{
    public CategoryType CategoryType { get; set; }
    public int PositionX { get; set; }
    public int PositionY { get; set; }
    public long TalentKey { get; set; }
}
