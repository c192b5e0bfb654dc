/*
 * Runs one table of fight moments through two static lookups of FieldBattleHelper, one for whether
 * the attack succeeds and one for how many blows it lands. Both get the same state, win flag and
 * morale, so a row fixes the two answers together.
 */
using Varnis.Data;

namespace Varnis.Client.Tests.Features.Marches.Monsters.Battles;

public sealed class FieldBattleHelperTests
{
    /// <summary>
    /// Rows sit close to the places where an answer changes. A lost LeaderSkill fails at morale
    /// 0.33 and succeeds at 0.34 with one blow either way; a lost LeaderAttack still fails at 0.66
    /// and succeeds at 0.7. The last three states give no success and no blows even with the win
    /// flag set.
    /// </summary>
    public static TheoryData<MonsterBattleState, bool, float, bool, int> Moments => new()
    {
        { MonsterBattleState.TroopAttack, true, 0.2f, true, 0 },
        { MonsterBattleState.TroopAttack, true, 0.5f, true, 3 },
        { MonsterBattleState.TroopAttack, false, 0.5f, false, 0 },
        { MonsterBattleState.TroopAttack, false, 0.9f, false, 3 },
        { MonsterBattleState.LeaderSkill, true, 0.2f, true, 3 },
        { MonsterBattleState.LeaderSkill, true, 0.5f, true, 2 },
        { MonsterBattleState.LeaderSkill, true, 0.9f, true, 1 },
        { MonsterBattleState.LeaderSkill, false, 0.33f, false, 1 },
        { MonsterBattleState.LeaderSkill, false, 0.34f, true, 1 },
        { MonsterBattleState.LeaderAttack, true, 0.5f, true, 0 },
        { MonsterBattleState.LeaderAttack, true, 0.7f, true, 2 },
        { MonsterBattleState.LeaderAttack, false, 0.33f, false, 0 },
        { MonsterBattleState.LeaderAttack, false, 0.5f, false, 2 },
        { MonsterBattleState.LeaderAttack, false, 0.66f, false, 2 },
        { MonsterBattleState.LeaderAttack, false, 0.7f, true, 2 },
        { MonsterBattleState.Move, true, 0.9f, false, 0 },
        { MonsterBattleState.AttackEnd, true, 0.5f, false, 0 },
        { MonsterBattleState.DamageTaken, true, 0.2f, false, 0 },
    };

    [Theory]
    [MemberData(nameof(Moments))]
    public void A_moment_of_the_fight_gives_its_success_and_its_blows_with_a_threshold_morale_in_the_band_below(MonsterBattleState state, bool win, float morale, bool success, int blows)
    {
        Assert.Equal(success, FieldBattleHelper.CheckAttackSuccess(state, win, morale));
        Assert.Equal(blows, FieldBattleHelper.GetAttackCount(state, win, morale));
    }
}
