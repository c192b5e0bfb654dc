/*
 * Covers the three steps that turn troops into a travel time. DivisionPace gives a division's pace
 * in milliseconds per tile, MarchPace picks the pace of a whole march from its divisions or the
 * realm's fixed speeds, and RouteTime multiplies a pace by the line distance. A larger pace is a
 * slower march, so the slowest unit is the maximum. Zero means no pace could be found, and
 * RouteTime accepts it without failing.
 */
using Varnis.Data;
using Varnis.Shared.DataRecords;
using Varnis.Shared.HexLibrary;

namespace Varnis.Shared.Tests.March;

public sealed class HeroSquadPaceCalculatorTests
{
    /// <summary>
    /// The three ratios differ so that each purpose gives its own result. They multiply the speed,
    /// so 2 halves the pace and 0.5 doubles it.
    /// </summary>
    private static readonly RealmData Realm = new()
    {
        BaseScoutMoveSpeed = 30, BaseCartMoveSpeed = 12, BasePvPMoveSpeedRatio = 1, BasePvEMoveSpeedRatio = 2, BaseHarvestMoveSpeedRatio = 0.5,
    };

    /// <summary>
    /// A speed of 6 tiles per minute is 60000 / 6 = 10000 ms per tile, and 3 is 20000. Troop 3 has
    /// no speed set.
    /// </summary>
    private static readonly Dictionary<long, TroopData> Troops = new()
    {
        [1] = new TroopData { Key = 1, SquadMovingTilePerMinute = 6f },
        [2] = new TroopData { Key = 2, SquadMovingTilePerMinute = 3f },
        [3] = new TroopData { Key = 3 },
    };

    // The slowest marching troop sets the pace; an empty troop kind does not march; a troop of no known speed stops it.
    [Theory]
    [InlineData(SchedulePlayPurposeType.CastleBattle, new long[] { 1, 10 }, 0f, 0f, 10_000d)]
    [InlineData(SchedulePlayPurposeType.CastleBattle, new long[] { 1, 10, 2, 5 }, 0f, 0f, 20_000d)]
    [InlineData(SchedulePlayPurposeType.CastleBattle, new long[] { 1, 10, 2, 0 }, 0f, 0f, 10_000d)]
    [InlineData(SchedulePlayPurposeType.MonsterBattle, new long[] { 1, 10 }, 0f, 0f, 5_000d)]
    [InlineData(SchedulePlayPurposeType.Harvest, new long[] { 1, 10 }, 0f, 0f, 20_000d)]
    [InlineData(SchedulePlayPurposeType.CastleBattle, new long[] { 1, 10 }, 0.5f, 0f, 10_000d / 1.5)]
    [InlineData(SchedulePlayPurposeType.CastleBattle, new long[] { 1, 10 }, 0.5f, 1f, 10_000d / 3)]
    [InlineData(SchedulePlayPurposeType.CastleBattle, new long[] { 1, 10, 3, 1 }, 0f, 0f, 0d)]
    [InlineData(SchedulePlayPurposeType.CastleBattle, new long[] { 9, 1 }, 0f, 0f, 0d)]
    [InlineData(SchedulePlayPurposeType.CastleBattle, new long[0], 0f, 0f, 0d)]
    public void A_division_marches_at_its_slowest_troop_sped_by_the_realm_and_its_bonuses(SchedulePlayPurposeType purpose, long[] troops, float always, float boost, double pace)
    {
        // The two bonuses compound: with 0.5 and 1 the speed grows by 1.5 * 2 = 3, so 10000
        // becomes 3333.3 ms.
        var bonuses = new Bonuses { [OptionType.MoveSpeedAlwaysPercent] = always, [OptionType.MoveSpeedAlwaysBoost] = boost };
        // The flat array holds pairs of troop key and count, so its length must be even.
        var division = troops.Chunk(2).Select(static pair => new DivisionTroop { DataKey = pair[0], Count = pair[1] });

        // GetValueOrDefault returns null for a key that is not in the table, such as 9, and the
        // division then gets pace 0 instead of an exception.
        Assert.Equal(pace, HeroSquadPaceCalculator.DivisionPace(division, Troops.GetValueOrDefault, Realm, purpose, bonuses), 6);
    }

    [Fact]
    public void A_fight_against_the_world_adds_its_own_bonus_and_an_unknown_owner_gives_no_pace()
    {
        var troops = new[] { new DivisionTroop { DataKey = 1, Count = 1 } };
        var bonuses = new Bonuses { [OptionType.MoveSpeedPvEPercent] = 1f };

        // The realm ratio of 2 and the bonus factor of 1 + 1 multiply: 10000 / 2 / 2 = 2500 ms.
        // The same bonus leaves a castle battle at 10000, and null bonuses give 0 even though the
        // troop's speed is known.
        Assert.Equal(2_500d, HeroSquadPaceCalculator.DivisionPace(troops, Troops.GetValueOrDefault, Realm, SchedulePlayPurposeType.MonsterBattle, bonuses), 6);
        Assert.Equal(10_000d, HeroSquadPaceCalculator.DivisionPace(troops, Troops.GetValueOrDefault, Realm, SchedulePlayPurposeType.CastleBattle, bonuses), 6);
        Assert.Equal(0d, HeroSquadPaceCalculator.DivisionPace(troops, Troops.GetValueOrDefault, Realm, SchedulePlayPurposeType.CastleBattle, null));
    }

    // Scouts and carts go at the realm's speeds whatever their divisions; others at the slowest division, zero without one.
    [Theory]
    [InlineData(SchedulePlayPurposeType.Scout, new double[] { 500 }, 2_000d)]
    [InlineData(SchedulePlayPurposeType.SecretOperationRescueCamp, new double[0], 2_000d)]
    [InlineData(SchedulePlayPurposeType.Transport, new double[] { 500 }, 5_000d)]
    [InlineData(SchedulePlayPurposeType.CastleBattle, new double[] { 500, 900, 700 }, 500d)]
    [InlineData(SchedulePlayPurposeType.CastleBattle, new double[0], 0d)]
    [InlineData(SchedulePlayPurposeType.CastleBattle, new double[] { -5 }, 0d)]
    public void A_march_goes_at_the_realm_speed_of_its_kind_or_its_slowest_division(SchedulePlayPurposeType purpose, double[] divisions, double pace) =>
        Assert.Equal(pace, HeroSquadPaceCalculator.MarchPace(purpose, Realm, divisions));

    /// <summary>
    /// A missing speed must come out as 0, not as the infinity that dividing by it would give.
    /// </summary>
    [Fact]
    public void A_realm_without_a_scout_speed_gives_no_pace() =>
        Assert.Equal(0d, HeroSquadPaceCalculator.MarchPace(SchedulePlayPurposeType.Scout, new RealmData(), []));

    /// <summary>
    /// One second is added whatever the distance, so a zero pace or a route to the same tile still
    /// takes 1000 ms. The sum is then held at zero: the large negative pace would otherwise give a
    /// negative duration.
    /// </summary>
    [Theory]
    [InlineData(0d, 10, 10, 1_000d)]
    [InlineData(0d, 10, 20, 1_000d)]
    [InlineData(2_000d, 10, 10, 1_000d)]
    [InlineData(-1_000_000d, 10, 20, 0d)]
    public void A_route_takes_its_distance_at_the_pace_plus_a_second_never_less_than_nothing(double pace, int x, int toX, double milliseconds) =>
        Assert.Equal(milliseconds, HeroSquadPaceCalculator.RouteTime(pace, new Hex(x, 10), new Hex(toX, 10)).TotalMilliseconds, 3);

    [Fact]
    public void A_longer_route_takes_its_line_distance_at_the_pace()
    {
        var (from, to) = (new Hex(10, 10), new Hex(13, 14));
        // The offset is 3 and 4, so the line distance is about 3.5355 and the route takes about
        // 8071 ms.
        Assert.Equal((2_000d * Hex.GetLineDistance(from, to)) + 1_000d, HeroSquadPaceCalculator.RouteTime(2_000d, from, to).TotalMilliseconds, 3);
    }

    private sealed class Bonuses : Dictionary<OptionType, float>, IAbilityCalculator
    {
        public IEnumerable<KeyValuePair<OptionType, float>> EnumerateAllOptions() => this;

        public KeyValuePair<OptionType, float>[] GetAllOptions() => [.. this];

        /// <summary>
        /// An option that was not set counts as 0, so a test lists only the bonuses it needs;
        /// reading it through the dictionary's indexer would throw.
        /// </summary>
        public float SumAll(OptionType type) => TryGetValue(type, out var value) ? value : 0f;
    }
}
