using Engine.Objects;
using Engine.Timing;

namespace Varnis.Client;

/// <summary>
/// The prototype battle's helper: an attacker against a castle books one reservation, which falls due five seconds
/// later (frame clock) and is dropped on the frame after. What a due reservation would do (call the castle's allies
/// to help) is not settled yet, so <see cref="Reservation.Do"/> and <see cref="Reservation.RequestHelp"/> do nothing.
/// </summary>
public sealed class TempBattleAi : Behaviour
{
    public const string ObjectName = "temp_battle_ai";

    private readonly float _helpDelayTime = 5f;

    /// <summary>The helper of this game, made on first use.</summary>
    public static TempBattleAi Instance => SceneObject.FindFirstOfType<TempBattleAi>() ?? new SceneObject(ObjectName).AddComponent<TempBattleAi>();

    public List<Reservation> Reservations { get; } = [];

    /// <summary>Books the attacker's reservation against the target, unless the attacker holds one already.</summary>
    public void HeroSquadVsCastle(long attackerId, long targetId)
    {
        if (Reservations.Exists(reservation => reservation.FromId == attackerId))
        {
            return;
        }

        var now = EngineTime.Time;
        Reservations.Add(new Reservation { FromId = attackerId, TargetId = targetId, ReserveTime = now, TargetTime = now + _helpDelayTime });
    }

    protected override void Update()
    {
        Reservations.RemoveAll(static reservation => reservation.ReadyToEnd);
        var now = EngineTime.Time;
        foreach (var reservation in Reservations)
        {
            if (reservation.TargetTime <= now)
            {
                reservation.ReadyToEnd = true;
            }
        }
    }

    /// <summary>One attacker's booking against a castle.</summary>
    public sealed class Reservation
    {
        public long FromId { get; init; }

        public long TargetId { get; init; }

        public float ReserveTime { get; init; }

        public float TargetTime { get; init; }

        public bool ReadyToEnd { get; set; }

        public void Do()
        {
        }

        public void RequestHelp(Castle requesting, IEnumerable<Castle> asked, Castle target)
        {
        }
    }
}
