using Varnis.Client.Tests.Support;
using Varnis.Client.UI;
using Varnis.Data;

namespace Varnis.Client.Tests.Features.Shop.Windows;

/// <summary>
/// A barter stand's list made from the server's answer, over the hero-road stand with five offers of its own (keys
/// 5001 to 5005, in that order), in the city against a server that answers every request with an empty success.
/// </summary>
public sealed class BarterPopupTests : IDisposable
{
    private static readonly long[] Offers = [5001, 5002, 5003, 5004, 5005];

    private readonly GameHost _game;
    private SlowingRealClock _clock = null!;

    public BarterPopupTests()
    {
        _game = new GameHost(devices: devices => devices with { RealClock = _clock = new SlowingRealClock(devices.RealClock) });
        _game.EnterCity();
        var tables = DataManager.Instance!.DataCaches;
        TableRows.Import(tables.BarterRestock, [.. Offers.Select(static key => TableRows.Row<BarterRestockData>(key, "<StandTag>HeroRoad</StandTag><RestockType>Unlimited</RestockType><PriceAmount>10</PriceAmount>"))]);
        TableRows.Import(tables.HeroRoadBarterStand, [.. Offers.Select(static (key, i) => TableRows.Row<HeroRoadBarterStandData>(i + 1, $"<BarterRestockKey>{key}</BarterRestockKey><SortPriority>{i}</SortPriority>"))]);
        GameManager.Instance!.Managers.BarterStockManager.BuildDummies();
    }

    private static UiSystem Windows => UiSystem.Instance!;

    public void Dispose() => _game.Dispose();

    // Each reading of the clock costs the time given: the budget of 30 ms is spent past the first row at 31 ms a
    // reading, past the second at 30; the list then grows frame by frame behind the quick busy cover, in stand order.
    [Theory]
    [InlineData(31, 1)]
    [InlineData(30, 2)]
    public void ManyOffers_FillTheListOverSeveralFrames_InStandOrder(int millisecondsPerReading, int rowsInTheFirstFrame)
    {
        _clock.PerReading = TimeSpan.FromMilliseconds(millisecondsPerReading);
        _clock.Slow = true;

        var stand = Windows.Open<HeroRoadBarterPopup>()!;
        Assert.True(_game.RunUntil(() => stand.AllItems.Count > 0), "the stand made no row");

        Assert.Equal(rowsInTheFirstFrame, stand.AllItems.Count);
        var frames = 1;
        while (stand.Updating && frames < 20)
        {
            Assert.True(Windows.IsVisible<FastThrobber>());
            Assert.Equal(Offers[..stand.AllItems.Count], Keys(stand));
            _game.Host.Step();
            frames++;
        }

        _clock.Slow = false;
        Assert.InRange(frames, 3, 19);
        Assert.Equal(Offers, Keys(stand));
        Assert.Equal(Offers[0], stand.ActiveItem?.BarterStock?.Data?.Key);
        Assert.False(Windows.IsVisible<FastThrobber>());
    }

    private static long[] Keys(HeroRoadBarterPopup stand) => [.. stand.AllItems.Select(static row => row.BarterStock!.Data!.Key)];
}
