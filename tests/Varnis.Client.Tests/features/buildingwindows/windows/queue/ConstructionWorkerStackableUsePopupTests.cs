/*
 * Tests the popup that extends the second worker's open time with contracts or gold. Open sets
 * gold, workers and contracts, puts the time needed into the static UiParameterContainer, and only
 * then opens the popup, which takes its starting count from them. The tests then compare that
 * count with its limit, or click a use button and check the request, the message key and whether
 * the popup stays open.
 */
using Engine.UI;
using Varnis.Client.UI;
using Varnis.Shared.DataRecords;

namespace Varnis.Client.Tests.UI.BuildingWindows;

/// <summary>The worker extension over the sample contract: 60 minutes of open time for 100 gold each; the player's free allowance is 300 s.</summary>
public sealed class ConstructionWorkerStackableUsePopupTests : IDisposable
{
    private readonly CityWindowsHost _city = new();

    public void Dispose() => _city.Dispose();

    /// <summary>
    /// Two hours needed less 30 minutes open leaves 90 minutes, which takes two contracts of 60.
    /// The limit is the number held or, with none held, what the gold buys: 150 gives 1 and 1,000
    /// gives 10. The start is the smaller of the two, so one contract gives 1/1.
    /// </summary>
    [Theory]
    [InlineData("five contracts", 5, 5_000, 2, 5)]
    [InlineData("one contract", 1, 5_000, 1, 1)]
    [InlineData("none, gold for one", 0, 150, 1, 1)]
    [InlineData("none, gold for ten", 0, 1_000, 2, 10)]
    [InlineData("none, no gold", 0, 0, 0, 0)]
    public void TheCount_StartsAtWhatCoversTheMissingTime_WithinWhatIsHeldOrAffordable(string state, long contracts, long gold, int start, int max)
    {
        var popup = Open(contracts, gold, require: TimeSpan.FromHours(2), open: TimeSpan.FromMinutes(30));

        Assert.True((start, max) == (popup.Count, popup.MaxQuantity), state + ": " + popup.Count + "/" + popup.MaxQuantity);
        Assert.Equal($"{start}/{max}", popup.Find<TextLabel>(ConstructionWorkerStackableUsePopup.UseCountText)!.Text);
    }

    [Fact]
    public void AMissingTimeWithinTheFreeAllowance_StartsTheCountAtNone()
    {
        // 34 minutes less 30 leaves 4, within the allowance of 300 s. Five contracts are held, so
        // the zero does not come from a lack of them.
        var popup = Open(contracts: 5, gold: 0, require: TimeSpan.FromMinutes(34), open: TimeSpan.FromMinutes(30));

        Assert.Equal(0, popup.Count);
    }

    /// <summary>
    /// One contract adds 60 of the missing 90 minutes, so nothing is sent and the popup stays. With
    /// five held the count starts at 2, and 120 minutes cover the need.
    /// </summary>
    [Theory]
    [InlineData(1, 5_000, "", false)]
    [InlineData(5, 5_000, "ConstructionWorkerActiveTimeSet", true)]
    public void UsingContracts_SendsOnlyACountThatCoversTheNeed(long contracts, long gold, string request, bool closes)
    {
        var popup = Open(contracts, gold, require: TimeSpan.FromHours(2), open: TimeSpan.FromMinutes(30));

        popup.Click(ConstructionWorkerStackableUsePopup.UseButton);

        if (request.Length > 0)
        {
            Assert.True(_city.Game.RunUntil(() => _city.Sent(request).Count == 1));
        }
        else
        {
            _city.Step(5);
            Assert.Empty(_city.Sent("ConstructionWorkerActiveTimeSet"));
        }

        Assert.Equal(closes, !popup.IsOpen);
    }

    [Fact]
    public void BuyingTooFewWithGold_SaysTheGoldIsShort()
    {
        var popup = Open(contracts: 0, gold: 150, require: TimeSpan.FromHours(2), open: TimeSpan.FromMinutes(30));
        // The container is static, so a key left by an earlier test could satisfy the check below.
        // It is reset before the click for that reason.
        UiParameterContainer.LocaleStringKey = string.Empty;

        popup.Click(ConstructionWorkerStackableUsePopup.GoldUseButton);

        Assert.Equal(ConstructionWorkerStackableUsePopup.GoldShortageKey, UiParameterContainer.LocaleStringKey);
        Assert.True(popup.IsOpen);
    }

    private ConstructionWorkerStackableUsePopup Open(long contracts, long gold, TimeSpan require, TimeSpan open)
    {
        _city.Points(gold: gold, resources: 100_000);
        _city.Workers(defaultLeft: TimeSpan.FromHours(3), expansionOpen: open, target: _city.Building(Varnis.Data.BuildingLevelType.Hall));
        // Zero contracts means no stack record at all, not a stack with quantity 0.
        if (contracts > 0)
        {
            _city.Managers.StackableManager.Upsert([new StackableDataRecord { InstanceId = 7001, Key = BuildingQueuePopup.ExpansionItemKey, Quantity = contracts, UserInstanceId = CityWindowsHost.Me }]);
            _city.Publish();
        }

        // Has to be set before the popup opens, because the starting count depends on it.
        UiParameterContainer.RequireTime = require;
        var popup = _city.Windows.Open<ConstructionWorkerStackableUsePopup>()!;
        _city.Step();
        return popup;
    }
}
