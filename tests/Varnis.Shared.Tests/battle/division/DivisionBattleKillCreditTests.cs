using Varnis.Shared.Battle;
using Varnis.Shared.Tests.Support;

namespace Varnis.Shared.Tests.Battle.Division;

public sealed class DivisionBattleKillCreditTests
{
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

    [Theory]
    [MemberData(nameof(ShareCases))]
    public void LossIsSharedByDamageAndTheRestGoesToTheLastKiller(double[] damages, long loss, long[] grants)
    {
        var victim = Actor(1, BattleActorType.InfantryLight, loss);
        var killers = damages.Select((_, index) => Actor(2, (BattleActorType)(index + 1) + 1)).ToArray();
        var reports = damages.Select((damage, index) => Hit(killers[index], victim, damage)).ToArray();

        DivisionBattle.GrantKills(reports, [victim], killers, false, null);

        Assert.Equal(grants, killers.SelectMany(killer => killer.GrantedKills));
    }

    [Fact]
    public void VictimWithoutHitsGrantsNothing()
    {
        var killer = Actor(2, BattleActorType.InfantryLight);

        DivisionBattle.GrantKills([], [Actor(1, BattleActorType.InfantryLight, 10)], [killer], false, null);

        Assert.Empty(killer.GrantedKills);
    }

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
    public void OnlyTheDefendingSideClampsNegativeShares()
    {
        var victim = Actor(1, BattleActorType.InfantryLight, 10);
        var first = Actor(2, BattleActorType.InfantryLight);
        var second = Actor(2, BattleActorType.InfantryHeavy);
        DivisionBattle.PhaseAttackReport[] reports = [Hit(first, victim, -1), Hit(second, victim, 3)];

        DivisionBattle.GrantKills(reports, [victim], [first, second], false, null);
        Assert.Equal([-5L], first.GrantedKills);
        Assert.Equal([15L, 0L], second.GrantedKills);

        first.GrantedKills.Clear();
        second.GrantedKills.Clear();
        DivisionBattle.GrantKills(reports, [victim], [first, second], true, null);
        Assert.Equal([0L], first.GrantedKills);
        Assert.Equal([15L, -5L], second.GrantedKills);
    }

    [Fact]
    public void SharesSeeTheLossThroughSinglePrecision()
    {
        var victim = Actor(1, BattleActorType.InfantryLight, 16777217);
        var first = Actor(2, BattleActorType.InfantryLight);
        var second = Actor(2, BattleActorType.InfantryHeavy);

        DivisionBattle.GrantKills([Hit(first, victim, 1), Hit(second, victim, 1)], [victim], [first, second], false, null);

        Assert.Equal([8388608L], first.GrantedKills);
        Assert.Equal([8388608L, 1L], second.GrantedKills);
    }
}
