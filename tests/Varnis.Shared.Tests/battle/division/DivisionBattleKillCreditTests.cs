/*
 * Checks how DivisionBattle.GrantKills turns the loss of each victim into kills for those who hit
 * it. Reports name attackers and victims by division and actor type, and the loss comes from the
 * victim's NewLossSum, so losses have to be counted before kills are granted. Fake actors record
 * each grant in GrantedKills, which makes the separate calls visible as well as their sum. One
 * test uses a real troop group to run the whole path from hit to loss to credit.
 */
using Varnis.Data;
using Varnis.Shared.Battle;
using Varnis.Shared.Tests.Support;

namespace Varnis.Shared.Tests.Battle.Division;

public sealed class DivisionBattleKillCreditTests
{
    /// <summary>
    /// Fills in the pairs of division and type that link a report to its actors, plus the damage
    /// that sets the share.
    /// </summary>
    private static DivisionBattle.PhaseAttackReport Hit(FakeActor attacker, FakeActor victim, double damage) => new()
    {
        AttackerDivisionId = attacker.DivisionId,
        AttackerType = attacker.ActorType,
        DefenderDivisionId = victim.DivisionId,
        DefenderType = victim.ActorType,
        Damage = damage,
    };

    private static FakeActor Actor(long division, BattleActorType type, long loss = 0) =>
        new() { DivisionId = division, ActorType = type, NewLossSum = loss };

    public static TheoryData<double[], long, long[]> ShareCases => new()
    {
        // Damage of each killer's hits on one victim, the victim's loss, the kills each killer is granted in turn.
        { [5], 10, [10, 0] },
        { [2, 1], 10, [6, 3, 1] },
        { [1, 1, 1], 10, [3, 3, 3, 1] },
        { [0, 0], 10, [0, 0, 10] },
    };

    /// <summary>
    /// Each killer first gets loss * damage / total damage, rounded down, and the remainder follows
    /// as one more grant to the last. Damages 2 and 1 on a loss of 10 give 6 and 3, then 1. If all
    /// damage is 0, the shares are 0 and the remainder is the whole loss.
    /// </summary>
    [Theory]
    [MemberData(nameof(ShareCases))]
    public void LossIsSharedByDamageAndTheRestGoesToTheLastKiller(double[] damages, long loss, long[] grants)
    {
        var victim = Actor(1, BattleActorType.InfantryLight, loss);
        // The killers share division 2, so each needs its own type to be told apart when reports
        // are matched to actors.
        var killers = damages.Select((_, index) => Actor(2, (BattleActorType)(index + 1) + 1)).ToArray();
        var reports = damages.Select((damage, index) => Hit(killers[index], victim, damage)).ToArray();

        DivisionBattle.GrantKills(reports, [victim], killers, false, null);

        Assert.Equal(grants, killers.SelectMany(killer => killer.GrantedKills));
    }

    /// <summary>
    /// Without a report there is no last killer, so the loss of 10 goes to nobody, not even as a
    /// remainder.
    /// </summary>
    [Fact]
    public void VictimWithoutHitsGrantsNothing()
    {
        var killer = Actor(2, BattleActorType.InfantryLight);

        DivisionBattle.GrantKills([], [Actor(1, BattleActorType.InfantryLight, 10)], [killer], false, null);

        Assert.Empty(killer.GrantedKills);
    }

    /// <summary>
    /// The stranger's damage stays in the total, so the known killer gets 10 * 1 / 2 = 5. The other
    /// 5 are dropped, not passed on to it.
    /// </summary>
    [Fact]
    public void HitsOfActorsOutsideTheBattleLoseTheirShare()
    {
        var victim = Actor(1, BattleActorType.InfantryLight, 10);
        var stranger = Actor(7, BattleActorType.InfantryLight);
        var killer = Actor(2, BattleActorType.InfantryLight);

        DivisionBattle.GrantKills([Hit(killer, victim, 1), Hit(stranger, victim, 1)], [victim], [killer], false, null);

        Assert.Equal([5L], killer.GrantedKills);
    }

    [Fact]
    public void AHitThatWouldHealDealsNothingAndEarnsNoKills()
    {
        // A deal rate of -5 floors the modifier at 0.001, and a spread below -0.001 would take it below 0.
        var seed = Enumerable.Range(0, 100).First(candidate => new Random(candidate).NextDouble() < 0.4);
        using var random = BattleRandom.Seeded(seed);
        var victim = Divisions.Avatar(1, Divisions.Status(Rows.Troop(1, TroopType.InfantryLight, life: 10), 100, 1));
        var weakened = new FakeActor { DivisionId = 2, ActorType = BattleActorType.InfantryLight, PhaseAttackPower = 100, DamageDealIncreaseRate = -5 };
        var striker = new FakeActor { DivisionId = 2, ActorType = BattleActorType.InfantryHeavy, PhaseAttackPower = 100 };

        // The weakened attacker must strike first, because the seed was chosen for the first draw.
        // Swapping the two hits would give that draw to the striker.
        DivisionBattle.PhaseAttackReport[] reports = [victim.DoDamage(weakened, 1, false), victim.DoDamage(striker, 1, false)];
        // CountLoss sets the NewLossSum that GrantKills shares out, so it has to run in between.
        victim.CountLoss(null);
        DivisionBattle.GrantKills(reports, [victim], [weakened, striker], false, null);

        // The striker's hit of about 15 costs the victim 2 troops of life 10, all credited to the striker.
        Assert.Equal(0.0, reports[0].Damage);
        Assert.Equal(2, victim.NewLossSum);
        Assert.Equal([0L], weakened.GrantedKills);
        Assert.Equal([2L, 0L], striker.GrantedKills);
    }

    [Fact]
    public void SharesSeeTheLossThroughSinglePrecision()
    {
        // 16777217 is 2^24 + 1, the first whole number a float cannot hold, and it becomes
        // 16777216. Half of that is 8388608 for each killer. The remainder is taken from the exact
        // loss, which leaves 1 for the second.
        var victim = Actor(1, BattleActorType.InfantryLight, 16777217);
        var first = Actor(2, BattleActorType.InfantryLight);
        var second = Actor(2, BattleActorType.InfantryHeavy);

        DivisionBattle.GrantKills([Hit(first, victim, 1), Hit(second, victim, 1)], [victim], [first, second], false, null);

        Assert.Equal([8388608L], first.GrantedKills);
        Assert.Equal([8388608L, 1L], second.GrantedKills);
    }
}
