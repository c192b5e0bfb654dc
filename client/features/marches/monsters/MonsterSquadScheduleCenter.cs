using Varnis.Data;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client;

/// <summary>
/// A monster squad's fight state on the client, moved on by the battles fought against it, and the battle it shows
/// now: one squad shows at most one fight at a time.
/// </summary>
public sealed class MonsterSquadScheduleCenter(MonsterSquad owner)
{
    public const long NoBattle = -1;

    public enum StateType
    {
        Battle = 0,
        Died = 1,
        None = 2,
        Stay = 3,
        Targeted = 4,
    }

    public event Action<MonsterSquad, Battle, IReadOnlyList<BattleData>>? OnBattle;

    public event Action<MonsterSquad, Battle>? OnBattleEngage;

    public event Action<MonsterSquad>? OnDefeat;

    public event Action<MonsterSquad>? OnDisplayResult;

    public event Action<MonsterSquad, Hex>? OnEnemyAttackFailed;

    public event Action<MonsterSquad, Hex, int>? OnEnemyAttackSuccess;

    public event Action<MonsterSquad>? OnStay;

    public event Action<MonsterSquad>? OnWin;

    public StateType State { get; private set; } = StateType.None;

    /// <summary>The battle the squad is fighting now; <see cref="NoBattle"/> when none.</summary>
    public long BattleStartInstanceId { get; set; } = NoBattle;

    public bool Battle => State == StateType.Battle;

    public bool Died => State == StateType.Died;

    public bool Stay => State == StateType.Stay;

    public bool Targeted => State == StateType.Targeted;

    public void DoBattle(Battle battle, IReadOnlyList<BattleData> battleDatas)
    {
        Set(StateType.Battle, battle.Record.InstanceId);
        OnBattle?.Invoke(owner, battle, battleDatas);
    }

    public void DoBattleEngage(Battle battle) => OnBattleEngage?.Invoke(owner, battle);

    /// <summary>The attacker won: the squad is beaten.</summary>
    public void Defeat()
    {
        Set(StateType.Died, NoBattle);
        OnDefeat?.Invoke(owner);
    }

    /// <summary>The attacker lost: the squad stands again.</summary>
    public void Win()
    {
        Set(StateType.Stay, NoBattle);
        OnWin?.Invoke(owner);
    }

    public void DoStay()
    {
        Set(StateType.Stay, NoBattle);
        OnStay?.Invoke(owner);
    }

    public void DisplayResult()
    {
        BattleStartInstanceId = NoBattle;
        OnDisplayResult?.Invoke(owner);
    }

    public void SetEnemyAttackFailed(Hex attackerPosition) => OnEnemyAttackFailed?.Invoke(owner, attackerPosition);

    public void SetEnemyAttackSuccess(Hex attackerPosition, int count) => OnEnemyAttackSuccess?.Invoke(owner, attackerPosition, count);

    private void Set(StateType state, long battleInstanceId)
    {
        State = state;
        BattleStartInstanceId = battleInstanceId;
    }
}
