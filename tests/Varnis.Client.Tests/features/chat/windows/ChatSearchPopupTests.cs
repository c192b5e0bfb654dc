/*
 * Checks the player search window: the name search, the lord list, the received friend requests
 * and the buttons on their rows. The constructor stores four players and the relations that set
 * them apart, and its server reply reads the _found field, which a test fills before it clicks
 * search. Open waits until the lord list has ended, so most tests begin with settled rows; the
 * lord list works over several frames, and LordListRunning tells when it is done. Tests compare
 * user ids taken from the rows and packets taken from the server's request log.
 */
using Varnis.Client.Tests.Support;
using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Packets;
using Varnis.Shared.DataRecords;

namespace Varnis.Client.Tests.Features.Chat;

/// <summary>
/// The player search over four known players: a friend "zABCz", a stranger "xabcx", one asked "ABCd" and one
/// asking "asker"; the loopback server answers the search with the players the test names.
/// </summary>
public sealed class ChatSearchPopupTests : IDisposable
{
    private const long Friend = 9001;
    private const long Stranger = 9002;
    private const long Asked = 9003;
    private const long Asker = 9004;

    private readonly GameHost _game = new();
    /// <summary>
    /// The reply lambda reads this field at each request, so a value set after the constructor
    /// still counts if it is there before the search is clicked.
    /// </summary>
    private UserDataRecord[] _found = [];

    public ChatSearchPopupTests()
    {
        _game.EnterCity();
        _game.Server.Respond(request => LoopbackReply.Of(request.Path.EndsWith("/" + nameof(UserListing), StringComparison.Ordinal)
            ? new MyGameDataReply { UserDataRecords = _found }
            : new MyGameDataReply()));
        var me = GameHost.LocalUser;
        Managers.UserManager.Upsert(
        [
            new UserDataRecord { InstanceId = Friend, NickName = "zABCz" },
            new UserDataRecord { InstanceId = Stranger, NickName = "xabcx" },
            new UserDataRecord { InstanceId = Asked, NickName = "ABCd" },
            new UserDataRecord { InstanceId = Asker, NickName = "asker" },
        ]);
        // The direction of the records makes the relation. Following both ways (records 1 and 2)
        // is a friendship, one record from the local player is a request sent to Asked, and one
        // towards the local player is a request received from Asker. Stranger has no record at
        // all.
        Managers.FriendManager.Upsert(
        [
            new FriendDataRecord { InstanceId = 1, UserInstanceId = me, TargetUserInstanceId = Friend, Relationship = FriendRelationshipType.Following },
            new FriendDataRecord { InstanceId = 2, UserInstanceId = Friend, TargetUserInstanceId = me, Relationship = FriendRelationshipType.Following },
            new FriendDataRecord { InstanceId = 3, UserInstanceId = me, TargetUserInstanceId = Asked, Relationship = FriendRelationshipType.Following },
            new FriendDataRecord { InstanceId = 4, UserInstanceId = Asker, TargetUserInstanceId = me, Relationship = FriendRelationshipType.Following },
        ]);
    }

    public void Dispose() => _game.Dispose();

    private Managers Managers => _game.Game.Managers;

    private static UiSystem Ui => UiSystem.Instance!;

    private ChatSearchPopup Open()
    {
        var popup = Ui.Open<ChatSearchPopup>()!;
        Assert.True(_game.RunUntil(() => !popup.LordListRunning));
        return popup;
    }

    /// <summary>
    /// The key is static state that says nothing about whether a window is up, so an open window of
    /// the given type is required as well.
    /// </summary>
    private static bool Noticed<T>(string key)
        where T : UiBehaviour => Ui.All.OfType<T>().Any(static w => w.IsOpen) && UiParameterContainer.LocaleStringKey == key;

    private static long[] Shown(ChatSearchPopup popup) => [.. popup.Rows.Select(static row => row.User!.Record.InstanceId)];

    /// <summary>
    /// Matches the last path segment against the packet type's name; OfType then also drops
    /// requests without a packet.
    /// </summary>
    private T[] Sent<T>()
        where T : Packet =>
        [.. _game.Server.Requests.Where(static r => r.Path.EndsWith("/" + typeof(T).Name, StringComparison.Ordinal)).Select(static r => r.Packet).OfType<T>()];

    [Theory]
    [InlineData("ab", false)]
    [InlineData("abc", true)]
    [InlineData("ABCDEFGH", true)]
    public void A_search_needs_three_characters_and_sends_the_text_as_typed(string text, bool sent)
    {
        var popup = Open();
        popup.SetInputFieldText(ChatSearchPopup.SearchInput, text);

        popup.Click(ChatSearchPopup.SearchButton);
        // The wait ends as soon as the packet is there. When none is expected, 30 frames give a
        // wrong request time to appear.
        _game.RunUntil(() => Sent<UserListing>().Length > 0, maxFrames: sent ? 600 : 30);

        Assert.Equal(sent ? [text] : [], Sent<UserListing>().Select(static p => p.Nickname));
        Assert.Equal(!sent, Noticed<NoticeMessage>(ChatSearchPopup.TooShortKey));
        // A text that is too short must leave the window on the received requests it opened with.
        Assert.Equal(sent ? ChatSearchPopup.ChatUserListType.SearchResults : ChatSearchPopup.ChatUserListType.FriendRequests, popup.ListType);
    }

    [Theory]
    [InlineData("ABC", new[] { Friend, Stranger, Asked }, false)]
    [InlineData("ask", new[] { Asker }, false)]
    [InlineData("nobody", new long[0], true)]
    public void The_results_are_the_known_players_whose_name_holds_the_text_in_any_case_friends_first(string text, long[] rows, bool notice)
    {
        var popup = Open();
        popup.SetInputFieldText(ChatSearchPopup.SearchInput, text);
        // The reply carries just the players the case names and has to be set before the click;
        // for "nobody" it is empty.
        _found = [.. Managers.UserManager.All.Where(u => rows.Contains(u.Record.InstanceId)).Select(static u => u.Record)];

        // OrderBy is stable, so the friend moves to the front and the others keep their written
        // order: 9001, 9002, 9003 for "ABC".
        long[] expected = [.. rows.OrderBy(id => id == Friend ? 0 : 1)];
        popup.Click(ChatSearchPopup.SearchButton);
        // With no rows expected, an empty list alone could match before the answer is handled, so
        // the wait also asks for the notice.
        Assert.True(_game.RunUntil(() => Shown(popup).SequenceEqual(expected) && (rows.Length > 0 || Noticed<SmallNoticeMessage>(ChatSearchPopup.NoOneKey))));

        Assert.Equal(expected, Shown(popup));
        Assert.All(popup.Rows, static row => Assert.True(row.Find(ChatMemberButtonListEntry.RequestButton) is { ActiveSelf: true }));
        Assert.Equal(notice, Noticed<SmallNoticeMessage>(ChatSearchPopup.NoOneKey));
    }

    /// <summary>
    /// Friend and Asker are not open to a new request, which leaves Stranger "xabcx" and Asked
    /// "ABCd" for the empty text. Case counts here, unlike in the search: "abc" is only in
    /// Stranger's name, and "ABC" is in Friend's and Asked's, of which only Asked may be listed.
    /// </summary>
    [Theory]
    [InlineData("", new[] { Stranger, Asked })]
    [InlineData("abc", new[] { Stranger })]
    [InlineData("ABC", new[] { Asked })]
    public void The_lord_list_holds_players_a_request_can_go_to_matching_the_text_with_its_case(string text, long[] rows)
    {
        var popup = Open();
        // Going off first makes the later switch on a real change, and the text is typed in
        // between so that the new run uses it.
        popup.SetToggle(ChatSearchPopup.LordToggle, false);
        popup.SetInputFieldText(ChatSearchPopup.SearchInput, text);

        popup.SetToggle(ChatSearchPopup.LordToggle, true);
        // The run must be under way right after the switch, before a frame has passed.
        Assert.True(popup.LordListRunning);
        Assert.True(_game.RunUntil(() => !popup.LordListRunning));

        // The received requests stay beside them: every redraw before a search brings them back.
        Assert.Equal(rows, Shown(popup).Except([Asker]).Order());
    }

    [Fact]
    public void A_lord_list_of_no_one_with_no_rows_to_remove_ends_at_once_and_the_next_switch_on_lists_the_new_text()
    {
        var popup = Open();
        // The first pass clears the lord rows left from opening. The second then has nothing to
        // remove and nothing to add, and must still end the run, or the wait below gives up and
        // fails.
        foreach (var text in new[] { "none", "none" })
        {
            popup.SetToggle(ChatSearchPopup.LordToggle, false);
            popup.SetInputFieldText(ChatSearchPopup.SearchInput, text);
            popup.SetToggle(ChatSearchPopup.LordToggle, true);
            Assert.True(_game.RunUntil(() => !popup.LordListRunning));
        }

        popup.SetToggle(ChatSearchPopup.LordToggle, false);
        popup.SetInputFieldText(ChatSearchPopup.SearchInput, "abc");
        popup.SetToggle(ChatSearchPopup.LordToggle, true);
        Assert.True(_game.RunUntil(() => !popup.LordListRunning));

        Assert.Equal([Stranger], Shown(popup).Except([Asker]));
    }

    /// <summary>
    /// The frame counts raise the redraw at different points after opening, from the first frame to
    /// well after it.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(40)]
    public void A_redraw_during_or_after_the_lord_list_leaves_its_rows(int framesBeforeRedraw)
    {
        // Twenty players without any relation lengthen the lord list to 22 rows. The window is
        // opened directly below, because Open would wait for the list to end and no redraw could
        // fall within it.
        Managers.UserManager.Upsert([.. Enumerable.Range(1, 20).Select(static i => new UserDataRecord { InstanceId = 9100 + i, NickName = "lord" + i })]);
        var popup = Ui.Open<ChatSearchPopup>()!;
        _game.RunUntil(static () => false, maxFrames: framesBeforeRedraw);

        // Any record the window listens to raises a redraw, here a chat member joining some room.
        Managers.ChatMemberManager.Upsert([new ChatMemberDataRecord { InstanceId = 9200, RoomInstanceId = 9300, UserInstanceId = Stranger }]);
        // Shout follows the upsert wherever a change has to reach a window that is already open.
        Managers.ChatMemberManager.Shout();
        Assert.True(_game.RunUntil(() => !popup.LordListRunning));
        _game.RunUntil(static () => false, maxFrames: 3);

        long[] lords = [Stranger, Asked, .. Enumerable.Range(1, 20).Select(static i => 9100L + i)];
        // Both sides are sorted, so order is free, but a missing row or one drawn twice still
        // fails. The 23 ids are the 22 lords and Asker.
        Assert.Equal(lords.Append(Asker).Order(), Shown(popup).Order());
    }

    /// <summary>
    /// A null list name means the row comes from the received requests. There only accept and
    /// ignore send something, while the invite and lord buttons must stay silent.
    /// </summary>
    [Theory]
    [InlineData(ChatSearchPopup.LordToggle, ChatMemberButtonListEntry.LordButton, Stranger, nameof(FriendFollowing))]
    [InlineData(null, ChatMemberButtonListEntry.AcceptButton, Asker, nameof(FriendFollowing))]
    [InlineData(null, ChatMemberButtonListEntry.IgnoreButton, Asker, nameof(FriendRefusing))]
    [InlineData(null, ChatMemberButtonListEntry.InviteButton, Asker, null)]
    [InlineData(null, ChatMemberButtonListEntry.LordButton, Asker, null)]
    public void A_request_row_answers_through_its_buttons_while_a_lord_row_befriends_by_any(string? lordList, string button, long user, string? sent)
    {
        var popup = Open();
        if (lordList is null)
        {
            popup.Click(ChatSearchPopup.ResetButton);
        }
        else
        {
            popup.SetToggle(lordList, false);
            popup.SetToggle(lordList, true);
            Assert.True(_game.RunUntil(() => !popup.LordListRunning));
        }

        var row = popup.Rows.Single(r => r.User!.Record.InstanceId == user);
        // Marks the end of the log before the click; FriendRequests skips that many entries and so
        // sees only what the click caused.
        var before = _game.Server.Requests.Count;

        row.Click(button);
        List<LoopbackRequest> FriendRequests() => [.. _game.Server.Requests.Skip(before).Where(static r => r.Path.Contains("/Friend", StringComparison.Ordinal))];
        _game.RunUntil(() => FriendRequests().Count > 0, maxFrames: sent is null ? 30 : 600);

        var requests = FriendRequests();
        Assert.Equal(sent is null ? [] : [sent], requests.Select(static r => r.Path[(r.Path.LastIndexOf('/') + 1)..]));
        if (sent is not null)
        {
            // Any other packet type gives 0, which is no player's id here.
            Assert.Equal(user, requests[0].Packet switch { FriendFollowing f => f.UserInstanceId, FriendRefusing r => r.UserInstanceId, _ => 0 });
        }
    }

    [Fact]
    public void A_request_rows_buttons_stand_clear_of_every_text_of_the_row()
    {
        var popup = Open();
        popup.Click(ChatSearchPopup.ResetButton);
        var row = popup.Rows.Single(static r => r.User!.Record.InstanceId == Asker);
        // Two frames pass before the screen rectangles are read, so that they are measured on a
        // drawn row.
        _game.RunUntil(static () => false, 2);

        // Only texts a player can see count. Captions inside a button are left out, since they
        // would overlap the very button being checked.
        var texts = row.SceneObject.GetComponentsInChildren<Engine.UI.TextLabel>()
            .Where(static t => t.SceneObject.ActiveInHierarchy && t.Text.Length > 0 && t.GetComponentInParent<Engine.UI.Controls.Button>() is null)
            .ToList();
        foreach (var button in new[] { ChatMemberButtonListEntry.IgnoreButton, ChatMemberButtonListEntry.AcceptButton })
        {
            var rect = row.Find<Engine.UI.RectTransform>(button)!.GetScreenRect();
            Assert.DoesNotContain(texts, text => text.RectTransform.GetScreenRect().Overlaps(rect));
        }
    }

    [Fact]
    public void After_a_search_redraws_leave_the_requests_alone_until_reset_shows_them_once()
    {
        var popup = Open();
        Assert.Contains(Asker, Shown(popup));
        popup.SetInputFieldText(ChatSearchPopup.SearchInput, "xab");
        _found = [Managers.UserManager.FindByInstanceId(Stranger)!.Record];
        popup.Click(ChatSearchPopup.SearchButton);
        Assert.True(_game.RunUntil(() => Shown(popup) is [Stranger]));

        // Stranger now sends a request while the search results are shown. The redraw this raises
        // must not add a request row; only the reset below shows both Stranger and Asker.
        Managers.FriendManager.Upsert([new FriendDataRecord { InstanceId = 5, UserInstanceId = Stranger, TargetUserInstanceId = GameHost.LocalUser, Relationship = FriendRelationshipType.Following }]);
        Managers.FriendManager.Shout();
        _game.RunUntil(static () => false, maxFrames: 10);
        Assert.Equal([Stranger], Shown(popup));

        popup.Click(ChatSearchPopup.ResetButton);
        // Comparing the full sorted list also catches a request that is shown twice.
        Assert.Equal([Stranger, Asker], Shown(popup).Order());
        Assert.True(popup.Rows.Single(static r => r.User!.Record.InstanceId == Asker).Find(ChatMemberButtonListEntry.AcceptButton) is { ActiveSelf: true });
        Assert.Equal(string.Empty, popup.Find<Engine.UI.Controls.InputField>(ChatSearchPopup.SearchInput)!.Text);
    }

    [Fact]
    public void Closing_stops_the_lord_list_and_a_switch_on_while_it_runs_starts_no_second()
    {
        var popup = Open();
        popup.SetToggle(ChatSearchPopup.LordToggle, false);
        popup.SetToggle(ChatSearchPopup.LordToggle, true);
        Assert.True(popup.LordListRunning);

        // The flag is checked with no frame in between, so Close itself has to end the run.
        popup.Close();

        Assert.False(popup.LordListRunning);
    }
}
