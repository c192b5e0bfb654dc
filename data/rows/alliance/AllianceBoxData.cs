/*
 * Row describing an alliance box: texts, rarity, type, points and the key of its reward set;
 * strings left unset stay null.
 */
namespace Varnis.Data;

public sealed class AllianceBoxData : BaseData
{
    public int AvailableTime { get; set; }
    public long BoxPoint { get; set; }
    public string? IconPath { get; set; }
    public string? Name { get; set; }
    public RarityType Rarity { get; set; }
    public long RewardModuleSetId { get; set; }
    public string? TooptipDescription { get; set; }
    public AllianceBoxType Type { get; set; }
}
