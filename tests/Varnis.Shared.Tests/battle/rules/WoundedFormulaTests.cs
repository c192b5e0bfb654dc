/*
 * Checks how losses are split into wounded and dead by the formula that a battle picks for its
 * type. Most tests build a battle through the Battle helper, take vitality away through LossesOnly
 * and call Fight, which ends before the first phase, so the split is the only thing that happens
 * to the troops. One test calls the field formula directly with losses written by hand.
 */
using Varnis.Data;
using Varnis.Shared.Battle;
using Varnis.Shared.Tests.Support;
using static Varnis.Shared.Tests.Support.Divisions;

namespace Varnis.Shared.Tests.Battle.Rules;

public sealed class WoundedFormulaTests
{
    /// <summary>
    /// In the Monster rows the wounded share is S / K plus the wounding rate, held between 0 and 1
    /// and rounded down to whole troops: 25 / 100 x 7 = 1.75 gives 1, 0.7 + 0.5 is cut to 1, and
    /// 0.5 - 0.6 is raised to 0. The Castle rows agree with 0.3 x S / K: 250 / 300 gives 0.25, and
    /// 0.25 x 7 = 1.75 gives 1. In the Stronghold row all are wounded even with no defence.
    /// </summary>
    public static TheoryData<BattleType, double, double, float, long, long, long> AttackerCases => new()
    {
        // Battle type, attackers' defence S, defenders' kill power K, wounding rate, loss, expected wounded and dead.
        { BattleType.Monster, 70, 100, 0f, 10, 7, 3 },
        { BattleType.Monster, 70, 100, 0.5f, 10, 10, 0 },
        { BattleType.Monster, 25, 100, 0f, 7, 1, 6 },
        { BattleType.Monster, 70, 0, 0f, 10, 10, 0 },
        { BattleType.Monster, 50, 100, -0.6f, 10, 0, 10 },
        { BattleType.Castle, 250, 300, 0f, 7, 1, 6 },
        { BattleType.Castle, 1000, 100, 0f, 9, 9, 0 },
        { BattleType.Castle, 100, 100, 0.05f, 10, 3, 7 },
        { BattleType.Stronghold, 0, 100, 0f, 10, 10, 0 },
    };

    [Theory]
    [MemberData(nameof(AttackerCases))]
    public void AttackersSplitByDefenceAgainstRemainingKillPower(BattleType type, double defense, double killPower, float woundingRate, long loss, long wounded, long dead)
    {
        var (battle, attacker, _) = Battle(type, new FixedOptions((OptionType.WoundingRate, woundingRate)), defense, killPower);
        battle.AttackerLoses(loss);

        battle.Fight();

        Assert.Equal((wounded, dead), (attacker.NewWoundedCount, attacker.NewDeathCount));
    }

    [Fact]
    public void EachAttackingDivisionAddsItsOwnWoundingRate()
    {
        var boosted = Status(Rows.Troop(1, TroopType.InfantryLight), 10, 1);
        var plain = Status(Rows.Troop(1, TroopType.InfantryLight), 10, 3);
        var defender = Status(Rows.Troop(2, TroopType.InfantryLight), 10, 2);
        // Defence is pooled over both divisions, 35 + 35 = 70 against 100, so each starts from
        // 0.7. Only the first adds 0.5 and reaches the cap, hence 10 wounded against 7.
        var battle = Battles.Field(
            [NewDivision(1, new FixedOptions((OptionType.WoundingRate, 0.5f)), boosted), NewDivision(3, FixedOptions.None, plain)],
            [NewDivision(2, FixedOptions.None, defender)]);
        foreach (var avatar in battle.AttackerForces.SelectMany(force => force.BattleAvatars))
        {
            avatar.DefensePower = 35;
        }

        battle.DefenderForces.Single().BattleAvatars.Single().AttackPower = 100;
        // No fight runs here to derive the losses from vitality, so they must be set before
        // Calculate.
        boosted.NewLossCount = 10;
        plain.NewLossCount = 10;

        new FieldBattleWoundedFormula().Calculate(battle);

        Assert.Equal(10, boosted.NewWoundedCount);
        Assert.Equal(7, plain.NewWoundedCount);
    }

    [Theory]
    [InlineData(BattleType.Castle, 4, 3)]
    [InlineData(BattleType.Monster, 4, 0)]
    [InlineData(BattleType.Stronghold, 0, 4)]
    public void DefendersSplitIsFixedPerFormula(BattleType type, long wounded, long dead)
    {
        var (battle, _, defender) = Battle(type, FixedOptions.None, 10, 10);
        battle.DefenderLoses(4);
        // The 3 is a marker that shows whether the formula writes the death count: it survives
        // under Castle, and is replaced by 0 under Monster and by 4 under Stronghold.
        defender.NewDeathCount = 3;

        battle.Fight();

        Assert.Equal((wounded, dead), (defender.NewWoundedCount, defender.NewDeathCount));
    }

    [Fact]
    public void StatusesWithoutLossAreNotTouched()
    {
        var (battle, attacker, defender) = Battle(BattleType.Stronghold, FixedOptions.None, 10, 10);
        // No vitality is taken away, so there is no loss to split, and counts set beforehand must
        // come through Fight unchanged.
        attacker.NewDeathCount = 2;
        defender.NewWoundedCount = 2;

        battle.Fight();

        Assert.Equal((2L, 2L), (attacker.NewDeathCount, defender.NewWoundedCount));
    }

    private static (LossesOnly Battle, DivisionData.TroopStatus Attacker, DivisionData.TroopStatus Defender) Battle(
        BattleType type,
        IAbilityCalculator attackerOptions,
        double defense,
        double killPower)
    {
        var attacker = Status(Rows.Troop(1, TroopType.InfantryLight), 10, 1);
        var defender = Status(Rows.Troop(2, TroopType.InfantryLight), 10, 2);
        var battle = DivisionBattle.CreateNew(Battles.Argument(type, [NewDivision(1, attackerOptions, attacker)], [NewDivision(2, FixedOptions.None, defender)]), null);
        battle.AttackerForces.Single().BattleAvatars.Single().DefensePower = defense;
        var killer = battle.DefenderForces.Single().BattleAvatars.Single();
        // A kill power of 0 is reached through a fallen defender: the attack stays at 1 and the
        // vitality is set to 0 below. This shows that a defender without vitality adds nothing to
        // K.
        killer.AttackPower = killPower == 0 ? 1 : killPower;
        if (killPower == 0)
        {
            killer.CurrentVitality = 0;
        }

        return (new LossesOnly(battle), attacker, defender);
    }

    /// <summary>
    /// A battle of the given type that ends before its first phase: its losses are the vitality the test takes
    /// away (10 per troop), and the battle splits them with the formula it chose for its type.
    /// </summary>
    private sealed class LossesOnly(DivisionBattle battle)
    {
        public void AttackerLoses(long troops) => Lose(battle.AttackerForces, troops);

        public void DefenderLoses(long troops) => Lose(battle.DefenderForces, troops);

        public void Fight() => battle.Do(new EndsAtOnce(), new VictoryConditionFromLossRate());

        /// <summary>
        /// Lowers vitality only; the battle itself turns the difference into loss counts when it
        /// ends.
        /// </summary>
        private static void Lose(IEnumerable<DivisionForce> forces, long troops) => forces.Single().BattleAvatars.Single().CurrentVitality -= troops * 10;
    }

    /// <summary>
    /// Stops the battle the first time it is asked, so no phase adds damage to the losses the test
    /// has set.
    /// </summary>
    private sealed class EndsAtOnce : IBattleEndCondition
    {
        public bool IsEnd(DivisionBattle divisionBattle) => true;
    }
}
