/*
 * Runs DivisionBattle.EvaluatePhase on a field with one division and one troop group on each side,
 * and checks the morale and the events it leaves behind. The constructor builds that field anew
 * for each test case, as xUnit creates a new instance every time. A test applies damage with Take,
 * evaluates the phase, then reads the morale, its log and the event stored under phase 1. The
 * attackers are light infantry, who count as tankers, and the defenders are ranged, who do not.
 */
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
        // Both sides have 100 troops of life 10, so 1000 vitality each: 10 damage is a share of
        // 0.01.
        var attackers = NewDivision(1, FixedOptions.None, Status(Rows.Troop(1, TroopType.InfantryLight, life: 10), 100, 1));
        var defenders = NewDivision(2, FixedOptions.None, Status(Rows.Troop(2, TroopType.RangedMagical, life: 10), 100, 2));
        _battle = Battles.Field([attackers], [defenders]);
        _attacker = _battle.AttackerForces.Single().BattleAvatars.Single();
        _defender = _battle.DefenderForces.Single().BattleAvatars.Single();
        // The phase number is the key under which the tests look up events. Setting each morale to
        // 1 also writes the first log entry.
        _battle.NumberOfAttackPhase = 1;
        _battle.AttackerMorale = 1;
        _battle.DefenderMorale = 1;
    }

    /// <summary>
    /// A side that took no damage still loses the minimum of 0.05. The log then holds the starting
    /// 1 and the new 0.95.
    /// </summary>
    [Fact]
    public void UnhurtSidesStillLoseTheNaturalMorale()
    {
        Evaluate();

        Assert.Equal(0.95f, _battle.AttackerMorale);
        Assert.Equal(0.95f, _battle.DefenderMorale);
        Assert.Equal([1f, 0.95f], _battle.AttackerMoraleLogs);
        Assert.Equal(RemarkableBattleEventType.None, _battle.AttackerRemarkableEvents[1]);
        Assert.Equal(RemarkableBattleEventType.None, _battle.DefenderRemarkableEvents[1]);
    }

    /// <summary>
    /// A share of 0.4 times 2.5 is a loss of 1, which uses up the whole morale. The new value also
    /// reaches the avatar, and the event is recorded for the side that broke, not for its enemy.
    /// </summary>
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

    /// <summary>
    /// Surrender needs one side still standing. Here the losses are 1 and 1.25, both morales end at
    /// 0, neither side gets the event, and the end condition still stops the battle.
    /// </summary>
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

        // All of the attackers' vitality lost, a loss of 2.5 at a multiplier of at least 1.5: morale 0.
        Assert.True(_battle.AttackerRemarkableEvents[1].HasFlag(RemarkableBattleEventType.ShieldBroken));
        Assert.Equal(0f, _battle.AttackerMorale);
        // The defenders have no tankers: their shield never breaks.
        Assert.False(_battle.DefenderRemarkableEvents[1].HasFlag(RemarkableBattleEventType.ShieldBroken));
    }

    [Fact]
    public void EnemySkillsRaiseTheMultiplierAndFlagTheStrikingSide()
    {
        var skill = new DivisionBattle.PhaseAttackReport { AttackerDivisionId = 1, AttackerType = BattleActorType.RiderSkyRider, SkillActivated = true };
        var stopping = skill with { AttackerType = BattleActorType.RangedArcher };

        // The reports hold strikes by the attackers only, so just the defenders' loss is
        // multiplied: 1 - 0.05 * 1.75 = 0.9125. The flags go to the side whose skills fired, one
        // for the rider's and one for the archer's.
        _battle.EvaluatePhase([skill, skill, stopping], _battle.AttackerForces, _battle.DefenderForces);

        // The defenders' natural 0.05 at a multiplier of 1.75.
        Assert.Equal(0.9125f, _battle.DefenderMorale);
        Assert.Equal(0.95f, _battle.AttackerMorale);
        Assert.Equal(RemarkableBattleEventType.RemarkableBreakthrough | RemarkableBattleEventType.RemarkableStopping, _battle.AttackerRemarkableEvents[1]);
    }

    [Theory]
    // Damage taken by attackers and defenders (of 1000 vitality each), and each side's morale after the phase: the
    // loss is 2.5 times the share lost, at least 0.05, times 1 plus 0.05 for each of 5, 3 and 1.5 that the other
    // side's taken damage exceeds this side's by.
    [InlineData(10, 10, 0.95f, 0.95f)]
    [InlineData(10, 50, 0.95f, 0.8625f)]
    [InlineData(10, 51, 0.95f, 0.853375f)]
    [InlineData(10, 16, 0.95f, 0.9475f)]
    [InlineData(50, 10, 0.8625f, 0.95f)]
    [InlineData(31, 10, 0.91475f, 0.95f)]
    [InlineData(10, 0, 0.95f, 0.95f)]
    public void DamageRatioStepsFavourTheSideThatTookLess(double takenA, double takenD, float moraleA, float moraleD)
    {
        Take(_attacker, takenA);
        Take(_defender, takenD);

        Evaluate();

        Assert.Equal(moraleA, _battle.AttackerMorale);
        Assert.Equal(moraleD, _battle.DefenderMorale);
    }

    /// <summary>
    /// Negative values and NaN become 0, but there is no upper limit, so 2.5 is kept and passed on
    /// to the avatars. Each assignment adds a log entry, even when the value stays the same.
    /// </summary>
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

    /// <summary>
    /// An empty report list leaves out the effect of skills, so only the damage set by Take counts.
    /// </summary>
    private void Evaluate() => _battle.EvaluatePhase([], _battle.AttackerForces, _battle.DefenderForces);

    /// <summary>
    /// Lowers vitality and raises the phase damage together, as a real hit does. Changing only one
    /// would give the evaluation a state that no hit could produce.
    /// </summary>
    private static void Take(BattleAvatar avatar, double damage)
    {
        avatar.CurrentVitality -= damage;
        avatar.PhaseTakenDamage += damage;
    }
}
