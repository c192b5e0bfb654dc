using Varnis.Data;
using Varnis.Shared.HexLibrary;
using P = Varnis.Data.SchedulePlayPurposeType;

namespace Varnis.Client;

/// <summary>
/// The tile a march acts on, what stands there and who owns it, and whether a player is a friend or a foe of that
/// target. The two decisions are not complements: a march may be neither (a monster fight is never friendly, a scout
/// towards an enemy castle is not hostile). A missing player is neither friend nor foe.
/// It holds its march and nothing else, so it is a value made at each ask: a reply's crowd keeps none, and a march
/// made long ago is given no young object to point at.
/// </summary>
public readonly struct HeroSquadTargetCenter(HeroSquad owner)
{
    /// <summary>The rally's target for a march leading a rally; else the tile it comes back from while it returns; else where it goes.</summary>
    public Hex TargetHex => owner.RallyCenter.LeaderRally is { } rally ? rally.Record.TargetHex
        : owner.Record.HeroSquadState == HeroSquadStateType.Returning ? owner.Record.LastHex
        : owner.Record.TargetEventHex;

    public Castle? Castle => GameManager.Required.Managers.CastleManager.FindByHex(TargetHex);

    public MonsterSquad? MonsterSquad => GameManager.Required.Managers.MonsterSquadManager.FindByHex(TargetHex);

    public AllianceBuilding? AllianceBuilding => GridIndexer.Find<AllianceBuilding>(TargetHex);

    public Outpost? Outpost => GridIndexer.Find<Outpost>(TargetHex);

    /// <summary>The march that holds the resource site at the target tile, or none.</summary>
    public HeroSquad? SiteMarch => GridIndexer.Find<Treasure>(TargetHex) is { Record.OwnerHeroSquadInstanceId: not 0 and var holder }
        ? GameManager.Required.Managers.HeroSquadManager.FindByInstanceId(holder)
        : null;

    /// <summary>The owners of the marches stationed at the alliance building of the target tile, for the alliance building purposes only; none otherwise.</summary>
    public IEnumerable<User>? AllianceBuildingUsers => owner.Record.HeroSquadPurpose is P.AllianceBuildingGather or P.AllianceBuildingVisit && AllianceBuilding is { } building
        ? Stationed(building).Select(static squad => squad.UserCenter.Active).OfType<User>()
        : null;

    /// <summary>
    /// True when the player owns a march stationed at the alliance building of the target tile, for the alliance
    /// building purposes only: <see cref="AllianceBuildingUsers"/> asked for one player, without a query.
    /// </summary>
    public bool AllianceBuildingUsedBy(long userInstanceId)
    {
        if (owner.Record.HeroSquadPurpose is not (P.AllianceBuildingGather or P.AllianceBuildingVisit) || AllianceBuilding is not { } building)
        {
            return false;
        }

        foreach (var squad in Stationed(building))
        {
            if (squad.UserCenter.Active?.Record.InstanceId == userInstanceId)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The player who owns the target: the rally's target's owner for a rally leader, else by purpose.</summary>
    public User? User
    {
        get
        {
            if (owner.RallyCenter.LeaderRally is { } rally)
            {
                return rally.Record.Type == RallyType.UserAttack ? rally.TargetCenter.TargetUser : null;
            }

            return owner.Record.HeroSquadPurpose switch
            {
                P.Harvest or P.HarvestBattle or P.SecretOperationRescueCamp => SiteMarch?.UserCenter.Active,
                P.Occupation or P.OccupationBatte => OwnerOf(Outpost),
                P.CastleBattle or P.ReinforcementCastle or P.Transport => Castle?.UserCenter.Active,
                P.Scout => SiteMarch?.UserCenter.Active ?? Castle?.UserCenter.Active ?? OwnerOf(Outpost),
                _ => null,
            };
        }
    }

    /// <summary>True when the first march heading for the target tile is acting on its destination.</summary>
    public bool ActingOnDestination
    {
        get
        {
            var target = TargetHex;
            return GameManager.Required.Managers.HeroSquadManager.All.FirstOrDefault(squad => squad.Record.TargetEventHex == target) is { } first
                && first.ScheduleCenter.ActingOnDestination;
        }
    }

    public bool Friendly => IsFriendly(owner.UserCenter.Active);

    public bool Hostile => IsHostile(owner.UserCenter.Active);

    public bool IsFriendly(User? user)
    {
        if (user?.TargetValidator is not { } validator)
        {
            return false;
        }

        return owner.Record.HeroSquadPurpose switch
        {
            P.AllianceBuildingGather or P.AllianceBuildingVisit or P.RallyAllianceBuildingBattle => AllianceBuilding is { } building && !validator.CanTarget(building),
            P.Harvest or P.HarvestBattle or P.SecretOperationRescueCamp => SiteMarch is { } holder && !validator.CanTarget(holder),
            P.Occupation or P.OccupationBatte => Outpost is { } outpost && !validator.CanTarget(outpost),
            P.CastleBattle or P.RallyCastleBattle or P.ReinforcementCastle or P.Transport => Castle is { } castle && !validator.CanTarget(castle),
            P.Scout => AllianceBuilding is { } building ? !validator.CanTarget(building)
                : Castle is { } castle ? !validator.CanTarget(castle)
                : Outpost is { } outpost ? !validator.CanTarget(outpost)
                : SiteMarch is { } holder && !validator.CanTarget(holder),
            P.RallyAllianceBuildingJoin => !validator.CanTarget(owner.RallyCenter.LeaderRally is { } rally ? GridIndexer.Find<AllianceBuilding>(rally.Record.TargetHex) : null),
            P.RallyCastleJoin => !validator.CanTarget(owner.RallyCenter.LeaderRally is { } rally ? CastleAt(rally.Record.TargetHex) : null),
            P.RampartTowerReinforcement => GridIndexer.Find<RampartTower>(TargetHex) is not null,
            _ => false,
        };
    }

    public bool IsHostile(User? user)
    {
        if (user?.TargetValidator is not { } validator)
        {
            return false;
        }

        return owner.Record.HeroSquadPurpose switch
        {
            P.AllianceBuildingGather or P.AllianceBuildingVisit or P.RallyAllianceBuildingBattle => validator.CanTarget(AllianceBuilding),
            P.BossMonsterAMinionBattle => GridIndexer.Find<BossMonsterAMinion>(TargetHex) is not null,
            P.Harvest or P.HarvestBattle => validator.CanTarget(SiteMarch),
            P.Occupation or P.OccupationBatte => validator.CanTarget(Outpost),
            P.StrongholdBattle or P.RallyStrongholdBattle => GridIndexer.Find<Stronghold>(TargetHex) is not null,
            P.MonsterBattle or P.SecretOperationMonsterBattle => MonsterSquad is not null,
            P.CastleBattle or P.RallyCastleBattle or P.ReinforcementCastle or P.Transport => validator.CanTargetingState(Castle),
            P.Scout => AllianceBuilding is { } building ? !validator.CanTarget(building)
                : Castle is { } castle ? !validator.CanTargetingState(castle)
                : Outpost is { } outpost ? !validator.CanTarget(outpost)
                : SiteMarch is { } holder && !validator.CanTarget(holder),
            P.RallyAllianceBuildingJoin or P.RallyCastleJoin => validator.CanTarget(Castle),
            P.RallyStrongholdJoin => owner.RallyCenter.LeaderRally is { } rally && GridIndexer.Find<Stronghold>(rally.Record.TargetHex) is not null,
            P.SecretOperationRescueCamp => SiteMarch is { } holder && !validator.CanTarget(holder),
            _ => false,
        };
    }

    private static UserManager? Users => GameManager.Required.Managers.UserManager;

    private static Castle? CastleAt(Hex hex) => GameManager.Required.Managers.CastleManager.FindByHex(hex);

    private static User? OwnerOf(Outpost? outpost) => outpost is null ? null : Users?.FindByInstanceId(outpost.Record.UserInstanceId);

    // The marches at an alliance building are those whose target is its tile.
    private static IEnumerable<HeroSquad> Stationed(AllianceBuilding building) =>
        GameManager.Required.Managers.HeroSquadManager.FindAllByHex(building.Record.Hex) ?? [];
}
