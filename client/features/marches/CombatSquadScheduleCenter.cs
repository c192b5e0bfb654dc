using System.Numerics;
using EngineHelper;
using Varnis.Data;
using Varnis.Shared.DataRecords;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client;

/// <summary>
/// Where a combat squad stands on its route at any moment, and what its scene object should do: march, act at the
/// end of its route, or end. Only a change of the deletion mark, the end time or the state decides anew.
/// </summary>
public sealed class CombatSquadScheduleCenter
{
    /// <summary>How long after its end time a deleted squad still acts before it ends.</summary>
    public static readonly TimeSpan ActingTime = TimeSpan.FromSeconds(4);

    // The shown squad arrives when 80% of the time really left has passed.
    private const float RemainFactor = 0.8f;

    private static readonly CombatSquadDataRecord.CombatSchedule NoSchedule = new();

    private readonly CombatSquad _owner;
    private StateType _previous;

    public CombatSquadScheduleCenter(CombatSquad owner)
    {
        _owner = owner;
        _previous = StateOf(owner.Record);
        owner.OnRecordChanged += Owner_OnRecordChanged;
    }

    public event Action<CombatSquad>? OnMarching;

    public event Action<CombatSquad>? OnActing;

    public event Action<CombatSquad>? OnEnd;

    public Hex BeginHex => Schedule.BeginHex;

    public Hex EndHex => Schedule.EndHex;

    public DateTime BeginTime => Schedule.BeginTime;

    public DateTime EndTime => Schedule.EndTime;

    public TimeSpan Duration => EndTime - BeginTime;

    public TimeSpan RemainDuration
    {
        get
        {
            var left = EndTime - TimeHelper.UtcNow;
            return left <= TimeSpan.Zero ? TimeSpan.Zero : TimeSpan.FromMilliseconds(left.TotalMilliseconds * RemainFactor);
        }
    }

    /// <summary>The midpoint of the begin tile and its north-west neighbour.</summary>
    public Vector3 BeginPosition => (BeginHex.World3D.ToEngineForm() + BeginHex.NeighborNorthWest.World3D.ToEngineForm()) * 0.5f;

    /// <summary>The focus tile of an alliance building or a rampart on the end tile, asked in that order; else the end tile.</summary>
    public Vector3 EndPosition
    {
        get
        {
            var end = EndHex;
            if (GridIndexer.Find<AllianceBuilding>(end) is { } building)
            {
                return building.FocusHex.World3D.ToEngineForm();
            }

            // A rampart is focused on the north-west tile of its anchor.
            if (GridIndexer.Find<Rampart>(end) is { } rampart)
            {
                return rampart.Record.Hex.NeighborNorthWest.World3D.ToEngineForm();
            }

            return end.World3D.ToEngineForm();
        }
    }

    public Vector3 Direction
    {
        get
        {
            var way = EndPosition - BeginPosition;
            return way == Vector3.Zero ? Vector3.Zero : Vector3.Normalize(way);
        }
    }

    /// <summary>The point along the route; a schedule that ends no later than it begins is at its end.</summary>
    public Vector3 CurrentPosition
    {
        get
        {
            var duration = Duration.TotalMilliseconds;
            var t = duration <= 0d ? 1d : 1d - (RemainDuration.TotalMilliseconds / duration);
            return Vector3.Lerp(BeginPosition, EndPosition, Math.Clamp((float)t, 0f, 1f));
        }
    }

    private CombatSquadDataRecord.CombatSchedule Schedule => _owner.Record.Schedule ?? NoSchedule;

    /// <summary>A scene object was made for the squad: it takes back the squad's marks and hears what to do now.</summary>
    public void Initialize()
    {
        if (ReferenceEquals(KingdomObjectSelectionHelper.LastSelectedCombatSquad, _owner))
        {
            _owner.Select();
        }

        if (ReferenceEquals(KingdomObjectSelectionHelper.LastFocusedCombatSquad, _owner))
        {
            _owner.Focus();
        }

        Do();
    }

    public void Do()
    {
        if (!_owner.Record.Deleted)
        {
            OnMarching?.Invoke(_owner);
            return;
        }

        if ((TimeHelper.UtcNow - EndTime).TotalSeconds < ActingTime.TotalSeconds)
        {
            OnActing?.Invoke(_owner);
            Reserver.Add(this, () => OnEnd?.Invoke(_owner), ActingTime);
            return;
        }

        OnEnd?.Invoke(_owner);
    }

    private static StateType StateOf(CombatSquadDataRecord record) =>
        new(record.Deleted, record.Schedule?.EndTime ?? default, record.Schedule?.State ?? HeroSquadStateType.Reserved);

    private void Owner_OnRecordChanged(CombatSquad squad)
    {
        var current = StateOf(squad.Record);
        if (current == _previous)
        {
            return;
        }

        _previous = current;
        Do();
    }

    private readonly record struct StateType(bool Deleted, DateTime EndTime, HeroSquadStateType State);
}
