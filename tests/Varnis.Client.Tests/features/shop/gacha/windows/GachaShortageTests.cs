/*
 * Follows a draw the player cannot pay for from the gacha window to the shop notice, and from
 * there back or on to the cash shop. The windows pass texts, the lacking item and the way back
 * through the static UiParameterContainer, where PreviousUI is a stack of windows to return to.
 * Tests open the gacha through OpenGacha and call Step after each click or Back, before checking
 * which windows are visible.
 */
using Varnis.Client.Commands;
using Varnis.Client.Tests.Features.Items;
using Varnis.Client.UI;
using Varnis.Data;
using static Varnis.Client.Tests.Features.Items.ItemsHost;

namespace Varnis.Client.Tests.Features.Shop.Gacha.Windows;

/// <summary>A player without gacha tickets (500001 of category Special) in front of the gacha window, whose draws have no price row.</summary>
public sealed class GachaShortageTests : IDisposable
{
    private readonly ItemsHost _host = new(StartUpLayer.Windows, typeof(ImageLoader));

    public GachaShortageTests()
    {
        // Only the item's row is imported and no amount is given to the player. The category is
        // set because the notice is expected to pass it on for choosing the shop.
        Import(_host.Tables.Stackable, Row<StackableData>(("Key", ItemKey.Stackable.LowGacha), ("Category", StackableCategoryType.Special)));
        _host.SignIn();
        // The stack is static and outlives a host, so entries left by an earlier test would upset
        // the checks that it is empty or has this gacha on top.
        UiParameterContainer.PreviousUI.Clear();
    }

    public void Dispose() => _host.Dispose();

    private static UiSystem Windows => UiSystem.Instance!;

    [Fact]
    public void ADrawThatTheTicketsDoNotPay_SendsNothing_AndPointsToTheShop_WithTheGachaToComeBackTo()
    {
        var gacha = OpenGacha();

        gacha.Click(GachaSelect.LowOneButton);
        Step();

        Assert.True(Windows.IsVisible<ShopMoveCommonPopup>());
        Assert.True(gacha.IsOpen);
        Assert.Equal((GachaSelect.LackKey, GachaSelect.MoveShopKey, GachaSelect.GuideTitleKey), (UiParameterContainer.LocaleStringKey, UiParameterContainer.OkLocaleStringKey, UiParameterContainer.TitleLocaleStringKey));
        Assert.Equal((ItemKey.Stackable.LowGacha, StackableCategoryType.Special), (UiParameterContainer.ItemData!.Key, UiParameterContainer.StackableCategoryType!.Value));
        Assert.Same(gacha, UiParameterContainer.PreviousUI.Peek());
        // The shortage is found on the client: the notice opens and the command for a single
        // normal draw never becomes active.
        Assert.False(CommandSystem.Instance!.IsActive<GachaNormalOnce>());
    }

    // Left in place, the entry would make the next item shop, opened from anywhere, reopen the gacha when it is left.
    [Fact]
    public void ANoticeLeftWithoutGoingToAShop_TakesTheGachaOffTheWayBack()
    {
        var gacha = OpenGacha();
        gacha.Click(GachaSelect.LowOneButton);
        Step();

        Notice().Back();
        Step();

        Assert.True(gacha.IsOpen);
        Assert.Empty(UiParameterContainer.PreviousUI);
    }

    // The cash shop is drawn below the popups: with the gacha left open over it, the player would not see the shop.
    [Fact]
    public void TheCashShop_TakesTheGachasPlaceUntilItIsLeft()
    {
        var gacha = OpenGacha();
        gacha.Click(GachaSelect.LowOneButton);
        Step();

        Notice().Click(ShopMoveCommonPopup.OkButton);
        Step();

        Assert.Equal((true, false), (Windows.IsVisible<CashShopWindow>(), Windows.IsVisible<GachaSelect>()));

        // Leaving the shop has to do two things: show the gacha again and take its entry off the
        // stack.
        Windows.All.OfType<CashShopWindow>().Single(static w => w.IsOpen).Back();
        Step();

        Assert.Equal((false, true), (Windows.IsVisible<CashShopWindow>(), Windows.IsVisible<GachaSelect>()));
        Assert.Empty(UiParameterContainer.PreviousUI);
    }

    [Fact]
    public void The_price_of_a_draw_the_tickets_do_not_pay_reads_in_the_lacking_colour()
    {
        // The colours are imported before the window opens, as its price text is read right after
        // opening. The six-digit code comes out with full opacity added, so "#FF4A3D" is expected
        // as "<#FF4A3DFF>".
        Import(_host.Tables.Color,
            Row<ColorData>(("Key", 1), ("ColorCode", "lacked"), ("ColorHexadecimal", "#FF4A3D")),
            Row<ColorData>(("Key", 2), ("ColorCode", "text_basic"), ("ColorHexadecimal", "#F0EDE3")));
        var gacha = OpenGacha();

        Assert.StartsWith("<#FF4A3DFF>", gacha.Find<Engine.UI.TextLabel>("sys_low_gacha_one_num")!.Text);
    }

    /// <summary>
    /// Picks by IsOpen and not by type alone. Single also fails the test if no notice, or more than
    /// one, is open.
    /// </summary>
    private static ShopMoveCommonPopup Notice() => Windows.All.OfType<ShopMoveCommonPopup>().Single(static w => w.IsOpen);

    private GachaSelect OpenGacha()
    {
        var gacha = Windows.Open<GachaSelect>()!;
        Step();
        return gacha;
    }

    private void Step() => _host.Model.Client.Host.Step(0.1f);
}
