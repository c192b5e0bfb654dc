/*
 * Gives the gold reward and icon path for a hall level.
 */
namespace Varnis.Data;

public sealed class GoldPassData : BaseData
{
    public int HallLevel { get; set; }
    public string? IconPath { get; set; }
    public int RewardGold { get; set; }
}
