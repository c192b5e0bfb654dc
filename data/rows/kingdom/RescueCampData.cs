/*
 * Rescue camp row: action points, display level and mail rewards, held as one amount for each of
 * four resources.
 */
namespace Varnis.Data;

public sealed class RescueCampData : BaseData
{
    public int ActionPoint { get; set; }
    public int DisplayLevel { get; set; }
    public long MailRewardFood { get; set; }
    public long MailRewardIron { get; set; }
    public long MailRewardStone { get; set; }
    public long MailRewardWood { get; set; }
    public string? Name { get; set; }
    public string? Prefab { get; set; }
}
