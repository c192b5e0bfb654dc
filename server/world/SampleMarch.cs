using Varnis.Data;
using Varnis.Shared;
using Varnis.Shared.DataRecords;
using Varnis.Shared.HexLibrary;

namespace Varnis.StandInServer;

/// <summary>
/// One march as the server runs it, a seeded player's or a scripted other's, owned by one player: where it goes and why, the troops and
/// the load it carries, and the current leg of its route with the moving events the client places it by. It gives its
/// march and division records as they stand; the answers change it under the world's lock.
/// </summary>
internal sealed class SampleMarch(long instanceId, long divisionInstanceId, SchedulePlayPurposeType purpose, Hex home, Hex target, long targetInstanceId, DivisionTroop[] troops, double pace, long ownerUserInstanceId)
{
    private readonly List<(float Position, DateTime Time, MovingEventType Type)> _events = [];

    public long InstanceId => instanceId;

    public long DivisionInstanceId => divisionInstanceId;

    public SchedulePlayPurposeType Purpose => purpose;

    public long OwnerUserInstanceId => ownerUserInstanceId;

    public Hex Home => home;

    public Hex Target => target;

    /// <summary>The castle, resource site or monster squad the march was sent against.</summary>
    public long TargetInstanceId => targetInstanceId;

    /// <summary>Milliseconds per tile of line distance, by the shared pace rule.</summary>
    public double Pace => pace;

    public DivisionTroop[] Troops { get; set; } = troops;

    public ResourceContext[] Loaded { get; set; } = [];

    public HeroSquadStateType State { get; private set; }

    public Hex LegFrom { get; private set; }

    public Hex LegTo { get; private set; }

    public DateTime LegStart { get; private set; }

    public DateTime LegEnd { get; private set; }

    public long BattleInstanceId { get; set; }

    /// <summary>The unit key of the hero leading the march; zero for a march without one.</summary>
    public long LeaderHeroDataKey { get; init; }

    /// <summary>The sender's heroes leading the march, the captain first; none for a march of the scripted others.</summary>
    public long[] HeroInstanceIds { get; set; } = [];

    /// <summary>The heroes as its division record carries them, in the order of <see cref="HeroInstanceIds"/>.</summary>
    public DivisionHero[] Heroes { get; set; } = [];

    /// <summary>The rally the march leads: it waits at home while the rally gathers, then marches on the target.</summary>
    public RallyDataRecord? Rally { get; set; }

    /// <summary>
    /// The world boss party the march was readied for: it waits at its minion for the party's start; zero for any
    /// other march, and once the party has started.
    /// </summary>
    public long PartyInstanceId { get; set; }

    /// <summary>While it gathers: what it takes per second and when it began.</summary>
    public (float PerSecond, DateTime Since)? Gathering { get; set; }

    /// <summary>While it raises its alliance's building: the durability it adds per second and when it began.</summary>
    public (float PerSecond, DateTime Since)? Works { get; set; }

    /// <summary>The route time of a leg at the march's pace, by the shared rule.</summary>
    public TimeSpan RouteTime(Hex from, Hex to) => HeroSquadPaceCalculator.RouteTime(Pace, from, to);

    /// <summary>The share of the current leg covered at <paramref name="now"/>, by the shared rule.</summary>
    public float Progress(DateTime now) => HeroSquadRouteCalculator.Progress(State, [.. _events], LegStart, LegEnd, now);

    /// <summary>Begins a new leg (or a stay) with its first moving event.</summary>
    public void Begin(HeroSquadStateType state, Hex from, Hex to, DateTime start, DateTime end, MovingEventType type, float position)
    {
        State = state;
        LegFrom = from;
        LegTo = to;
        LegStart = start;
        LegEnd = end;
        _events.Clear();
        _events.Add((position, start, type));
    }

    /// <summary>A change within the leg: the march goes on from <paramref name="position"/> at <paramref name="at"/> and ends at <paramref name="end"/>.</summary>
    public void Change(DateTime at, MovingEventType type, float position, DateTime end)
    {
        LegEnd = end;
        _events.Add((position, at, type));
    }

    public HeroSquadDataRecord Record(bool deleted = false) => new()
    {
        BattleInstanceId = BattleInstanceId,
        CreateTime = _events.Count > 0 ? _events[0].Time : LegStart,
        Deleted = deleted,
        HeroSquadPurpose = Purpose,
        HeroSquadState = State,
        InstanceId = InstanceId,
        LastHex = LegFrom,
        LeaderCastleHex = Home,
        LeaderHeroDataKey = LeaderHeroDataKey,
        MovingEventPosition = _events[^1].Position,
        MovingEventType = _events[^1].Type,
        MovingEvents = [.. _events],
        ResourceFood = Quantity(ResourceType.Food),
        ResourceIron = Quantity(ResourceType.Iron),
        ResourceStone = Quantity(ResourceType.Stone),
        ResourceWood = Quantity(ResourceType.Wood),
        StateChangeEndTime = LegEnd,
        StateChangeStartTime = LegStart,
        TargetEventHex = LegTo,
        UserInstanceId = OwnerUserInstanceId,
    };

    public DivisionDataRecord Division(bool deleted = false) => new()
    {
        CurrentOwnerInstanceId = InstanceId,
        CurrentOwnerType = DivisionOwnerType.HeroSquad,
        Deleted = deleted,
        InstanceId = DivisionInstanceId,
        LoadedResourceContexts = [.. Loaded],
        OwnerInstanceId = InstanceId,
        OwnerType = DivisionOwnerType.HeroSquad,
        Heroes = [.. Heroes],
        Troops = [.. Troops],
        UserInstanceId = OwnerUserInstanceId,
    };

    // A plain walk: every viewport answer writes the record of each march in view.
    private long Quantity(ResourceType type)
    {
        var quantity = 0L;
        foreach (var resource in Loaded)
        {
            if (resource.ResourceType == type)
            {
                quantity += resource.Quantity;
            }
        }

        return quantity;
    }
}
