/*
 * Checks when a DivisionBattle counts as over under the default and the elimination condition. The
 * tests build a battle, set its state directly instead of fighting, and then ask IsEnd, so each
 * case isolates one cause: morale, vitality or the phase number.
 */
using Varnis.Data;
using Varnis.Shared.Battle;
using Varnis.Shared.Tests.Support;
using static Varnis.Shared.Tests.Support.Divisions;

namespace Varnis.Shared.Tests.Battle.Rules;

public sealed class EndConditionTests
{
    [Theory]
    // Attacker and defender morale, attacker and defender vitality, phase number, default end, elimination end.
    [InlineData(1f, 1f, 100, 100, 1, false, false)]
    [InlineData(1f, 1f, 100, 100, 10, false, false)]
    [InlineData(1f, 1f, 100, 100, 11, true, false)]
    [InlineData(0f, 1f, 100, 100, 2, true, false)]
    [InlineData(1f, 0f, 100, 100, 2, true, false)]
    [InlineData(1f, 1f, 0, 100, 2, true, true)]
    [InlineData(1f, 1f, 100, 0, 2, true, true)]
    public void EndsBy(float attackerMorale, float defenderMorale, double attackerVitality, double defenderVitality, int phase, bool defaultEnd, bool eliminationEnd)
    {
        // One division with one troop type on each side yields a single force with a single
        // avatar, which the Single calls below depend on.
        var battle = Battles.Field(
            [NewDivision(1, FixedOptions.None, Status(Rows.Troop(1, TroopType.InfantryLight), 10, 1))],
            [NewDivision(2, FixedOptions.None, Status(Rows.Troop(2, TroopType.InfantryLight), 10, 2))]);
        battle.AttackerMorale = attackerMorale;
        battle.DefenderMorale = defenderMorale;
        battle.AttackerForces.Single().BattleAvatars.Single().CurrentVitality = attackerVitality;
        battle.DefenderForces.Single().BattleAvatars.Single().CurrentVitality = defenderVitality;
        battle.NumberOfAttackPhase = phase;

        // Phase 10 may still be fought and 11 ends the battle. Morale 0 and the phase limit end it
        // by the default condition only, while lost vitality ends it by both.
        Assert.Equal(defaultEnd, new DefaultEndCondition().IsEnd(battle));
        Assert.Equal(eliminationEnd, new EliminationEndCondition().IsEnd(battle));
    }

    [Fact]
    public void StandingWallDoesNotKeepTheDefendersAlive()
    {
        var battle = DivisionBattle.CreateNew(
            Battles.Argument(
                BattleType.Castle,
                [NewDivision(1, FixedOptions.None, Status(Rows.Troop(1, TroopType.InfantryLight), 10, 1))],
                [NewDivision(2, FixedOptions.None)],
                wallDefense: 1000),
            null);
        // Both morales are set above 0, so the end must come from the missing defenders and not
        // from morale.
        battle.AttackerMorale = 1;
        battle.DefenderMorale = 1;

        Assert.Equal(1000.0, battle.InitialBattleWallDefense);
        Assert.Equal(0.0, battle.DefenderVitality);
        Assert.True(new DefaultEndCondition().IsEnd(battle));
    }
}
