using Core;
using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>
/// The model object of one rally record: who leads it with which march, the marches that joined, the troops gathered
/// against its cap and the recruitment time left. Marches and players not held locally are left out of every sum.
/// </summary>
public sealed class Rally : RecordObject<Rally, RallyDataRecord>
{
    public Rally(RallyDataRecord record, IReporter? reporter) : base(record, record.InstanceId, reporter)
    {
        AllianceBuildingBattleSquadCenter = new RallyAllianceBuildingBattleSquadCenter(this);
        CastleBattleSquadCenter = new RallyCastleBattleSquadCenter(this);
        StrongholdCenter = new RallyStrongholdCenter(this);
        StrongholdBattleSquadCenter = new RallyStrongholdBattleSquadCenter(this);
        TileCenter = new RallyTileCenter(this);
        TargetCenter = new RallyTargetCenter(this, reporter);
        UserCenter = new RallyUserCenter(this);
    }

    public RallyAllianceBuildingBattleSquadCenter AllianceBuildingBattleSquadCenter { get; }

    public RallyCastleBattleSquadCenter CastleBattleSquadCenter { get; }

    public RallyStrongholdCenter StrongholdCenter { get; }

    public RallyStrongholdBattleSquadCenter StrongholdBattleSquadCenter { get; }

    public RallyTileCenter TileCenter { get; }

    public RallyTargetCenter TargetCenter { get; }

    public RallyUserCenter UserCenter { get; }

    public long InstanceId => Record.InstanceId;

    public long TargetInstanceId => Record.TargetInstanceId;

    public DateTime BeginTime => ServerTime.AsUtc(Record.StartTime);

    public DateTime EndTime => ServerTime.AsUtc(Record.ExpiredTime);

    public TimeSpan TotalTime => EndTime - BeginTime;

    /// <summary>How long recruitment has run.</summary>
    public TimeSpan CurrentTime => TimeHelper.UtcNow - BeginTime;

    /// <summary>The recruitment time left; negative once recruitment is over.</summary>
    public TimeSpan RemainTime => EndTime - TimeHelper.UtcNow;

    public bool Progressing => RemainTime.TotalSeconds > 0;

    public bool RecruitmentEnd => RemainTime <= TimeSpan.Zero;

    /// <summary>The leader, when held locally.</summary>
    public User? Leader => UserCenter.Active;

    /// <summary>The leader's march, when held locally.</summary>
    public HeroSquad? ActiveHeroSquad => CastleBattleSquadCenter.ActiveHeroSquad;

    /// <summary>The joined marches held locally, in the record's order.</summary>
    public IEnumerable<HeroSquad> JoinedHeroSquads => (Record.JoinedHeroSquadInstanceIds ?? [])
        .Select(static id => GameManager.Required.Managers.HeroSquadManager.FindByInstanceId(id)).OfType<HeroSquad>();

    /// <summary>The leader counts among the marches the rally takes.</summary>
    public bool IsMaxAssembleSquad => (Record.JoinedHeroSquadInstanceIds?.Length ?? 0) + 1 >= Record.AssembleSquadCountMax;

    /// <summary>The troops of the joined marches and of the leader's march.</summary>
    public long TotalJoinedTroopCount => AllianceBuildingBattleSquadCenter.TotalJoinedTroopCount;

    /// <summary>The troops that still fit.</summary>
    public long RallyMarchLimit => Record.AssembleTroopCountMax - TotalJoinedTroopCount;

    /// <summary>The leader is held locally.</summary>
    public bool Verify => Leader is not null;

    /// <summary>The leader and the local player are held and of one alliance; two players outside any alliance share none.</summary>
    public bool AllianceMember => Leader is { Record.AllianceInstanceId: not 0 and var alliance } && My.User?.Record.AllianceInstanceId == alliance;

    /// <summary>
    /// Another march may still join a stronghold rally: its leader's march waits to lead the fight, the player has no
    /// march in it yet, and neither its marches nor its troops are at their cap.
    /// </summary>
    public bool Joinable => StrongholdBattleSquadCenter.ActiveHeroSquad is { ScheduleCenter.RallyStrongholdLeaderWaiting: true }
        && !JoinedHeroSquads.Any(static squad => squad.Mine)
        && !IsMaxAssembleSquad
        && !StrongholdBattleSquadCenter.IsOverflowAssembleTroopCount;

    /// <summary>
    /// Adding <paramref name="troopsCount"/> troops would pass the cap of a castle or stronghold rally; a joiner may fill
    /// it exactly. Other rallies take any number.
    /// </summary>
    public bool IsOverflowAssembleTroop(long troopsCount) => Record.Type switch
    {
        RallyType.UserAttack => Record.AssembleTroopCountMax < troopsCount + CastleBattleSquadCenter.TotalJoinedTroopCount,
        RallyType.StrongholdAttack => Record.AssembleTroopCountMax < troopsCount + StrongholdBattleSquadCenter.TotalJoinedTroopCount,
        _ => false,
    };
}
