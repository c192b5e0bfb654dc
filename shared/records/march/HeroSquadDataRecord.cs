/*
 * Holds a hero squad on the map: its purpose and state, the time span of the state change, its
 * march position and events, and the four resources it carries.
 */
using Varnis.Data;
using Varnis.Shared.HexLibrary;

namespace Varnis.Shared.DataRecords;

public sealed class HeroSquadDataRecord
{
    public long BattleInstanceId { get; set; }
    public DateTime CreateTime { get; set; }
    public bool Deleted { get; set; }
    public SchedulePlayPurposeType HeroSquadPurpose { get; set; }
    public HeroSquadStateType HeroSquadState { get; set; }
    /// <summary>
    /// Starts at -1 rather than the usual 0, so a squad without an id can be told from one with id
    /// 0.
    /// </summary>
    public long InstanceId { get; set; } = -1;
    public Hex LastHex { get; set; }
    public Hex LeaderCastleHex { get; set; }
    public long LeaderHeroDataKey { get; set; }
    public float LeaderMarchProgress { get; set; }
    public float MovingEventPosition { get; set; }
    /// <summary>
    /// Null until assigned. The element names exist at compile time; reflection sees Item1, Item2
    /// and Item3.
    /// </summary>
    public (float Position, DateTime Time, MovingEventType Type)[]? MovingEvents { get; set; }
    public MovingEventType MovingEventType { get; set; }
    public long ResourceFood { get; set; }
    public long ResourceIron { get; set; }
    public long ResourceStone { get; set; }
    public long ResourceWood { get; set; }
    public bool Serverless { get; set; }
    public DateTime StateChangeEndTime { get; set; }
    public DateTime StateChangeStartTime { get; set; }
    public Hex TargetEventHex { get; set; }
    public long UserInstanceId { get; set; }
    public long UserTitleDataKey { get; set; }
}
