/*
 * Holds the state of one kingdom: its number, realm and chat room, plus the schedules of the
 * biweekly festival and the weekly salary. The festival keeps current and next values, while the
 * salary also keeps the season and user count from before.
 */
using Varnis.Data;

namespace Varnis.Shared.DataRecords;

public sealed class KingdomDataRecord
{
    public long BeforeWeeklySalarySeason { get; set; }
    public int BeforeWeeklySalaryUserQuantity { get; set; }
    public long ChatRoomInstanceId { get; set; }
    public DateTime CreateTime { get; set; }
    public long CurrentBiweeklyFestivalRuleKey { get; set; }
    public int CurrentBiweeklyFestivalSeason { get; set; }
    public DateTime CurrentBiweeklyFestivalStartDate { get; set; }
    public DateTime CurrentWeeklySalaryCalculationStartDate { get; set; }
    public long CurrentWeeklySalarySeason { get; set; }
    public DateTime CurrentWeeklySalaryStartDate { get; set; }
    public int CurrentWeeklySalaryUserQuantity { get; set; }
    public long InstanceId { get; set; }
    public long NextBiweeklyFestivalRuleKey { get; set; }
    public DateTime NextBiweeklyFestivalStartDate { get; set; }
    public DateTime NextWeeklySalaryCompetitionStartDate { get; set; }
    /// <summary>
    /// A short, like TargetKingdomNumber in RankDataRecord, so keep the two types in step.
    /// </summary>
    public short Number { get; set; }
    public long RealmDataKey { get; set; }
    public SalaryStateType SalarySeasonState { get; set; }
}
