/*
 * Boots a whole game and drives the trading post through its windows, comparing the player's gold
 * and food with the amounts read before the purchase. Clicks take effect only as frames run, so
 * RunUntil waits for each outcome before the next step. The purchase comes first because the
 * renewal is checked against the list of five it leaves.
 */
using Varnis.Client;
using Varnis.Client.UI;
using Varnis.Integration.Tests.Support;

namespace Varnis.Integration.Tests.Features.BuildingWindows;

/// <summary>
/// The auction house's trading post against the stand-in world: the six sample offers on sale, one bought (10,000
/// food for 50 gold), which leaves the list, then a free renewal that lays out a full list again.
/// </summary>
public sealed class TradingPostAgainstTheWorldTests
{
    private static UiSystem Ui => UiSystem.Instance!;

    [Fact]
    public async Task AnOfferIsBought_AndTheListRenewedForFree()
    {
        await using var game = await BootedGame.CreateAsync();
        game.Start();
        Assert.True(game.RunUntil(() => game.InCity && My.TradingPost is not null && !Ui.IsVisible<OpeningEndCover>()));
        // Read before anything is bought; the later checks are differences from these two amounts.
        var (gold, food) = (My.User!.PointCenter.GoldQuantity, My.User.PointCenter.FoodQuantity);

        Ui.Open<TradingPostWindow>();
        Assert.True(game.RunUntil(() => Ui.IsVisible<TradingPostWindow>()));
        var window = Ui.All.OfType<TradingPostWindow>().Single();
        Assert.True(game.RunUntil(() => window.Entries.Count == 6), "the six sample offers are on sale");

        window.Entries.Single(static e => e.ItemData!.Key == 1).Click(TradingPostEntry.BuyButton);
        Assert.True(game.RunUntil(() => Ui.IsVisible<TradingPostExchangePopup>()), "an affordable offer asks for confirmation");
        Ui.All.OfType<TradingPostExchangePopup>().Single().Click(TradingPostExchangePopup.BuyButton);

        // Waits for both effects at once, the 50 gold paid and the list down from six entries to
        // five, so the food check below runs on a finished purchase.
        Assert.True(game.RunUntil(() => My.User!.PointCenter.GoldQuantity == gold - 50 && window.Entries.Count == 5), "the offer is paid for and leaves the list");
        Assert.Equal(food + 10_000, My.User!.PointCenter.FoodQuantity);
        Assert.DoesNotContain(window.Entries, static e => e.ItemData!.Key == 1);

        window.Click(TradingPostWindow.FreeButton);

        // The update count shows that the renewal was counted, and the sixth entry that the list
        // was refilled.
        Assert.True(game.RunUntil(() => My.TradingPost!.Record.TodayUpdateCount == 1 && window.Entries.Count == 6), "a free renewal lays out a full list");
        // Still only the purchase's 50 is missing, so the renewal cost no gold.
        Assert.Equal(gold - 50, My.User!.PointCenter.GoldQuantity);
    }
}
