/*
 * Checks the three tabs of the chat window: their unread marks, their icons and which one is
 * selected. The constructor ties the player's own kingdom to room 806 and makes that room active,
 * so the window opens on the kingdom tab. Open then runs a few frames before the tests read or
 * change the tabs. No alliance is stored, and the alliance tab is expected to be hidden.
 */
using Engine.UI;
using Varnis.Client.Tests.Support;
using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Packets;
using Varnis.Shared.DataRecords;

namespace Varnis.Client.Tests.Features.Chat;

/// <summary>The chat window's tabs, for a player in no alliance with the kingdom room 806.</summary>
public sealed class ChatTabEntryTests : IDisposable
{
    private const long KingdomRoom = 806;

    private readonly GameHost _game = new();

    public ChatTabEntryTests()
    {
        _game.EnterCity();
        _game.Server.Respond(static _ => LoopbackReply.Of(new MyGameDataReply()));
        var managers = _game.Game.Managers;
        // Uses the id of the player's own kingdom, since that is how the room becomes the player's
        // kingdom room.
        managers.KingdomManager.Upsert([new KingdomDataRecord { InstanceId = My.User!.Record.KingdomInstanceId, ChatRoomInstanceId = KingdomRoom }]);
        managers.ChatRoomManager.Upsert([new ChatRoomDataRecord { InstanceId = KingdomRoom, Privacy = ChatRoomPrivacyType.Public }]);
        managers.ChatMemberManager.Upsert([new ChatMemberDataRecord { InstanceId = 8061, RoomInstanceId = KingdomRoom, UserInstanceId = GameHost.LocalUser, Role = ChatMemberRoleType.Member }]);
        My.User.ChatRoomCenter.SetActiveForKingdom();
    }

    public void Dispose() => _game.Dispose();

    private ChatPopup Open()
    {
        var popup = UiSystem.Instance!.Open<ChatPopup>()!;
        _game.RunUntil(static () => false, 5);
        return popup;
    }

    /// <summary>
    /// The first flag is the plain dot, the second the dot with a number. Three unread lines give
    /// the kingdom tab only the plain dot and the rooms tab only the numbered one, and a count of 0
    /// shows neither.
    /// </summary>
    [Theory]
    [InlineData(ChatCategory.Kingdom, 3, true, false)]
    [InlineData(ChatCategory.Kingdom, 0, false, false)]
    [InlineData(ChatCategory.Alliance, 1, true, false)]
    [InlineData(ChatCategory.Instance, 3, false, true)]
    [InlineData(ChatCategory.Instance, 0, false, false)]
    public void The_kingdom_and_alliance_tabs_mark_unread_lines_with_a_plain_dot_and_the_rooms_tab_counts_them(ChatCategory category, int count, bool dot, bool counted)
    {
        var tab = Open().Tab(category)!;

        // Set by hand, so no unread messages have to be stored.
        tab.RedDotCount = count;

        Assert.Equal((dot, counted), (tab.IsActive<RectTransform>(ChatTabEntry.OrangeDot), tab.IsActive<RectTransform>(ChatTabEntry.RedDot)));
        // The one counted case uses 3, which the text below repeats; a case with another count
        // would need that text changed.
        if (counted)
        {
            Assert.Equal("3", tab.Find<TextLabel>(ChatTabEntry.RedDotCountText)!.Text);
        }
    }

    [Fact]
    public void Each_tab_shows_its_own_icon_only_and_the_shown_tab_is_marked()
    {
        var popup = Open();

        Assert.All(Enum.GetValues<ChatCategory>(), category =>
        {
            var tab = popup.Tab(category)!;
            Assert.Equal(category, tab.ChatCategory);
            // Comparing all three flags at once shows that the tab's own icon is on and the other
            // two are off.
            Assert.Equal(
                (category == ChatCategory.Kingdom, category == ChatCategory.Alliance, category == ChatCategory.Instance),
                (tab.IsActive<RectTransform>(ChatTabEntry.KingdomIcon), tab.IsActive<RectTransform>(ChatTabEntry.AllianceIcon), tab.IsActive<RectTransform>(ChatTabEntry.ChatRoomIcon)));
        });
        // Enum.GetValues sorts by numeric value, so the expected flags stand for kingdom, alliance
        // and rooms in that order. Reordering the enum would break these lists.
        Assert.Equal([true, false, false], Enum.GetValues<ChatCategory>().Select(c => popup.Tab(c)!.Selected));
        Assert.False(popup.Tab(ChatCategory.Alliance)!.SceneObject.ActiveSelf);

        popup.Tab(ChatCategory.Instance)!.Click(ChatTabEntry.SelectButton);

        Assert.Equal(ChatCategory.Instance, popup.CurrentTab);
        Assert.Equal([false, false, true], Enum.GetValues<ChatCategory>().Select(c => popup.Tab(c)!.Selected));
        // The choice must also reach the player's ChatRoomCenter, which is state outside the
        // window.
        Assert.True(My.User!.ChatRoomCenter.InstanceChatRoomList);
    }
}
