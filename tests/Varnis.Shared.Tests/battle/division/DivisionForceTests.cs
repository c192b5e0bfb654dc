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
        var division = NewDivision(
            1,
            FixedOptions.None,
            Status(Rows.Troop(1, TroopType.RangedArcher, tier: 1), 10),
            Status(Rows.Troop(2, TroopType.InfantryLight, tier: 1), 10),
            Status(Rows.Troop(3, TroopType.RangedArcher, tier: 2), 10),
            Status(Rows.Troop(4, TroopType.RiderCavalry, tier: 1), 0));

        var force = new DivisionForce(Battles.Argument(BattleType.Monster, [division], []), 1, division, FixedOptions.None, true);

        Assert.Equal([BattleActorType.RangedArcher, BattleActorType.InfantryLight], force.BattleAvatars.Select(avatar => avatar.ActorType));
        Assert.Equal(2, force.BattleAvatars[0].TroopStatuses.Count);
        Assert.Same(division.Troops, force.TroopStatuses);
    }

    [Fact]
    public void DivisionWithoutTroopsHasNoActorsAndNoVitality()
    {
        var division = NewDivision(1, FixedOptions.None, Status(Rows.Troop(1, TroopType.InfantryLight), 0));

        var force = new DivisionForce(Battles.Argument(BattleType.Monster, [division], []), 1, division, FixedOptions.None, false);

        Assert.Empty(force.BattleAvatars);
        Assert.Equal(0.0, force.AliveTankerCount);
        Assert.Equal(0.0, force.PhaseTakenDamage);
    }

    [Theory]
    [InlineData(BattleType.Castle, true, 1.5f)]
    [InlineData(BattleType.RallyCastle, false, 1.25f)]
    [InlineData(BattleType.HeroRoad, true, 1.5f)]
    [InlineData(BattleType.HeroRoad, false, 1.25f)]
    [InlineData(BattleType.Stronghold, true, 1.5f)]
    [InlineData(BattleType.Stronghold, false, 1.25f)]
    [InlineData(BattleType.Monster, false, 1.5f)]
    public void OptionContextFollowsBattleTypeAndSide(BattleType type, bool attacking, float attackRate)
    {
        var options = new FixedOptions((OptionType.CampaignArmyAttackPower, 0.5f), (OptionType.DefenderAttackPower, 0.25f));
        var division = NewDivision(1, options, Status(Rows.Troop(1, TroopType.SiegeWeaponGolem, attack: 2), 10));

        var force = new DivisionForce(Battles.Argument(type, [division], [division]), 1, division, options, attacking);

        Assert.Equal(attackRate * 2 * 10, force.BattleAvatars.Single().AttackPower);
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

        Assert.Equal(100.0, force.AliveTankerCount);
    }
}
