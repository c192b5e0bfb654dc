using Core;
using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>
/// The model object of one rally record: who leads it with which march, the marches that joined, the troops gathered
/// against its cap and the recruitment time left. Marches and players not held locally are left out of every sum.
/// </summary>
public sealed class Rally(RallyDataRecord record, IReporter? reporter) : RecordObject<Rally, RallyDataRecord>(record, record.InstanceId, reporter)
{
    public DateTime BeginTime => ServerTime.AsUtc(Record.StartTime);

    public DateTime EndTime => ServerTime.AsUtc(Record.ExpiredTime);

    public TimeSpan TotalTime => EndTime - BeginTime;

    /// <summary>The recruitment time left; negative once recruitment is over.</summary>
    public TimeSpan RemainTime => EndTime - TimeHelper.UtcNow;

    public bool Progressing => RemainTime.TotalSeconds > 0;

    public bool RecruitmentEnd => RemainTime <= TimeSpan.Zero;

    /// <summary>The leader, when held locally.</summary>
    public User? Leader => Managers?.UserManager.FindByInstanceId(Record.UserInstanceId);

    /// <summary>The leader's march, when held locally.</summary>
    public HeroSquad? ActiveHeroSquad => Managers?.HeroSquadManager.FindByInstanceId(Record.HeroSquadInstanceId);

    /// <summary>The joined marches held locally, in the record's order.</summary>
    public IEnumerable<HeroSquad> JoinedHeroSquads => (Record.JoinedHeroSquadInstanceIds ?? [])
        .Select(static id => Managers?.HeroSquadManager.FindByInstanceId(id)).OfType<HeroSquad>();

    /// <summary>The leader counts among the marches the rally takes.</summary>
    public bool IsMaxAssembleSquad => (Record.JoinedHeroSquadInstanceIds?.Length ?? 0) + 1 >= Record.AssembleSquadCountMax;

    /// <summary>The troops of the joined marches and of the leader's march.</summary>
    public long TotalJoinedTroopCount => JoinedHeroSquads.Sum(static squad => squad.DivisionCenter.TotalTroopCount) + (ActiveHeroSquad?.DivisionCenter.TotalTroopCount ?? 0);

    /// <summary>The troops that still fit.</summary>
    public long RallyMarchLimit => Record.AssembleTroopCountMax - TotalJoinedTroopCount;

    /// <summary>The leader is held locally.</summary>
    public bool Verify => Leader is not null;

    /// <summary>The leader and the local player are held and of one alliance.</summary>
    public bool AllianceMember => Leader is { } leader && My.User is { } me && leader.Record.AllianceInstanceId == me.Record.AllianceInstanceId;

    private static Managers? Managers => GameManager.Instance?.Managers;

    /// <summary>
    /// Adding <paramref name="troopsCount"/> troops would pass the cap of a castle or stronghold rally; a joiner may fill
    /// it exactly. Other rallies take any number.
    /// </summary>
    public bool IsOverflowAssembleTroop(long troopsCount) => Record.Type is RallyType.UserAttack or RallyType.StrongholdAttack
        && Record.AssembleTroopCountMax < troopsCount + TotalJoinedTroopCount;
}
