using Varnis.Data;

namespace Varnis.Shared.Tests.Rules;

/// <summary>Three regular rewards, keys 101 to 103, due at 06:00, 12:30 and 18:00 UTC; now is 13:00.</summary>
public sealed class TradeShipRewardRulesTests
{
    private static readonly DateTime Now = new(2026, 12, 29, 13, 0, 0, DateTimeKind.Utc);

    private static readonly ConnectRegularRewardData[] Rows =
    [
        new() { Key = 101, Hour = 6 },
        new() { Key = 102, Hour = 12, Minute = 30 },
        new() { Key = 103, Hour = 18 },
    ];

    [Theory]
    // last key, hours from today's 00:00 it was taken (negative: an earlier day): the next key (0: none), when it is due ("" for none), due now
    [InlineData(0L, 0, 101L, "06:00", true)] // nothing taken yet: the first row, even when keys do not start at 1
    [InlineData(101L, 7, 102L, "12:30", true)]
    [InlineData(102L, 12.75, 103L, "18:00", false)]
    [InlineData(103L, 18.5, 103L, "next 00:00", false)] // the day's last taken: the last row again at the next midnight
    [InlineData(103L, -5, 103L, "00:00", true)]
    [InlineData(102L, -10, 103L, "18:00", true)] // a new day makes the next row due at once
    [InlineData(7L, 1, 0L, "", false)] // a key without a row
    public void TheNextReward_FollowsTheRowsHours_AndANewDay(long lastKey, double takenHour, long nextKey, string due, bool dueNow)
    {
        var taken = Now.Date.AddHours(takenHour);

        Assert.Equal(nextKey, TradeShipRewardRules.Next(Rows, lastKey)?.Key ?? 0);
        Assert.Equal(due, Shown(TradeShipRewardRules.DueTime(Rows, lastKey, taken, Now)));
        Assert.Equal(dueNow, TradeShipRewardRules.Due(Rows, lastKey, taken, Now));
    }

    [Fact]
    public void NoRows_GiveNoReward()
    {
        Assert.Null(TradeShipRewardRules.Next([], 0));
        Assert.Equal(default, TradeShipRewardRules.DueTime([], 0, default, Now));
        Assert.False(TradeShipRewardRules.Due([], 0, default, Now));
    }

    private static string Shown(DateTime time) => time == default ? string.Empty : (time.Date > Now.Date ? "next " : string.Empty) + time.ToString("HH:mm", System.Globalization.CultureInfo.InvariantCulture);
}
