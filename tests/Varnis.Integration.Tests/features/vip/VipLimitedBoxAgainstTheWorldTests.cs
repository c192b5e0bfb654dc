using Engine.UI;
using Varnis.Client;
using Varnis.Client.UI;
using Varnis.Integration.Tests.Support;

namespace Varnis.Integration.Tests.Features.Vip;

/// <summary>
/// The VIP window's limited box of a booted game: the sample player stands at VIP 1, whose page sells product 22001
/// once per account through the platform store, which asks first and which the stand-in world checks and grants.
/// </summary>
public sealed class VipLimitedBoxAgainstTheWorldTests : IAsyncLifetime
{
    private const long LimitedBox = 22001;

    private BootedGame _game = null!;

    private static UiSystem Ui => UiSystem.Instance!;

    public async Task InitializeAsync()
    {
        _game = await BootedGame.CreateAsync();
        _game.Start();
        Assert.True(_game.RunUntil(() => _game.InCity && !Ui.IsVisible<OpeningEndCover>()), "not in the city");
    }

    public async Task DisposeAsync() => await _game.DisposeAsync();

    private static VipSlotItem? Page(VipInfo window, int level) =>
        window.List.GetAllEntries<VipSlotItem>(VipInfo.PageList).FirstOrDefault(p => p.Data?.Vip == level);

    [Fact]
    public void The_own_levels_limited_box_is_bought_through_the_store_and_then_reads_bought()
    {
        _game.Enter();
        var window = Ui.Open<VipInfo>()!;
        Assert.True(_game.RunUntil(() => Page(window, 1)?.Find(VipSlotItem.LimitedEnableButton) is { ActiveSelf: true }), "VIP 1's limited box is not for sale");

        Page(window, 1)!.Click(VipSlotItem.LimitedEnableButton);

        // The store asks the player to confirm the box and its price first.
        Assert.True(_game.RunUntil(static () => Ui.IsVisible<StorePaymentSheet>()), "the store did not ask first");
        new ScreenPointer(_game).Tap(Ui.All.OfType<StorePaymentSheet>().Single(static w => w.IsOpen), StorePaymentSheet.BuyButton);

        var bought = LocaleStringSystem.Text(VipSlotItem.BoughtKey);
        Assert.True(_game.RunUntil(() => Page(window, 1)?.Find<TextLabel>(VipSlotItem.LimitedText)?.Text == bought), "the limited box does not read bought");
        Assert.Equal(1, GameManager.Instance!.Managers.VendorProductManager.FindByDataKey(LimitedBox)!.Record.BuyCount);
        Assert.False(Page(window, 1)!.Find(VipSlotItem.LimitedEnableButton)!.ActiveSelf);
        Assert.Empty(_game.Platform.Store.Ledger.Unconsumed(_game.Platform.UserId));
    }
}
