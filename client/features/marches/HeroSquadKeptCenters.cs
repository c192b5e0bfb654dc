using Core;

namespace Varnis.Client;

/// <summary>
/// The centers a march keeps once asked for, and the loggers its value centers write to, made at their first ask. A
/// reply brings marches by the thousand and most are only walked past on the map: none of these is asked for most
/// marches, so the march holds them apart, in this one object made when the first is asked for.
/// </summary>
internal sealed class HeroSquadKeptCenters(HeroSquad march, IReporter? reporter)
{
    private HeroSquadBattleCenter? _battle;
    private HeroSquadBossMonsterAMinionCenter? _bossMonsterAMinion;
    private HeroSquadCastleCenter? _castle;
    private HeroSquadOutpostCenter? _outpost;
    private HereSquadStateMessageCenter? _stateMessage;
    private HeroSquadTileCenter? _tile;
    private HeroSquadTreasureCenter? _treasure;
    private Logging? _scheduleLogger;
    private Logging? _rallyLogger;

    public HeroSquadBattleCenter Battle => _battle ??= new(march);

    public HeroSquadBossMonsterAMinionCenter BossMonsterAMinion => _bossMonsterAMinion ??= new(march);

    public HeroSquadCastleCenter Castle => _castle ??= new(march);

    public HeroSquadOutpostCenter Outpost => _outpost ??= new(march, reporter);

    public HereSquadStateMessageCenter StateMessage => _stateMessage ??= new(march);

    public HeroSquadTileCenter Tile => _tile ??= new(march);

    public HeroSquadTreasureCenter Treasure => _treasure ??= new(march);

    /// <summary>The treasure center if it was asked for: one not yet made has no one to tell.</summary>
    public HeroSquadTreasureCenter? TreasureIfMade => _treasure;

    public Logging ScheduleLogger => _scheduleLogger ??= CenterLogger(nameof(HeroSquadScheduleCenter));

    public Logging RallyLogger => _rallyLogger ??= CenterLogger(nameof(HeroSquadRallyCenter));

    private Logging CenterLogger(string center) => new(string.Format("{0}:{1}", march.Record.InstanceId, center), reporter);
}
