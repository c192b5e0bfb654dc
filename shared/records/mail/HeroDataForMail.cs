/*
 * Carries a hero as shown in a mail, with health, level, position, leader flag and an option list
 * that starts empty.
 */
namespace Varnis.Shared.DataRecords;

public sealed class HeroDataForMail
{
    public int CurrentHp { get; set; }
    public long DataKey { get; set; }
    public int Grade { get; set; }
    public bool IsLeader { get; set; }
    public int Level { get; set; }
    public OptionDataForMail[] OptionDatas { get; set; } = [];
    public int Position { get; set; }
}
