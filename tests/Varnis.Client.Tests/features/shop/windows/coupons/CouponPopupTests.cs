/*
 * Drives the gift code popup from typing to the server's answer and its notices. Type opens the
 * popup and fills its field, PlayOk submits it, and Answer decides what the loopback server
 * replies to the coupon request. RecordingWindows takes the place of the client's windows and
 * keeps their calls as text, so the tests wait for "waiting closed" as the sign that the command
 * has finished, and only then look at notices and rewards.
 */
using Engine.UI.Controls;
using Varnis.Client.Tests.Support;
using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Packets;
using Varnis.Shared.DataRecords;

namespace Varnis.Client.Tests.Features.Shop.Windows;

/// <summary>The gift code popup and its command against a loopback server whose reply the test writes.</summary>
public sealed class CouponPopupTests : IDisposable
{
    private readonly GameHost _game = new();
    private readonly RecordingWindows _windows = new();

    public CouponPopupTests()
    {
        _game.EnterCity();
        ClientWindows.Current = _windows;
    }

    private static Managers Managers => GameManager.Instance!.Managers;

    /// <summary>
    /// Sent requests are known by the end of their path, and the slash keeps out longer names with
    /// the same ending. The Packets prefix is needed because the client has a CouponUse of its own,
    /// whose WaitingKey is used below.
    /// </summary>
    private IEnumerable<Packets.CouponUse> Sent => _game.Server.Requests.Where(r => r.Path.EndsWith("/" + nameof(Packets.CouponUse), StringComparison.Ordinal)).Select(r => (Packets.CouponUse)r.Packet!);

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    public void A_blank_code_sends_nothing_and_keeps_the_popup(string typed)
    {
        var popup = Type(typed);

        popup.PlayOk();
        // Ten frames give a request sent by mistake the time to show up before the list is found
        // empty.
        _game.Host.StepFrames(10);

        Assert.True(UiSystem.Instance!.IsVisible<CouponPopup>());
        Assert.Empty(Sent);
    }

    [Fact]
    public void The_code_goes_as_typed_blanks_included_and_the_popup_closes()
    {
        // The answer must be set before PlayOk, since the request may reach the server at once.
        Answer(new MyGameDataReply());
        Type(" Welcome2026 ").PlayOk();

        Assert.True(_game.RunUntil(() => _windows.Calls.Contains("waiting closed")));
        Assert.Equal([" Welcome2026 "], Sent.Select(p => p.Code));
        Assert.False(UiSystem.Instance!.IsVisible<CouponPopup>());
        // Other calls are filtered out, so the list proves that the waiting message opened once
        // and closed once, in that order.
        Assert.Equal(["waiting " + CouponUse.WaitingKey, "waiting closed"], _windows.Calls.Where(c => c.StartsWith("waiting", StringComparison.Ordinal)));
    }

    /// <summary>
    /// Four reasons have a text of their own; NotEnoughActionPoint stands for the rest and falls
    /// back to the general one ending in 00.
    /// </summary>
    [Theory]
    [InlineData(RetryReasonType.AlreadyUsed, "$str_coupon_reason_01")]
    [InlineData(RetryReasonType.Expired, "$str_coupon_reason_02")]
    [InlineData(RetryReasonType.NotExist, "$str_coupon_reason_03")]
    [InlineData(RetryReasonType.OverLimit, "$str_coupon_reason_04")]
    [InlineData(RetryReasonType.NotEnoughActionPoint, "$str_coupon_reason_00")]
    public void A_refused_code_tells_its_reason_and_closes_the_waiting_message(RetryReasonType reason, string notice)
    {
        Answer(new MyGameDataReply { Error = true, Retry = true, RetryReason = reason });
        Type("CODE").PlayOk();

        Assert.True(_game.RunUntil(() => _windows.Calls.Contains("waiting closed")));
        Assert.Contains("message " + notice, _windows.Calls);
        Assert.False(UiSystem.Instance!.IsVisible<RewardCommonPopup2>());
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void Only_a_reward_the_reply_brought_is_shown_never_an_earlier_codes(bool replyBringsOne, bool shown)
    {
        // Reward 50 is already held before the code is sent, so a popup that took any coupon
        // reward it found would show it. With reward 60 in the reply, that one must be chosen.
        Managers.RewardManager.Upsert([Coupon(50)]);
        Managers.Shout();
        Answer(new MyGameDataReply { RewardDataRecords = replyBringsOne ? [Coupon(60)] : [] });

        Type("CODE").PlayOk();

        Assert.True(_game.RunUntil(() => _windows.Calls.Contains("waiting closed")));
        // The reward popup may open some frames after the waiting message closes; without these
        // steps its absence would prove nothing.
        _game.Host.StepFrames(5);
        Assert.Equal(shown, UiSystem.Instance!.IsVisible<RewardCommonPopup2>());
        if (shown)
        {
            Assert.Equal(60, UiParameterContainer.Reward?.Record.InstanceId);
        }
    }

    /// <summary>
    /// The buffer replaces the typed text instead of being added to it, and an empty buffer clears
    /// the field.
    /// </summary>
    [Theory]
    [InlineData("GIFT-1")]
    [InlineData("")]
    public void Paste_puts_the_copy_buffer_into_the_field(string copied)
    {
        Engine.Device.Clipboard.Text = copied;
        var popup = Type("typed before");

        popup.Click(CouponPopup.PasteButton);

        Assert.Equal(copied, popup.Find<InputField>(CouponPopup.TextInput)!.Text);
    }

    private static RewardDataRecord Coupon(long iid) =>
        new() { InstanceId = iid, UserInstanceId = GameHost.LocalUser, Reason = RewardReasonType.Coupon, Results = [new RewardResult { Type = RewardResultType.Stackable, DataKey = 200101, Quantity = 1 }] };

    /// <summary>
    /// Requests other than the coupon's get an empty reply, so a refusal written by a test reaches
    /// just the command it is meant for.
    /// </summary>
    private void Answer(MyGameDataReply reply) =>
        _game.Server.Respond(request => LoopbackReply.Of(request.Path.EndsWith("/" + nameof(Packets.CouponUse), StringComparison.Ordinal) ? reply : new NoReply()));

    /// <summary>
    /// The popup is stepped once before its field is filled.
    /// </summary>
    private CouponPopup Type(string text)
    {
        var popup = UiSystem.Instance!.Open<CouponPopup>()!;
        _game.Host.Step();
        popup.SetInputFieldText(CouponPopup.TextInput, text);
        return popup;
    }
}
