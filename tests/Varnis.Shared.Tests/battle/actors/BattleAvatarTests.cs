/*
 * Checks a troop group that fights as one actor: how BattleAvatar.CreateNew turns rows, counts and
 * options into rates and powers, and how hits, skills, losses, kills and phase hooks then use that
 * state. Expected values are compared exactly, so they repeat the order and the float or double
 * precision of the battle arithmetic. Where chance plays a part, BattleRandom.Seeded fixes the
 * draws of the battle code, and the object it returns yields the same draws again from the first
 * one. A test must therefore ask it for spreads or chances in the order in which the battle code
 * used them.
 */
using Core;
using Varnis.Data;
using Varnis.Shared.Battle;
using Varnis.Shared.Tests.Support;
using static Varnis.Shared.Tests.Support.Divisions;

namespace Varnis.Shared.Tests.Battle.Actors;

public sealed class BattleAvatarTests
{
    /// <summary>
    /// Each rate starts at 1 and adds the options that match the context, the troops in general and
    /// the category. The defender's attack option of 9 is there to prove that a campaign army
    /// leaves it out.
    /// </summary>
    [Fact]
    public void RatesSumInSinglePrecisionFromContextThenCategory()
    {
        var options = new FixedOptions(
            (OptionType.CampaignArmyAttackPower, 0.1f),
            (OptionType.TroopsAttackPower, 0.2f),
            (OptionType.FootmanAttackPower, 0.3f),
            (OptionType.FootmanVitality, 0.5f),
            (OptionType.DefenderAttackPower, 9f),
            (OptionType.InfantryLightDamageIncreaseAgainstArmy, 0.05f),
            (OptionType.FootmanDamageIncreaseAgainstRider, 0.07f),
            (OptionType.MapOutRevengeAttackIncreasePercent, 0.2f));
        var low = Status(Rows.Troop(1, TroopType.InfantryLight, tier: 1, attack: 10, defense: 4, life: 10), 100);
        var high = Status(Rows.Troop(2, TroopType.InfantryLight, tier: 2, attack: 20, defense: 8, life: 30), 50);

        var avatar = BattleAvatar.CreateNew(7, Group(low, high), options, BattleAvatar.BattleOptionContext.CampaignArmy, 3);

        // The sum is built one float at a time because 0.1f, 0.2f and 0.3f are inexact: another
        // order, or doubles, could change the last bits and fail the exact comparison. The result
        // is about 1.6 * 10 * 100 + 1.6 * 20 * 50 = 3200.
        var attackRate = 1f;
        attackRate += 0.1f;
        attackRate += 0.2f;
        attackRate += 0.3f;
        var attack = attackRate * 10 * 100L;
        attack += attackRate * 20 * 50L;
        Assert.Equal(BattleActorType.InfantryLight, avatar.ActorType);
        Assert.Equal((double)attack, avatar.AttackPower);
        // Without a defence option the total is 4 * 100 + 8 * 50 = 800. The averages divide by the
        // 150 troops, so the tier is weighted by count: (1 * 100 + 2 * 50) / 150, about 1.33.
        Assert.Equal(800.0, avatar.DefensePower);
        Assert.Equal(800.0 / 150, avatar.AverageUnitDefensePower);
        Assert.Equal(200.0 / 150, avatar.AverageTier);
        Assert.Equal(1.5 * 10 * 100 + 1.5 * 30 * 50, avatar.MaxVitality);
        Assert.Equal(avatar.MaxVitality, avatar.CurrentVitality);
        // The light infantry option lands in the rate that lowers damage taken, and the rate for
        // damage dealt stays 0. The option against riders adds to neither, since it depends on the
        // target.
        Assert.Equal(0.0, avatar.DamageDealIncreaseRate);
        Assert.Equal(0.05f, (float)avatar.DamageTakeDecreaseRate);
        Assert.Equal(0.2f, (float)avatar.MapOutRevengeAttackIncreaseRate);
        Assert.Equal(3, avatar.MapOutRevengedDivisionId);
        Assert.Equal(1.0, avatar.Morale);
        Assert.True(avatar.IsTanker);
    }

    /// <summary>
    /// These rates are looked up for each target, by its category and type. A footman gains 0.07
    /// against a rider, nothing against an archer, and 0 against a wall, which is no troop.
    /// </summary>
    [Fact]
    public void PerTargetRatesApplyToTroopsOnly()
    {
        var options = new FixedOptions((OptionType.FootmanDamageIncreaseAgainstRider, 0.07f), (OptionType.FootmanDamageReduceAgainstRanged, 0.03f));
        var footman = BattleAvatar.CreateNew(1, Group(Status(Rows.Troop(1, TroopType.InfantryHeavy), 10)), options, BattleAvatar.BattleOptionContext.Defender, 0);
        var rider = Avatar(2, Status(Rows.Troop(2, TroopType.RiderSkyRider), 10, 2));
        var archer = Avatar(2, Status(Rows.Troop(3, TroopType.RangedArcher), 10, 2));

        Assert.Equal(0.07f, footman.DamageDealIncreasePerTarget(rider));
        Assert.Equal(0f, footman.DamageDealIncreasePerTarget(archer));
        Assert.Equal(0.03f, footman.DamageTakeDecreaseFromTarget(archer));
        Assert.Equal(0f, footman.DamageDealIncreasePerTarget(new FakeActor { ActorCategory = BattleActorCategory.Wall, ActorType = BattleActorType.Wall }));
    }

    /// <summary>
    /// A context picks at most one of the two families: the campaign army gets 1 + 0.5, defenders
    /// and hero road monsters get 1 + 0.25, and the default context keeps 1. With attack 4 and 10
    /// troops that gives 60, 50, 50 and 40. Both options are exact in binary, so rounding plays no
    /// part.
    /// </summary>
    [Theory]
    [InlineData(BattleAvatar.BattleOptionContext.CampaignArmy, 1.5f)]
    [InlineData(BattleAvatar.BattleOptionContext.Defender, 1.25f)]
    [InlineData(BattleAvatar.BattleOptionContext.HeroRoadMonster, 1.25f)]
    [InlineData(BattleAvatar.BattleOptionContext.Default, 1f)]
    public void ContextChoosesTheSituationalFamily(BattleAvatar.BattleOptionContext context, float attackRate)
    {
        var options = new FixedOptions((OptionType.CampaignArmyAttackPower, 0.5f), (OptionType.DefenderAttackPower, 0.25f));

        var avatar = BattleAvatar.CreateNew(1, Group(Status(Rows.Troop(1, TroopType.SiegeWeaponGolem, attack: 4), 10)), options, context, 0);

        Assert.Equal(attackRate * 4 * 10, avatar.AttackPower);
    }

    /// <summary>
    /// This context adds the PvE options on top of the campaign army's: vitality is (1 + 0.5 +
    /// 0.25) * 4 * 10 = 70. The hero road percentage joins the general rate for damage dealt,
    /// giving 0.1 + 0.2.
    /// </summary>
    [Fact]
    public void HeroRoadAttackersTakePvEOptionsAndTheRoadBonus()
    {
        var options = new FixedOptions(
            (OptionType.TroopsVitalityPvE, 0.5f),
            (OptionType.CampaignArmyVitality, 0.25f),
            (OptionType.CampaignArmyDamageIncreaseAgainstArmy, 0.1f),
            (OptionType.HeroRoadAttackIncreasePercent, 0.2f));

        var avatar = BattleAvatar.CreateNew(1, Group(Status(Rows.Troop(1, TroopType.SiegeWeaponGolem, life: 4), 10)), options, BattleAvatar.BattleOptionContext.HeroRoadAttackArmy, 0);

        Assert.Equal(1.75 * 4 * 10, avatar.MaxVitality);
        Assert.Equal(0.1f + 0.2f, (float)avatar.DamageDealIncreaseRate);
    }

    [Fact]
    public void DeadAvatarHasNoPowerAndClosesItsPhase()
    {
        // The defence of 5 makes the zero phase defence below a result of the lost vitality, not
        // of a row without defence.
        var avatar = Avatar(1, Status(Rows.Troop(1, TroopType.InfantryLight, defense: 5), 10));
        avatar.CurrentVitality = 0;

        Assert.Equal(0.0, avatar.VitalityRatio);
        Assert.Equal(0.0, avatar.PhaseAttackPower);
        Assert.Equal(0.0, avatar.PhaseDefensePower);
        Assert.Equal(0.0, avatar.ConfirmedKillAttackPower);
        Assert.Equal(0.0, avatar.PhaseTroopCount);
        // A false result from either hook tells the caller that this actor no longer takes part in
        // the phase. Both accept a null reporter.
        Assert.False(avatar.OnPhaseBegin(null));
        Assert.False(avatar.OnPhaseEnd(null));
    }

    [Fact]
    public void HitIsReducedByDefenceAndScaledByTheModifiersAndTheSpread()
    {
        // The seed covers the draw inside DoDamage. The call to NextSpread further down repeats
        // that first draw, so the expected damage can be computed after the hit.
        using var random = BattleRandom.Seeded(5);
        var defender = Avatar(2, Status(Rows.Troop(1, TroopType.InfantryLight, defense: 9, life: 10), 100, 2));
        var attacker = new FakeActor { DivisionId = 1, ActorType = BattleActorType.InfantryLight, PhaseAttackPower = 1000 };

        var report = defender.DoDamage(attacker, 0.5, false);

        // A defence of 9 per troop reduces by log10(10) / (log10(10) + 3) = 0.25.
        var modifier = 1.0 + random.NextSpread();
        // Before the spread this is 0.75 * 1000 * 0.5 * 0.15 = 56.25, far below the 1000 vitality,
        // so nothing is cut off and the used power is 1. The order of the factors matters for the
        // exact comparison.
        var expected = 0.75 * (1000 * 0.5 * 0.15f * modifier * 1.0f);
        Assert.Equal(expected, report.Damage);
        Assert.Equal(1.0, report.UsedPower);
        Assert.Equal(1000 - expected, defender.CurrentVitality);
        Assert.Equal(expected, defender.PhaseTakenDamage);
        Assert.Equal(1, defender.PhaseHitCount);
        Assert.Equal((1L, BattleActorType.InfantryLight, 2L, BattleActorType.InfantryLight), (report.AttackerDivisionId, report.AttackerType, report.DefenderDivisionId, report.DefenderType));
    }

    /// <summary>
    /// The group has 100,000 vitality, so neither hit of about 15 is capped and the two damages
    /// differ by their spread alone. Reusing one draw for both hits would fail the last assertion.
    /// </summary>
    [Fact]
    public void EveryHitOnATroopDrawsItsOwnSpread()
    {
        using var random = BattleRandom.Seeded(9);
        var defender = Avatar(2, Status(Rows.Troop(1, TroopType.InfantryLight, life: 1000), 100, 2));
        var attacker = new FakeActor { DivisionId = 1, ActorType = BattleActorType.InfantryLight, PhaseAttackPower = 100 };

        var first = defender.DoDamage(attacker, 1.0, false).Damage;
        var second = defender.DoDamage(attacker, 1.0, false).Damage;

        Assert.Equal(100 * 1.0 * 0.15f * (1.0 + random.NextSpread()), first);
        Assert.Equal(100 * 1.0 * 0.15f * (1.0 + random.NextSpread()), second);
        Assert.NotEqual(first, second);
    }

    /// <summary>
    /// Only 10 vitality is left against a hit of about 150. Damage is capped at 10, and the used
    /// power is the capped damage divided by the full damage, about 0.067, which shows how little
    /// of the strike was needed.
    /// </summary>
    [Fact]
    public void HitLargerThanTheVitalityLeftRemovesExactlyWhatIsLeft()
    {
        using var random = BattleRandom.Seeded(1);
        var defender = Avatar(2, Status(Rows.Troop(1, TroopType.InfantryLight, life: 1), 10, 2));
        var attacker = new FakeActor { DivisionId = 1, ActorType = BattleActorType.InfantryLight, PhaseAttackPower = 1000 };

        var report = defender.DoDamage(attacker, 1.0, false);

        Assert.Equal(10.0, report.Damage);
        Assert.Equal(10 / (1000 * 1.0 * 0.15f * (1.0 + random.NextSpread())), report.UsedPower);
        Assert.Equal(0.0, defender.CurrentVitality);
    }

    [Fact]
    public void AHitNeverHeals()
    {
        // A deal rate of -5 floors the modifier at 0.001; a spread below -0.001 would make the hit negative.
        var seed = Enumerable.Range(0, 100).First(candidate => new Random(candidate).NextDouble() < 0.4);
        using var random = BattleRandom.Seeded(seed);
        var defender = Avatar(2, Status(Rows.Troop(1, TroopType.InfantryLight, life: 10), 10, 2));
        // Vitality starts at 60 of 100 so that a negative hit would have room to heal and would
        // show up here.
        defender.CurrentVitality = 60;
        var attacker = new FakeActor { DivisionId = 1, ActorType = BattleActorType.InfantryLight, PhaseAttackPower = 1000, DamageDealIncreaseRate = -5 };

        var report = defender.DoDamage(attacker, 1.0, false);

        Assert.True(random.NextSpread() < -0.001f);
        Assert.Equal(0.0, report.Damage);
        // The hit still counts as one although it took nothing. The used power is not a number, so
        // code that reads it has to expect NaN for a hit without effect.
        Assert.Equal((60.0, 0.0, 1), (defender.CurrentVitality, defender.PhaseTakenDamage, defender.PhaseHitCount));
        Assert.True(double.IsNaN(report.UsedPower));
    }

    /// <summary>
    /// With no power the full damage is 0 and the used share becomes 0 / 0. The report carries NaN
    /// for it, not 0 or 1.
    /// </summary>
    [Fact]
    public void HitWithoutPowerReportsNotANumber()
    {
        using var random = BattleRandom.Seeded(1);
        var defender = Avatar(2, Status(Rows.Troop(1, TroopType.InfantryLight), 10, 2));

        var report = defender.DoDamage(new FakeActor { PhaseAttackPower = 0 }, 1.0, false);

        Assert.Equal(0.0, report.Damage);
        Assert.True(double.IsNaN(report.UsedPower));
    }

    /// <summary>
    /// The chance is the option plus 0.05, held between 0 and 0.7: 2 gives 0.7, 0.25 gives 0.3, 0
    /// gives 0.05 and -1 gives 0.
    /// </summary>
    [Theory]
    [InlineData(2f, 0.7f)]
    [InlineData(0.25f, 0.3f)]
    [InlineData(0f, 0.05f)]
    [InlineData(-1f, 0f)]
    public void ArcherSkillChanceIsClampedAndDrawnOncePerAttack(float stoppingRate, float chance)
    {
        for (var seed = 0; seed < 40; seed++)
        {
            using var random = BattleRandom.Seeded(seed);
            var reporter = new RecordingReporter();
            var archer = BattleAvatar.CreateNew(
                1,
                Group(Status(Rows.Troop(1, TroopType.RangedArcher), 10)),
                new FixedOptions((OptionType.ArcherStoppingRate, stoppingRate)),
                BattleAvatar.BattleOptionContext.CampaignArmy,
                0);
            var target = new FakeActor { DivisionId = 2, ActorType = BattleActorType.InfantryLight, RawDamage = 1 };

            // ToList runs the attack to its end, so the reports and the log lines are complete
            // before they are compared.
            var reports = archer.Attack([target], reporter).ToList();

            // The skill fires when the chance is strictly greater than the draw, so a chance of 0
            // cannot win even against a draw of 0. One draw decides for the whole attack: the
            // reports agree with each other and with the log line.
            var fires = chance > random.NextChance();
            Assert.All(reports, report => Assert.Equal(fires, report.SkillActivated));
            Assert.Equal(fires, reporter.Lines.Any(line => line.Text == "!@ [1]RangedArcher Skill Activated!"));
        }
    }

    [Fact]
    public void SkyRiderBreakthroughSkipsTrapsAndReachesArchersFirst()
    {
        // A first draw below 0.5 is certain to fire the skill, because the rider's breakthrough
        // option alone is already 0.5.
        var seed = Enumerable.Range(0, 100).First(candidate => new Random(candidate).NextDouble() < 0.5);
        using var random = BattleRandom.Seeded(seed);
        var rider = BattleAvatar.CreateNew(
            1,
            Group(Status(Rows.Troop(1, TroopType.RiderSkyRider), 10)),
            new FixedOptions((OptionType.SkyRiderBreakthroughRate, 0.5f)),
            BattleAvatar.BattleOptionContext.CampaignArmy,
            0);
        var trap = new FakeActor { ActorCategory = BattleActorCategory.Trap, ActorType = BattleActorType.AntiPersonnelTrap };
        var infantry = new FakeActor { ActorType = BattleActorType.InfantryLight };
        var archer = new FakeActor { ActorType = BattleActorType.RangedArcher };

        // The targets are passed with the archer last, so its place in the first report comes from
        // the changed target order and not from the input.
        var reports = rider.Attack([trap, infantry, archer], null).ToList();

        Assert.Equal(BattleActorType.RangedArcher, reports[0].DefenderType);
        Assert.DoesNotContain(reports, report => report.DefenderType == BattleActorType.AntiPersonnelTrap);
        Assert.All(reports, report => Assert.True(report.SkillActivated));
    }

    public static TheoryData<long[], double, long[], bool> LossCases => new()
    {
        // Counts of tier 1 and tier 3 (life 10 each), damage taken, expected losses, whether the loss ended inside a stack.
        { [10, 10], 0, [0, 0], true },
        { [10, 10], 10, [1, 0], true },
        { [10, 10], 10.5, [2, 0], true },
        { [10, 10], 105, [10, 1], true },
        { [10, 10], 200, [10, 10], false },
        { [1, 10], 10, [1, 0], true },
    };

    /// <summary>
    /// Losses come from the gap between full and current vitality, spent on the lowest tier first.
    /// Damage of 105 takes all 10 of tier 1 for 100, and the remaining 5 costs one whole troop of
    /// tier 3. The result is true while damage runs out before the whole group is gone, and false
    /// at exactly 200.
    /// </summary>
    [Theory]
    [MemberData(nameof(LossCases))]
    public void LossesFallOnTheLowestTierFirstRoundedUp(long[] counts, double damage, long[] expected, bool ended)
    {
        var high = Status(Rows.Troop(3, TroopType.InfantryLight, tier: 3, life: 10), counts[1]);
        var low = Status(Rows.Troop(1, TroopType.InfantryLight, tier: 1, life: 10), counts[0]);
        // The higher tier is passed first, so the expected order of losses depends on the avatar
        // sorting by tier.
        var avatar = Avatar(1, high, low);
        avatar.CurrentVitality = avatar.MaxVitality - damage;

        var result = avatar.CountLoss(null);

        Assert.Equal(ended, result);
        Assert.Equal(expected, new[] { low.NewLossCount, high.NewLossCount });
        Assert.Equal(expected.Sum(), avatar.NewLossSum);
    }

    /// <summary>
    /// Each stack gets the rounded down share of its attack per troop, and the last takes what is
    /// left. For 10 kills at attacks 1 and 2 the first gets 10 * 1 / 3 = 3 and the second 7. With
    /// no attack at all, the last gets everything.
    /// </summary>
    [Theory]
    [InlineData(1, 2, 10, 3, 7)]
    [InlineData(0, 0, 10, 0, 10)]
    [InlineData(1, 1, 7, 3, 4)]
    public void KillsAreSharedByPerUnitAttackPowerWithTheRestToTheLast(int firstAttack, int secondAttack, long kills, long first, long second)
    {
        // The counts of 1000 and 1 prove that stack size does not weigh in; otherwise the first
        // stack would take nearly all the kills.
        var a = Status(Rows.Troop(1, TroopType.RiderCavalry, tier: 1, attack: firstAttack), 1000);
        var b = Status(Rows.Troop(2, TroopType.RiderCavalry, tier: 2, attack: secondAttack), 1);
        var avatar = Avatar(1, a, b);

        avatar.GrantKill(kills, null);

        Assert.Equal((first, second), (a.NewKillCount, b.NewKillCount));
    }

    [Fact]
    public void PhaseHooksResetTheHitBookkeepingAndLog()
    {
        var reporter = new RecordingReporter();
        var avatar = Avatar(4, Status(Rows.Troop(1, TroopType.InfantryHeavy, life: 2), 5));
        // Leftovers of an earlier phase are set by hand, so the zeros after OnPhaseBegin prove a
        // reset. Vitality is untouched: the log shows 10/10 from 5 troops of life 2.
        avatar.PhaseHitCount = 3;
        avatar.PhaseTakenDamage = 2;

        Assert.True(avatar.OnPhaseBegin(reporter));
        Assert.Equal((0, 0.0), (avatar.PhaseHitCount, avatar.PhaseTakenDamage));
        Assert.Equal((LogType.Debug, "$! OnPhaseBegin [4]InfantryHeavy   vitality: 10/10"), reporter.Lines.Single());
    }
}
