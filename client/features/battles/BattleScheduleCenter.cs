using Varnis.Data;

namespace Varnis.Client;

/// <summary>The state of a battle's timeline as the rest of the model reads it; the timeline writes it.</summary>
public sealed class BattleScheduleCenter(Battle owner)
{
    /// <summary>Raised when the timeline asks the server again for a result that did not arrive.</summary>
    public event Action<Battle>? OnBattleEndSyncPacket;

    public BattleState CurrentState { get; set; } = BattleState.None;

    public void RequestBattleEndSync() => OnBattleEndSyncPacket?.Invoke(owner);

    /// <summary>The timeline is in its engage or combat step.</summary>
    public bool BattleDoing => CurrentState is BattleState.Engage or BattleState.Do;

    /// <summary>
    /// Whether the target can still be fought at impact: a monster battle only while a living squad stands on its
    /// tile.
    /// </summary>
    public bool Enable => owner.Record.BattleType != BattleType.Monster
        || GameManager.Instance?.Managers.MonsterSquadManager.FindByHex(owner.Record.TargetHex) is { Alive: true };
}
