/*
 * Drives the chat preview strip inside a game host whose loopback server answers every request
 * with an empty reply. The constructor enters the city and writes the kingdom, its room and the
 * local player's membership straight into the managers, so each test opens the panel over data
 * already in place. A test then turns a page, picks a tab or adds Ann's line, lets the host run
 * for a bounded stretch and reads the widgets back. xUnit builds a new instance per test, so each
 * one has its own host, which Dispose ends.
 */
using Engine.UI.Controls;
using Varnis.Client.Tests.Support;
using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Packets;
using Varnis.Shared.DataRecords;

namespace Varnis.Client.Tests.Features.Chat;

/// <summary>The HUD chat strip of a player in no alliance, with the kingdom room 801: its two pages follow a swipe.</summary>
public sealed class ChatPreviewPanelTests : IDisposable
{
    private const long KingdomRoom = 801;

    private readonly GameHost _game = new();

    public ChatPreviewPanelTests()
    {
        _game.EnterCity();
        _game.Server.Respond(static _ => LoopbackReply.Of(new MyGameDataReply()));
        var managers = _game.Game.Managers;
        // The record is keyed by the player's own kingdom id, so My.User must exist by now; that
        // is why the city is entered first.
        managers.KingdomManager.Upsert([new KingdomDataRecord { InstanceId = My.User!.Record.KingdomInstanceId, ChatRoomInstanceId = KingdomRoom }]);
        managers.ChatRoomManager.Upsert([new ChatRoomDataRecord { InstanceId = KingdomRoom, Privacy = ChatRoomPrivacyType.System }]);
        managers.ChatMemberManager.Upsert([new ChatMemberDataRecord { InstanceId = 8011, RoomInstanceId = KingdomRoom, UserInstanceId = GameHost.LocalUser, Role = ChatMemberRoleType.Member }]);
    }

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_swipe_to_the_second_page_shows_the_room_list_and_back_the_kingdom_room_while_the_chat_windows_tab_moves_no_page()
    {
        var panel = UiSystem.Instance!.Open<ChatPreviewPanel>()!;
        // The condition never holds, so the host simply runs out the limit of 5 before the panel
        // is read.
        _game.RunUntil(static () => false, 5);
        var pages = panel.Find<ScrollSnap>(ChatPreviewPanel.ScrollWithoutAlliance)!;
        Assert.False(panel.IsActive<Engine.UI.RectTransform>(ChatPreviewPanel.ScrollWithAlliance));
        Assert.Equal(ChatCategory.Kingdom, panel.CurrentTab);

        pages.GoToPage(1);
        // 120 is a ceiling, not a delay: the wait ends once the tab follows the page, and running
        // out returns false and fails the assertion.
        Assert.True(_game.RunUntil(() => panel.CurrentTab == ChatCategory.Instance, 120));
        Assert.True(My.User!.ChatRoomCenter.InstanceChatRoomList);

        // Here the category changes from outside the strip; page 1 must stay, which shows that a
        // page moves the tab but not the reverse.
        GameStateHelper.ChangeChatCategory(ChatCategory.Kingdom);
        _game.RunUntil(static () => false, 5);
        Assert.Equal(1, pages.CurrentPage);

        pages.GoToPage(0);
        Assert.True(_game.RunUntil(() => panel.CurrentTab == ChatCategory.Kingdom && My.User.ChatRoomCenter.Active.KingdomChatRoom, 120));
    }

    [Fact]
    public void Without_an_alliance_only_the_kingdom_and_room_markers_show_and_a_single_line_is_written_second_a_frame_after_the_choice()
    {
        var panel = UiSystem.Instance!.Open<ChatPreviewPanel>()!;
        _game.RunUntil(static () => false, 5);
        // Enum.GetValues goes by numeric value, so the flags are matched by position and the
        // hidden middle one is the alliance; renumbering or adding a category changes this list.
        Assert.Equal([true, false, true], Enum.GetValues<ChatCategory>().Select(c => panel.IsActive<Engine.UI.RectTransform>(ChatPreviewPanel.TypeButton(c))));
        AnnSaysHelloInTheKingdomRoom();

        panel.SelectTab(ChatCategory.Kingdom);
        // Captured before the host runs again, because the label must still be empty right after
        // the choice.
        var before = panel.Find<Engine.UI.TextLabel>(ChatPreviewPanel.NewestText)!.Text;
        _game.RunUntil(static () => false, 2);

        Assert.Equal(string.Empty, before);
        Assert.Equal((string.Empty, "Ann : hello"), (panel.Find<Engine.UI.TextLabel>(ChatPreviewPanel.OlderText)!.Text, panel.Find<Engine.UI.TextLabel>(ChatPreviewPanel.NewestText)!.Text));
    }

    [Fact]
    public void A_line_unread_in_the_kingdom_room_marks_the_kingdom_page_alone_and_no_room_badge_shows()
    {
        var panel = UiSystem.Instance!.Open<ChatPreviewPanel>()!;
        _game.RunUntil(static () => false, 5);
        // Taken before Ann speaks, so the mark found below can only come from her line.
        Assert.Equal([false, false, false], Enum.GetValues<ChatCategory>().Select(c => panel.IsActive<Engine.UI.RectTransform>(ChatPreviewPanel.UnreadMark(c))));
        AnnSaysHelloInTheKingdomRoom();

        _game.RunUntil(static () => false, 5);

        Assert.Equal([true, false, false], Enum.GetValues<ChatCategory>().Select(c => panel.IsActive<Engine.UI.RectTransform>(ChatPreviewPanel.UnreadMark(c))));
        Assert.False(panel.IsActive<Engine.UI.RectTransform>(ChatPreviewPanel.InstanceRedDot));
    }

    /// <summary>
    /// Stores the user, then her membership 8012, then the message that names that membership, so
    /// each record points at ones already stored. The sender is not the local player, whose
    /// membership is 8011.
    /// </summary>
    private void AnnSaysHelloInTheKingdomRoom()
    {
        _game.Game.Managers.UserManager.Upsert([new UserDataRecord { InstanceId = 9701, NickName = "Ann" }]);
        _game.Game.Managers.ChatMemberManager.Upsert([new ChatMemberDataRecord { InstanceId = 8012, RoomInstanceId = KingdomRoom, UserInstanceId = 9701, Role = ChatMemberRoleType.Member }]);
        _game.Game.Managers.ChatMessageManager.Upsert([new ChatMessageDataRecord
        {
            InstanceId = 80100,
            ChatRoomInstanceId = KingdomRoom,
            MemberInstanceId = 8012,
            ContentType = ChatMessageContentType.Plain,
            Message = "hello",
            Name = "Ann",
            CreateTime = TimeHelper.UtcNow,
        }]);
    }
}
