using Core;
using Varnis.Data;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client;

/// <summary>The player's marches: how many may be out, how many are, and the troops they carry.</summary>
public sealed class UserHeroSquadCenter(User owner, IReporter? reporter) : UserCenterBase(owner, reporter)
{
    public IEnumerable<HeroSquad> All => Managers.HeroSquadManager.FindAllByUser(Owner.Record.InstanceId);

    public IEnumerable<HeroSquad> HeroSquads => All;

    /// <summary>The marches the player may have out at once.</summary>
    public long TotalCount => Owner.OptionValueCenter.TotalOperationToopCount;

    public long UseCount => All.LongCount();

    /// <summary>The free march slots; below 0 when more marches are out than the player may now send.</summary>
    public long UnUseCount => TotalCount - UseCount;

    public bool Usable => UnUseCount > 0;

    public bool Playing => All.Any();

    /// <summary>The troops out on the player's marches.</summary>
    public long PlayingCount => Saturating.Sum(All.Select(static squad => squad.DivisionCenter.TotalTroopCount));

    /// <summary>The troops of the divisions out that hold troops of that category, all their troops counted.</summary>
    public long GetPlayingCountByTroopCategory(TroopCategory troopCategory) =>
        PlayingIn(division => division.TroopCenter.ContainCategory(troopCategory));

    /// <summary>The troops of the divisions out that hold troops of the troop's category and of its tier.</summary>
    public long GetPlayingCountByTroop(Troop troop) => troop.Data is { } row
        ? PlayingIn(division => division.TroopCenter.ContainCategory(row.TroopCategory) && division.TroopCenter.ContainTier(row.Tier))
        : 0;

    /// <summary>A march of the player leads or has joined a rally against this target (a castle rally's target is its owner).</summary>
    public bool AlreadyJoin(long targetInstanceId) => All.Any(squad =>
        squad.RallyCenter.LeaderRally?.Record.TargetInstanceId == targetInstanceId || squad.RallyCenter.JoinerRally?.Record.TargetInstanceId == targetInstanceId);

    public bool AllianceBuildingDoing => All.Any(static squad => squad.ScheduleCenter.ActiveOnAliianceBuilding);

    public IEnumerable<HeroSquad> AllOccupyings => All.Where(static squad => squad.ScheduleCenter.Occupying);

    /// <summary>Some march of the player serves an alliance building on another tile than <paramref name="hex"/>.</summary>
    public bool AlreadyExhibitAllianceBuilding(Hex hex) => All.Any(squad => squad.Record is
    {
        HeroSquadPurpose: SchedulePlayPurposeType.AllianceBuildingGather or SchedulePlayPurposeType.AllianceBuildingVisit,
        HeroSquadState: HeroSquadStateType.Moving or HeroSquadStateType.Deploying or HeroSquadStateType.Waiting or HeroSquadStateType.BattleWaiting,
    } record && record.TargetEventHex != hex);

    public HeroSquad? GetOccupyingTarget(Hex hex) => Managers.HeroSquadManager.FindOccupyingSquadByTargetHex(hex);

    private long PlayingIn(Func<Division, bool> holds) =>
        Saturating.Sum(All.SelectMany(static squad => squad.DivisionCenter.All).Where(holds).Select(static division => division.TroopCenter.TotalJoinedCount));
}
