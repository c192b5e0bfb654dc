/*
 * Summarises one battle's outcome, with offence and defence user ids, the hex and optional names.
 * UserInstanceId is stored apart from the ids of both sides.
 */
using Varnis.Data;
using Varnis.Shared.HexLibrary;

namespace Varnis.Shared.DataRecords;

public sealed class BattleResultDataRecord
{
    public long BattleInstanceId { get; set; }
    public BattleType BattleType { get; set; }
    public string? CastleUserAllianceName { get; set; }
    public string? CastleUserName { get; set; }
    public DateTime CreateTime { get; set; }
    public long DefenseUserInstanceId { get; set; }
    public bool Deleted { get; set; }
    public long InstanceId { get; set; }
    /// <summary>
    /// Set independently, not derived by comparing UserInstanceId with OffenseUserInstanceId, so a
    /// change to those ids leaves it as it was.
    /// </summary>
    public bool IsOffenser { get; set; }
    public bool IsScout { get; set; }
    /// <summary>
    /// Kept as unparsed text and null until set, as is StrongholdData.
    /// </summary>
    public string? MonsterData { get; set; }
    public int MyLostPower { get; set; }
    public Hex OccurHex { get; set; }
    public long OffenseUserInstanceId { get; set; }
    public BattleResultType Result { get; set; }
    public string? StrongholdData { get; set; }
    public long UserInstanceId { get; set; }
}
