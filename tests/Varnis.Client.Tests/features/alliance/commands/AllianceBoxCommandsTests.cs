/*
 * Plays the alliance box commands against a scripted loopback server. Run sets the reply, starts
 * the command and pumps until it ends in ok or cancel; the test then inspects the request
 * received, the reward results left in the static UiParameterContainer and the windows opened. The
 * constructor fills that container with an old result first, so a command that fails to replace it
 * is noticed.
 */
using Varnis.Client.Commands;
using Varnis.Client.Tests.Support;
using Varnis.Data;
using Varnis.Packets;
using Varnis.Shared.DataRecords;

namespace Varnis.Client.Tests.Features.Alliance.Commands;

/// <summary>The box and present commands against a loopback server: what each sends, the results they leave and each outcome.</summary>
public sealed class AllianceBoxCommandsTests : IDisposable
{
    /// <summary>
    /// Its key 1 is used by no reward in the replies, so finding it after a command means old
    /// results were kept.
    /// </summary>
    private static readonly RewardResult[] Stale = [new() { Type = RewardResultType.Point, DataKey = 1, Quantity = 1 }];

    private readonly NetHost _net = new();
    private readonly RecordingWindows _windows = new();
    private readonly List<string> _ends = [];

    public AllianceBoxCommandsTests()
    {
        ClientWindows.Current = _windows;
        UiParameterContainer.RewardResultManipulator = [.. Stale.Select(static r => new RewardResultManipulator(r))];
    }

    public void Dispose() => _net.Dispose();

    /// <summary>
    /// Null when the container holds no results at all, which is a different outcome from an empty
    /// list.
    /// </summary>
    private static IReadOnlyList<long>? ResultKeys => UiParameterContainer.RewardResultManipulator?.Select(static r => r.RewardResult.DataKey).ToList();

    [Fact]
    public void Normal_boxes_go_in_one_request_and_leave_the_results_of_their_own_rewards_in_order()
    {
        // Boxes 10 and 11 are asked for. Reward 502 names box 11 but has the premium reason, and
        // 504 belongs to box 12, so only 501 and 503 may remain.
        Run<AllianceBoxNormalGet>(Rewarded(
            Reward(1, RewardReasonType.AllianceBoxRewardNormal, cause: 10, key: 501),
            Reward(2, RewardReasonType.AllianceBoxRewardPremium, cause: 11, key: 502),
            Reward(3, RewardReasonType.AllianceBoxRewardNormal, cause: 11, key: 503),
            Reward(4, RewardReasonType.AllianceBoxRewardNormal, cause: 12, key: 504)), new long[] { 10, 11 });

        Assert.Equal([10L, 11], Assert.IsType<AllianceBoxNormalReceive>(Assert.Single(_net.Server.Requests).Packet).AllianceBoxInstanceIds!);
        Assert.Equal([501L, 503], ResultKeys!);
        Assert.Equal(["ok"], _ends);
    }

    [Fact]
    public void A_premium_box_takes_the_first_reward_it_caused()
    {
        // All three rewards name box 7. The first has the wrong reason, and of the two premium
        // ones only the earlier, 502, is taken.
        Run<AllianceBoxPremiumGet>(Rewarded(
            Reward(1, RewardReasonType.AllianceBoxRewardNormal, cause: 7, key: 501),
            Reward(2, RewardReasonType.AllianceBoxRewardPremium, cause: 7, key: 502),
            Reward(3, RewardReasonType.AllianceBoxRewardPremium, cause: 7, key: 503)), 7L);

        Assert.Equal(7, Assert.IsType<AllianceBoxPremiumReceive>(Assert.Single(_net.Server.Requests).Packet).AllianceBoxInstanceId);
        Assert.Equal([502L], ResultKeys!);
    }

    [Fact]
    public void A_reply_without_the_boxes_reward_ends_ok_with_no_results_rather_than_the_last_ones()
    {
        Run<AllianceBoxNormalGet>(Rewarded(), new long[] { 10 });

        // A missing reward must clear the container; otherwise the player would be shown the
        // results of an earlier box.
        Assert.Null(UiParameterContainer.RewardResultManipulator);
        Assert.Equal(["ok"], _ends);
    }

    [Fact]
    public void A_present_sends_its_id_and_ends_ok()
    {
        Run<AllianceBoxPresentGet>(Rewarded(), 30L);

        Assert.Equal(30, Assert.IsType<Packets.AllianceBoxPresentReceive>(Assert.Single(_net.Server.Requests).Packet).AllianceBoxPresentInstanceId);
        Assert.Equal(["ok"], _ends);
    }

    [Theory]
    [InlineData(false, "message $str_ui_common_request_failed")]
    [InlineData(true, null)]
    public void A_refusal_is_told_and_a_retry_request_is_not_and_both_cancel(bool retry, string? message)
    {
        // Error is set in both rows; Retry alone decides whether the player gets a message, and
        // the command cancels either way.
        var reply = LoopbackReply.Of(new NoReply { Error = true, Retry = retry, RetryReason = retry ? RetryReasonType.Expired : default });

        Run<AllianceBoxPremiumGet>(reply, 7L);

        Assert.Equal(["cancel"], _ends);
        // Only message windows are compared, so other window calls do not affect the outcome.
        Assert.Equal(message is null ? [] : [message], _windows.Calls.Where(static c => c.StartsWith("message ", StringComparison.Ordinal)));
    }

    [Fact]
    public void Without_ids_nothing_is_sent()
    {
        // Played directly because Run waits for an ok or cancel, and this test only claims that no
        // request goes out.
        CommandSystem.Instance!.Play<AllianceBoxNormalGet>(Array.Empty<long>());

        Assert.Empty(_net.Server.Requests);
    }

    /// <summary>
    /// The reason and the causing box are what the commands select by; the key serves only to
    /// recognise the reward in ResultKeys.
    /// </summary>
    private static RewardDataRecord Reward(long id, RewardReasonType reason, long cause, long key) => new()
    {
        InstanceId = id,
        Reason = reason,
        CauseInstanceId = cause,
        Results = [new RewardResult { Type = RewardResultType.Stackable, DataKey = key, Quantity = 1 }],
    };

    private static LoopbackReply Rewarded(params RewardDataRecord[] rewards) => LoopbackReply.Of(new MyGameDataReply { RewardDataRecords = rewards });

    /// <summary>
    /// The handlers are attached after Play returns, so this relies on the outcome being raised
    /// while pumping. One raised inside Play would be missed and the final assertion would fail.
    /// </summary>
    private void Run<T>(LoopbackReply reply, params object?[] args)
        where T : Command
    {
        _net.Server.Respond(_ => reply);
        var command = CommandSystem.Instance!.Play<T>(args)!;
        command.OnOk += _ => _ends.Add("ok");
        command.OnCancel += _ => _ends.Add("cancel");
        Assert.True(_net.PumpUntil(() => _ends.Count > 0));
    }
}
