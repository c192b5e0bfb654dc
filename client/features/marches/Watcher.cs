using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client;

/// <summary>
/// The watcher of the marches that concern the local player's safety and the help the player receives, one per
/// sign-in: hostile and friendly marches on their way with a purpose worth watching, in order of arrival. From them it
/// decides one alert state, announces the start and end of the war state, and opens the alert windows that match. A
/// march becomes watched only when the march manager announces it after <see cref="Initialize"/>. A released watcher
/// leaves the windows and the war state as they are.
/// </summary>
public sealed class Watcher
{
    private readonly WatchedMarches _hostiles = new();
    private readonly WatchedMarches _friendlies = new();
    private readonly WatchedMarches _ignores = new();
    private readonly ArrivalOrder _hostileArrivals = new(static _ => true);
    private readonly ArrivalOrder _friendlyArrivals = new(static _ => true);
    private readonly ArrivalOrder _reinforcementArrivals = new(static m => m.ScheduleCenter.ReinforcementCastlePurpose);
    private readonly ArrivalOrder _transportArrivals = new(static m => m.ScheduleCenter.TransportPurpose);
    private readonly HashSet<Hex> _stationed = [];
    private Managers? _managers;
    private StateType _state = StateType.None;

    public enum StateType
    {
        Attack = 0,
        None = 1,
        Reinforcement = 2,
        Transport = 3,
    }

    public IReadOnlyList<HeroSquad> Hostiles => _hostiles;

    public IReadOnlyList<HeroSquad> Friendlies => _friendlies;

    public IReadOnlyList<HeroSquad> Ignores => _ignores;

    /// <summary>The last state applied.</summary>
    public StateType State => _state;

    /// <summary>The alert state the lists call for now; the ignored marches play no part.</summary>
    public StateType CurrentState
    {
        get
        {
            // Asked at every publishing of marches, and each refresh of the map brings those in view: the set is kept.
            _stationed.Clear();
            foreach (var march in My.HeroSquads)
            {
                if (march.Record is { HeroSquadState: HeroSquadStateType.Deploying, HeroSquadPurpose: SchedulePlayPurposeType.AllianceBuildingVisit })
                {
                    _stationed.Add(march.Record.TargetEventHex);
                }
            }

            if (AnyTargets(_hostiles, _stationed))
            {
                return StateType.Attack;
            }

            if (AnyTargets(_friendlies, _stationed))
            {
                return StateType.Reinforcement;
            }

            if (_hostiles.Any(static m => My.GetTeamType(m.TargetCenter.User) == TeamType.Me))
            {
                return StateType.Attack;
            }

            if (_friendlies.Any(static m => m.ScheduleCenter.ReinforcementCastlePurpose && My.GetTeamType(m.TargetCenter.Castle) == TeamType.Me))
            {
                return StateType.Reinforcement;
            }

            return _friendlies.Any(static m => m.ScheduleCenter.TransportPurpose && My.GetTeamType(m.TargetCenter.Castle) == TeamType.Me)
                ? StateType.Transport
                : StateType.None;
        }
    }

    /// <summary>The hostile marches aimed at the local player or at an alliance building the player uses.</summary>
    public IEnumerable<HeroSquad> WatchingHostileHeroSquadsForMe => _hostiles.Where(static m => IsHostileForMe(m));

    /// <summary>The friendly marches coming to the local player's castle or to an alliance building the player uses.</summary>
    public IEnumerable<HeroSquad> WatchingFriendlyHeroSquadsForMe => _friendlies.Where(static m => IsFriendlyForMe(m));

    /// <summary>The hostile march aimed at the local player or at an alliance building the player uses that arrives first, or none.</summary>
    public HeroSquad? EarliestHostileForMe => _hostileArrivals.First(_hostiles, static m => IsHostileForMe(m));

    /// <summary>The friendly march coming to the local player that arrives first, or none.</summary>
    public HeroSquad? EarliestFriendlyForMe => _friendlyArrivals.First(_friendlies, static m => IsFriendlyForMe(m));

    /// <summary>The castle reinforcement coming to the local player that arrives first, or none.</summary>
    public HeroSquad? EarliestReinforcementForMe => _reinforcementArrivals.First(_friendlies, static m => IsFriendlyForMe(m));

    /// <summary>The transport coming to the local player that arrives first, or none.</summary>
    public HeroSquad? EarliestTransportForMe => _transportArrivals.First(_friendlies, static m => IsFriendlyForMe(m));

    /// <summary>The watched marches in or heading for a battle the player cares about, hostile ones first.</summary>
    public IEnumerable<HeroSquad> WatchingBattleHeroSquads => _hostiles.Concat(_friendlies).Where(static m =>
        !m.ScheduleCenter.RallySub
        && (My.GetTeamType(m) is TeamType.Ally or TeamType.Me || m.TargetCenter.IsFriendly(My.User))
        && (m.ScheduleCenter.HarvestPurpose
            ? m.TargetCenter.ActingOnDestination
            : m.ScheduleCenter.PvpBattle || m.Record.HeroSquadPurpose == SchedulePlayPurposeType.RallyStrongholdBattle));

    /// <summary>A hostile march is aimed at the local player or at an alliance building the player uses.</summary>
    public static bool IsHostileForMe(HeroSquad march) =>
        My.GetTeamType(march.TargetCenter.User) == TeamType.Me || march.TargetCenter.AllianceBuildingUsedBy(My.UserInstanceId);

    /// <summary>A friendly march comes to the local player's castle or to an alliance building the player uses.</summary>
    public static bool IsFriendlyForMe(HeroSquad march) =>
        My.GetTeamType(march.TargetCenter.Castle) == TeamType.Me || march.TargetCenter.AllianceBuildingUsedBy(My.UserInstanceId);

    public static bool IsValid(HeroSquad march) =>
        !march.Record.Deleted && !march.ScheduleCenter.SecondHalf && march.ScheduleCenter.WatchingRequired;

    public static bool IsInvalid(HeroSquad march) => !IsValid(march);

    public static bool IsValidFriendly(HeroSquad march) => IsValid(march) && My.GetTeamType(march) is TeamType.Me or TeamType.Ally;

    public static bool IsInvalidFriendly(HeroSquad march) => !IsValidFriendly(march);

    public static bool IsValidHostile(HeroSquad march) => IsValid(march) && My.GetTeamType(march) is TeamType.Neutrality or TeamType.Enemy;

    public static bool IsInvalidHostile(HeroSquad march) => !IsValidHostile(march);

    public void Initialize()
    {
        var managers = GameManager.Required.Managers;

        _managers = managers;
        managers.CastleManager.OnTileIndexChanged += OnCastlesMoved;
        managers.HeroSquadManager.OnUpsert += OnMarchesUpserted;
        managers.HeroSquadManager.OnRemove += OnMarchesRemoved;
        managers.RallyManager.OnUpsert += OnRalliesChanged;
        managers.RallyManager.OnRemove += OnRalliesChanged;
    }

    public void Release()
    {
        if (_managers is not { } managers)
        {
            return;
        }

        managers.CastleManager.OnTileIndexChanged -= OnCastlesMoved;
        managers.HeroSquadManager.OnUpsert -= OnMarchesUpserted;
        managers.HeroSquadManager.OnRemove -= OnMarchesRemoved;
        managers.RallyManager.OnUpsert -= OnRalliesChanged;
        managers.RallyManager.OnRemove -= OnRalliesChanged;
        _managers = null;
    }

    public void AddIgnore(HeroSquad heroSquad)
    {
        if (_ignores.Add(heroSquad))
        {
            Apply();
        }
    }

    public void RemoveIgnore(HeroSquad heroSquad)
    {
        if (_ignores.Remove(heroSquad))
        {
            Apply();
        }
    }

    /// <summary>Brings the alert windows in line with the stored state, without computing it again.</summary>
    public void OnSubSceneChanged()
    {
        if (_managers is null)
        {
            return;
        }

        var windows = UiSystem.Required;

        switch (_state)
        {
            case StateType.Attack:
                Refresh(windows, _hostiles.Any(static m => m.Record.HeroSquadState != HeroSquadStateType.Returning), _hostiles, typeof(WarningAlert));
                break;
            case StateType.Reinforcement:
                Refresh(windows, _friendlies.Any(static m => m.ScheduleCenter.ReinforcementCastlePurpose && m.Record.HeroSquadState != HeroSquadStateType.Returning), _friendlies, typeof(ReinforcementAlert));
                break;
            case StateType.Transport:
                Refresh(windows, _friendlies.Any(static m => m.ScheduleCenter.TransportPurpose && m.Record.HeroSquadState != HeroSquadStateType.Returning), _friendlies, typeof(TransportAlert));
                break;
            default:
                windows.Close(typeof(AlertButton));
                windows.Close(typeof(ReinforcementAlert));
                windows.Close(typeof(TransportAlert));
                windows.Close(typeof(WarningAlert));
                break;
        }
    }

    private void Refresh(UiSystem windows, bool called, WatchedMarches watched, Type alert)
    {
        if (!called)
        {
            return;
        }

        if (watched.Any(m => !_ignores.Contains(m)))
        {
            windows.Open(typeof(AlertButton));
            windows.Open(alert);
        }
        else
        {
            windows.Close(alert);
        }
    }

    private void OnMarchesUpserted(IReadOnlyList<HeroSquad> marches)
    {
        // A march told again may come with another end time.
        ListsChanged();
        _ignores.RemoveAll(IsInvalid);
        _friendlies.RemoveAll(IsInvalidFriendly);
        AppendNew(_friendlies, marches, IsValidFriendly);
        _hostiles.RemoveAll(IsInvalidHostile);
        AppendNew(_hostiles, marches, IsValidHostile);
        Apply();
    }

    private void OnMarchesRemoved(IReadOnlyList<HeroSquad> marches)
    {
        ListsChanged();
        _friendlies.RemoveEach(marches);
        _hostiles.RemoveEach(marches);
        _ignores.RemoveEach(marches);
        Apply();
    }

    private void OnRalliesChanged(IReadOnlyList<Rally> rallies)
    {
        ListsChanged();
        _ignores.RemoveAll(IsInvalid);
        _friendlies.RemoveAll(IsInvalidFriendly);
        _hostiles.RemoveAll(IsInvalidHostile);
        Apply();
    }

    private void OnCastlesMoved(IReadOnlyList<Castle> castles)
    {
        if (!castles.Any(static c => c.Record.UserInstanceId == My.UserInstanceId))
        {
            return;
        }

        ListsChanged();
        _friendlies.RemoveAll(IsInvalidFriendly);
        _hostiles.RemoveAll(IsInvalidHostile);
        _ignores.RemoveAll(IsInvalid);
        Apply();
    }

    private void ListsChanged()
    {
        _hostileArrivals.Stale();
        _friendlyArrivals.Stale();
        _reinforcementArrivals.Stale();
        _transportArrivals.Stale();
    }

    private static bool AnyTargets(WatchedMarches marches, HashSet<Hex> hices)
    {
        foreach (var march in marches)
        {
            if (hices.Contains(march.Record.TargetEventHex))
            {
                return true;
            }
        }

        return false;
    }

    private static void AppendNew(WatchedMarches list, IReadOnlyList<HeroSquad> marches, Func<HeroSquad, bool> admitted)
    {
        foreach (var march in marches)
        {
            if (admitted(march))
            {
                list.Add(march);
            }
        }
    }

    private void Apply()
    {
        var state = CurrentState;
        if (state != _state)
        {
            _state = state;
            if (state == StateType.Attack)
            {
                GameStateHelper.BeginWarState();
            }
            else
            {
                GameStateHelper.EndWarState();
            }
        }

        OnSubSceneChanged();
        UpdateAlertState();
    }

    /// <summary>Closes the warning once nothing hostile aims at the player, or as many marches are ignored; opens nothing.</summary>
    private void UpdateAlertState()
    {
        var count = WatchingHostileHeroSquadsForMe.Count();
        if (count < 1 || count == _ignores.Count)
        {
            UiSystem.Required.Close(typeof(WarningAlert));
        }
    }
}
