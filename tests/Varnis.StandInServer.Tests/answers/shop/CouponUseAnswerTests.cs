/*
 * Redeems gift codes through the exchange and checks the reply, the player's items and the
 * server's record of requests. A refused code comes back as an error that also asks for a retry
 * and gives its reason there. The clock is moved by hand because both a code's validity and the
 * daily limit depend on the time.
 */
using Varnis.Data;
using Varnis.Packets;
using Varnis.StandInServer.Answers;
using Varnis.StandInServer.Tests.Fixtures;

namespace Varnis.StandInServer.Tests.Answers.Shop;

/// <summary>The sample gift codes: "WELCOME2026", "SUPPLY" and "HARVEST" valid, "SPRING2020" expired in 2020; two codes a UTC day.</summary>
public sealed class CouponUseAnswerTests : ServerSession
{
    private readonly ManualTimeProvider _clock = new(Start);

    /// <summary>
    /// All requests are kept so that the last test can find its own in the recording.
    /// </summary>
    protected override StandInServerOptions Options => new() { TimeProvider = _clock, KeepAllRequests = true };

    /// <summary>
    /// A null refusal means the code is accepted. Matching is exact: other letter case, a leading
    /// space or the valid code written three times over is an unknown code, while an expired one is
    /// known and refused for its time.
    /// </summary>
    [Theory]
    [InlineData("WELCOME2026", null)]
    [InlineData("welcome2026", RetryReasonType.NotExist)]
    [InlineData(" WELCOME2026", RetryReasonType.NotExist)]
    [InlineData("SPRING2020", RetryReasonType.Expired)]
    [InlineData("", RetryReasonType.NotExist)]
    [InlineData("WELCOME2026WELCOME2026WELCOME2026", RetryReasonType.NotExist)]
    public async Task Only_the_exact_code_of_a_row_within_its_time_is_accepted(string code, RetryReasonType? refusal)
    {
        var reply = await Exchange(new CouponUse { Code = code });

        Assert.Equal(refusal is not null, reply.Error);
        if (refusal is { } reason)
        {
            Assert.True(reply.Retry);
            Assert.Equal(reason, reply.RetryReason);
            Assert.Empty(reply.RewardDataRecords);
        }
        else
        {
            Assert.Equal(RewardReasonType.Coupon, Assert.Single(reply.RewardDataRecords).Reason);
        }
    }

    [Fact]
    public async Task A_code_is_given_once_and_the_refusal_changes_nothing()
    {
        var first = await Exchange(new CouponUse { Code = "SUPPLY" });
        // Summed after the first use, so any item handed out by the second would change the total.
        var items = Server.Player.Items().Sum(static i => i.Quantity);
        var again = await Exchange(new CouponUse { Code = "SUPPLY" });

        Assert.False(first.Error);
        Assert.Equal((true, RetryReasonType.AlreadyUsed), (again.Retry, again.RetryReason));
        Assert.Equal(items, Server.Player.Items().Sum(static i => i.Quantity));
    }

    [Fact]
    public async Task A_third_code_on_one_UTC_day_is_over_the_limit_and_taken_the_next_day()
    {
        await Exchange(new CouponUse { Code = "WELCOME2026" });
        await Exchange(new CouponUse { Code = "SUPPLY" });
        // HARVEST is valid and unused, so the day's limit of two is the one thing against it. Its
        // acceptance the next day shows that the refusal did not use it up.
        var third = await Exchange(new CouponUse { Code = "HARVEST" });
        _clock.Advance(TimeSpan.FromDays(1));
        var nextDay = await Exchange(new CouponUse { Code = "HARVEST" });

        Assert.Equal((true, RetryReasonType.OverLimit), (third.Retry, third.RetryReason));
        Assert.False(nextDay.Error);
    }

    [Fact]
    public async Task The_recording_keeps_a_digest_of_the_code_never_the_code()
    {
        await Exchange(new CouponUse { Code = "WELCOME2026" });

        var recorded = Server.Requests.Snapshot().Single(r => r.PacketName == nameof(CouponUse));
        // The recorded packet holds the digest in the code's place, so a request can still be
        // matched to a known code.
        Assert.Equal(SampleCoupons.Digest("WELCOME2026"), ((CouponUse)recorded.Packet!).Code);
        // The raw body is searched too, since replacing the code in the packet alone would leave
        // it readable there.
        Assert.DoesNotContain("WELCOME2026", System.Text.Encoding.UTF8.GetString(recorded.Body), StringComparison.Ordinal);
    }
}
