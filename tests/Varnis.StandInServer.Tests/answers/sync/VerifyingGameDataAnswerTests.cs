using Varnis.Packets;
using Varnis.StandInServer.Tests.Fixtures;

namespace Varnis.StandInServer.Tests.Answers.Sync;

public sealed class VerifyingGameDataAnswerTests
{
    [Fact]
    public async Task HeldUsersAndMapObjectsComeBackAsTheyAre_UnknownOnesAndUnfoughtBattlesMarkedDeleted_OtherFamiliesNotAtAll()
    {
        await using var server = await StandInGameServer.StartAsync(new StandInServerOptions { Seed = 27 });
        using var client = new PacketClient();
        var other = server.World.Map.Sites.OfType<CastleSite>().First();
        var treasure = server.World.Map.Sites.First(s => s.Family == "Treasure");

        // User 77 and treasure 78 do not exist, 77 is listed twice, and the hero belongs to a
        // family that gets no answer.
        var reply = await client.ExchangeAsync<MyGameDataReply>(server.BaseAddress, new VerifyingGameData
        {
            EntityInfomations =
            [
                ("User", SamplePlayer.UserInstanceId), ("User", other.OwnerUserInstanceId), ("User", 77), ("Battle", 5),
                ("Castle", other.InstanceId), ("Treasure", treasure.InstanceId), ("Treasure", 78), ("Hero", 9), ("User", 77),
            ],
        }, Bound.Token());

        Assert.False(reply.Error);
        // Five records were asked for by family and id, but the repeated 77 gives one record, and
        // the order follows the request.
        Assert.Equal(
            [(SamplePlayer.UserInstanceId, false), (other.OwnerUserInstanceId, false), (77L, true)],
            reply.UserDataRecords.Select(u => (u.InstanceId, u.Deleted)));
        Assert.Equal((5L, true), (Assert.Single(reply.BattleDataRecords).InstanceId, reply.BattleDataRecords[0].Deleted));
        Assert.Equal(other.InstanceId, Assert.Single(reply.CastleDataRecords).InstanceId);
        Assert.Equal([(treasure.InstanceId, false), (78L, true)], reply.TreasureDataRecords.Select(t => (t.InstanceId, t.Deleted)));
        // An unanswered family is left out entirely, not marked deleted.
        Assert.Empty(reply.HeroDataRecords);
    }
}
