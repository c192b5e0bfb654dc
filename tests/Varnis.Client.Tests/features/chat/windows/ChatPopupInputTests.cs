/*
 * Drives the chat window's text field, send button, emoticons and megaphone in a hosted game whose
 * loopback server records the requests. The constructor enters the city and loads replies and
 * settings; OpenKingdom then adds the records and opens the window on the kingdom tab. Each test
 * acts on the window, runs the game on, and reads the outcome from the recorded requests, the
 * input text and the popups on view. RunUntil with a condition that is never true just passes
 * time, so that a request or popup that should not come has had its chance.
 */
using Engine.Inputs;
using Engine.UI.Controls;
using Varnis.Client.Tests.Support;
using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Packets;
using Varnis.Shared.DataRecords;

namespace Varnis.Client.Tests.Features.Chat;

/// <summary>The chat window's input on the kingdom room 801: emoticons and the megaphone at the sample price of 100 gold.</summary>
public sealed class ChatPopupInputTests : IDisposable
{
    private const long KingdomRoom = 801;
    /// <summary>
    /// Must equal the MegaphoneGoldCost value imported in the constructor: the tests use it and one
    /// less as the two sides of the price check.
    /// </summary>
    private const long Price = 100;

    private readonly GameHost _game = new();

    public ChatPopupInputTests()
    {
        _game.EnterCity();
        _game.Server.Respond(static _ => LoopbackReply.Of(new MyGameDataReply()));
        EmoticonSelectorPopupTests.ImportEmoticons(16);
        // This setting is static and can carry over from an earlier test. A time far in the past
        // keeps the kingdom pause from holding back the first line sent here.
        Configuration.LastWorldChatTime = DateTime.UnixEpoch;
        // The price entry is what makes the megaphone available: the test that imports the
        // settings without it expects the mode not to be offered.
        DataManager.Instance!.SettingsDataCaches.BaseLordSettings.Import(System.Text.Encoding.UTF8.GetBytes(
            "<ArrayOfBaseLordSettingsData><BaseLordSettingsData><Name>MegaphoneGoldCost</Name><Value>100</Value></BaseLordSettingsData>"
            + "<BaseLordSettingsData><Name>ContentsFlag-Speaker</Name></BaseLordSettingsData></ArrayOfBaseLordSettingsData>"));
    }

    public void Dispose() => _game.Dispose();

    private static UiSystem Ui => UiSystem.Instance!;

    private Managers Managers => _game.Game.Managers;

    /// <summary>
    /// Builds what the kingdom tab needs: the kingdom's link to its room, the room, the player's
    /// membership and a gold balance. The kingdom room is made active before the window opens, so
    /// that the window comes up on that tab. Gold defaults to 0, enough for tests that send plain
    /// lines or nothing.
    /// </summary>
    private ChatPopup OpenKingdom(long gold = 0)
    {
        Managers.KingdomManager.Upsert([new KingdomDataRecord { InstanceId = My.User!.Record.KingdomInstanceId, ChatRoomInstanceId = KingdomRoom }]);
        Managers.ChatRoomManager.Upsert([new ChatRoomDataRecord { InstanceId = KingdomRoom, Privacy = ChatRoomPrivacyType.Public }]);
        Managers.ChatMemberManager.Upsert([new ChatMemberDataRecord { InstanceId = 8011, RoomInstanceId = KingdomRoom, UserInstanceId = GameHost.LocalUser, Role = ChatMemberRoleType.Member }]);
        Managers.PointManager.Upsert([new PointDataRecord { InstanceId = 71, Key = ItemKey.Point.Gold, Quantity = gold, UserInstanceId = GameHost.LocalUser }]);
        My.User!.ChatRoomCenter.SetActiveForKingdom();
        var popup = Ui.Open<ChatPopup>()!;
        Assert.True(_game.RunUntil(() => popup.CurrentTab == ChatCategory.Kingdom, 60));
        return popup;
    }

    private IEnumerable<LoopbackRequest> Megaphones() => _game.Server.Requests.Where(static r => r.Path.EndsWith("/ChatMegaphone", StringComparison.Ordinal));

    /// <summary>
    /// Sets the text directly, without focus or key handling; tests about typing itself use
    /// OnTextInput or TypeKeys.
    /// </summary>
    private static void Type(ChatPopup popup, string text) => popup.SetInputFieldText(ChatPopup.TextInput, text);

    /// <summary>
    /// The line break stands for the return key and is not part of the message. Both cases then
    /// leave the field, so the second shows that losing focus without a return sends nothing.
    /// </summary>
    [Theory]
    [InlineData("hello\n", "hello")]
    [InlineData("hello", null)]
    public void Return_in_the_field_sends_the_line_as_the_send_button_does(string typed, string? sent)
    {
        var popup = OpenKingdom(Price);
        var field = popup.Find<InputField>(ChatPopup.TextInput)!;
        field.ActivateInputField();

        field.OnTextInput(typed);
        field.DeactivateInputField();

        if (sent is null)
        {
            _game.RunUntil(static () => false, 10);
            Assert.DoesNotContain(_game.Server.Requests, static r => r.Path.EndsWith("/ChatMessaging", StringComparison.Ordinal));
            return;
        }

        Assert.True(_game.RunUntil(() => _game.Server.Requests.Any(static r => r.Path.EndsWith("/ChatMessaging", StringComparison.Ordinal)), 60), "Return did not send the line");
        // Single also fails when the line was sent twice.
        Assert.Equal(sent, Assert.IsType<ChatMessaging>(_game.Server.Requests.Single(static r => r.Path.EndsWith("/ChatMessaging", StringComparison.Ordinal)).Packet).Message);
    }

    // Through the pointer and the keyboard as a player types: after a line sent with return or the send button the
    // field still takes typing, a tap on it keeps it, and a return during the kingdom pause sends nothing and leaves
    // the line.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void After_a_line_is_sent_the_field_keeps_taking_typing(bool byButton)
    {
        var popup = OpenKingdom();
        var field = popup.Find<InputField>(ChatPopup.TextInput)!;
        // A tap goes to whatever lies on top, so the cover has to be gone before the field is
        // tapped.
        Assert.True(_game.RunUntil(static () => !Ui.IsVisible<OpeningEndCover>(), 600), "the loading cover stayed over the window");
        Tap(ScreenCentre(field.SceneObject));

        // In the return case "ag" follows the line break in the same input, so it reaches the
        // field right behind the sent line. In the button case the tap on the send button comes
        // between the two.
        TypeKeys(byButton ? "hello" : "hello\nag");
        if (byButton)
        {
            Tap(ScreenCentre(popup.Find(ChatPopup.SendButton)!));
            TypeKeys("ag");
        }

        Assert.True(_game.RunUntil(() => Sent().Any(), 60), "the line was not sent");
        TypeKeys("ain");
        Tap(ScreenCentre(field.SceneObject));
        TypeKeys("!\n");

        // "ag", "ain" and "!" add up to "again!". The last return falls within the pause begun by
        // "hello", so that stays the single line sent.
        Assert.Equal("hello", Assert.Single(Sent()));
        Assert.True(field.IsFocused);
        Assert.Equal("again!", popup.InputText);
    }

    // The megaphone's question stands over the window: what is typed now must not change the line it asks about.
    [Fact]
    public void A_return_that_asks_about_the_megaphone_leaves_the_typing_to_the_question()
    {
        var popup = OpenKingdom(Price);
        popup.SetMegaphoneMode(true);
        var field = popup.Find<InputField>(ChatPopup.TextInput)!;
        field.ActivateInputField();

        // The line break raises the question and the "x" comes after it in the same input, so the
        // field must give up its focus before the rest is handled.
        field.OnTextInput("hear me\nx");
        _game.RunUntil(static () => Ui.IsVisible<OkCancelMessage>(), 10);

        Assert.True(Ui.IsVisible<OkCancelMessage>());
        Assert.False(field.IsFocused);
        Assert.Equal("hear me", popup.InputText);
    }

    private IEnumerable<string> Sent() => _game.Server.Requests.Where(static r => r.Path.EndsWith("/ChatMessaging", StringComparison.Ordinal)).Select(static r => r.Packet).OfType<ChatMessaging>().Select(static m => m.Message ?? string.Empty);

    private static System.Numerics.Vector2 ScreenCentre(Engine.Objects.SceneObject control)
    {
        var rect = control.GetComponent<Engine.UI.RectTransform>()!;
        return rect.LocalToScreenPoint(rect.Rect.Center);
    }

    /// <summary>
    /// Feeds the keyboard state rather than a given field, so the text goes where the focus is. The
    /// frames stepped afterwards let the game take it in before the test's next action.
    /// </summary>
    private void TypeKeys(string text)
    {
        InputState.Current.TypeText(text);
        _game.Host.StepFrames(2);
    }

    // Once the window has shown long enough to take a press, as a player looks before tapping.
    private void Tap(System.Numerics.Vector2 at)
    {
        var hits = new List<Engine.Events.RaycastResult>();
        Assert.True(_game.RunUntil(() =>
        {
            // The first hit is the one that would receive the press, so it alone decides whether
            // the tap can go ahead.
            Engine.Events.EventSystem.Current!.RaycastAll(at, hits);
            return hits.Count > 0 && Engine.Events.EventSystem.TakesPress(hits[0].Target);
        }, 120), "the window never took a press");
        var input = InputState.Current;
        input.MoveMouse(at);
        // Press and release each get a frame of their own, so that the game sees the button go
        // down and then up.
        input.PressMouseButton();
        _game.Host.Step();
        input.ReleaseMouseButton();
        _game.Host.Step();
    }

    /// <summary>
    /// The tag "&lt;sprite=3&gt;" counts with its 10 characters: 190 + 10 = 200 still fits, 191 +
    /// 10 = 201 does not. A refused emoticon leaves the line as it was and shows a notice instead.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(190, true)]
    [InlineData(191, false)]
    public void An_emoticon_is_appended_while_the_line_stays_within_the_limit(int typed, bool appended)
    {
        var popup = OpenKingdom();
        var text = new string('a', typed);
        Type(popup, text);

        GameStateHelper.SelectEmoticonIndex(3);
        _game.RunUntil(static () => false, 3);

        Assert.Equal(appended ? text + "<sprite=3>" : text, popup.InputText);
        Assert.Equal(!appended, Ui.IsVisible<NoticeMessage>());
    }

    // What is sent is what shows: a line that shows nothing is not sent and starts no pause, and one that shows
    // something goes without its controls and direction marks, as a line or through the megaphone.
    [Theory]
    [InlineData(false, "\u202E\u200B\u3164 ", null)]
    [InlineData(false, "\u2066\u0007", null)]
    [InlineData(false, "\u202Egnp.exe\u0007", "gnp.exe")]
    [InlineData(true, "\u202E\u200B", null)]
    [InlineData(true, "hear\u202D me\u0000", "hear me")]
    public void A_line_goes_as_it_shows_and_one_that_shows_nothing_is_not_sent(bool megaphone, string typed, string? sent)
    {
        var popup = OpenKingdom(Price);
        popup.SetMegaphoneMode(megaphone);
        Type(popup, typed);

        popup.Click(ChatPopup.SendButton);
        // A plain line skips the wait. A megaphone line that shows nothing raises no question, so
        // the wait runs out and there is nothing to confirm.
        if (megaphone && _game.RunUntil(static () => Ui.IsVisible<OkCancelMessage>(), 10))
        {
            Ui.All.OfType<OkCancelMessage>().Single(static m => m.IsOpen).Ok();
        }

        var path = megaphone ? "/ChatMegaphone" : "/ChatMessaging";
        if (sent is null)
        {
            _game.RunUntil(static () => false, 10);
            Assert.DoesNotContain(_game.Server.Requests, r => r.Path.EndsWith(path, StringComparison.Ordinal));
            Assert.False(Ui.IsVisible<OkCancelMessage>());
            return;
        }

        Assert.True(_game.RunUntil(() => _game.Server.Requests.Any(r => r.Path.EndsWith(path, StringComparison.Ordinal)), 60), "the line was not sent");
        var request = _game.Server.Requests.Single(r => r.Path.EndsWith(path, StringComparison.Ordinal)).Packet;
        // Both packet types carry the text in Message; any other type gives null, which fails
        // against the expected text.
        Assert.Equal(sent, request switch { ChatMegaphone m => m.Message, ChatMessaging m => m.Message, _ => null });
    }

    /// <summary>
    /// Leaving the kingdom tab must also switch the mode off, not just hide the switch. The checks
    /// follow SelectTab with no frame between, so the change has to happen within that call.
    /// </summary>
    [Fact]
    public void The_megaphone_switch_is_offered_on_the_kingdom_tab_only_and_is_switched_off_elsewhere()
    {
        var popup = OpenKingdom();
        Assert.True(popup.EnableMegaphone);
        popup.Click(ChatPopup.MegaphoneButton);
        Assert.True(popup.ActiveMegaphone);

        popup.SelectTab(ChatCategory.Instance);

        Assert.False(popup.EnableMegaphone);
        Assert.False(popup.ActiveMegaphone);
    }

    [Fact]
    public void Without_a_megaphone_price_the_megaphone_mode_is_not_offered()
    {
        // Imported before the window opens and without MegaphoneGoldCost; the test counts on this
        // import taking the place of the constructor's.
        DataManager.Instance!.SettingsDataCaches.BaseLordSettings.Import(System.Text.Encoding.UTF8.GetBytes(
            "<ArrayOfBaseLordSettingsData><BaseLordSettingsData><Name>ContentsFlag-Speaker</Name></BaseLordSettingsData></ArrayOfBaseLordSettingsData>"));

        var popup = OpenKingdom(Price);

        Assert.False(popup.EnableMegaphone);
        Assert.True(popup.Find(ChatPopup.MegaphoneButton) is { ActiveSelf: false });
    }

    /// <summary>
    /// With 100 gold the price is just covered and the question appears; with 99 the shortage popup
    /// does. Neither case may send a request, since nothing has been confirmed.
    /// </summary>
    [Theory]
    [InlineData(Price, true)]
    [InlineData(Price - 1, false)]
    public void A_megaphone_asks_before_it_spends_the_gold_or_offers_the_shop(long gold, bool asked)
    {
        var popup = OpenKingdom(gold);
        popup.SetMegaphoneMode(true);
        Type(popup, "hear <b>me</b>");

        popup.Click(ChatPopup.SendButton);
        _game.RunUntil(static () => false, 5);

        Assert.Equal(asked, Ui.IsVisible<OkCancelMessage>());
        Assert.Equal(!asked, Ui.IsVisible<GoldShortagePopup>());
        Assert.DoesNotContain(_game.Server.Requests, static r => r.Path.EndsWith("/ChatMegaphone", StringComparison.Ordinal) || r.Path.EndsWith("/ChatMessaging", StringComparison.Ordinal));
    }

    [Fact]
    public void A_confirmed_megaphone_sends_the_line_and_starts_the_kingdom_pause()
    {
        var popup = OpenKingdom(Price);
        popup.SetMegaphoneMode(true);
        Type(popup, "hear me");
        popup.Click(ChatPopup.SendButton);
        _game.RunUntil(static () => Ui.IsVisible<OkCancelMessage>(), 10);

        Ui.All.OfType<OkCancelMessage>().Single(static m => m.IsOpen).Ok();

        Assert.True(_game.RunUntil(() => Megaphones().Any(static r => r.Packet is ChatMegaphone { Message: "hear me" }), 60), "the megaphone was not sent");
        Assert.Equal(string.Empty, popup.InputText);
        // A second try straight after the first falls within the pause, so the count of megaphone
        // requests must stay at one.
        Type(popup, "again");
        popup.Click(ChatPopup.SendButton);
        _game.RunUntil(static () => false, 5);
        Assert.Single(Megaphones());
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(false, false)]
    [InlineData(true, true)]
    [InlineData(true, false)]
    public void A_sent_line_ends_its_command_at_once_and_a_refusal_shows_the_failure_notice_when_it_arrives(bool megaphone, bool refused)
    {
        // Holds back the server's answer, so that the test can look at the game after the request
        // has gone out and before the reply is in.
        using var answer = new ManualResetEventSlim();
        var path = megaphone ? "/ChatMegaphone" : "/ChatMessaging";
        _game.Server.Respond(request =>
        {
            // Other requests are answered at once; holding them too could stall the game before
            // the line is sent.
            if (!request.Path.EndsWith(path, StringComparison.Ordinal))
            {
                return LoopbackReply.Of(new MyGameDataReply());
            }

            // The limit ends the wait if the test fails before it sets the event.
            answer.Wait(TimeSpan.FromSeconds(30));
            return LoopbackReply.Of(refused ? new NoReply { Error = true, Result = "RestrictedChatMember" } : new MyGameDataReply());
        });
        var popup = OpenKingdom(Price);
        popup.SetMegaphoneMode(megaphone);
        Type(popup, "hear me");
        popup.Click(ChatPopup.SendButton);
        if (megaphone)
        {
            _game.RunUntil(static () => Ui.IsVisible<OkCancelMessage>(), 10);
            Ui.All.OfType<OkCancelMessage>().Single(static m => m.IsOpen).Ok();
        }

        Assert.True(_game.RunUntil(() => _game.Server.Requests.Any(r => r.Path.EndsWith(path, StringComparison.Ordinal)), 60), "the line was not sent");
        _game.RunUntil(static () => false, 5);
        // The answer is still held here, so an inactive command system shows that the command did
        // not wait for it, and no notice can be due yet.
        Assert.False(CommandSystem.Instance!.Active);
        Assert.False(Ui.IsVisible<NoticeMessage>());

        answer.Set();
        // An accepted line lets this wait run its full length, which gives a wrong notice time to
        // appear.
        _game.RunUntil(static () => Ui.IsVisible<NoticeMessage>(), 120);

        Assert.Equal(refused, Ui.IsVisible<NoticeMessage>());
    }
}
