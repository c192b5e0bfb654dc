/*
 * Searches players by nickname and checks which texts are refused, which names match and how many
 * are listed. Most tests call AddPlayers, which signs in and then adds named users straight to the
 * server's people, so the search has known names to find or pass over. The reply's user records
 * are then compared with the names expected.
 */
using Varnis.Packets;
using Varnis.Shared.DataRecords;
using Varnis.StandInServer.Tests.Fixtures;

namespace Varnis.StandInServer.Tests.Answers.Chat;

/// <summary>A nickname search over the seeded kingdom with a few players of the test's own added.</summary>
public sealed class UserListingAnswerTests : ServerSession
{
    protected override StandInServerOptions Options => new() { TimeProvider = new ManualTimeProvider(Start), Seed = StandInServerOptions.DemoSeed };

    private async Task AddPlayers(params string[] names)
    {
        await Exchange(new FirstGameData());
        // Ids count up from 880000, so each added player has his own, and his power record is tied
        // to him by the same id.
        var id = 880_000L;
        foreach (var name in names)
        {
            Server.World.Map.People.AddUser(new UserDataRecord { InstanceId = id, NickName = name }, new PowerDataRecord { UserInstanceId = id });
            id++;
        }
    }

    [Theory]
    [InlineData("qx", "InvalidNickName")]
    [InlineData("qxqxqxqxqxqxqxqxq", "InvalidNickName")]
    [InlineData(null, "InvalidNickName")]
    public async Task A_text_shorter_than_three_or_longer_than_a_name_is_refused(string? text, string refusal)
    {
        // The added name contains "qx", so a search for it would find someone; the refusal comes
        // from the length of two. The second text has 17 letters, one over the longest name.
        await AddPlayers("qxz");

        var reply = await Exchange(new UserListing { Nickname = text });

        Assert.Equal((true, refusal), (reply.Error, reply.Result));
    }

    [Theory]
    [InlineData("QXZ", new[] { "aqxzb", "QXZ", "Qxz.Q" })]
    [InlineData("z.q", new[] { "Qxz.Q" })]
    [InlineData("q.z", new string[0])]
    public async Task The_players_whose_name_holds_the_text_literally_with_letter_case_aside_are_listed(string text, string[] names)
    {
        // "qyz" and the names with "qxz" are there for the search "q.z": were the dot a wildcard,
        // it would find them, but it must find none.
        await AddPlayers("aqxzb", "QXZ", "Qxz.Q", "qyz");

        var reply = await Exchange(new UserListing { Nickname = text });

        Assert.False(reply.Error);
        // Both sides are sorted the same way, so the order of the listing is left open.
        Assert.Equal(names.Order(StringComparer.Ordinal), reply.UserDataRecords.Select(static u => u.NickName!).Order(StringComparer.Ordinal));
    }

    // A name's length counts text elements: a name of the longest length in flags is found by itself.
    [Theory]
    [InlineData(3, false)]
    [InlineData(16, false)]
    [InlineData(17, true)]
    public async Task A_text_of_flags_is_as_long_as_its_flags(int flags, bool refused)
    {
        // A flag is two code points and four UTF-16 chars but one text element, so 16 flags are 64
        // chars and still a name of 16. The stored name stops at 16, the longest allowed, while
        // the searched text goes on to 17 and is refused.
        var name = string.Concat(Enumerable.Repeat("\U0001F1EB\U0001F1F7", Math.Min(flags, 16)));
        await AddPlayers(name);

        var reply = await Exchange(new UserListing { Nickname = string.Concat(Enumerable.Repeat("\U0001F1EB\U0001F1F7", flags)) });

        Assert.Equal(refused, reply.Error);
        Assert.Equal(refused ? [] : [name], reply.UserDataRecords.Select(static u => u.NickName!));
    }

    [Fact]
    public async Task At_most_fifty_are_listed()
    {
        // All sixty names contain the text, so the limit alone brings the list down to fifty.
        await AddPlayers([.. Enumerable.Range(0, 60).Select(static n => "qxz" + n)]);

        var reply = await Exchange(new UserListing { Nickname = "qxz" });

        Assert.Equal(50, reply.UserDataRecords.Length);
    }

    [Fact]
    public async Task The_sender_is_not_listed_under_his_own_name()
    {
        await Exchange(new FirstGameData());
        var name = Server.World.Player.LordState.NickName!;
        // Puts a user with the sender's own id and name among the people searched, so that there
        // is a match to leave out.
        Server.World.Map.People.AddUser(new UserDataRecord { InstanceId = SamplePlayer.UserInstanceId, NickName = name }, new PowerDataRecord { UserInstanceId = SamplePlayer.UserInstanceId });

        var reply = await Exchange(new UserListing { Nickname = name });

        Assert.DoesNotContain(reply.UserDataRecords, static u => u.InstanceId == SamplePlayer.UserInstanceId);
    }
}
