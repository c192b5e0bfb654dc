using Core;
using Varnis.Data;
using Varnis.Shared.HexLibrary;
using P = Varnis.Data.SchedulePlayPurposeType;
using S = Varnis.Data.HeroSquadStateType;

namespace Varnis.Client;

/// <summary>
/// What a march is doing: named predicates of its purpose and state, its action name, icon, times and route positions.
/// It holds its march and nothing else (the march keeps its logger), so it is a value made at each ask: a reply's
/// thousand marches are each asked about it and keep none.
/// </summary>
public readonly struct HeroSquadScheduleCenter(HeroSquad owner)
{
    private Logging Logger => owner.ScheduleLogger;

    private P Purpose => owner.Record.HeroSquadPurpose;

    private S State => owner.Record.HeroSquadState;

    private Battle? Battle => owner.BattleCenter.Active;

    public bool HarvestPurpose => Purpose is P.Harvest or P.HarvestBattle;

    public bool OccupationPurpose => Purpose == P.Occupation;

    public bool ReinforcementPurpose => Purpose is P.RampartTowerReinforcement or P.ReinforcementCastle;

    public bool ReinforcementCastlePurpose => Purpose == P.ReinforcementCastle;

    public bool TransportPurpose => Purpose == P.Transport;

    public bool ScoutPurpose => Purpose is P.Scout or P.SecretOperationRescueCamp;

    public bool AllianceBuildingVisitPurpose => Purpose == P.AllianceBuildingVisit;

    public bool RallyPurpose => Purpose is >= P.RallyAllianceBuildingBattle and <= P.RallyStrongholdJoin;

    public bool RallySub => Purpose is P.RallyAllianceBuildingJoin or P.RallyCastleJoin or P.RallyStrongholdJoin;

    public bool RallyHost => !RallySub;

    public bool MonsterBattlePurpose => Purpose is P.MonsterBattle or P.SecretOperationMonsterBattle;

    public bool BattlePurpose => Purpose is (>= P.AllianceBuildingVisit and <= P.CastleBattle) or P.RallyAllianceBuildingBattle or P.RallyCastleBattle
        or P.RallyStrongholdBattle or P.SecretOperationMonsterBattle;

    public bool GarrisonPurpose => Purpose is >= P.BossMonsterAMinionBattle and <= P.OccupationBatte;

    public bool HelpPurpose => Purpose is P.AllianceBuildingVisit or P.RampartTowerReinforcement or P.ReinforcementCastle or P.Transport;

    public bool DeployWhenArriving => GarrisonPurpose || HelpPurpose || ScoutPurpose;

    public bool ReturnImmediatelyWithoutAction => DeployWhenArriving;

    public bool TroopModelUsed => Purpose is P.AllianceBuildingVisit or P.BossMonsterAMinionBattle or (>= P.Occupation and <= P.CastleBattle)
        or (>= P.RallyAllianceBuildingBattle and <= P.SecretOperationMonsterBattle);

    /// <summary>
    /// The march fights a player: the battle purposes always, a harvest or an occupation only while the record names
    /// a battle (another player came to take the tile).
    /// </summary>
    public bool PvpBattle => Purpose switch
    {
        P.AllianceBuildingVisit or P.HarvestBattle or P.OccupationBatte or P.CastleBattle or P.RallyAllianceBuildingBattle or P.RallyCastleBattle => true,
        P.Harvest or P.Occupation => owner.Record.BattleInstanceId != 0,
        _ => false,
    };

    public bool WatchingRequired => PvpBattle || ScoutPurpose || HelpPurpose || RallyPurpose;

    /// <summary>
    /// The march is on its way to something a player holds: an owned castle, a site gathered by a known player's
    /// march, or a tile that only known players' marches occupy.
    /// </summary>
    public bool PvpScout
    {
        get
        {
            var managers = GameManager.Required.Managers;
            if (State != S.Moving)
            {
                return false;
            }

            var hex = owner.TargetHex;
            if (managers.CastleManager.FindByHex(hex) is { } castle)
            {
                return castle.UserCenter.Active is not null;
            }

            if (managers.TreasureManager.FindByHex(hex) is { } site)
            {
                return site.HeroSquadCenter.Active?.UserCenter.Active is not null;
            }

            var occupying = managers.HeroSquadManager.FindAllOccupyingSquadByTargetHex(hex).ToList();
            return occupying.Count > 0 && occupying.All(static squad => squad.UserCenter.Active is not null);
        }
    }

    public bool Marching => State == S.Moving;

    public bool Returning => State == S.Returning;

    public bool FirstHalf => State is S.Moving or S.Waiting;

    public bool SecondHalf => !FirstHalf;

    public bool Harvesting => State == S.Deploying && HarvestPurpose;

    public bool Occupying => State == S.Deploying && Purpose is P.Occupation or P.OccupationBatte;

    public bool AllianceBuildingVisit => State == S.Deploying && Purpose == P.AllianceBuildingVisit;

    public bool DeployingOnBossMonsterAMinion => State == S.Deploying && Purpose == P.BossMonsterAMinionBattle;

    public bool ReinforcingOnCastle => State == S.Deploying && Purpose == P.ReinforcementCastle;

    public bool Reinforcing => State == S.Moving && Purpose == P.ReinforcementCastle;

    public bool ReinforcementCastleMarch => Reinforcing;

    public bool TransportMarch => State == S.Moving && TransportPurpose;

    public bool Transporting => State == S.Deploying && TransportPurpose;

    public bool TransportReturn => State == S.Returning && TransportPurpose;

    public bool ResourcePurpose => HarvestPurpose || TransportMarch || Transporting || TransportReturn;

    public bool RallyCastleLeaderMarch => State == S.Moving && Purpose == P.RallyCastleBattle;

    public bool RallyCastleLeaderWaiting => State == S.Waiting && Purpose == P.RallyCastleBattle;

    public bool RallyCastleJoinerWaiting => State == S.BattleWaiting && Purpose == P.RallyCastleJoin;

    public bool RallyStrongholdLeaderMarch => State == S.Moving && Purpose == P.RallyStrongholdBattle;

    public bool RallyStrongholdLeaderWaiting => State == S.Waiting && Purpose == P.RallyStrongholdBattle;

    public bool RallyStrongholdJoinerWaiting => State == S.BattleWaiting && Purpose == P.RallyStrongholdJoin;

    public bool RallyWaiting => RallyCastleJoinerWaiting || RallyCastleLeaderWaiting;

    public bool ActiveOnAliianceBuilding => State is S.Moving or S.Waiting or S.BattleWaiting
        && Purpose is P.AllianceBuildingGather or P.AllianceBuildingVisit or P.RallyAllianceBuildingBattle or P.RallyAllianceBuildingJoin;

    /// <summary>The march's battle is one the map shows being fought, and its timeline is in engage or combat.</summary>
    public bool BattleDoing => Battle is { } battle
        && battle.Record.BattleType is BattleType.AllianceBuilding or BattleType.Castle or BattleType.CombatSquad or BattleType.Monster
            or BattleType.Outpost or BattleType.RallyCastle or BattleType.Stronghold or BattleType.Treasure
        && battle.ScheduleCenter.BattleDoing;

    public bool InBattleMarching => Battle is not null || State == S.Moving;

    /// <summary>The march is doing its job at its destination.</summary>
    public bool ActingOnDestination
    {
        get
        {
            if (Battle is { } battle)
            {
                return battle.Record.BattleType switch
                {
                    BattleType.AllianceBuilding or BattleType.BossMonsterAMinion or BattleType.Outpost => State == S.Deploying,
                    BattleType.Castle or BattleType.CombatSquad or BattleType.Monster or BattleType.RallyCastle or BattleType.Stronghold
                        or BattleType.Treasure => battle.ScheduleCenter.BattleDoing,
                    _ => false,
                };
            }

            return State switch
            {
                S.Waiting => true,
                S.Deploying => HarvestPurpose || OccupationPurpose || ReinforcementPurpose || TransportPurpose || ScoutPurpose
                    || owner.Record.StateChangeEndTime == DateTime.MaxValue,
                _ => false,
            };
        }
    }

    public bool Withdrawing => owner.Record.MovingEvents?.Any(static e => e.Type is MovingEventType.Kicked or MovingEventType.Withdraw) == true;

    /// <summary>The number of Acceleration events at the end of the moving events.</summary>
    public int CurrentAccelCount
    {
        get
        {
            var events = owner.Record.MovingEvents ?? [];
            var count = 0;
            for (var i = events.Length - 1; i >= 0 && events[i].Type == MovingEventType.Acceleration; i--)
            {
                count++;
            }

            return count;
        }
    }

    public bool Acceleration => CurrentAccelCount > 0;

    public DateTime BeginTime => owner.Record.StateChangeStartTime;

    public DateTime EndTime => owner.Record.StateChangeEndTime;

    public TimeSpan Duration => EndTime - BeginTime;

    public float ClientTimeProgress => Duration.TotalMilliseconds <= 0
        ? 1f
        : Math.Clamp((float)(TimeHelper.UtcNow - BeginTime).TotalMilliseconds / (float)Duration.TotalMilliseconds, 0f, 1f);

    /// <summary>The time windows show: zero for a deployment without an end, else the time left plus a second, never negative.</summary>
    public TimeSpan RemainTime => EndTime == DateTime.MaxValue
        ? TimeSpan.Zero
        : TimeSpan.FromSeconds(Math.Max((EndTime - TimeHelper.UtcNow).TotalSeconds + 1d, 0d));

    /// <summary>Where the outward way began, whichever way the march moves now.</summary>
    public Hex StartHex => Returning ? owner.Record.TargetEventHex : owner.Record.LastHex;

    /// <summary>The place the march went to, whichever way it moves now.</summary>
    public Hex TargetHex => Returning ? owner.Record.LastHex : owner.Record.TargetEventHex;

    /// <summary>What the march's target is called: the lord of a castle, the level and name of a monster or stronghold, the lord holding a site it fights for, else the tile's coordinates.</summary>
    public string TargetDisplayLevelAndName
    {
        get
        {
            var managers = GameManager.Required.Managers;
            var hex = TargetHex;
            if (managers?.CastleManager.FindByHex(hex) is { } castle)
            {
                return castle.UserCenter.Active?.Name.NickNameWithAllianceCode ?? string.Empty;
            }

            if (managers?.MonsterSquadManager.FindByHex(hex) is { } monster)
            {
                return LevelAndName(monster.Data.DisplayLevel, monster.DisplayName);
            }

            if (managers?.StrongholdManager.FindByHex(hex) is { } stronghold)
            {
                return LevelAndName(stronghold.Level, stronghold.DisplayName);
            }

            if (managers?.OutpostManager.FindByHex(hex) is { } outpost)
            {
                return BattlePurpose ? HolderName(outpost.HeroSquadCenter.Active) : hex.Coordinate2DString;
            }

            if (managers?.TreasureManager.FindByHex(hex) is { } site)
            {
                // A march on its way to gather holds the site only once it arrives; till then the site is free, not gone.
                var holder = site.HeroSquadCenter.Active;
                return BattlePurpose && (holder is not null || Purpose != P.Harvest) ? HolderName(holder)
                    : site.SecretOperationMissionCenter.SecretOperationMission is { } mission ? mission.OperationTitle : site.DisplayLevelAndName;
            }

            return hex.Coordinate2DString;
        }
    }

    private static string LevelAndName(int level, string name) => string.Format(System.Globalization.CultureInfo.InvariantCulture, "Lv.{0} {1}", level, name);

    private static string HolderName(HeroSquad? holder) => holder?.UserCenter.Active?.Name.NickNameWithAllianceCode is { Length: > 0 } name
        ? name
        : LocaleStringSystem.Text("$str_ui_unexist_target");

    public string AttackPurposeTypeString => RallyPurpose ? "$str_common_action_rally" : ScoutPurpose ? "$str_common_action_scout" : "$str_common_action_attack";

    public string HelpPurposeTypeString => TransportPurpose ? "$str_ui_common_transport" : "$str_ui_common_support";

    /// <summary>The localized name of the march's current action.</summary>
    public string ScheduleName => ScheduleNameKey is { } key ? LocaleStringSystem.Text(key) : "Not_Define_Step";

    /// <summary>The locale key of the current action, or none for a state that has no name.</summary>
    public string? ScheduleNameKey
    {
        get
        {
            var fought = Battle is { ScheduleCenter.BattleDoing: true } battle ? battle : null;
            var hasResult = fought?.BattleResultCenter.Active is not null;
            return State switch
            {
                S.Moving when fought is not null => hasResult ? "$str_common_action_marching" : "$str_common_action_attacking",
                S.Moving => RallyPurpose ? "$str_common_action_megaralling" : "$str_common_action_marching",
                S.Deploying when fought is not null && !hasResult => "$str_common_action_attacking",
                S.Deploying when fought is not null => Purpose switch
                {
                    P.AllianceBuildingGather or P.Harvest or P.HarvestBattle => "$str_common_action_gathering",
                    P.AllianceBuildingVisit => "$str_common_action_garrisoning",
                    _ => "$str_common_action_camping",
                },
                S.Deploying => Purpose switch
                {
                    P.AllianceBuildingGather or P.Harvest => "$str_common_action_gathering",
                    P.AllianceBuildingVisit => "$str_common_action_garrisoning",
                    P.Scout => "$str_common_action_scouting",
                    P.ReinforcementCastle => "$str_common_action_reinforcing",
                    P.SecretOperationRescueCamp => "$str_common_action_rescuing",
                    P.Transport => "$str_ui_unloading",
                    _ => "$str_common_action_camping",
                },
                S.Returning when fought is not null => "$str_common_action_attacking",
                S.Returning => RallyPurpose ? "$str_common_action_megaralling" : "$str_common_action_returning",
                S.Waiting => Purpose switch
                {
                    P.RallyCastleJoin or P.RallyStrongholdJoin => "$str_common_action_rally_waiting",
                    P.BossMonsterAMinionBattle => "$str_bma_party_waiting",
                    _ => "$str_common_action_megarally_recruiting",
                },
                S.BattleWaiting => "$str_common_action_megaralling",
                _ => null,
            };
        }
    }

    /// <summary>The resource path of the march's state icon.</summary>
    public string StateIconPath
    {
        get
        {
            if (Battle is { ScheduleCenter.BattleDoing: true })
            {
                return "schedule/icon_8";
            }

            switch (State)
            {
                case S.Moving:
                    return ScoutPurpose ? "schedule/icon_12" : "schedule/icon_1";
                case S.Deploying:
                    return Purpose switch
                    {
                        P.Harvest => "schedule/icon_9",
                        P.Occupation => "schedule/icon_11",
                        P.Scout or P.SecretOperationRescueCamp => "schedule/icon_12",
                        _ => "schedule/icon_3",
                    };
                case S.Returning:
                    return "schedule/icon_7";
                case S.Waiting:
                    return "schedule/icon_8";
                default:
                    Logger.WriteWarningLine("STATE ICON PATH >> NOT DEFINED FOR THE CLIENT STEP : {0}", State);
                    return "schedule/icon_1";
            }
        }
    }

    /// <summary>The midpoint of the start tile and its north-west neighbour, where a castle stands.</summary>
    public Vector3df StartPositionBySize => BySize(StartHex);

    /// <summary>The castle midpoint for marches bound for a castle or stronghold, else the target tile itself.</summary>
    public Vector3df TargetPositionBySize => Purpose is P.StrongholdBattle or P.CastleBattle or P.RallyCastleBattle or P.RallyCastleJoin
        or P.RallyStrongholdBattle or P.RallyStrongholdJoin or P.ReinforcementCastle or P.Transport
        ? BySize(TargetHex)
        : TargetHex.World3D;

    public Vector3df DirectionBySize => Way().Direction;

    /// <summary>The length of the way; a moving march halts short of what it attacks.</summary>
    public float DistanceInWorldCoordinate => Way().Distance;

    /// <summary>The point where the march halts.</summary>
    public Vector3df TargetPosition => Way().Halt;

    public Vector3df RelativeStartPosition => Returning ? TargetPosition : StartPositionBySize;

    public Vector3df RelativeDirection => Returning ? -DirectionBySize : DirectionBySize;

    public Vector3df RelativeTargetPosition
    {
        get
        {
            // The way is worked out once: the map places a thousand marches by their positions at a refresh.
            var way = Way();
            return Returning ? way.Halt + (-way.Direction * way.Distance) : way.Halt;
        }
    }

    private (Vector3df Direction, float Distance, Vector3df Halt) Way()
    {
        var start = StartPositionBySize;
        var target = TargetPositionBySize;
        var direction = (target - start).normalized;
        var distance = Vector3df.Distance(start, target);
        if (State == S.Moving)
        {
            distance = Purpose switch
            {
                P.AllianceBuildingVisit or P.BossMonsterAMinionBattle or P.CastleBattle => distance - Hex.Size,
                P.OccupationBatte or P.StrongholdBattle or P.MonsterBattle or P.RallyCastleBattle or P.RallyStrongholdBattle
                    or P.SecretOperationMonsterBattle => distance - (Hex.Size * 0.5f),
                _ => distance,
            };
        }

        return (direction, distance, start + (direction * distance));
    }

    private static Vector3df BySize(Hex hex) => (hex.World3D + hex.NeighborNorthWest.World3D) * 0.5f;
}
