/*
 * Checks the menu that opens over a player in the chat, and the requests that its choices lead to.
 * The menu takes its player and relation from a static property bag, which Open fills before it
 * opens the menu. A choice travels through a static event on GameStateHelper: one group of tests
 * listens to that event, while the last raises it with the chat window open and looks for the
 * matching request at the loopback server.
 */
using Varnis.Client.Tests.Support;
using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Data.ClientData;
using Varnis.Packets;

namespace Varnis.Client.Tests.Features.Chat;

/// <summary>The player menu over user 9500: its buttons follow the relation; a choice is carried out by the chat window.</summary>
public sealed class ChatPopupMenuTests : IDisposable
{
    private const long Other = 9500;

    private readonly GameHost _game = new();

    public ChatPopupMenuTests()
    {
        _game.EnterCity();
        _game.Server.Respond(static _ => LoopbackReply.Of(new MyGameDataReply()));
    }

    public void Dispose() => _game.Dispose();

    private static UiSystem Ui => UiSystem.Instance!;

    /// <summary>
    /// The bag has to be set before the menu opens, and a menu left open is closed first so that
    /// the new bag is taken up. Returns null when no menu is open afterwards, which is how a
    /// refused opening shows.
    /// </summary>
    private ChatPopupMenu? Open(ChatMenuPropertyBag bag)
    {
        UiParameterContainer.ChatMenuPropertyBag = bag;
        Ui.Close<ChatPopupMenu>();
        Ui.Open<ChatPopupMenu>();
        _game.RunUntil(static () => false, 3);
        return Ui.All.OfType<ChatPopupMenu>().FirstOrDefault(static menu => menu.IsOpen);
    }

    [Theory]
    [InlineData("none", "profile chatting add_friend block")]
    [InlineData("friend", "profile chatting remove_friend block")]
    [InlineData("asked", "profile chatting block")]
    [InlineData("asking", "profile chatting add_friend accept_friend  reject_friend block")]
    [InlineData("blocked", "profile add_friend unblock")]
    [InlineData("composing", "profile room_add")]
    public void The_buttons_follow_the_relation(string relation, string expected)
    {
        var menu = Open(new ChatMenuPropertyBag
        {
            UserInstanceId = Other,
            Friend = relation == "friend",
            FriendRequestSended = relation == "asked",
            FriendRequestReceived = relation == "asking",
            Blocked = relation == "blocked",
            InRoomCreation = relation == "composing",
        })!;

        // Cuts four characters off each end of a button's object name to get the short names used
        // in the cases. Both sides are sorted, so the test checks which buttons show and not their
        // order.
        var shown = ChatPopupMenu.Buttons.Where(b => menu.Find(b) is { ActiveSelf: true }).Select(static b => b[4..^4]);
        Assert.Equal(expected.Split(' ', StringSplitOptions.RemoveEmptyEntries).Order(), shown.Select(static b => b.Trim()).Order());
    }

    [Fact]
    public void The_back_key_closes_the_menu()
    {
        var menu = Open(new ChatMenuPropertyBag { UserInstanceId = Other })!;

        // Escape acts as the back key. It is held for one frame so that the game sees it pressed.
        var input = Engine.Inputs.InputState.Of(_game.Host.Instance);
        input.PressKey(Engine.Inputs.Key.Escape);
        _game.Host.Step();
        input.ReleaseKey(Engine.Inputs.Key.Escape);

        Assert.True(_game.RunUntil(() => !menu.IsOpen), "the menu stays open");
    }

    /// <summary>
    /// The bag names no player, so the menu must not stay open.
    /// </summary>
    [Fact]
    public void A_menu_about_no_one_does_not_open()
    {
        Assert.Null(Open(new ChatMenuPropertyBag()));
    }

    [Theory]
    [InlineData(ChatPopupMenuSelectedType.Block)]
    [InlineData(ChatPopupMenuSelectedType.AvatarReport)]
    public void A_choice_is_raised_for_the_player_and_the_menu_closes(ChatPopupMenuSelectedType choice)
    {
        var menu = Open(new ChatMenuPropertyBag { UserInstanceId = Other })!;
        var chosen = new List<(ChatPopupMenuSelectedType, long)>();
        // The event is static and outlives the test; without the removal in the finally block,
        // this handler would go on receiving the choices of later tests.
        GameStateHelper.OnSelectChatUserMenu += Chosen;
        try
        {
            // The report has no button: only its own step raises it.
            if (choice == ChatPopupMenuSelectedType.AvatarReport)
            {
                menu.OnAvatarReport();
            }
            else
            {
                menu.Click(ChatPopupMenu.BlockButton);
            }

            _game.RunUntil(static () => false, 3);
        }
        finally
        {
            GameStateHelper.OnSelectChatUserMenu -= Chosen;
        }

        // The whole list is compared, so a choice raised twice or for another player fails as
        // well.
        Assert.Equal([(choice, Other)], chosen);
        Assert.False(menu.IsOpen);

        void Chosen(ChatPopupMenuSelectedType type, long id) => chosen.Add((type, id));
    }

    /// <summary>
    /// Adding a friend and accepting a request both send FriendFollowing, since a friendship is
    /// made of two players following each other.
    /// </summary>
    [Theory]
    [InlineData(ChatPopupMenuSelectedType.AddFriend, "FriendFollowing")]
    [InlineData(ChatPopupMenuSelectedType.AcceptFriend, "FriendFollowing")]
    [InlineData(ChatPopupMenuSelectedType.Block, "FriendBlocking")]
    [InlineData(ChatPopupMenuSelectedType.Unblock, "FriendUnblocking")]
    [InlineData(ChatPopupMenuSelectedType.RejectFriend, "FriendRefusing")]
    [InlineData(ChatPopupMenuSelectedType.RemoveFriend, "FriendDeleting")]
    [InlineData(ChatPopupMenuSelectedType.Chatting, "PrivateChatRoomCreation")]
    [InlineData(ChatPopupMenuSelectedType.Profile, "UserProfileInfomation")]
    public void The_open_chat_window_carries_out_a_choice(ChatPopupMenuSelectedType choice, string request)
    {
        // The window has to be open before the choice is raised, because it is the window that
        // turns the choice into a request.
        Ui.Open<ChatPopup>();
        _game.RunUntil(static () => false, 3);

        GameStateHelper.SetSelectChatUserMenu(choice, Other);

        // The slash makes the request's name match the whole last part of the path and not merely
        // the end of a longer name.
        Assert.True(_game.RunUntil(() => _game.Server.Requests.Any(r => r.Path.EndsWith("/" + request, StringComparison.Ordinal)), 60), request + " was not sent");
    }
}
