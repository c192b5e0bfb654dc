/*
 * Carries one row of a ranking, where OrderBy names the ranking and Season, Global and
 * TargetKingdomNumber narrow it down.
 */
namespace Varnis.Shared.DataRecords;

// Rank rows carry no instance id: the client matches them by their ranking kind and place.
public sealed class RankDataRecord
{
    public DateTime EventBeginTime { get; set; }
    public bool Global { get; set; }
    public OrderByType OrderBy { get; set; }
    public int Rank { get; set; }
    public long Season { get; set; }
    public long TargetDataKey { get; set; }
    public long TargetInstanceId { get; set; }
    public short TargetKingdomNumber { get; set; }
    public int TargetNumber { get; set; }
    public long Value { get; set; }

    /// <summary>
    /// The numbers are written out so that adding or sorting names does not shift them; give a new
    /// ranking an unused one, such as 13. A fresh row reads as Achievement, because that is 0.
    /// </summary>
    public enum OrderByType
    {
        Achievement = 0,
        AllianceKillCount = 1,
        AlliancePower = 2,
        BiweeklyFestivalPartialRank = 3,
        BiweeklyFestivalRank = 4,
        CastleLevel = 5,
        GuardianLevel = 6,
        HeroesGrade = 7,
        KillCount = 8,
        LordLevel = 9,
        PointFestivalPartial = 10,
        Power = 11,
        SalaryPoint = 12,
    }
}
