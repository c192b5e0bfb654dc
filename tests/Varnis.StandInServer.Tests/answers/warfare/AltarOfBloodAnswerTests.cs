/*
 * Checks two requests about the altar of blood: AltarOfBloodTicket, which sets a flag on the
 * player, and AltarOfBloodStart, which opens an event for the alliance. What the sender may do
 * depends on its alliance grade, which the tests write into the world's member record through Me
 * before they send. The event's end is reached by advancing the manual clock, so the order of
 * requests and advances matters.
 */
using Varnis.Data;
using Varnis.Packets;
using Varnis.Shared.DataRecords;
using Varnis.StandInServer.Tests.Fixtures;

namespace Varnis.StandInServer.Tests.Answers.Warfare;

/// <summary>The altar of blood in the seeded kingdom, the sample player an R1 member of the alliance nearest its castle unless a case changes its grade.</summary>
public sealed class AltarOfBloodAnswerTests : ServerSession
{
    private readonly ManualTimeProvider _clock = new(Start);

    protected override StandInServerOptions Options => new() { TimeProvider = _clock, Seed = StandInServerOptions.DemoSeed, AllianceMember = true };

    /// <summary>
    /// Single throws when the alliance has no record of the sample player, so a wrong setup fails
    /// at once.
    /// </summary>
    private AllianceMemberDataRecord Me => Server.World.AllianceMembers.Of(Server.World, Server.Player.Alliance.InstanceId).Single(static m => m.UserInstanceId == SamplePlayer.UserInstanceId);

    [Fact]
    public async Task A_member_takes_part_once_and_the_ticket_stays_on_the_players_record()
    {
        var first = await Exchange(new AltarOfBloodTicket());
        var second = await Exchange(new AltarOfBloodTicket());

        Assert.True(Assert.Single(first.UserDataRecords).AltarOfBloodTicket);
        Assert.Equal((true, "AlreadyDoing"), (second.Error, second.Result));
        // Asks for the whole game data anew, to show that the flag is kept and not just echoed in
        // the first reply.
        Assert.True(Assert.Single((await Exchange(new FirstGameData())).UserDataRecords, static u => u.InstanceId == SamplePlayer.UserInstanceId).AltarOfBloodTicket);
    }

    [Fact]
    public async Task An_applicant_may_not_take_part()
    {
        // An applicant has a member record too, so its grade must be checked and not just its
        // presence.
        Me.AllianceMemberGrade = AllianceMemberGrade.R0;

        var reply = await Exchange(new AltarOfBloodTicket());

        Assert.True(reply.Error);
        Assert.False(Server.Player.AltarOfBloodTicket);
    }

    [Theory]
    [InlineData(AllianceMemberGrade.R1, false)]
    [InlineData(AllianceMemberGrade.R3, false)]
    [InlineData(AllianceMemberGrade.R4, true)]
    [InlineData(AllianceMemberGrade.R5, true)]
    public async Task Only_R4_and_above_start_the_event_for_the_rows_minutes(AllianceMemberGrade grade, bool started)
    {
        Me.AllianceMemberGrade = grade;

        var reply = await Exchange(new AltarOfBloodStart());

        // The rows sit on both sides of the limit between R3 and R4. Result is compared only for
        // an error.
        Assert.Equal((!started, started ? string.Empty : "LowAllianceMemberGrade"), (reply.Error, reply.Error ? reply.Result : string.Empty));
        if (started)
        {
            var record = Assert.Single(reply.AllianceEventDataRecords);
            Assert.Equal((Server.Player.Alliance.InstanceId, 1L, TimeSpan.FromMinutes(60)), (record.AllianceInstanceId, record.DataKey, record.EndTime - record.BeginTime));
        }
        else
        {
            // A refusal must leave no event behind in the world.
            Assert.Empty(Server.World.AllianceEvents.Of(Server.Player.Alliance.InstanceId, Start.UtcDateTime));
        }
    }

    [Fact]
    public async Task A_running_event_refuses_a_second_start_which_is_taken_again_once_it_has_ended_and_the_panel_brings_the_running_one()
    {
        Me.AllianceMemberGrade = AllianceMemberGrade.R4;
        var first = Assert.Single((await Exchange(new AltarOfBloodStart())).AllianceEventDataRecords);

        // The second start and the panel request both have to come before the clock moves, while
        // the first event still runs.
        var again = await Exchange(new AltarOfBloodStart());
        var core = await Exchange(new AllianceCoreInformation());
        // The event lasts 60 minutes, so 61 puts the next start just past its end.
        _clock.Advance(TimeSpan.FromMinutes(61));
        var later = await Exchange(new AltarOfBloodStart());

        Assert.Equal((true, "AlreadyDoing"), (again.Error, again.Result));
        Assert.Equal(first.InstanceId, Assert.Single(core.AllianceEventDataRecords).InstanceId);
        // The later start opens a new event with its own id, and its reply no longer brings the
        // old one.
        Assert.NotEqual(first.InstanceId, Assert.Single(later.AllianceEventDataRecords).InstanceId);
    }
}
