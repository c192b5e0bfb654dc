/*
 * Checks the research windows' plain calculations by calling each rule directly with fixed values:
 * the progress bar's elapsed share, the level table's scroll position and the key read from a
 * guide's query. No client host is started and the tests share no mutable state.
 */
using Varnis.Client.UI;

namespace Varnis.Client.Tests.Features.Research;

public sealed class ResearchWindowRulesTests
{
    private static readonly DateTime Start = new(2026, 3, 4, 8, 0, 0, DateTimeKind.Utc);

    [Fact]
    public void The_bar_keeps_its_total_through_a_speed_up_and_takes_a_new_one_for_a_new_research()
    {
        var bar = new ResearchProgressBar();
        Assert.Null(bar.Fraction(TimeSpan.FromSeconds(10)));

        bar.Take(14, Start, Start.AddSeconds(100));
        Assert.Equal(0.25f, bar.Fraction(TimeSpan.FromSeconds(75)));

        // A speed-up moves the end only: the total stays and the bar jumps on.
        bar.Take(14, Start, Start.AddSeconds(40));
        // The share is one minus time left over the kept total: 1 - 20/100 = 0.8. Measured against
        // the new 40 seconds it would be 0.5.
        Assert.Equal(0.8f, bar.Fraction(TimeSpan.FromSeconds(20)));

        bar.Take(15, Start.AddSeconds(50), Start.AddSeconds(70));
        Assert.Equal(TimeSpan.FromSeconds(20), bar.Total);
        Assert.Equal(0.5f, bar.Fraction(TimeSpan.FromSeconds(10)));
    }

    [Fact]
    public void A_research_of_no_length_leaves_the_bar_alone()
    {
        var bar = new ResearchProgressBar();
        bar.Take(14, Start, Start);

        // Start equals end, so no total is taken and there is nothing to divide by.
        Assert.Null(bar.Fraction(TimeSpan.FromSeconds(-1)));
    }

    /// <summary>
    /// Position 1 is the top. Level 5 of 20 gives 1 - 4/20 = 0.8; level 30 would fall below zero
    /// and is held at 0.
    /// </summary>
    [Theory]
    [InlineData(0, 20, false, 1f)]
    [InlineData(1, 20, false, 1f)]
    [InlineData(5, 20, false, 0.8f)]
    [InlineData(20, 20, true, 0f)]
    [InlineData(30, 20, false, 0f)]
    [InlineData(3, 0, false, 0f)]
    public void The_level_table_scrolls_to_the_level_and_stays_within_its_range(int level, int max, bool mastered, float position) =>
        Assert.Equal(position, ResearchLevelTable.ScrollFor(level, max, mastered), 5);

    /// <summary>
    /// The second key exceeds the 32-bit range, so parsing it as an int would lose it.
    /// </summary>
    [Theory]
    [InlineData("?type=research&Key=400101", 400101L)]
    [InlineData("?Key=99999999999", 99999999999L)]
    [InlineData("?Key=abc", null)]
    [InlineData("?type=research", null)]
    [InlineData(null, null)]
    public void The_guides_key_is_read_as_a_64_bit_number_or_not_at_all(string? query, long? key) =>
        Assert.Equal(key, ResearchRunningWindow.ParseGuideKey(query));
}
