/*
 * Checks the arithmetic of GarrisonProsperity without a window: what is missing, whether the free
 * repair is due, and the gold a full repair costs.
 */
using Varnis.Client.UI;

namespace Varnis.Client.Tests.Features.Heroes.Windows.Garrison;

public sealed class GarrisonProsperityTests
{
    private static readonly DateTime Now = new(2026, 5, 1, 12, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// Gold is the missing amount over the rate, rounded up: 1000 - 641 = 359, and 359 / 10 gives
    /// 36. A wait of 0 minutes already counts as due. A rate of zero or less makes the repair
    /// unpayable at 0 gold, and a price too big for a long stays at long.MaxValue.
    /// </summary>
    [Theory]
    // record?, prosperity, max, minutes until the free repair, per gold: repairable, free now, payable, gold needed
    [InlineData(true, 640L, 1000L, 0, 10.0, true, true, true, 36L)]
    [InlineData(true, 641L, 1000L, 0, 10.0, true, true, true, 36L)]
    [InlineData(true, 640L, 1000L, 5, 10.0, true, false, true, 36L)]
    [InlineData(true, 640L, 1000L, -5, 3.0, true, true, true, 120L)]
    [InlineData(true, 1000L, 1000L, 0, 10.0, false, false, false, 0L)]
    [InlineData(true, 1200L, 1000L, -5, 10.0, false, false, false, 0L)]
    [InlineData(true, 640L, 1000L, 0, 0.0, true, true, false, 0L)]
    [InlineData(true, 640L, 1000L, 0, -2.0, true, true, false, 0L)]
    [InlineData(true, 0L, long.MaxValue, 0, 1e-30, true, true, true, long.MaxValue)]
    [InlineData(false, 0L, 0L, 0, 10.0, false, false, false, 0L)]
    public void TheRepairs_FollowWhatIsMissing_TheFreeWait_AndThePricePerGold(bool hasRecord, long prosperity, long max, int minutes, double perGold, bool repairable, bool free, bool payable, long gold)
    {
        // Without a record the value comes from Of(null, ...), and nothing may be repairable, free
        // or payable.
        var shown = hasRecord
            ? new GarrisonProsperity(prosperity, max, Now.AddMinutes(minutes), true, perGold)
            : GarrisonProsperity.Of(null, perGold);

        Assert.Equal((repairable, free, payable, gold), (shown.Repairable, shown.FreeRepairable(Now), shown.Payable, shown.GoldNeeded));
    }

    /// <summary>
    /// The price is 360 / 10 = 36, so holding exactly 36 is enough.
    /// </summary>
    [Theory]
    [InlineData(35L, true)]
    [InlineData(36L, false)]
    [InlineData(500L, false)]
    public void GoldIsLacking_BelowTheFullRepairsPrice(long gold, bool lacking) =>
        Assert.Equal(lacking, new GarrisonProsperity(640, 1000, Now, true, 10.0).GoldLacking(gold));
}
