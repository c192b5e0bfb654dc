/*
 * Pins the alliance research rules: level limits, row lookup, requisites, research time, the
 * allowance that returns over time, and the choice of a proposed topic. LevelOf and Row supply
 * held levels and level rows, so each case states its whole input in its own data. Allowance and
 * StoredAt are checked together on the same arguments, because the count and the time it is stored
 * at must agree.
 */
using Varnis.Data;

namespace Varnis.Shared.Tests.Rules;

/// <summary>The alliance research rules on small level rows: topics 1 and 2 held at levels 2 and 0, topic 3 not held.</summary>
public sealed class AllianceResearchRulesTests
{
    /// <summary>
    /// Null means the topic is not held, which differs from level 0: topic 3 asked at level 4 does
    /// not block, but topic 2 asked at level 1 does.
    /// </summary>
    private static int? LevelOf(long key) => key switch { 1 => 2, 2 => 0, _ => null };

    /// <summary>
    /// Arrays left out stay null, which is the case of a row that asks nothing.
    /// </summary>
    private static AllianceResearchLevelData Row(int level, long[]? keys = null, int[]? levels = null) =>
        new() { Level = level, PrerequisiteTopicKeys = keys, PrerequisiteTopicLevels = levels };

    /// <summary>
    /// At level 7 of 5 both results are 5, so a stored level above the maximum is brought down to
    /// it.
    /// </summary>
    [Theory]
    // level, max level, applied, next
    [InlineData(0, 5, 0, 1)]
    [InlineData(3, 5, 3, 4)]
    [InlineData(5, 5, 5, 5)]
    [InlineData(7, 5, 5, 5)]
    public void The_next_level_stops_at_the_last_and_the_applied_one_never_passes_it(int level, int max, int applied, int next) =>
        Assert.Equal((applied, next), (AllianceResearchRules.AppliedLevel(level, max), AllianceResearchRules.NextLevel(level, max)));

    [Fact]
    public void A_level_row_is_the_first_of_its_level_and_a_missing_level_has_none()
    {
        // Two rows share level 2, so the check by reference below shows which of them was
        // returned.
        var first = Row(2);
        AllianceResearchLevelData[] rows = [Row(1), first, Row(2)];

        Assert.Same(first, AllianceResearchRules.RowOf(rows, 2));
        Assert.Null(AllianceResearchRules.RowOf(rows, 3));
    }

    /// <summary>
    /// Pairs go by position, and a key of 0 drops its own level with it: keys 0, 2 with levels 5, 0
    /// leave only 2:0. A key beyond the end of the levels is not read.
    /// </summary>
    [Theory]
    // keys, levels asked, pairs read, met
    [InlineData(new long[] { 1 }, new[] { 2 }, "1:2", true)]
    [InlineData(new long[] { 1, 2 }, new[] { 2, 1 }, "1:2 2:1", false)]
    [InlineData(new long[] { 1 }, new[] { 3 }, "1:3", false)]
    [InlineData(new long[] { 3 }, new[] { 4 }, "3:4", true)]
    [InlineData(new long[] { 0, 2 }, new[] { 5, 0 }, "2:0", true)]
    [InlineData(new long[] { 1, 2 }, new[] { 2 }, "1:2", true)]
    [InlineData(new long[0], new int[0], "", true)]
    public void Requisites_pair_as_far_as_both_arrays_reach_skip_empty_slots_and_an_unheld_topic_does_not_block(
        long[] keys, int[] levels, string pairs, bool met)
    {
        var row = Row(1, keys, levels);

        Assert.Equal(pairs, string.Join(' ', AllianceResearchRules.Requisites(row).Select(static p => p.TopicKey + ":" + p.Level)));
        Assert.Equal(met, AllianceResearchRules.RequisitesMet(row, LevelOf));
    }

    [Fact]
    public void A_row_without_requisite_arrays_asks_nothing()
    {
        Assert.Empty(AllianceResearchRules.Requisites(Row(1)));
        // A null row counts as met, like a row without arrays.
        Assert.True(AllianceResearchRules.RequisitesMet(null, LevelOf));
    }

    /// <summary>
    /// The speed is base × (1 + bonus): 600 s / 1.5 = 400 s. At speed 7, 60 / 7 = 8.57 becomes 9. A
    /// bonus of -1 brings the speed to 0 and so the time to 0, as does a NaN speed.
    /// </summary>
    [Theory]
    // minutes, base speed, bonus, seconds
    [InlineData(10, 1.0, 0.0, 600f)]
    [InlineData(10, 1.0, 0.5, 400f)]
    [InlineData(1, 4.0, 0.0, 15f)]
    [InlineData(1, 7.0, 0.0, 9f)]
    [InlineData(10, 0.0, 0.5, 0f)]
    [InlineData(10, 1.0, -1.0, 0f)]
    [InlineData(10, double.NaN, 0.0, 0f)]
    public void The_research_time_is_the_minutes_over_the_speed_in_whole_seconds_and_0_without_a_speed(long minutes, double speed, double bonus, float seconds) =>
        Assert.Equal(seconds, AllianceResearchRules.ResearchSeconds(minutes, speed, bonus));

    private static readonly DateTime Stored = new(2026, 3, 4, 8, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// After 25 minutes at 10 a piece, two have returned (3 + 2 = 5) and the time moves to minute
    /// 20, so the 5 minutes already run still count. At the maximum, with a cool time of 0, or with
    /// a clock behind the stored time, it moves to now. A count of -4 plus one is still below zero
    /// and reads 0.
    /// </summary>
    [Theory]
    // stored, minutes since stored, cool minutes, most held, allowance, minutes the count left now is stored at
    [InlineData(3, 0.0, 10.0, 30, 3, 0.0)]
    [InlineData(3, 9.9, 10.0, 30, 3, 0.0)]
    [InlineData(3, 10.0, 10.0, 30, 4, 10.0)]
    [InlineData(3, 25.0, 10.0, 30, 5, 20.0)]
    [InlineData(28, 30.0, 10.0, 30, 30, 30.0)]
    [InlineData(28, 1_000.0, 10.0, 30, 30, 1_000.0)]
    [InlineData(30, 0.0, 10.0, 30, 30, 0.0)]
    [InlineData(3, -20.0, 10.0, 30, 3, -20.0)]
    [InlineData(3, 60.0, 0.0, 30, 3, 60.0)]
    [InlineData(-4, 10.0, 10.0, 30, 0, 10.0)]
    public void The_allowance_comes_back_one_a_cool_time_up_to_the_most_held_and_is_stored_at_the_running_period(
        int stored, double minutesSince, double coolMinutes, int max, int allowance, double storedAtMinutes)
    {
        var now = Stored.AddMinutes(minutesSince);

        Assert.Equal(allowance, AllianceResearchRules.Allowance(stored, Stored, now, coolMinutes, max));
        Assert.Equal(Stored.AddMinutes(storedAtMinutes), AllianceResearchRules.StoredAt(stored, Stored, now, coolMinutes, max));
    }

    [Fact]
    public void The_proposal_takes_the_smallest_priority_then_level_then_topic_key()
    {
        (int Priority, int Level, long TopicKey)[] candidates = [(2, 0, 5), (1, 3, 9), (1, 2, 8), (1, 2, 7), (3, 0, 1)];

        // Priority 1 leaves three candidates, level 2 leaves two, and key 7 is the smaller. The
        // Tuple result is turned into a value tuple to compare with the literal.
        Assert.Equal((1, 2, 7L), AllianceResearchRules.Proposal(candidates.Select(static c => new Tuple<int, int, long>(c.Priority, c.Level, c.TopicKey)), static t => (t.Item1, t.Item2, t.Item3))!.ToValueTuple());
        Assert.Null(AllianceResearchRules.Proposal(Array.Empty<string>(), static _ => (0, 0, 0L)));
    }
}
