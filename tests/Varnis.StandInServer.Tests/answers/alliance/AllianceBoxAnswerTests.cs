/*
 * Follows the alliance boxes through their life: listed in the first game data, received once, and
 * refused when already received, of the wrong kind, unknown or past their end time. A test first
 * reads the instance ids through Boxes, then sends a receive request, and where needed moves the
 * shared clock in between. A refusal must leave the player as before, even when another box in the
 * same request was open.
 */
using Varnis.Data;
using Varnis.Packets;
using Varnis.Shared.DataRecords;
using Varnis.StandInServer.Tests.Fixtures;

namespace Varnis.StandInServer.Tests.Answers.Alliance;

/// <summary>
/// The boxes and presents of the sample player's alliance: two normal boxes, a premium one and a present, made at
/// the first game data and open for a day.
/// </summary>
public sealed class AllianceBoxAnswerTests : ServerSession
{
    /// <summary>
    /// Kept in a field so that the tests move the very clock the server reads. A field initializer
    /// runs before the base constructor, so the clock exists whenever Options is first read.
    /// </summary>
    private readonly ManualTimeProvider _clock = new(Start);

    protected override StandInServerOptions Options => new() { TimeProvider = _clock, Seed = StandInServerOptions.DemoSeed, AllianceMember = true };

    /// <summary>
    /// Asking again gives the state of that moment, so this also serves to check what a receive
    /// request left behind.
    /// </summary>
    private async Task<MyGameDataReply> Boxes() => await Exchange(new FirstGameData());

    [Fact]
    public async Task The_first_game_data_holds_the_alliances_boxes_present_and_points()
    {
        var reply = await Boxes();

        Assert.Equal([AllianceBoxType.Normal, AllianceBoxType.Normal, AllianceBoxType.Premium], reply.AllianceBoxDataRecords.Select(static b => b.AllianceBoxType));
        Assert.Single(reply.AllianceBoxPresentDataRecords);
        Assert.Equal(0, Assert.Single(reply.AllianceBoxPoints).Point);
    }

    [Fact]
    public async Task Normal_boxes_are_collected_together_once_each_with_a_reward_naming_each_box()
    {
        var normal = (await Boxes()).AllianceBoxDataRecords.Where(static b => b.AllianceBoxType == AllianceBoxType.Normal).Select(static b => b.InstanceId).ToArray();

        var collected = await Exchange(new AllianceBoxNormalReceive { AllianceBoxInstanceIds = normal });
        var again = await Exchange(new AllianceBoxNormalReceive { AllianceBoxInstanceIds = [normal[0]] });

        Assert.False(collected.Error, collected.Result);
        Assert.Equal(normal, collected.AllianceBoxReceives.Select(static r => r.AllianceBoxInstanceId));
        // The rewards name the boxes in the order they were asked for, with exactly one reward of
        // this reason per box.
        Assert.Equal(normal, collected.RewardDataRecords.Where(static r => r.Reason == RewardReasonType.AllianceBoxRewardNormal).Select(static r => r.CauseInstanceId));
        // The two boxes together raise the points from the 0 of the first game data to 20.
        Assert.Equal(20, Assert.Single(collected.AllianceBoxPoints).Point);
        Assert.True(again.Error);
    }

    [Theory]
    // what is asked: a premium box as normal, an expired one, one of no such id
    [InlineData("premium as normal")]
    [InlineData("expired")]
    [InlineData("unknown")]
    public async Task A_box_not_open_to_the_sender_refuses_the_whole_request_and_changes_nothing(string asked)
    {
        var boxes = (await Boxes()).AllianceBoxDataRecords;
        var normal = boxes.First(static b => b.AllianceBoxType == AllianceBoxType.Normal).InstanceId;
        // For "expired" the last arm names the same normal box again; there it is the clock, not
        // the id, that closes it.
        var other = asked switch
        {
            "premium as normal" => boxes.Single(static b => b.AllianceBoxType == AllianceBoxType.Premium).InstanceId,
            "unknown" => 1,
            _ => normal,
        };
        if (asked == "expired")
        {
            // 1.01 days is a little over 24 hours and 14 minutes, just past the day the boxes stay
            // open.
            _clock.Advance(TimeSpan.FromDays(1.01));
        }

        var reply = await Exchange(new AllianceBoxNormalReceive { AllianceBoxInstanceIds = [normal, other] });

        Assert.True(reply.Error);
        // In the premium and unknown cases the first box was open by itself, so an empty list
        // proves that nothing is received in part.
        Assert.Empty((await Boxes()).AllianceBoxReceives);
    }

    [Theory]
    // the box, seconds past its end time, received
    [InlineData(AllianceBoxType.Normal, 0, true)]
    [InlineData(AllianceBoxType.Normal, 1, false)]
    [InlineData(AllianceBoxType.Premium, 0, true)]
    [InlineData(AllianceBoxType.Premium, 1, false)]
    public async Task A_box_is_open_up_to_its_end_time_itself_and_a_refusal_after_it_changes_nothing(AllianceBoxType type, int secondsPast, bool received)
    {
        var box = (await Boxes()).AllianceBoxDataRecords.First(b => b.AllianceBoxType == type);
        // The clock still stands at Start, so this step lands exactly on the end time plus the
        // given seconds: 0 is the last open moment, and 1 is already too late.
        _clock.Advance(box.EndTime - Start.UtcDateTime + TimeSpan.FromSeconds(secondsPast));
        // Taken after the clock has moved, so that changes due to time alone are not counted
        // against the refusal.
        var before = await PlayerState.TakeAsync(Exchange);

        var reply = await Exchange(type == AllianceBoxType.Normal
            ? new AllianceBoxNormalReceive { AllianceBoxInstanceIds = [box.InstanceId] }
            : new AllianceBoxPremiumReceive { AllianceBoxInstanceId = box.InstanceId });

        Assert.Equal(!received, reply.Error);
        if (received)
        {
            Assert.Equal(box.InstanceId, Assert.Single(reply.AllianceBoxReceives).AllianceBoxInstanceId);
            return;
        }
        // A box past its end is refused as a target that does not exist, not with a reason of its
        // own.
        Assert.Equal("NotExistTarget", reply.Result);
        await PlayerState.AssertUnchangedAsync(before, Exchange);
    }

    [Fact]
    public async Task A_premium_box_and_a_present_are_received_once_each()
    {
        var data = await Boxes();
        var premium = data.AllianceBoxDataRecords.Single(static b => b.AllianceBoxType == AllianceBoxType.Premium).InstanceId;
        var present = Assert.Single(data.AllianceBoxPresentDataRecords).InstanceId;

        var box = await Exchange(new AllianceBoxPremiumReceive { AllianceBoxInstanceId = premium });
        var opened = await Exchange(new Packets.AllianceBoxPresentReceive { AllianceBoxPresentInstanceId = present });
        var twice = await Exchange(new Packets.AllianceBoxPresentReceive { AllianceBoxPresentInstanceId = present });

        // Contains is used because a box may give several rewards; reason and cause together tie
        // one of them to this box.
        Assert.Contains(box.RewardDataRecords, r => r.Reason == RewardReasonType.AllianceBoxRewardPremium && r.CauseInstanceId == premium);
        Assert.Equal(present, Assert.Single(opened.AllianceBoxPresentReceives).AllianceBoxPresentInstanceId);
        Assert.Contains(opened.RewardDataRecords, r => r.Reason == RewardReasonType.AllianceBoxPresentReward && r.CauseInstanceId == present);
        Assert.True(twice.Error);
    }
}
