/*
 * Pins three classifications of a battle type in one table: castle battle, rally, and the type
 * under which its statistics are kept. A new battle type needs its own row, as the rows are
 * written by hand.
 */
using Varnis.Data;

namespace Varnis.Shared.Tests.Data.Enums;

public sealed class BattleTypeExtensionTests
{
    /// <summary>
    /// The names do not settle the result: Stronghold counts as a rally, and RallyCastle is booked
    /// under Castle while RallyAllianceBuilding keeps its own type.
    /// </summary>
    [Theory]
    [InlineData(BattleType.None, false, false, BattleType.None)]
    [InlineData(BattleType.AllianceBuilding, false, false, BattleType.AllianceBuilding)]
    [InlineData(BattleType.BossMonsterAMinion, false, false, BattleType.BossMonsterAMinion)]
    [InlineData(BattleType.Castle, true, false, BattleType.Castle)]
    [InlineData(BattleType.CombatSquad, false, false, BattleType.CombatSquad)]
    [InlineData(BattleType.HeroRoad, false, false, BattleType.HeroRoad)]
    [InlineData(BattleType.Monster, false, false, BattleType.Monster)]
    [InlineData(BattleType.Outpost, false, false, BattleType.Outpost)]
    [InlineData(BattleType.RallyCastle, true, true, BattleType.Castle)]
    [InlineData(BattleType.RallyAllianceBuilding, false, true, BattleType.RallyAllianceBuilding)]
    [InlineData(BattleType.Stronghold, false, true, BattleType.Stronghold)]
    [InlineData(BattleType.Treasure, false, false, BattleType.Treasure)]
    public void ClassifiesEveryBattleType(BattleType type, bool castleBattle, bool rally, BattleType statistics)
    {
        Assert.Equal(castleBattle, type.IsCastleBattle());
        Assert.Equal(rally, type.IsRally());
        Assert.Equal(statistics, type.ToStatisticsValueType());
    }
}
