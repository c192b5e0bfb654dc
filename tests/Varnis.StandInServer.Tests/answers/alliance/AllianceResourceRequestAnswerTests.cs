/*
 * Sends resource requests to the server as an alliance member and checks the record or the refusal
 * that comes back. The server keeps at most one live request for the player, so the tests follow
 * that place being taken, freed by a withdrawal and freed by expiry. Expiry depends on the manual
 * clock, which stands still unless a test advances it. Refusals are told by the Error flag
 * together with the code in Result.
 */
using Varnis.Data;
using Varnis.Packets;
using Varnis.StandInServer.Tests.Fixtures;

namespace Varnis.StandInServer.Tests.Answers.Alliance;

/// <summary>
/// Resource requests in the seeded kingdom with the sample player in the alliance nearest its castle; its auction house
/// of level 1 sets 10,000 a request, iron and stone weigh 1.5.
/// </summary>
public sealed class AllianceResourceRequestAnswerTests : ServerSession
{
    private static readonly DateTimeOffset Morning = new(2026, 3, 4, 8, 0, 0, TimeSpan.Zero);

    private readonly ManualTimeProvider _clock = new(Morning);

    protected override StandInServerOptions Options => new() { TimeProvider = _clock, Seed = StandInServerOptions.DemoSeed, AllianceMember = true };

    /// <summary>
    /// The amount is the level's 10,000 divided by the resource's weight: wood gives 10,000 / 1 =
    /// 10,000, and iron 10,000 / 1.5 = 6,666.67, which comes out as 6,667.
    /// </summary>
    [Theory]
    [InlineData(ResourceType.Wood, 10000)]
    [InlineData(ResourceType.Iron, 6667)]
    public async Task A_request_asks_the_level_amount_over_the_weight_for_a_day(ResourceType type, int amount)
    {
        var made = Assert.Single((await Exchange(new AllianceResourceRequestCreate { ResourceType = type })).AllianceResourceRequestDataRecords);

        // A new request starts with nothing filled and belongs to both the player and the
        // alliance; its expiry is counted from the server's clock, 08:00 to 08:00 the next day.
        Assert.Equal((type, amount, 0, SamplePlayer.UserInstanceId, Server.Player.Alliance.InstanceId, Morning.UtcDateTime.AddHours(24)),
            (made.ResourceType, made.RequestAmount, made.FillAmount, made.UserInstanceId, made.AllianceInstanceId, made.ExpireTime));
    }

    [Theory]
    [InlineData(ResourceType.Gold)]
    [InlineData(ResourceType.None)]
    public async Task Only_the_four_resources_can_be_asked_for(ResourceType type)
    {
        var refused = await Exchange(new AllianceResourceRequestCreate { ResourceType = type });

        Assert.Equal((true, "NotUsable"), (refused.Error, refused.Result));
    }

    [Fact]
    public async Task One_live_request_a_member_and_withdrawing_it_frees_the_place_while_a_second_withdrawal_changes_nothing()
    {
        await Exchange(new AllianceResourceRequestCreate { ResourceType = ResourceType.Food });
        // Another resource is asked for on purpose: the limit is on the member, not on the
        // resource.
        var twice = await Exchange(new AllianceResourceRequestCreate { ResourceType = ResourceType.Stone });
        Assert.Equal((true, "AlreadyDoing"), (twice.Error, twice.Result));

        // The withdrawal names no request, so the server finds it from the player who sends it,
        // and answers with the record marked as deleted.
        var withdrawn = Assert.Single((await Exchange(new AllianceResourceRequestDelete())).AllianceResourceRequestDataRecords);
        Assert.True(withdrawn.Deleted);
        var again = await Exchange(new AllianceResourceRequestDelete());
        Assert.Equal((true, "NotDoing"), (again.Error, again.Result));

        Assert.False((await Exchange(new AllianceResourceRequestCreate { ResourceType = ResourceType.Stone })).Error);
    }

    [Fact]
    public async Task An_expired_request_no_longer_holds_the_place()
    {
        await Exchange(new AllianceResourceRequestCreate { ResourceType = ResourceType.Food });
        // Exactly 24 hours lands on the expiry time itself, so a request already counts as expired
        // at that instant and not just after it.
        _clock.Advance(TimeSpan.FromHours(24));

        Assert.False((await Exchange(new AllianceResourceRequestCreate { ResourceType = ResourceType.Food })).Error);
    }

    [Fact]
    public async Task The_alliances_information_brings_an_allys_wood_request_and_the_sign_in_snapshot_too()
    {
        var alliance = Server.Player.Alliance.InstanceId;

        var asked = Assert.Single((await Exchange(new AllianceAllInformation { AllianceInstanceId = alliance })).AllianceResourceRequestDataRecords);

        Assert.Equal((ResourceType.Wood, alliance), (asked.ResourceType, asked.AllianceInstanceId));
        Assert.NotEqual(SamplePlayer.UserInstanceId, asked.UserInstanceId);
        // The snapshot must hold the same single request, compared by instance id, so neither a
        // copy under a new id nor a further request would pass.
        Assert.Equal([asked.InstanceId], (await Exchange(new FirstGameData())).AllianceResourceRequestDataRecords!.Select(static r => r.InstanceId));
    }

    [Fact]
    public async Task Outside_an_alliance_nothing_can_be_asked()
    {
        // The membership is taken away straight in the server's state, with id 0 standing for no
        // alliance; the request itself is a good one, so only the membership can refuse it.
        Server.Player.Alliance = (0, null);

        var refused = await Exchange(new AllianceResourceRequestCreate { ResourceType = ResourceType.Wood });

        Assert.Equal((true, "NotAllianceMember"), (refused.Error, refused.Result));
    }
}
