/*
 * Plays the alliance membership commands against a scripted loopback server and checks the packet
 * sent, the messages shown and whether the command ended in ok or cancel. Run sets one reply for
 * all requests, starts the command and pumps until a new ending is recorded. Requests, messages
 * and endings pile up over a test, so one that runs two commands reads them by position.
 */
using Varnis.Client.Tests.Support;
using Varnis.Data;
using Varnis.Packets;
using Varnis.Shared.DataRecords;

namespace Varnis.Client.Tests.Features.Alliance.Commands;

/// <summary>The membership commands against a loopback server: what each sends and what the player is told per outcome.</summary>
public sealed class AllianceCommandsTests : IDisposable
{
    /// <summary>
    /// The member id 41 and the user id 1041 differ so that a test can tell which of the two a
    /// packet carries: withdrawing sends the first, kicking the second.
    /// </summary>
    private static readonly AllianceMember Applicant = new(new AllianceMemberDataRecord { InstanceId = 41, UserInstanceId = 1041, AllianceInstanceId = 5 }, null);

    private readonly NetHost _net = new();
    private readonly RecordingWindows _windows = new();
    private readonly List<string> _ends = [];

    /// <summary>
    /// The windows are reached through a static property, so each test installs its own recorder
    /// and sees only its own calls.
    /// </summary>
    public AllianceCommandsTests() => ClientWindows.Current = _windows;

    public void Dispose() => _net.Dispose();

    /// <summary>
    /// Filtered anew on each read, so it reflects the calls recorded up to the assertion.
    /// </summary>
    private IEnumerable<string> Messages => _windows.Calls.Where(static c => c.StartsWith("message ", StringComparison.Ordinal));

    /// <summary>
    /// A missing member is passed over in silence, while Expired has no text of its own here and
    /// falls back to a general message with the reason's name. The command cancels in all four
    /// cases.
    /// </summary>
    [Theory]
    [InlineData(RetryReasonType.AllianceNotExist, "message $str_ui_alliance_not_found")]
    [InlineData(RetryReasonType.AllianceMemberNotExist, null)]
    [InlineData(RetryReasonType.AllianceMemberAlreadyJoined, "message $str_ui_alliance_ready_join")]
    [InlineData(RetryReasonType.Expired, "message An error occurred. (Expired)")]
    public void Withdrawing_an_application_tells_each_refusal_its_own_way_and_cancels(RetryReasonType reason, string? message)
    {
        Run<AllianceJoinCancel>(Retry(reason), Applicant);

        Assert.Equal(["cancel"], _ends);
        Assert.Equal(message is null ? [] : [message], Messages);
        Assert.Equal(41, Assert.IsType<AllianceJoiningCancel>(Assert.Single(_net.Server.Requests).Packet).AllianceMemberInstanceId);
    }

    /// <summary>
    /// Only the leader's refusal has its own text; AllianceNotExist, which has one when an
    /// application is withdrawn, gets the general one here.
    /// </summary>
    [Theory]
    [InlineData(RetryReasonType.InvalidAllianceLeaderLeaving, "message $str_ui_unable_withdraw_alliance")]
    [InlineData(RetryReasonType.AllianceNotExist, "message $str_ui_wrong_approach")]
    public void The_leader_may_not_leave_and_any_other_refusal_is_a_wrong_approach(RetryReasonType reason, string message)
    {
        Run<Client.AllianceLeaving>(Retry(reason));

        Assert.Equal(["cancel"], _ends);
        Assert.Equal([message], Messages);
    }

    [Fact]
    public void Leaving_tells_the_player_and_ends_ok()
    {
        Run<Client.AllianceLeaving>(Success());

        Assert.Equal(["ok"], _ends);
        Assert.Equal(["message $str_ui_toast_rally_withdraw"], Messages);
    }

    [Fact]
    public void Grade_R5_hands_the_leadership_over_and_any_other_grade_is_changed_with_the_members_ids()
    {
        // The member starts at R3, so both R5 and R4 are real changes.
        var member = new AllianceMember(new AllianceMemberDataRecord { InstanceId = 42, UserInstanceId = 1042, AllianceInstanceId = 5, AllianceMemberGrade = AllianceMemberGrade.R3 }, null);

        // Asking for R5 sends a different packet, AllianceChangeLeader, which names the member; R4
        // goes out as AllianceChangeGrade with the new grade and both ids.
        Run<AllianceMemberChangeGrade>(Success(), AllianceMemberGrade.R5, member);
        Run<AllianceMemberChangeGrade>(Success(), AllianceMemberGrade.R4, member);

        // The server keeps the requests of both runs in order, so index 0 belongs to R5 and index
        // 1 to R4.
        Assert.Equal(42, Assert.IsType<AllianceChangeLeader>(_net.Server.Requests[0].Packet).AllianceMemberInstanceId);
        var change = Assert.IsType<AllianceChangeGrade>(_net.Server.Requests[1].Packet);
        Assert.Equal((42L, AllianceMemberGrade.R4, 1042L), (change.AllianceMemberInstanceId, change.ChangeGrade, change.UserInstanceId));
        Assert.Equal(["ok", "ok"], _ends);
    }

    [Fact]
    public void Joining_an_alliance_without_known_rallies_asks_again_for_none()
    {
        Run<AllianceJoin>(Success(), new Client.Alliance(new AllianceDataRecord { AllianceInstanceId = 5 }, null));

        Assert.Equal(5, Assert.IsType<AllianceJoining>(_net.Server.Requests[0].Packet).AllianceInstanceId);
        // Joining is followed by a second request for game data. With no rallies known its list is
        // empty, but it is still sent, and the command ends ok only once for the two.
        Assert.Empty(Assert.IsType<VerifyingGameData>(_net.Server.Requests[1].Packet).EntityInfomations!);
        Assert.Equal(["ok"], _ends);
    }

    [Fact]
    public void A_kick_names_the_members_player_and_tells_the_player()
    {
        Run<KickAllianceMember>(Success(), Applicant);

        // The packet takes the user id 1041, not the member id 41 that withdrawing an application
        // uses.
        Assert.Equal(1041, Assert.IsType<AllianceKickUser>(Assert.Single(_net.Server.Requests).Packet).UserInstanceId);
        Assert.Equal(["message $str_ui_alliance_member_kick"], Messages);
        Assert.Equal(["ok"], _ends);
    }

    [Fact]
    public void A_help_request_while_the_hall_of_alliance_is_locked_sends_nothing()
    {
        // Nothing in this test opens the hall, so the command refuses by itself; the success reply
        // is set but never asked for.
        Run<Client.AllianceTimerHelpRequest>(Success(), AllianceTimerHelpType.Research, 77L);

        Assert.Empty(_net.Server.Requests);
        Assert.Equal(["message $str_ui_toast_alliance_hall_open"], Messages);
        Assert.Equal(["cancel"], _ends);
    }

    private static LoopbackReply Success() => LoopbackReply.Of(new NoReply());

    /// <summary>
    /// Error and Retry are set together, and the reason is what the commands choose their message
    /// by.
    /// </summary>
    private static LoopbackReply Retry(RetryReasonType reason) => LoopbackReply.Of(new NoReply { Error = true, Retry = true, RetryReason = reason });

    private void Run<T>(LoopbackReply reply, params object?[] args)
        where T : Command
    {
        _net.Server.Respond(_ => reply);
        // Endings are not cleared between runs, so the wait is for one more than before; waiting
        // for any ending would return at once on a second run.
        var before = _ends.Count;
        var command = CommandSystem.Instance!.Play<T>(args)!;
        // Attached after Play, so an ending has to come while pumping. That holds even for a
        // command that sends nothing, as the locked hall test relies on its cancel being recorded.
        command.OnOk += _ => _ends.Add("ok");
        command.OnCancel += _ => _ends.Add("cancel");
        Assert.True(_net.PumpUntil(() => _ends.Count > before));
    }
}
