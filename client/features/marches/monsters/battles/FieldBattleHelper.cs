using Varnis.Data;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client;

/// <summary>
/// How a moment of a monster fight turns into an attack's success and the number of blows it shows, and the two
/// announcements of an attack on a monster squad, which the squad manager hands to the squad's schedule.
/// </summary>
public static class FieldBattleHelper
{
    // Single precision on purpose: a morale exactly at a threshold belongs to the band below it.
    private const float LowMorale = 0.33f;
    private const float HighMorale = 0.66f;

    // Held per engine instance, so a game that ends lets go of its listeners with it.
    private static readonly InstanceEvent<Action<MonsterSquad, Hex, int>> AttackFailed = new();
    private static readonly InstanceEvent<Action<MonsterSquad, Hex, int>> AttackSucceeded = new();

    public static event Action<MonsterSquad, Hex, int>? OnAttackFailed { add => AttackFailed.Add(value); remove => AttackFailed.Remove(value); }

    public static event Action<MonsterSquad, Hex, int>? OnAttackSuccess { add => AttackSucceeded.Add(value); remove => AttackSucceeded.Remove(value); }

    public static void AttackFail(MonsterSquad monsterSquad, Hex attackerPosition, int count) => AttackFailed.Handlers?.Invoke(monsterSquad, attackerPosition, count);

    public static void AttackSuccess(MonsterSquad monsterSquad, Hex attackerPosition, int count) => AttackSucceeded.Handlers?.Invoke(monsterSquad, attackerPosition, count);

    public static bool CheckAttackSuccess(MonsterBattleState state, bool win, float moraleRate) => state switch
    {
        MonsterBattleState.TroopAttack => win,
        MonsterBattleState.LeaderSkill => win || moraleRate > LowMorale,
        MonsterBattleState.LeaderAttack => win || moraleRate > HighMorale,
        _ => false,
    };

    public static int GetAttackCount(MonsterBattleState state, bool win, float moraleRate)
    {
        var band = moraleRate <= LowMorale ? 0 : moraleRate <= HighMorale ? 1 : 2;
        return (state, win) switch
        {
            (MonsterBattleState.TroopAttack, true) => band == 0 ? 0 : 3,
            (MonsterBattleState.TroopAttack, false) => band == 2 ? 3 : 0,
            (MonsterBattleState.LeaderSkill, true) => 3 - band,
            (MonsterBattleState.LeaderSkill, false) => 1,
            (MonsterBattleState.LeaderAttack, true) => band == 2 ? 2 : 0,
            (MonsterBattleState.LeaderAttack, false) => band == 0 ? 0 : 2,
            _ => 0,
        };
    }
}
