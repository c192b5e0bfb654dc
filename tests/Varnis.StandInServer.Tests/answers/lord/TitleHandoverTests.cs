using Varnis.Data;
using Varnis.Packets;
using Varnis.Packets.CheatPackets;
using Varnis.StandInServer.Answers;
using Varnis.StandInServer.Tests.Fixtures;

namespace Varnis.StandInServer.Tests.Answers.Lord;

/// <summary>The demo kingdom's titles changing hands every ten minutes among its lords, and a title given to the player, each heard by the kingdom.</summary>
public sealed class TitleHandoverTests : ServerSession
{
    private const long FirstTitle = 800001;

    private readonly ManualTimeProvider _clock = new(Start);

    protected override StandInServerOptions Options => new() { TimeProvider = _clock, Seed = StandInServerOptions.DemoSeed, TitleChangeEvery = TimeSpan.FromMinutes(10), DeveloperMode = true };

    [Fact]
    public async Task EachPeriod_ATitleChangesHands_FirstTaken_ThenTakenFromItsHolder()
    {
        Assert.Empty((await Exchange(new UpdatingGameData())).KingdomAnnouncementDataRecords ?? []);
        var titles = Server.World.TitleHolders;
        var heard = new List<(KingdomAnnouncementType Type, string? Key, string? Lord, string? Title)>();
        for (var turn = 0; turn < 5; turn++)
        {
            _clock.Advance(TimeSpan.FromMinutes(10));
            var announcement = Assert.Single((await Exchange(new UpdatingGameData())).KingdomAnnouncementDataRecords);
            var content = announcement.Content!;
            heard.Add((announcement.Type, content.String, content.Parameters![0].String, content.Parameters[1].String));
        }

        Assert.Equal(Enumerable.Repeat((KingdomAnnouncementType.UserTitleObtain, (string?)TitleHandovers.ObtainKey), 4), heard.Take(4).Select(static h => (h.Type, h.Key)));
        Assert.Equal((KingdomAnnouncementType.UserTitleSteal, TitleHandovers.StealKey, "$str_title_dawn_duke"), (heard[4].Type, heard[4].Key, heard[4].Title));
        Assert.NotEqual(heard[0].Lord, heard[4].Lord);
        Assert.All(heard, static h => Assert.False(string.IsNullOrEmpty(h.Lord)));
        Assert.Equal(4, titles.Count);
        Assert.Equal(heard[4].Lord, Server.World.Map.People.Users.Single(user => user.InstanceId == titles[FirstTitle]).NickName);
    }

    [Fact]
    public async Task ATitleGivenToThePlayer_IsHeardWithThePlayersName()
    {
        await Exchange(new UpdatingGameData());

        var reply = await Exchange(new CheatUserTitleGet { DataKey = FirstTitle });

        var content = Assert.Single(reply.KingdomAnnouncementDataRecords).Content!;
        Assert.Equal((TitleHandovers.ObtainKey, Server.Player.User().NickName, "$str_title_dawn_duke"), (content.String, content.Parameters![0].String, content.Parameters[1].String));
    }
}
