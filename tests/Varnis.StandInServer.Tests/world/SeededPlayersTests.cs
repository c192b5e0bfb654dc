/*
 * Runs a server whose world holds two seeded players and talks to it as one account or the other.
 * Packets carry the account in their sender token, and the replies are checked against the ids
 * that SamplePlayerIds gives for players 1 and 2. Connected opens a hub connection for an account,
 * so a test can also watch what the server pushes. The tests about changes rely on order: both
 * players take one UpdatingGameData reply first, so that the next one shows what changed after it.
 */
using Microsoft.AspNetCore.SignalR.Client;
using Varnis.Data;
using Varnis.Packets;
using Varnis.StandInServer.Tests.Fixtures;

namespace Varnis.StandInServer.Tests.World;

/// <summary>
/// A world of two seeded players: each account signs in as its own player, answers act on the sender's player, and a
/// change reaches only the clients of the players whose records it changed.
/// </summary>
public sealed class SeededPlayersTests : ServerSession
{
    private const string First = "sample-member-0001";
    /// <summary>
    /// Must match the member id of the built second player: an account matching no player is served
    /// as the sample player, so a wrong id here would act on player 1 instead.
    /// </summary>
    private const string Second = "sample-member-0002";
    /// <summary>
    /// The key the point holdings are asked for, not an amount; the balance under it starts at 500.
    /// </summary>
    private const long Gold = 10000;

    /// <summary>
    /// Numbers count from one while the world's list counts from zero, so number 2 goes with
    /// Players[1].
    /// </summary>
    private static readonly SamplePlayerIds SecondIds = SamplePlayerIds.Of(2);

    /// <summary>
    /// Every read builds a new clock and a new second player, so tests reach the live player
    /// through Server.World and not through this property.
    /// </summary>
    protected override StandInServerOptions Options => new()
    {
        TimeProvider = new ManualTimeProvider(Start),
        OtherPlayers = [SamplePlayerBuilder.Member(2).Build()],
    };

    private SamplePlayer SecondPlayer => Server.World.Players[1];

    [Fact]
    public void Every_seeded_player_reads_under_the_lock_the_answers_hold()
    {
        // The answers hold the world's lock: a second player read from outside under a lock of its own would see one half done.
        Assert.All(Server.World.Players, player => Assert.Same(Server.World.Gate, player.Gate));
    }

    /// <summary>
    /// The number selects the ids expected in both replies. An unknown account and a null one both
    /// expect number 1.
    /// </summary>
    [Theory]
    [InlineData(Second, 2)]
    [InlineData(First, 1)]
    [InlineData("someone-else", 1)]
    [InlineData(null, 1)]
    public async Task An_account_signs_in_as_its_own_seeded_player_and_any_other_as_the_sample_player(string? account, int number)
    {
        var ids = SamplePlayerIds.Of(number);

        // The account goes in twice, in the sender token and in the login's own MemberId; the
        // request after it has only the token to say who asks.
        var signedIn = await As<LoginReply>(account, new Login { MemberId = account });
        var data = await As(account, new FirstGameData());

        Assert.Equal(ids.User, Assert.Single(signedIn.UserDataRecords!).InstanceId);
        Assert.Equal(ids.User, Assert.Single(signedIn.LoginInfoDataRecords!).UserInstanceId);
        Assert.Equal(ids.Castle, Assert.Single(data.CastleDataRecords!).InstanceId);
        Assert.Equal(ids.Lord, Assert.Single(data.LordDataRecords!).InstanceId);
        // These check whose records are sent, not how many: Assert.All also passes on an empty
        // list.
        Assert.All(data.TroopDataRecords!, troop => Assert.Equal(ids.User, troop.UserInstanceId));
        Assert.All(data.BuildingDataRecord!, building => Assert.Equal(ids.User, building.UserInstanceId));
        Assert.All(data.PointDataRecords!, point => Assert.Equal(ids.User, point.UserInstanceId));
    }

    [Fact]
    public async Task Both_castles_stand_on_the_map_and_each_player_sees_the_others_user_beside_its_castle()
    {
        // Sorted, so the comparison does not depend on the order in which the map lists its sites.
        var castles = Server.World.Map.Sites.OfType<SampleCastleSite>().Select(static c => (c.InstanceId, c.OwnerUserInstanceId)).Order().ToList();
        Assert.Equal([(SamplePlayer.CastleInstanceId, SamplePlayer.UserInstanceId), (SecondIds.Castle, SecondIds.User)], castles);

        // The second player looks at the first one's castle tile, and the reply names that
        // castle's owner without the asker's own user.
        var seen = await As(Second, new ViewportGameData { Hexes = [Server.Player.CastleTile] });

        var users = seen.UserDataRecords!;
        Assert.Equal([SamplePlayer.UserInstanceId], users.Select(static u => u.InstanceId));
    }

    [Fact]
    public async Task A_change_is_the_senders_alone_and_only_its_clients_are_asked_to_resynchronise()
    {
        await using var first = await Connected(First);
        await using var second = await Connected(Second);
        // Both receivers are in place before the change, so a push cannot arrive unheard.
        var toFirst = HubClient.Receive(first);
        var toSecond = HubClient.Receive(second);
        await As(First, new UpdatingGameData());
        await As(Second, new UpdatingGameData());
        // Taken as a baseline: the assertion below compares with these counts plus nothing or plus
        // one, whatever was counted before.
        var due = (Server.Hub.SyncRequestsDueTo(First), Server.Hub.SyncRequestsDueTo(Second));

        var founded = await As(Second, Creation());

        Assert.False(founded.Error);
        Assert.Equal((due.Item1, due.Item2 + 1), (Server.Hub.SyncRequestsDueTo(First), Server.Hub.SyncRequestsDueTo(Second)));
        Assert.Equal(string.Empty, await toSecond.ReadAsync(Bound.Token()));
        // The holding at the start less the price of founding, which leaves 0; the first player's
        // 500 stays untouched.
        Assert.Equal(500 - 500, SecondPlayer.PointHoldings.QuantityOf(Gold));
        Assert.Equal(500, Server.Player.PointHoldings.QuantityOf(Gold));
        var firstUpdate = await As(First, new UpdatingGameData());
        var secondUpdate = await As(Second, new UpdatingGameData());
        // A missing list counts as an empty one here, since either means that nothing changed.
        Assert.Empty(firstUpdate.AllianceDataRecords ?? []);
        Assert.Empty(firstUpdate.PointDataRecords ?? []);
        Assert.Equal(SecondIds.User, Assert.Single(secondUpdate.AllianceDataRecords!).LeaderUserInstanceId);
        Assert.False(toFirst.TryRead(out _));
    }

    [Fact]
    public async Task An_applicant_is_let_in_made_R4_and_kicked_and_each_step_reaches_the_other_players_updates()
    {
        await As(First, Creation());
        // Read only after the founding, because the player has no alliance id to give before it.
        var allianceId = Server.Player.Alliance.InstanceId;
        await As(First, new UpdatingGameData());
        await As(Second, new UpdatingGameData());

        await As(Second, new AllianceJoining { AllianceInstanceId = allianceId });
        var applied = await As(First, new UpdatingGameData());
        // The applicant already has a membership record, at grade R0, before anyone lets it in.
        Assert.Equal((SecondIds.Membership, AllianceMemberGrade.R0), Single(applied));
        Assert.Equal(SecondIds.User, Assert.Single(applied.UserDataRecords!).InstanceId);

        // Permission is given by membership id, whereas the kick below names the user id.
        await As(First, new AllianceJoiningPermission { AllianceMemberInstanceId = SecondIds.Membership });
        var joined = await As(Second, new UpdatingGameData());
        Assert.Equal(allianceId, joined.UserDataRecords!.Single(u => u.InstanceId == SecondIds.User).AllianceInstanceId);
        Assert.Equal(2, Assert.Single(joined.AllianceDataRecords!).MemberCount);
        Assert.Equal([SamplePlayer.UserInstanceId, SecondIds.User], joined.AllianceMemberDataRecords!.Select(static m => m.UserInstanceId).Order());

        await As(First, new AllianceChangeGrade { AllianceMemberInstanceId = SecondIds.Membership, UserInstanceId = SecondIds.User, ChangeGrade = AllianceMemberGrade.R4 });
        Assert.Equal((SecondIds.Membership, AllianceMemberGrade.R4), Single(await As(Second, new UpdatingGameData())));
        // A kick aimed at the leader by an R4 member is answered with Error, so the membership is
        // still there for the leader's own kick.
        var upward = await As(Second, new AllianceKickUser { UserInstanceId = SamplePlayer.UserInstanceId });
        Assert.True(upward.Error);

        await As(First, new AllianceKickUser { UserInstanceId = SecondIds.User });
        var kicked = await As(Second, new UpdatingGameData());
        // The kicked player learns of it by its membership marked Deleted, its user's alliance id
        // back at 0 and the alliance's count down from 2 to 1.
        Assert.True(Assert.Single(kicked.AllianceMemberDataRecords!).Deleted);
        Assert.Equal(0, Assert.Single(kicked.UserDataRecords!).AllianceInstanceId);
        Assert.Equal((0L, 1), (SecondPlayer.Alliance.InstanceId, Assert.Single(kicked.AllianceDataRecords!).MemberCount));
    }

    /// <summary>
    /// Fails unless exactly one membership in the reply belongs to the second player. The "is var"
    /// pattern matches any value and only gives the result a name, so the default branch is not
    /// taken.
    /// </summary>
    private static (long, AllianceMemberGrade) Single(MyGameDataReply reply) =>
        Assert.Single(reply.AllianceMemberDataRecords!, static m => m.UserInstanceId == SecondIds.User) is var m ? (m.InstanceId, m.AllianceMemberGrade) : default;

    private Task<TReply> As<TReply>(string? account, Packet request)
        where TReply : Packet => Client.ExchangeAsync<TReply>(Server.BaseAddress, Stamped(account, request), Bound.Token());

    /// <summary>
    /// Changes the packet it is given and returns that same object, replacing any token already on
    /// it.
    /// </summary>
    private static TPacket Stamped<TPacket>(string? account, TPacket request)
        where TPacket : Packet
    {
        request.SenderToken = new PacketSenderToken { MemberId = account };
        return request;
    }

    private async Task<HubConnection> Connected(string account)
    {
        var hub = HubClient.Connect(Server);
        await hub.StartAsync(Bound.Token());
        // Counted before the login is sent: SendAsync does not wait for the server to handle the
        // message, and counting afterwards could include this login and then wait for one more
        // that never comes. Calls must follow one another, or they would count each other's
        // logins. The caller disposes the connection.
        var logins = Server.Hub.Logins.Count;
        await hub.SendAsync("Login", account, Bound.Token());
        await Server.Hub.Logins.WaitForAsync(logins + 1, Bound.Token());
        return hub;
    }

    /// <summary>
    /// Recruits by permission, so that joining leaves an applicant for the leader to admit. Each
    /// call makes a new packet, as stamping alters it.
    /// </summary>
    private static AllianceCreation Creation() => new()
    {
        AllianceName = "Wardens",
        AllianceCode = "WRD1",
        AllianceRecruitType = AllianceRecruitType.Permission,
        LanguageCode = "all",
        Motto = "Together",
        Notice = "Welcome",
        BannerDataKey = 1,
        BannerColorDataKey = 2,
        EmblemDataKey = 1,
        EmblemColorDataKey = 1,
    };
}
