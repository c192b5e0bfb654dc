using Varnis.Data;

namespace Varnis.Shared.Tests.Rules;

/// <summary>
/// A chain of two must steps (1 at once, 2 after 5 minutes) and three daily steps (11, 12 and 13 after 10, 30 and 60
/// minutes, step numbers 1 to 3), taken at 09:00 UTC.
/// </summary>
public sealed class PubRewardRulesTests
{
    private static readonly DateTime Now = new(2026, 12, 29, 9, 0, 0, DateTimeKind.Utc);

    private static readonly ConnectIrregularRewardData[] Rows =
    [
        new() { Key = 1, IsMust = true, Step = 1, MinTime = 0 },
        new() { Key = 2, IsMust = true, Step = 2, MinTime = 5 },
        new() { Key = 11, Step = 1, MinTime = 10 },
        new() { Key = 12, Step = 2, MinTime = 30 },
        new() { Key = 13, Step = 3, MinTime = 60 },
    ];

    [Theory]
    [InlineData(0, 0, 1L, "09:00")] // a new player: the first must step
    [InlineData(1, 0, 2L, "09:05")]
    [InlineData(1, -2, 2L, "09:05")] // the must chain goes on whatever the day
    [InlineData(2, 0, 13L, "10:00")] // the must chain's end (step 2) leads into the daily step numbered one higher
    [InlineData(2, -1, 11L, "09:10")] // ... or, taken on an earlier day, to the first daily step
    [InlineData(11, 0, 12L, "09:30")]
    [InlineData(12, -1, 11L, "09:10")] // a new day starts the daily chain again
    [InlineData(13, 0, 11L, "next 00:10")] // the day's chain done: the next UTC day's first step
    [InlineData(99, 0, null, "none")] // an unknown last step
    public void TheNextStep_AndWhenItIsDue(long last, int daysAgo, long? next, string due)
    {
        var taken = Now.AddDays(daysAgo);

        var step = PubRewardRules.Next(Rows, last, taken, Now);
        var time = PubRewardRules.DueTime(Rows, step, last, taken);

        Assert.Equal(next, step?.Key);
        Assert.Equal(due, time == default ? "none" : time.Date > taken.Date ? "next " + time.ToString("HH:mm") : time.ToString("HH:mm"));
    }

    [Theory]
    [InlineData(-1, true)]
    [InlineData(0, true)] // due at its very minute
    [InlineData(1, false)]
    public void AStep_IsDueFromItsTimeOn(int minutesToDue, bool due) =>
        Assert.Equal(due, PubRewardRules.Due(Now.AddMinutes(minutesToDue), Now));

    [Fact]
    public void TheZeroTime_IsNeverDue_AndAnEmptyTableHasNoStep()
    {
        Assert.False(PubRewardRules.Due(default, Now));
        Assert.Null(PubRewardRules.Next([], 0, Now, Now));
    }
}
