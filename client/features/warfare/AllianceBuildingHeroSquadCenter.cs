using Varnis.Data;

namespace Varnis.Client;

/// <summary>
/// The squads at the building and those stationed in it (their route holds a deploy step); the leader is the one
/// stationed first. Every query reads the live march list.
/// </summary>
public sealed class AllianceBuildingHeroSquadCenter(AllianceBuilding owner)
{
    /// <summary>Nobody is stationed.</summary>
    public const int Empty = 0;

    /// <summary>The first stationed squad is of the alliance asked about.</summary>
    public const int Held = 1;

    /// <summary>The first stationed squad is of another alliance.</summary>
    public const int HeldByOthers = 2;

    public IEnumerable<HeroSquad> All => GameManager.Required.Managers.HeroSquadManager.FindAllByHex(owner.Record.Hex) ?? [];

    public IEnumerable<HeroSquad> StationedAll => All.Where(static squad => FirstDeploy(squad) is not null);

    /// <summary>The squad stationed earliest; a tie goes to the older march.</summary>
    public HeroSquad? Leader => StationedAll
        .OrderBy(static squad => FirstDeploy(squad)!.Value)
        .ThenBy(static squad => squad.Record.CreateTime)
        .FirstOrDefault();

    /// <summary>The stationed troops; the sum stops at the largest count rather than wrapping.</summary>
    public long Total => Saturating.Sum(StationedAll.Select(static squad => squad.DivisionCenter.TotalTroopCount));

    public bool IsExistMySquad => StationedAll.Any(static squad => squad.Mine);

    public HeroSquad? FindStationedHeroSquadByUserInstanceId(long userInstanceId) => StationedAll.FirstOrDefault(squad => squad.Record.UserInstanceId == userInstanceId);

    /// <summary>Who holds the building as seen from an alliance; only the first stationed squad is looked at.</summary>
    public int State(long allianceInstanceId) => StationedAll.FirstOrDefault() is not { } first ? Empty
        : first.UserCenter.Active?.Record.AllianceInstanceId == allianceInstanceId ? Held
        : HeldByOthers;

    public int StationedStateOnBuilding => State(owner.Record.AllianceInstanceId);

    public int StationedStateOnMe => State(My.User?.Record.AllianceInstanceId ?? 0);

    private static DateTime? FirstDeploy(HeroSquad squad)
    {
        foreach (var (_, time, type) in squad.Record.MovingEvents ?? [])
        {
            if (type == MovingEventType.Deploy)
            {
                return time;
            }
        }

        return null;
    }
}
