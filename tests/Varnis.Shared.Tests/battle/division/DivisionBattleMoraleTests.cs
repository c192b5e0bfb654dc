using Varnis.Data;
using Varnis.Shared.Battle;
using Varnis.Shared.Tests.Support;
using static Varnis.Shared.Tests.Support.Divisions;

namespace Varnis.Shared.Tests.Battle.Division;

/// <summary>The evaluation of one phase: remarkable events and each side's morale loss.</summary>
public sealed class DivisionBattleMoraleTests
{
    private readonly DivisionBattle _battle;
    private readonly BattleAvatar _attacker;
    private readonly BattleAvatar _defender;

    public DivisionBattleMoraleTests()
    {
        var attackers = NewDivision(1, FixedOptions.None, Status(Rows.Troop(1, TroopType.InfantryLight, life: 10), 100, 1));
        var defenders = NewDivision(2, FixedOptions.None, Status(Rows.Troop(2, TroopType.RangedMagical, life: 10), 100, 2));
        _battle = Battles.Field([attackers], [defenders]);
        _attacker = _battle.AttackerForces.Single().BattleAvatars.Single();
        _defender = _battle.DefenderForces.Single().BattleAvatars.Single();
        _battle.NumberOfAttackPhase = 1;
        _battle.AttackerMorale = 1;
        _battle.DefenderMorale = 1;
    }

    [Fact]
    public void UnhurtSidesStillLoseTheNaturalMorale()
    {
        Evaluate();

        Assert.Equal(1 - 0.05f, _battle.AttackerMorale);
        Assert.Equal(1 - 0.05f, _battle.DefenderMorale);
        Assert.Equal([1f, 0.95f], _battle.AttackerMoraleLogs);
        Assert.Equal(RemarkableBattleEventType.None, _battle.AttackerRemarkableEvents[1]);
        Assert.Equal(RemarkableBattleEventType.None, _battle.DefenderRemarkableEvents[1]);
    }

    [Fact]
    public void LosingFortyPercentInOnePhaseSurrenders()
    {
        Take(_attacker, 400);

        Evaluate();

        Assert.Equal(0f, _battle.AttackerMorale);
        Assert.Equal(0.0, _attacker.Morale);
        Assert.Equal(RemarkableBattleEventType.Surrender, _battle.AttackerRemarkableEvents[1]);
        Assert.Equal(RemarkableBattleEventType.None, _battle.DefenderRemarkableEvents[1]);
    }

    [Fact]
    public void BothSidesBrokenTogetherIsNoSurrender()
    {
        Take(_attacker, 400);
        Take(_defender, 500);

        Evaluate();

        Assert.Equal((0f, 0f), (_battle.AttackerMorale, _battle.DefenderMorale));
        Assert.Equal(RemarkableBattleEventType.None, _battle.AttackerRemarkableEvents[1]);
        Assert.Equal(RemarkableBattleEventType.None, _battle.DefenderRemarkableEvents[1]);
        Assert.True(new DefaultEndCondition().IsEnd(_battle));
    }

    [Fact]
    public void FallOfTheLastTankersBreaksTheShield()
    {
        Take(_attacker, 1000);
        Take(_defender, 100);

        Evaluate();

        var loss = (float)Math.Max(1000 * 2.5 / 1000, 0.05f);
        Assert.True(_battle.AttackerRemarkableEvents[1].HasFlag(RemarkableBattleEventType.ShieldBroken));
        Assert.Equal(Math.Max(1 - 1.5f * loss, 0), _battle.AttackerMorale);
        // The defenders have no tankers: their shield never breaks.
        Assert.False(_battle.DefenderRemarkableEvents[1].HasFlag(RemarkableBattleEventType.ShieldBroken));
    }

    [Fact]
    public void EnemySkillsRaiseTheMultiplierAndFlagTheStrikingSide()
    {
        var skill = new DivisionBattle.PhaseAttackReport { AttackerDivisionId = 1, AttackerType = BattleActorType.RiderSkyRider, SkillActivated = true };
        var stopping = skill with { AttackerType = BattleActorType.RangedArcher };

        _battle.EvaluatePhase([skill, skill, stopping], _battle.AttackerForces, _battle.DefenderForces);

        var b = 1f + 0.25f + 0.25f + 0.25f;
        Assert.Equal(1 - b * 0.05f, _battle.DefenderMorale);
        Assert.Equal(1 - 0.05f, _battle.AttackerMorale);
        Assert.Equal(RemarkableBattleEventType.RemarkableBreakthrough | RemarkableBattleEventType.RemarkableStopping, _battle.AttackerRemarkableEvents[1]);
    }

    [Theory]
    // Damage taken by attackers and defenders, and the ratio steps added to the attackers' and defenders' multipliers.
    [InlineData(10, 10, 0, 0)]
    [InlineData(10, 50, 0, 2)]
    [InlineData(10, 51, 0, 3)]
    [InlineData(10, 16, 0, 1)]
    [InlineData(50, 10, 2, 0)]
    [InlineData(31, 10, 2, 0)]
    [InlineData(10, 0, 0, 0)]
    public void DamageRatioStepsFavourTheSideThatTookLess(double takenA, double takenD, int stepsA, int stepsD)
    {
        Take(_attacker, takenA);
        Take(_defender, takenD);

        Evaluate();

        Assert.Equal(Expected(takenA, stepsA), _battle.AttackerMorale);
        Assert.Equal(Expected(takenD, stepsD), _battle.DefenderMorale);

        static float Expected(double taken, int steps)
        {
            var multiplier = 1f;
            for (var i = 0; i < steps; i++)
            {
                multiplier += 0.05f;
            }

            var loss = (float)Math.Max(taken * 2.5 / 1000, (double)0.05f);
            return 1 - multiplier * loss;
        }
    }

    [Fact]
    public void SetterClampsAtZeroAndReachesEveryAvatar()
    {
        _battle.DefenderMorale = -3;
        Assert.Equal(0f, _battle.DefenderMorale);
        _battle.DefenderMorale = float.NaN;
        Assert.Equal(0f, _battle.DefenderMorale);
        _battle.DefenderMorale = 2.5f;
        Assert.Equal(2.5, _defender.Morale);
        Assert.Equal([1f, 0f, 0f, 2.5f], _battle.DefenderMoraleLogs);
    }

    private void Evaluate() => _battle.EvaluatePhase([], _battle.AttackerForces, _battle.DefenderForces);

    private static void Take(BattleAvatar avatar, double damage)
    {
        avatar.CurrentVitality -= damage;
        avatar.PhaseTakenDamage += damage;
    }
}
