/*
 * Holds one entry of an alliance's record, a data key beside optional details. The strings and
 * ProfileImage start as null, so a reader has to allow for details that an entry does not carry.
 */
namespace Varnis.Shared.DataRecords;

public sealed class AllianceRecordDataRecord
{
    public string? AfterAllianceGrade { get; set; }
    public string? AllianceBuilding { get; set; }
    public long AllianceInstanceId { get; set; }
    public string? AllianceResearch { get; set; }
    public string? BattlePlace { get; set; }
    public DateTime CreateTime { get; set; }
    public long DataKey { get; set; }
    public string? EnemyUserName { get; set; }
    public string? GiverUserName { get; set; }
    public long InstanceId { get; set; }
    public string? MyTeamUserName { get; set; }
    public string? PrevAllianceGrade { get; set; }
    public string? ProductName { get; set; }
    public byte[]? ProfileImage { get; set; }
    public string? TakerUserName { get; set; }
    /// <summary>
    /// Ranges from -32768 to 32767; an int needs an explicit cast, and unchecked, 40000 would
    /// become -25536.
    /// </summary>
    public short X { get; set; }
    public short Y { get; set; }
}
