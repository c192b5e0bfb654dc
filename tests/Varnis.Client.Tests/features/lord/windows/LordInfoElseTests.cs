/*
 * Checks the window that shows another player's lord: which relation buttons it offers, and which
 * request each button sends. The constructor enters the city and adds player 9701. Relate writes
 * friend records for a named relation, Open shows the window for a user, and Shown reduces the
 * visible buttons to a short text. After a click, Sent waits for the request to arrive at the
 * loopback server, whose empty reply changes no relation by itself.
 */
using Engine.UI;
using Varnis.Client.Tests.Support;
using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Packets;
using Varnis.Shared.DataRecords;

namespace Varnis.Client.Tests.Features.Lord.Windows;

/// <summary>Another player's lord window over the city, its relation buttons by the relation with player 9701; the loopback server agrees to everything.</summary>
public sealed class LordInfoElseTests : IDisposable
{
    private const long Other = 9701;

    /// <summary>
    /// Shown lists the buttons in this order, so the expected texts must follow it.
    /// </summary>
    private static readonly string[] RelationButtons = [LordInfoElse.FriendButton, LordInfoElse.AcceptFriendButton, LordInfoElse.BlockButton, LordInfoElse.UnblockButton];

    private readonly GameHost _game = new();

    public LordInfoElseTests()
    {
        _game.EnterCity();
        _game.Server.Respond(static _ => LoopbackReply.Of(new MyGameDataReply()));
        Managers.UserManager.Upsert([new UserDataRecord { InstanceId = Other, NickName = "Wolf", KingdomInstanceId = My.User!.Record.KingdomInstanceId }]);
    }

    public void Dispose() => _game.Dispose();

    private Managers Managers => _game.Game.Managers;

    /// <summary>
    /// A relation has a direction. The id is built from both users so that the two directions get
    /// different records; with a shared id the second half of a friendship would replace the first.
    /// </summary>
    private void Relation(long from, long to, FriendRelationshipType relationship) =>
        Managers.FriendManager.Upsert([new FriendDataRecord { InstanceId = from * 10 + to, UserInstanceId = from, TargetUserInstanceId = to, Relationship = relationship }]);

    /// <summary>
    /// Following one way is a request, and following both ways is a friendship. "none" matches no
    /// case and leaves the two players without a record.
    /// </summary>
    private void Relate(string relation)
    {
        switch (relation)
        {
            case "requested":
                Relation(Other, GameHost.LocalUser, FriendRelationshipType.Following);
                break;
            case "requesting":
                Relation(GameHost.LocalUser, Other, FriendRelationshipType.Following);
                break;
            case "friend":
                Relation(GameHost.LocalUser, Other, FriendRelationshipType.Following);
                Relation(Other, GameHost.LocalUser, FriendRelationshipType.Following);
                break;
            case "blocking":
                Relation(GameHost.LocalUser, Other, FriendRelationshipType.Blocking);
                break;
        }
    }

    /// <summary>
    /// The window takes its user from UiParameterContainer, so that has to be set before opening.
    /// The wait's condition is never true, so the game runs on for the full limit and the window
    /// can settle.
    /// </summary>
    private LordInfoElse Open(long user)
    {
        UiParameterContainer.User = Managers.UserManager.FindByInstanceId(user);
        var window = UiSystem.Instance!.Open<LordInfoElse>()!;
        _game.RunUntil(static () => false, 5);
        return window;
    }

    /// <summary>
    /// Cuts four characters from each end of a control's name, leaving texts such as "add_friend".
    /// A button that cannot be found counts as hidden.
    /// </summary>
    private static string Shown(LordInfoElse window) =>
        string.Join(' ', RelationButtons.Where(b => window.Find(b) is { ActiveSelf: true }).Select(static b => b[4..^4]));

    /// <summary>
    /// Gives back an empty list if nothing arrives within the limit, so the caller's Assert.Single
    /// is what reports a missing request.
    /// </summary>
    private List<Packet> Sent(Type request)
    {
        _game.RunUntil(() => Requests(request).Count > 0, 60);
        return Requests(request);
    }

    /// <summary>
    /// Matches the last part of the request's path with the packet type's name. The slash keeps out
    /// a longer name that merely ends the same way.
    /// </summary>
    private List<Packet> Requests(Type request) => [.. _game.Server.Requests.Where(r => r.Path.EndsWith("/" + request.Name, StringComparison.Ordinal)).Select(static r => r.Packet!)];

    /// <summary>
    /// Once the local player follows the other, whether answered or not, there is nothing left to
    /// add or accept and only blocking remains.
    /// </summary>
    [Theory]
    [InlineData("none", "add_friend block")]
    [InlineData("requested", "accept_friend block")]
    [InlineData("requesting", "block")]
    [InlineData("friend", "block")]
    [InlineData("blocking", "unblock")]
    public void The_relation_buttons_follow_the_relation(string relation, string expected)
    {
        Relate(relation);

        Assert.Equal(expected, Shown(Open(Other)));
    }

    [Fact]
    public void The_local_players_own_lord_offers_no_relation_button() => Assert.Equal(string.Empty, Shown(Open(GameHost.LocalUser)));

    [Fact]
    public void A_relation_that_changes_while_the_window_is_open_redraws_the_buttons()
    {
        var window = Open(Other);

        Relate("blocking");
        // The outcome of the wait is not used; the assertion after it fails with the buttons
        // actually shown.
        _game.RunUntil(() => Shown(window) == "unblock", 30);

        Assert.Equal("unblock", Shown(window));
    }

    /// <summary>
    /// Accepting sends the same request as adding, because a friendship is simply both players
    /// following each other.
    /// </summary>
    [Theory]
    [InlineData("none", LordInfoElse.FriendButton, typeof(FriendFollowing))]
    [InlineData("requested", LordInfoElse.AcceptFriendButton, typeof(FriendFollowing))]
    [InlineData("none", LordInfoElse.BlockButton, typeof(FriendBlocking))]
    [InlineData("blocking", LordInfoElse.UnblockButton, typeof(FriendUnblocking))]
    public void A_relation_button_asks_about_the_shown_player_and_keeps_the_window(string relation, string button, Type request)
    {
        Relate(relation);
        var window = Open(Other);

        window.Click(button);

        var sent = Assert.Single(Sent(request));
        // The property is found by name on whichever packet type the row gives, so a request added
        // to the rows must have a UserInstanceId too.
        Assert.Equal(Other, (long)request.GetProperty(nameof(FriendFollowing.UserInstanceId))!.GetValue(sent)!);
        Assert.True(window.SceneObject.ActiveInHierarchy);
    }

    [Fact]
    public void The_mail_button_opens_the_private_chat_with_the_shown_player_and_closes_the_window()
    {
        var window = Open(Other);

        window.Click(LordInfoElse.MailButton);

        Assert.Equal(Other, Assert.IsType<PrivateChatRoomCreation>(Assert.Single(Sent(typeof(PrivateChatRoomCreation)))).UserInstanceId);
        Assert.False(window.SceneObject.ActiveInHierarchy);
    }
}
