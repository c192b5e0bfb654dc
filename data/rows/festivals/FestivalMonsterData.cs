namespace Varnis.Data;

public sealed class FestivalMonsterData : BaseData
{
    public DateTime BeginTime { get; set; }
    public DateTime EndTime { get; set; }
    public long MonsterSquadKey { get; set; }

    /// <summary>Whether the event monster is out at the given UTC time; both ends of the term are excluded.</summary>
    public bool IsInTerm(DateTime utcNow) => utcNow > BeginTime && utcNow < EndTime;
}
