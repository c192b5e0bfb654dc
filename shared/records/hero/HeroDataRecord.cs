/*
 * Holds one hero of a user: growth, troop count, and its place in a squad, a division and the
 * castle defense.
 */
namespace Varnis.Shared.DataRecords;

public sealed class HeroDataRecord
{
    public int ConsumedSp { get; set; }
    public DateTime CreateTime { get; set; }
    public int DefenseArrangementOrder { get; set; }
    public bool DefenseCastle { get; set; }
    public bool Deleted { get; set; }
    public int DivisionArrangementOrder { get; set; }
    public long DivisionInstanceId { get; set; }
    /// <summary>
    /// A float, unlike the integer experience of guardians and lords, so whole numbers above
    /// 16,777,216 may be rounded.
    /// </summary>
    public float Exp { get; set; }
    public long InstanceId { get; set; }
    public long Key { get; set; }
    public int Level { get; set; }
    public long SquadInstanceId { get; set; }
    public int StarClass { get; set; }
    public long Troop { get; set; }
    public long UserInstanceId { get; set; }
}
