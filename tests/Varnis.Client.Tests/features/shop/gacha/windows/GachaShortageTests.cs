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
        Import(_host.Tables.Stackable, Row<StackableData>(("Key", ItemKey.Stackable.LowGacha), ("Category", StackableCategoryType.Special)));
        _host.SignIn();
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
        Assert.False(CommandSystem.Instance!.IsActive<GachaNormalOnce>());
    }

    // Left in place, the entry would make the next item shop, opened from anywhere, reopen the gacha when it is left.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ANoticeLeftWithoutGoingToTheItemShop_TakesTheGachaOffTheWayBack(bool toCashShop)
    {
        var gacha = OpenGacha();
        gacha.Click(GachaSelect.LowOneButton);
        Step();
        var notice = Windows.All.OfType<ShopMoveCommonPopup>().Single(static w => w.IsOpen);

        if (toCashShop)
        {
            notice.Click(ShopMoveCommonPopup.OkButton);
        }
        else
        {
            notice.Back();
        }

        Step();

        Assert.Equal(toCashShop, Windows.IsVisible<CashShopWindow>());
        Assert.Empty(UiParameterContainer.PreviousUI);
    }

    private GachaSelect OpenGacha()
    {
        var gacha = Windows.Open<GachaSelect>()!;
        Step();
        return gacha;
    }

    private void Step() => _host.Model.Client.Host.Step(0.1f);
}
