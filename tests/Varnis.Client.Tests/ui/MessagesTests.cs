/*
 * Tests the message windows opened through UiSystem: confirmations, warnings, notices, the waiting
 * veil, the throbber and the quit message. A test usually shows a message, finds its window by
 * type, closes it or clicks a button, and steps the host. The step matters because callbacks run
 * after the window has closed, not inside the click. Two tests look at layering instead, one
 * through the draw list and one through a raycast. All of them use the UiHost made for the test
 * object.
 */
using Engine.UI;
using Engine.UI.Controls;
using Varnis.Client.UI;

namespace Varnis.Client.Tests.UI;

public sealed class MessagesTests : IDisposable
{
    /// <summary>
    /// Made without a locale name; labels show their "$" keys here, so the tests compare keys and
    /// not translated words.
    /// </summary>
    private readonly UiHost _ui = new();

    public void Dispose() => _ui.Dispose();

    private UiSystem Registry => _ui.Registry;

    // A tap's answer and a question opened after it: the notice passes over the question's panel, read for its moment.
    [Fact]
    public void A_notice_is_drawn_over_a_message_opened_after_it()
    {
        // The notice is opened first on purpose: if opening order alone decided, the question
        // would cover it.
        Registry.ShowMessage("The change is done.");
        Registry.ShowOkMessage("$title", "$body", null);
        _ui.Step(2);

        var items = new List<Engine.UI.Rendering.UiDrawItem>();
        Engine.UI.Rendering.UiDrawList.Build(items);
        var notice = Registry.Find<NoticeMessage>(null)!.SceneObject;
        var dialog = Registry.Find<OkMessage>(null)!.SceneObject;
        // The list runs from back to front, so the notice's first item must come after the
        // dialog's last one. A notice that draws nothing gives -1 and fails too.
        Assert.True(items.FindIndex(i => i.Graphic.SceneObject.IsDescendantOf(notice)) > items.FindLastIndex(i => i.Graphic.SceneObject.IsDescendantOf(dialog)), "the notice is drawn under the message");
    }

    // A purchase waits for the store's sheet under its waiting veil: the sheet, opened after it, takes the tap on Buy.
    [Fact]
    public void A_window_opened_over_a_waiting_message_takes_the_taps_on_its_buttons()
    {
        Registry.ShowWaitingMessage("$body");
        var decided = new List<bool>();
        StorePaymentSheet.Sheet.Ask(new Varnis.Platform.StorePrice("gold_100", 0.99m, "EUR", "0.99 €"), decided.Add);
        _ui.Step(2);

        var buy = Registry.Find<StorePaymentSheet>(null)!.Find<Button>(StorePaymentSheet.BuyButton)!;
        var hits = new List<Engine.Events.RaycastResult>();
        // Sends a ray through the middle of the button and takes the first hit as the receiver of
        // the tap. That may be the button or something inside it, such as its caption; a hit on
        // the waiting veil would fail.
        Engine.Events.EventSystem.Current!.RaycastAll(buy.GetComponent<RectTransform>()!.GetScreenRect().Center, hits);
        var reached = hits.Count > 0 ? hits[0].Target : null;
        Assert.True(reached is not null && (reached == buy.SceneObject || reached.IsDescendantOf(buy.SceneObject)), $"the tap on Buy reaches {reached?.Name ?? "nothing"}");
    }

    [Theory]
    [InlineData("ok_button", 1)]
    [InlineData(null, 0)]
    public void OkMessage_CallsBackOnceClosed_OnlyWhenConfirmed(string? button, int expected)
    {
        // A null button stands for closing the window without confirming, which must leave the
        // count at 0.
        var calls = 0;
        Registry.ShowOkMessage("$title", "$body", () => calls++);
        var window = Registry.Find<OkMessage>(null)!;
        Assert.Equal("$title", Label(window, MessageWindow.TitleLabel));
        Assert.Equal("$body", Label(window, MessageWindow.BodyLabel));
        Assert.Equal("$str_ui_confirm", Label(window, MessageWindow.OkLabel));

        if (button is null)
        {
            window.Close();
        }
        else
        {
            Click(window, button);
        }

        // Nothing may run during the click itself. The callback comes with the next frame, and the
        // three frames after that show that it isn't repeated.
        Assert.Equal(0, calls);
        _ui.Step();
        Assert.Equal(expected, calls);
        _ui.Step(3);
        Assert.Equal(expected, calls);
    }

    [Theory]
    [InlineData("ok_button", "ok")]
    [InlineData("close_button", "cancel")]
    public void OkCancelMessage_CallsOkOrCancel_InTheFrameAfterItClosed(string button, string expected)
    {
        // A list, not a counter, so that one comparison shows which callback ran and that the
        // other did not.
        var calls = new List<string>();
        Registry.ShowOkCancelMessage("$question", () => calls.Add("ok"), () => calls.Add("cancel"));
        var window = Registry.Find<OkCancelMessage>(null)!;
        Assert.Equal("$str_ui_cancel", Label(window, OkCancelMessage.CancelLabel));

        Click(window, button);
        _ui.Step();

        Assert.Equal([expected], calls);
    }

    [Fact]
    public void OkCancelMessage_WithoutOk_CallsNothing()
    {
        var cancelled = false;
        // With no ok action given, closing doesn't run the cancel action either, although one was
        // passed.
        Registry.ShowOkCancelMessage("$question", null, () => cancelled = true);

        Registry.Find<OkCancelMessage>(null)!.Close();
        _ui.Step();

        Assert.False(cancelled);
    }

    [Fact]
    public void WarningMessage_CallsBackHoweverItClosed()
    {
        var calls = 0;
        Registry.ShowWarningMessage("$careful", () => calls++);
        var window = Registry.Find<WarningMessage>(null)!;
        Assert.Equal(UiSystem.WarningTitle, Label(window, MessageWindow.TitleLabel));

        // Going back confirms nothing, yet the callback runs: a warning only reports that it was
        // closed, unlike an OkMessage.
        window.Back();
        _ui.Step();

        Assert.Equal(1, calls);
    }

    [Fact]
    public void ASecondOkMessage_ReusesTheOpenWindow_AndBothCallersHearItsOutcome()
    {
        var calls = new List<string>();
        Registry.ShowOkMessage("$first", () => calls.Add("first"));
        Registry.ShowOkMessage("$second", () => calls.Add("second"));
        // Both calls share one window, which shows the newer body and an empty title, as none was
        // given. One click then answers both callers in the order they asked.
        var window = Assert.Single(Registry.All.OfType<OkMessage>());
        Assert.Equal("$second", Label(window, MessageWindow.BodyLabel));
        Assert.Equal(string.Empty, Label(window, MessageWindow.TitleLabel));

        Click(window, "ok_button");
        _ui.Step();

        Assert.Equal(["first", "second"], calls);
    }

    [Fact]
    public void AMessageWindowThatWasNeverConfirmed_DoesNotCallBackLater()
    {
        var calls = 0;
        Registry.ShowOkMessage("$body", () => calls++);
        // A reset leaves an OkMessage open, as a later test shows, so it must not count as a
        // confirmation.
        Registry.Reset();
        _ui.Step(2);

        Assert.Equal(0, calls);
    }

    [Fact]
    public void WaitingMessage_IgnoresTheBackKey_AndClosesWhenItsOpenerSaysSo()
    {
        Registry.ShowWaitingMessage("$loading");
        var window = Registry.Find<WaitingMessage>(null)!;
        Assert.True(window.BackButtonIgnore);
        Assert.Equal(UiSystem.WaitingTitle, Label(window, MessageWindow.TitleLabel));

        Registry.CloseWaitingMessage();

        // Checked without stepping a frame: the waiting message is closed by the time the call
        // returns.
        Assert.False(window.IsOpen);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Notices_ShowTheirBody_ThenFadeAndCloseThemselves(bool small)
    {
        // The window is kept in a variable because it is checked again after it has closed itself.
        UiBehaviour window;
        if (small)
        {
            Registry.ShowSmallMessage("$saved");
            window = Registry.Find<SmallNoticeMessage>(null)!;
            Assert.Equal("$saved", Label(window, SmallNoticeMessage.Label));
        }
        else
        {
            Registry.ShowMessage("$saved");
            window = Registry.Find<NoticeMessage>(null)!;
            Assert.Equal("$saved", Label(window, MessageWindow.BodyLabel));
        }

        // Still open when the hold time is over, since the fade comes after it. The extra 0.1
        // seconds below leaves room for the frame in which the fade ends.
        _ui.Client.Host.RunFor(TimedNotice.HoldSeconds);
        Assert.True(window.IsOpen);
        _ui.Client.Host.RunFor(TimedNotice.FadeSeconds + 0.1f);
        Assert.False(window.IsOpen);
    }

    [Fact]
    public void Throbber_CountsItsOpenings_AndClosesWhenEveryOneIsClosed()
    {
        Registry.OpenThrobber("A", forced: false);
        Registry.OpenThrobber("B", forced: false);
        var throbber = Registry.Find<Throbber>(null)!;
        Assert.Equal(2, throbber.Count);

        // Two openings need two closes: the first takes the count from 2 to 1 and the throbber
        // stays. The opening of "C" is then read from the same object, so the closed throbber is
        // used again and starts at 1.
        Registry.CloseThrobber();
        Assert.True(throbber.IsOpen);
        Registry.CloseThrobber();
        Assert.False(throbber.IsOpen);

        Registry.OpenThrobber("C", forced: false);
        Assert.Equal(1, throbber.Count);
    }

    [Fact]
    public void Throbber_ACloseTooMany_LeavesNoDebt_ForTheNextOpening()
    {
        Registry.OpenThrobber("A", forced: false);
        var throbber = Registry.Find<Throbber>(null)!;
        throbber.Close();
        // One close more than there were openings. If the count went to -1, the next opening would
        // only bring it to 0 and the throbber would not stay open.
        throbber.Close();
        Assert.Equal(0, throbber.Count);

        Registry.OpenThrobber("B", forced: false);
        Assert.Equal(1, throbber.Count);
        Assert.True(throbber.IsOpen);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Throbber_OffersARestartAfterASecond_UnlessForced(bool forced, bool offered)
    {
        Registry.OpenThrobber("A", forced);
        var throbber = Registry.Find<Throbber>(null)!;
        // The button is hidden at first in both cases, so what is seen after the delay is due to
        // the time passed and the forced flag.
        Assert.False(throbber.IsActive<Button>(Throbber.RestartButton));

        _ui.Client.Host.RunFor(Throbber.RestartDelaySeconds + 0.1f);

        Assert.Equal(offered, throbber.IsActive<Button>(Throbber.RestartButton));
    }

    [Fact]
    public void TheQuitMessage_QuitsOnceClosed()
    {
        var quits = 0;
        Engine.Device.Application.QuitRequested += () => quits++;
        Registry.ShowQuitMessage("$str_embed_host_lost");
        var window = Registry.Find<WarningMessage>(null)!;
        Assert.Equal(UiSystem.WarningTitle, Label(window, MessageWindow.TitleLabel));

        window.Close();
        _ui.Step();

        Assert.Equal(1, quits);
    }

    [Fact]
    public void AnOpenMessage_KeepsItsOwnTexts_WhenAnotherMessageFillsTheSlotsAndItIsRedrawn()
    {
        Registry.ShowQuitMessage("$lost");
        Registry.ShowOkMessage("$failed", null);
        var warning = Registry.Find<WarningMessage>(null)!;

        // Redraws the warning for the same buddy after the OkMessage has set its own texts. It
        // must still read "$lost", while a new quit message, below, does replace the text of the
        // open window.
        warning.OpenOrUpdate(warning.Buddy);
        Assert.Equal("$lost", Label(warning, MessageWindow.BodyLabel));

        Registry.ShowQuitMessage("$elsewhere");
        Assert.Equal("$elsewhere", Label(warning, MessageWindow.BodyLabel));
    }

    [Fact]
    public void MessagesToConfirm_OutliveAReset_AndStillCallBack_WhileOtherWindowsClose()
    {
        var quits = 0;
        Engine.Device.Application.QuitRequested += () => quits++;
        Registry.ShowQuitMessage("$str_embed_host_lost");
        Registry.ShowOkMessage("$str_embed_timeout", null);
        // The notice is the counterexample: it asks for no confirmation, so the reset closes it
        // while the two others stay visible.
        Registry.ShowMessage("$notice");

        Registry.Reset();
        _ui.Step();

        Assert.Equal((true, true, false), (Registry.IsVisible<WarningMessage>(), Registry.IsVisible<OkMessage>(), Registry.IsVisible<NoticeMessage>()));
        // The quit callback has to survive the reset along with its window; it runs only now, in
        // the frame after closing.
        Registry.Find<WarningMessage>(null)!.Close();
        _ui.Step();
        Assert.Equal(1, quits);
    }

    private static string Label(UiBehaviour window, string name) => window.Find<TextLabel>(name)!.Text;

    /// <summary>
    /// Calls the button's click event directly, without a raycast, so it works even if another
    /// window covers the button. Layering therefore needs its own test.
    /// </summary>
    private static void Click(UiBehaviour window, string button) => window.Find<Button>(button)!.OnClick.Invoke();
}
