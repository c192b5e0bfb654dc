/*
 * Places a user's castle on the map with its level, title and the times that govern its shield,
 * shield penalty and reconnaissance avoidance.
 */
using Varnis.Shared.HexLibrary;

namespace Varnis.Shared.DataRecords;

public sealed class CastleDataRecord
{
    public DateTime AllSquadWithdrawImmediatelyCoolTime { get; set; }
    public long DataKey { get; set; }
    public bool Deleted { get; set; }
    public Hex Hex { get; set; }
    public long InstanceId { get; set; }
    public DateTime LastUpdateTime { get; set; }
    public int Level { get; set; }
    public DateTime ReconnaissanceAvoidExpireTime { get; set; }
    /// <summary>
    /// Unset times are DateTime.MinValue rather than null, so they compare as long past.
    /// </summary>
    public DateTime ShieldExpireTime { get; set; }
    public DateTime ShieldPenaltyEndTime { get; set; }
    public long UserInstanceId { get; set; }
    public long UserTitleDataKey { get; set; }
}
