/*
 * Checks how a DivisionForce is built from a division, the battle argument, the options and the
 * side it fights on. Each test makes a division from troop statuses, constructs the force directly
 * without running a battle, and reads its avatars and totals. Between them the tests pin how
 * troops are grouped into actors, which options apply to which battle type and side, and which
 * troops count towards the tanker total.
 */
using Varnis.Data;
using Varnis.Shared.Battle;
using Varnis.Shared.Tests.Support;
using static Varnis.Shared.Tests.Support.Divisions;

namespace Varnis.Shared.Tests.Battle.Division;

public sealed class DivisionForceTests
{
    [Fact]
    public void OneActorPerTroopTypeInOrderOfFirstAppearance()
    {
        // The two archer stacks are separated by the infantry stack and differ in tier, so
        // grouping must go by troop type and not by neighbouring entries. The cavalry stack has a
        // count of 0 and must give no actor.
        var division = NewDivision(
            1,
            FixedOptions.None,
            Status(Rows.Troop(1, TroopType.RangedArcher, tier: 1), 10),
            Status(Rows.Troop(2, TroopType.InfantryLight, tier: 1), 10),
            Status(Rows.Troop(3, TroopType.RangedArcher, tier: 2), 10),
            Status(Rows.Troop(4, TroopType.RiderCavalry, tier: 1), 0));

        var force = new DivisionForce(Battles.Argument(BattleType.Monster, [division], []), 1, division, FixedOptions.None, true);

        Assert.Equal([BattleActorType.RangedArcher, BattleActorType.InfantryLight], force.BattleAvatars.Select(avatar => avatar.ActorType));
        Assert.Equal([1L, 3L], force.BattleAvatars[0].TroopStatuses.Select(static s => s.TroopData.Key));
        // The force holds the division's own troop list and not a copy, so a change made through
        // one is seen through the other.
        Assert.Same(division.Troops, force.TroopStatuses);
    }

    [Fact]
    public void DivisionWithoutTroopsHasNoActorsAndNoVitality()
    {
        // The row is present with a count of 0, so the division lists a troop but has nobody to
        // field; the totals must come out as 0.
        var division = NewDivision(1, FixedOptions.None, Status(Rows.Troop(1, TroopType.InfantryLight), 0));

        var force = new DivisionForce(Battles.Argument(BattleType.Monster, [division], []), 1, division, FixedOptions.None, false);

        Assert.Empty(force.BattleAvatars);
        Assert.Equal(0.0, force.AliveTankerCount);
        Assert.Equal(0.0, force.PhaseTakenDamage);
    }

    [Theory]
    // Attack rate and deal rate of each context: campaign army 1 + 0.5 and 0.0625; defender (and hero road monster)
    // 1 + 0.25 and 0.03125; hero road attackers 1 + 2 (the PvE option) + 0.5 and 0.0625 + 0.125 (the road bonus);
    // stronghold attackers 1 + 2 + 0.5 and 0.0625.
    [InlineData(BattleType.None, true, 1.5f, 0.0625f)]
    [InlineData(BattleType.None, false, 1.5f, 0.0625f)]
    [InlineData(BattleType.AllianceBuilding, true, 1.5f, 0.0625f)]
    [InlineData(BattleType.AllianceBuilding, false, 1.5f, 0.0625f)]
    [InlineData(BattleType.BossMonsterAMinion, true, 1.5f, 0.0625f)]
    [InlineData(BattleType.BossMonsterAMinion, false, 1.5f, 0.0625f)]
    [InlineData(BattleType.Castle, true, 1.5f, 0.0625f)]
    [InlineData(BattleType.Castle, false, 1.25f, 0.03125f)]
    [InlineData(BattleType.CombatSquad, true, 1.5f, 0.0625f)]
    [InlineData(BattleType.CombatSquad, false, 1.5f, 0.0625f)]
    [InlineData(BattleType.HeroRoad, true, 3.5f, 0.1875f)]
    [InlineData(BattleType.HeroRoad, false, 1.25f, 0.03125f)]
    [InlineData(BattleType.Monster, true, 1.5f, 0.0625f)]
    [InlineData(BattleType.Monster, false, 1.5f, 0.0625f)]
    [InlineData(BattleType.Outpost, true, 1.5f, 0.0625f)]
    [InlineData(BattleType.Outpost, false, 1.5f, 0.0625f)]
    [InlineData(BattleType.RallyCastle, true, 1.5f, 0.0625f)]
    [InlineData(BattleType.RallyCastle, false, 1.25f, 0.03125f)]
    [InlineData(BattleType.RallyAllianceBuilding, true, 1.5f, 0.0625f)]
    [InlineData(BattleType.RallyAllianceBuilding, false, 1.5f, 0.0625f)]
    [InlineData(BattleType.Stronghold, true, 3.5f, 0.0625f)]
    [InlineData(BattleType.Stronghold, false, 1.25f, 0.03125f)]
    [InlineData(BattleType.Treasure, true, 1.5f, 0.0625f)]
    [InlineData(BattleType.Treasure, false, 1.5f, 0.0625f)]
    public void OptionContextFollowsBattleTypeAndSide(BattleType type, bool attacking, float attackRate, float dealRate)
    {
        // Each option has a different value, so a rate built from the wrong one shows up. The
        // values are powers of two, which floats hold exactly, so the assertions need no
        // tolerance.
        var options = new FixedOptions(
            (OptionType.CampaignArmyAttackPower, 0.5f),
            (OptionType.CampaignArmyDamageIncreaseAgainstArmy, 0.0625f),
            (OptionType.DefenderAttackPower, 0.25f),
            (OptionType.DefenderDamageIncreaseAgainstArmy, 0.03125f),
            (OptionType.TroopsAttackPowerPvE, 2f),
            (OptionType.HeroRoadAttackIncreasePercent, 0.125f));
        var division = NewDivision(1, options, Status(Rows.Troop(1, TroopType.SiegeWeaponGolem, attack: 2), 10));

        // The same division stands on both sides of the argument, so the last parameter alone
        // decides which side's options are used.
        var force = new DivisionForce(Battles.Argument(type, [division], [division]), 1, division, options, attacking);

        var avatar = force.BattleAvatars.Single();
        // Attack 2 times 10 troops gives a base of 20: a rate of 1.25 makes 25, 1.5 makes 30 and
        // 3.5 makes 70.
        Assert.Equal(attackRate * 2 * 10, avatar.AttackPower);
        Assert.Equal(dealRate, avatar.DamageDealIncreaseRate);
    }

    [Fact]
    public void AliveTankerCountIsTheTankersVitality()
    {
        var division = NewDivision(
            1,
            FixedOptions.None,
            Status(Rows.Troop(1, TroopType.InfantryHeavy, life: 3), 10),
            Status(Rows.Troop(2, TroopType.RangedMagical, life: 5), 10),
            Status(Rows.Troop(3, TroopType.SiegeWeaponGolem, life: 7), 10));

        var force = new DivisionForce(Battles.Argument(BattleType.Monster, [division], []), 1, division, FixedOptions.None, true);

        // Heavy infantry gives 3 x 10 = 30 and golems 7 x 10 = 70; the 5 x 10 = 50 of the magical
        // troops is left out.
        Assert.Equal(100.0, force.AliveTankerCount);
    }
}
