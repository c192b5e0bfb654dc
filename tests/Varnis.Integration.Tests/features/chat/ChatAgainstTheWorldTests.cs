using Engine.UI.Controls;
using Varnis.Client;
using Varnis.Client.UI;
using Varnis.Integration.Tests.Support;
using Varnis.StandInServer;

namespace Varnis.Integration.Tests.Features.Chat;

/// <summary>The seeded kingdom's chat used with the mouse: opened from the HUD strip, a line written and seen back.</summary>
public sealed class ChatAgainstTheWorldTests : IAsyncLifetime
{
    /// <summary>
    /// Filled in InitializeAsync, which xUnit awaits before the test body; the constructor leaves
    /// both fields null. xUnit makes a new instance for each test, so no game is shared between
    /// them.
    /// </summary>
    private BootedGame _game = null!;
    private ScreenPointer _pointer = null!;

    public async Task InitializeAsync()
    {
        // The tests count on what this seed holds: a kingdom room with lines, three listed rooms,
        // a muted room and at least one friend.
        _game = await BootedGame.CreateAsync(new StandInServerOptions { Seed = StandInServerOptions.DemoSeed });
        _pointer = new ScreenPointer(_game);
        _game.Start();
        // Comparing with false makes a UI system that does not exist yet count as not ready, since
        // null == false does not hold. The strip is awaited too because the tests begin by tapping
        // it.
        Assert.True(_game.RunUntil(() => _game.InCity && UiSystem.Instance?.IsVisible<OpeningEndCover>() == false && Window<ChatPreviewPanel>() is not null), "not in the city");
    }

    public async Task DisposeAsync() => await _game.DisposeAsync();

    [Fact]
    public void A_line_written_in_the_kingdom_room_comes_back_escaped_in_the_window_and_the_strip()
    {
        _game.Enter();
        _pointer.Tap(Window<ChatPreviewPanel>()!, ChatPreviewPanel.IconButton);
        // Waits for at least one row as well as for the tab, so the line sent next goes into a
        // room whose messages have already been loaded.
        Assert.True(_game.RunUntil(() => Window<ChatPopup>() is { CurrentTab: Varnis.Data.ChatCategory.Kingdom, MessageRows.Count: > 0 }), "the chat does not show the kingdom room");
        var chat = Window<ChatPopup>()!;

        chat.Find<InputField>(ChatPopup.TextInput)!.Text = "<b>hi</b>";
        _pointer.Tap(chat, ChatPopup.SendButton);

        // The record keeps the text as typed; escaping shows only in the display text checked
        // below.
        Assert.True(_game.RunUntil(() => chat.MessageRows.Any(static row => row is ChatMessageMyEntry { ChatMessage.Record.Message: "<b>hi</b>" })), "the line did not come back");
        Assert.Equal(string.Empty, chat.InputText);
        var mine = chat.MessageRows.OfType<ChatMessageMyEntry>().Single();
        // Only the opening brackets are replaced: <b>hi</b> becomes &lt;b>hi&lt;/b>, which is
        // enough to keep the label from reading a tag.
        Assert.Equal("&lt;b>hi&lt;/b>", mine.ChatMessage!.ChatWindowMessage);

        // A second line straight after the first is held back, and the sign of it is that the
        // input keeps its text, where the first send emptied it.
        chat.Find<InputField>(ChatPopup.TextInput)!.Text = "again";
        _pointer.Tap(chat, ChatPopup.SendButton);
        Assert.Equal("again", chat.InputText);

        _pointer.Tap(chat, "close_button");
        Assert.True(_game.RunUntil(() => Window<ChatPopup>() is null), "the chat did not close");
        // Only the end is compared, because the strip puts other text before the separator. The
        // strip must show the escaped form too, and still the first line, not the unsent one.
        Assert.EndsWith(" : &lt;b>hi&lt;/b>", Window<ChatPreviewPanel>()!.Find<Engine.UI.TextLabel>(ChatPreviewPanel.NewestText)!.Text, StringComparison.Ordinal);
    }

    [Fact]
    public void A_tap_on_a_typed_bubble_copies_its_text()
    {
        _game.Enter();
        _pointer.Tap(Window<ChatPreviewPanel>()!, ChatPreviewPanel.IconButton);
        Assert.True(_game.RunUntil(() => Window<ChatPopup>() is { CurrentTab: Varnis.Data.ChatCategory.Kingdom, MessageRows.Count: > 0 }), "the chat does not show the kingdom room");
        var chat = Window<ChatPopup>()!;
        chat.Find<InputField>(ChatPopup.TextInput)!.Text = "<i>copy me</i>";
        _pointer.Tap(chat, ChatPopup.SendButton);
        Assert.True(_game.RunUntil(() => chat.MessageRows.Any(static row => row is ChatMessageMyEntry { ChatMessage.Record.Message: "<i>copy me</i>" })), "the line did not come back");
        // Cleared first, so that the key found after the tap can only have been set since this
        // point.
        UiParameterContainer.LocaleStringKey = null;

        _pointer.Tap(chat.MessageRows.OfType<ChatMessageMyEntry>().Single(), ChatMessageEntry.BubbleButton);

        // The clipboard gets the raw text with its tags, not the escaped form the bubble displays.
        Assert.Equal(("<i>copy me</i>", ClipBoardHelper.CopiedKey), (Engine.Device.Clipboard.Text, UiParameterContainer.LocaleStringKey));
    }

    [Fact]
    public void The_rooms_tab_lists_the_group_and_private_rooms_and_a_muted_member_is_told_so()
    {
        _game.Enter();
        _pointer.Tap(Window<ChatPreviewPanel>()!, ChatPreviewPanel.IconButton);
        Assert.True(_game.RunUntil(() => Window<ChatPopup>() is { CurrentTab: Varnis.Data.ChatCategory.Kingdom }), "the chat did not open");
        var chat = Window<ChatPopup>()!;

        _pointer.Tap(chat.Tab(Varnis.Data.ChatCategory.Instance)!, ChatTabEntry.SelectButton);
        // The seed gives three rooms under this tab, one of them private and one in which the
        // player is muted; both are opened below.
        Assert.True(_game.RunUntil(() => chat is { CurrentTab: Varnis.Data.ChatCategory.Instance, RoomRows.Count: 3 }), "the rooms are not listed");
        var whisper = chat.RoomRows.Single(static row => row.ChatRoom!.PrivateChatRoom);
        _pointer.Tap(whisper, InstanceChatRoomEntry.SelectButton);

        // The list pattern demands exactly one row, written by someone else, with this text.
        Assert.True(_game.RunUntil(() => chat.MessageRows is [ChatMessageOtherEntry { ChatMessage.Record.Message: "Need help?" }]), "the private room's line is not shown");
        Assert.Equal(SampleChat.PrivateRoomInstanceId, chat.ActiveChatRoom!.Record.InstanceId);

        _pointer.Tap(chat, ChatPopup.BackButton);
        Assert.True(_game.RunUntil(() => chat.RoomRows.Count == 3), "back does not list the rooms");
        _pointer.Tap(chat.RoomRows.Single(static row => row.ChatRoom!.Record.InstanceId == SampleChat.MutedRoomInstanceId), InstanceChatRoomEntry.SelectButton);
        // Waits for the room to become active as well as for no rows, since the row count alone
        // could be zero while the rooms are being switched.
        Assert.True(_game.RunUntil(() => chat.ActiveChatRoom?.Record.InstanceId == SampleChat.MutedRoomInstanceId && chat.MessageRows.Count == 0), "the muted room does not open empty");
        chat.Find<InputField>(ChatPopup.TextInput)!.Text = "let me speak";
        _pointer.Tap(chat, ChatPopup.SendButton);
        // The muted player's text stays in the input, which shows that the line was not taken for
        // sending.
        Assert.Equal("let me speak", chat.InputText);
    }

    [Fact]
    public void A_private_chat_opens_on_the_room_the_server_makes_and_a_second_opening_asks_nothing()
    {
        _game.Enter();
        var friend = GameManager.Instance!.Managers.FriendManager.All.First(static f => f.IsFriend).TargetUserInstanceId;
        // Makes sure no private room with this friend exists yet, so the first opening has to have
        // one made by the server.
        Assert.Null(My.User!.ChatRoomCenter.FindPrivate(friend));

        CommandSystem.Instance!.Play<PrivateChattingOpener>(friend);
        // Comparing the two references shows that the window displays the very room the player's
        // chat centre now holds for this friend.
        Assert.True(_game.RunUntil(() => Window<ChatPopup>() is { ActiveChatRoom.PrivateChatRoom: true } chat && My.User!.ChatRoomCenter.FindPrivate(friend) == chat.ActiveChatRoom), "the new private room is not shown");
        var rooms = GameManager.Instance!.Managers.ChatRoomManager.All.Count;

        _pointer.Tap(Window<ChatPopup>()!, "close_button");
        Assert.True(_game.RunUntil(() => Window<ChatPopup>() is null), "the chat did not close");
        CommandSystem.Instance!.Play<PrivateChattingOpener>(friend);
        Assert.True(_game.RunUntil(() => Window<ChatPopup>() is { ActiveChatRoom.PrivateChatRoom: true }), "the held private room does not open");
        // Taken after the first opening, the count must not grow at the second: the room already
        // held is reused.
        Assert.Equal(rooms, GameManager.Instance!.Managers.ChatRoomManager.All.Count);
    }

    /// <summary>
    /// Returns the first window of the type that is both open and active in the scene, or null, so
    /// the same call serves to await opening and closing. A null UI system also gives null.
    /// </summary>
    private static T? Window<T>()
        where T : UiBehaviour => UiSystem.Instance?.All.OfType<T>().FirstOrDefault(static window => window.IsOpen && window.SceneObject.ActiveInHierarchy);
}
