/*
 * Checks the small shared popups, two kinds of row and the copy helper. Popups take their texts
 * from the static fields of UiParameterContainer, so a test fills those before it opens the
 * window, and some results are read back from the same container. Rows are made directly under the
 * popup layer by a helper, without a window around them. Clicks are simulated by invoking a
 * button's click event.
 */
using Core;
using Engine.Templates;
using Engine.UI;
using Engine.UI.Controls;
using Varnis.Client.UI;
using Varnis.Data;

namespace Varnis.Client.Tests.UI.Messages;

public sealed class SharedPopupTests : IDisposable
{
    private readonly UiHost _ui = new();

    public void Dispose() => _ui.Dispose();

    private UiSystem Registry => _ui.Registry;

    /// <summary>
    /// The same popup instance is used for both openings, so a confirmation left from the first
    /// would wrongly answer the second; the last assertion guards against that.
    /// </summary>
    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void CommonPopup_IsConfirmedOnlyByItsOwnButton_AndForgetsItAtTheNextOpening(bool byButton, bool confirmed)
    {
        UiParameterContainer.LocaleStringKey = "$body";
        UiParameterContainer.OkLocaleStringKey = "$go";
        var popup = Registry.Open<CommonPopup>()!;
        Assert.Equal(("$body", "$go"), (Label(popup, CommonPopup.BodyText), Label(popup, CommonPopup.ButtonText)));

        Close(popup, byButton ? CommonPopup.OkButton : null);
        Assert.Equal(confirmed, popup.Confirmed);

        Registry.Open<CommonPopup>();
        Assert.False(popup.Confirmed);
    }

    [Theory]
    [InlineData(GoldShortagePopup.ShopButton, true, false)]
    [InlineData("close_button", false, true)]
    public void GoldShortage_ShopLeadsToTheShop_AnythingElseIsADecline(string button, bool toShop, bool declined)
    {
        // The local player is signed in before the question is asked, since the shop may be opened
        // for that player.
        _ui.Game.Managers.UserManager.Upsert([new Shared.DataRecords.UserDataRecord { InstanceId = 1001 }]);
        My.SetComplete(1001);
        var wasDeclined = false;
        GoldShortagePopup.Ask(() => wasDeclined = true);
        _ui.Step();
        var popup = Registry.Find<GoldShortagePopup>(null)!;
        Assert.True(popup.IsOpen);

        popup.Find<Button>(button)!.OnClick.Invoke();
        // The choice is given two frames to take effect before the windows are looked at.
        _ui.Step(2);

        Assert.Equal(toShop, Registry.IsVisible<CashShopWindow>());
        // The shop button also leaves the gold tab in the container for the shop to open on; a
        // decline leaves it null.
        Assert.Equal(toShop ? CashShopWindow.GoldTab : null, UiParameterContainer.CashShopTabInfo);
        Assert.False(Registry.IsVisible<NoticeMessage>());
        Assert.Equal(declined, wasDeclined);
    }

    [Fact]
    public void MessagePopup_ShowsTheReadyTextsAsTheyStand()
    {
        // A text that looks like a locale key must come through unchanged, because this popup
        // takes finished texts and does not look them up.
        UiParameterContainer.TitleForMessagePopup = "$not_a_key_here";
        UiParameterContainer.MessageForMessagePopup = "Help 3 times";
        var popup = Registry.Open<MessagePopup>()!;

        Assert.Equal(("$not_a_key_here", "Help 3 times"), (Label(popup, MessagePopup.TitleText), Label(popup, MessagePopup.MessageText)));
    }

    [Fact]
    public void ActionPointGain_ShowsTheGain_AndClosesAtTheEndOfItsFadeOut()
    {
        UiParameterContainer.Message = "+20";
        var notice = Registry.Open<ActionPointGainMessage>()!;
        Assert.Equal("+20", Label(notice, ActionPointGainMessage.LabelText));
        Assert.False(notice.Find(ActionPointGainMessage.IconImage)!.ActiveSelf);

        // Still open after 30 frames and gone after 120 in all, with no call to close it.
        _ui.Step(30);
        Assert.True(notice.IsOpen);
        _ui.Step(90);
        Assert.False(notice.IsOpen);
    }

    /// <summary>
    /// The reason type decides the picture: a resource hides the frame and its count even at 500,
    /// while a quest item is framed and shows a count for 12 but not for 0.
    /// </summary>
    [Theory]
    [InlineData(RewardReasonType.Resource, 500, false, false)]
    [InlineData(RewardReasonType.DailyQuest, 0, true, false)]
    [InlineData(RewardReasonType.DailyQuest, 12, true, true)]
    public void ReceivedItemCell_DrawsAResourceAsAHeap_AndAnItemWithItsCountWhenThereIsOne(RewardReasonType reason, long quantity, bool framed, bool counted)
    {
        var cell = Row<CommonReceiveItemEntry>(SharedPopupTemplates.ReceiveItemPath);
        cell.ReasonType = reason;
        cell.SetData("icon/point/food", quantity);

        Assert.Equal(framed, cell.Find(CommonReceiveItemEntry.BackgroundImage)!.ActiveSelf);
        Assert.Equal(!framed, cell.Find(CommonReceiveItemEntry.ResourceImage)!.ActiveSelf);
        // Looks at the whole hierarchy, because the count can also be hidden through a parent.
        Assert.Equal(counted, cell.Find(CommonReceiveItemEntry.QuantityText)!.ActiveInHierarchy);
    }

    /// <summary>
    /// The plus shows when held is below needed; equal amounts are enough. The iron row uses
    /// amounts beyond the range of int to check that the comparison is made in long.
    /// </summary>
    [Theory]
    [InlineData(ResourceType.Food, 100, 300, true)]
    [InlineData(ResourceType.Stone, 300, 300, false)]
    [InlineData(ResourceType.Iron, 5_000_000_000, 3_000_000_000, false)]
    public void NeededResource_OffersThePlusOnlyWhenShort_AndItsPlusAsksForTheWholeNeed(ResourceType type, long held, long needed, bool plus)
    {
        var row = Row<NeededConditionItem>(SharedPopupTemplates.NeededConditionPath);
        row.SetData(type, held, needed);

        Assert.Equal(plus, row.Find(NeededConditionItem.PlusButton)!.ActiveSelf);
        // A leftover entry from an earlier request: the click must clear it, or Single below would
        // throw.
        UiParameterContainer.NeedResources[ResourceType.Wood] = 1;
        row.Find<Button>(NeededConditionItem.PlusButton)!.OnClick.Invoke();
        // The request carries the whole need, 300 for food and not the missing 200, capped at
        // int.MaxValue, so 3,000,000,000 becomes 2,147,483,647. The event is invoked even where
        // the button is hidden, which lets all rows check this.
        Assert.Equal((type, Math.Min(needed, int.MaxValue)), (UiParameterContainer.SelectResourceType, (long)UiParameterContainer.NeedResources.Single().Value));
    }

    [Fact]
    public void Copying_FillsTheCopyBuffer_AndSaysSo()
    {
        // Assigning the text does all the work: it fills the device clipboard, opens the notice
        // and leaves the notice's key in the container.
        ClipBoardHelper.Text = "mid : tester";

        Assert.Equal("mid : tester", Engine.Device.Clipboard.Text);
        Assert.True(Registry.IsVisible<NoticeMessage>());
        Assert.Equal(ClipBoardHelper.CopiedKey, UiParameterContainer.LocaleStringKey);
    }

    /// <summary>
    /// Makes a row from its template under the popup layer's canvas; the template at the path must
    /// carry a T.
    /// </summary>
    private T Row<T>(string path)
        where T : SubUiBehaviour
    {
        var row = RowLists.Make<T>(path, Registry.GetLayerCanvas(UiLayers.Popup)!.SceneObject, new Logging(nameof(SharedPopupTests)))!;
        Assert.NotNull(row);
        return row;
    }

    /// <summary>
    /// Null closes the window from code, as opposed to a click on one of its buttons; a frame then
    /// passes so that the closing can finish.
    /// </summary>
    private void Close(UiBehaviour window, string? button)
    {
        if (button is null)
        {
            window.Close();
        }
        else
        {
            window.Find<Button>(button)!.OnClick.Invoke();
        }

        _ui.Step();
    }

    private static string Label(UiBehaviour window, string name) => window.Find<TextLabel>(name)!.Text;
}
