/*
 * Sends requests that list, collect, read, bookmark and delete mails against three seeded system
 * mails, and checks the records, the counts for the tabs and the player's items. Tests look up
 * mail ids by type with Seeded, and SpeedUps gives the pieces gained since the start. The clock
 * moves only when a test advances it, which lets the fourteen-day limit on rewards be tried to the
 * minute. Several refusals are followed by a check that nothing changed.
 */
using Varnis.Data;
using Varnis.Packets;
using Varnis.Shared.DataRecords;
using Varnis.StandInServer.Tests.Fixtures;

namespace Varnis.StandInServer.Tests.Answers.Mail;

/// <summary>
/// The sample player's seeded system mails: a notice sent an hour before the start with 3 speed-ups (210001) to
/// collect, the kingdom's supplies of 2 speed-ups and 1,000 food sent two hours before, and a gift of 5,000 wood sent
/// 15 days before, read. What each mail request does with them.
/// </summary>
public sealed class MailCommandAnswerTests : ServerSession
{
    private readonly ManualTimeProvider _clock = new(Start);

    protected override StandInServerOptions Options => new() { TimeProvider = _clock };

    [Fact]
    public async Task The_system_tab_lists_the_seeded_mails_newest_first_with_their_counts()
    {
        var page = await Exchange(new SystemMailList { MailPage = 1 });

        // The tuples hold type, read and reward receivable. The gift is still listed as receivable
        // although it is 15 days old; its age matters only when it is collected.
        Assert.Equal([(MailType.OptoolNotice, false, true), (MailType.KingdomSupplyment, false, true), (MailType.OnlyOnceReward, true, true)], page.MailDataRecords.Select(static m => (m.Type, m.Read, m.RewardReceivable)));
        // The notice has no title in ResultOverview, hence the null; its languages and link travel
        // in OpToolNotice.
        Assert.Equal([null, "$str_mail_title_supplies", "$str_mail_title_welcome_gift"], page.MailDataRecords.Select(static m => m.Content.ResultOverview?.Title));
        var notice = page.MailDataRecords[0].Content.OpToolNotice!;
        Assert.Equal(["en-US", "ko-KR"], notice.LangType!);
        Assert.Equal("https://example.com/notice", notice.URL);
        var counts = Assert.Single(page.UserMailInformationRecords);
        Assert.Equal((3, 1, 0, 0), (counts.ExistSystemMailCount, counts.ReadSystemMailCount, counts.ExistWarMailCount, counts.ExistBookmarkMailCount));
        // A page past the end is empty and not an error, while a negative one is refused.
        Assert.Empty((await Exchange(new SystemMailList { MailPage = 2 })).MailDataRecords);
        Assert.True((await Exchange(new SystemMailList { MailPage = -1 })).Error);
    }

    /// <summary>
    /// The number is how many mails the tab lists, with -1 marking a request that must be refused.
    /// The three seeded mails are system mails, so the other tabs are empty.
    /// </summary>
    public static TheoryData<Packet, int> Tabs => new()
    {
        { new SystemMailList { MailPage = 1 }, 3 },
        { new WarMailList { MailPage = 1 }, 0 },
        { new ReportMailList { MailPage = 1 }, 0 },
        { new AllianceMailList { MailPage = 1 }, 0 },
        { new BookmarkMailList { MailPage = 1 }, 0 },
        { new ReportMailList { MailPage = -1 }, -1 },
        { new AllianceMailList { MailPage = -1 }, -1 },
    };

    [Theory]
    [MemberData(nameof(Tabs))]
    public async Task Each_tab_lists_only_its_own_mails_and_a_page_below_the_first_is_refused_changing_nothing(Packet request, int listed)
    {
        var before = await PlayerState.TakeAsync(Exchange);

        var reply = await Exchange(request);

        if (listed < 0)
        {
            Assert.Equal((true, "InvalidQuantity"), (reply.Error, reply.Result));
            await PlayerState.AssertUnchangedAsync(before, Exchange);
            return;
        }
        Assert.False(reply.Error, reply.Result);
        Assert.Equal(listed, reply.MailDataRecords.Length);
        // The system mail count comes along with whichever tab was asked for, not just with the
        // system tab.
        Assert.Equal(3, Assert.Single(reply.UserMailInformationRecords).ExistSystemMailCount);
    }

    /// <summary>
    /// The notice is an hour old at the start, so 14 * 24 - 1 = 335 hours later it is exactly 336
    /// hours, or 14 days, old and can still be collected.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData((14 * 24) - 1)]
    public async Task A_notice_reward_is_collected_once_within_fourteen_days(int hoursLater)
    {
        var notice = await Seeded(MailType.OptoolNotice);
        _clock.Advance(TimeSpan.FromHours(hoursLater));

        var collected = await Exchange(new MailRewardReceive { MailInstanceIds = [notice] });

        Assert.False(collected.Error);
        var mail = Assert.Single(collected.MailDataRecords);
        Assert.Equal((false, true), (mail.RewardReceivable, mail.Read));
        Assert.Equal(3, SpeedUps());
        Assert.Equal([(RewardResultType.Stackable, 210001L, 20L, 23L)], Assert.Single(collected.RewardDataRecords).Results!.Select(static r => (r.Type, r.DataKey, r.PreviousQuantity, r.Quantity)));
        // Collecting also marks a mail as read: the gift was read before, and the notice makes
        // two.
        Assert.Equal(2, Assert.Single(collected.UserMailInformationRecords).ReadSystemMailCount);

        var again = await Exchange(new MailRewardReceive { MailInstanceIds = [notice] });
        Assert.Equal((true, "AlreadyReceived"), (again.Error, again.Result));
        Assert.Equal(3, SpeedUps());
    }

    /// <summary>
    /// One minute past the last good moment the notice has expired; the gift, 15 days old, is out
    /// of time from the start. MailType.None stands for a mail the player does not hold, sent as id
    /// 424242.
    /// </summary>
    [Theory]
    [InlineData(MailType.OptoolNotice, (14 * 24) - 1, 1, "ExpiredMail")]
    [InlineData(MailType.OnlyOnceReward, 0, 0, "ExpiredMail")]
    [InlineData(MailType.None, 0, 0, "NotOwned")]
    public async Task A_collection_out_of_time_or_of_a_mail_not_held_is_refused_and_changes_nothing(MailType type, int hoursLater, int minutesLater, string code)
    {
        var id = type == MailType.None ? 424242 : await Seeded(type);
        _clock.Advance(TimeSpan.FromHours(hoursLater) + TimeSpan.FromMinutes(minutesLater));

        var refused = await Exchange(new MailRewardReceive { MailInstanceIds = [id] });

        Assert.Equal((true, code), (refused.Error, refused.Result));
        Assert.Equal(0, SpeedUps());
        // An expired mail keeps its receivable flag: the refusal does not clear it, so the three
        // mails read the same as before.
        Assert.Equal([true, true, true], (await Exchange(new SystemMailList())).MailDataRecords.Select(static m => m.RewardReceivable));
    }

    [Fact]
    public async Task Reading_and_collecting_all_collects_what_is_still_in_time_and_reads_the_rest()
    {
        var supplies = await Seeded(MailType.KingdomSupplyment);
        var gift = await Seeded(MailType.OnlyOnceReward);

        // Unlike MailRewardReceive, this request does not fail on the expired gift: it collects
        // the supplies and leaves the gift's reward as it was.
        var reply = await Exchange(new MailReadAndRewardReceive { MailInstanceIds = [supplies, gift] });

        Assert.Equal([(supplies, true, false), (gift, true, true)], reply.MailDataRecords.Select(static m => (m.InstanceId, m.Read, m.RewardReceivable)));
        Assert.Equal(2, SpeedUps());
        // Compares the gain, quantity after less quantity before, so the amounts held at the start
        // do not matter.
        Assert.Equal([(RewardResultType.Stackable, 210001L, 2L), (RewardResultType.Point, 10001L, 1000L)],
            Assert.Single(reply.RewardDataRecords).Results!.Select(static r => (r.Type, r.DataKey, r.Quantity - r.PreviousQuantity)));
    }

    [Fact]
    public async Task The_mail_count_brings_the_unread_mails_newest_first_as_news()
    {
        var counted = await Exchange(new MailCount());

        Assert.Equal([MailType.OptoolNotice, MailType.KingdomSupplyment], counted.MailDataRecords.Select(static m => m.Type));
        // The counts still take in the gift that was read, though only unread mails are listed.
        Assert.Equal((3, 1), (counted.UserMailInformationRecords[0].ExistSystemMailCount, counted.UserMailInformationRecords[0].ReadSystemMailCount));
        // Reading the notice is enough to drop it from the next reply, without collecting its
        // reward.
        await Exchange(new MailRead { MailInstanceIds = [counted.MailDataRecords[0].InstanceId] });
        Assert.Equal([MailType.KingdomSupplyment], (await Exchange(new MailCount())).MailDataRecords.Select(static m => m.Type));
    }

    [Fact]
    public async Task A_bookmarked_mail_moves_to_the_bookmark_tab_and_back()
    {
        var notice = await Seeded(MailType.OptoolNotice);

        var marked = await Exchange(new MailBookmark { MailInstanceIds = [notice], Bookmark = true });

        Assert.True(Assert.Single(marked.MailDataRecords).Bookmark);
        // A bookmarked mail counts in one tab only: the system count drops from 3 to 2 as the
        // bookmark count becomes 1.
        Assert.Equal((2, 1, 0), (marked.UserMailInformationRecords[0].ExistSystemMailCount, marked.UserMailInformationRecords[0].ExistBookmarkMailCount, marked.UserMailInformationRecords[0].ReadBookmarkMailCount));
        Assert.Equal([notice], (await Exchange(new BookmarkMailList { MailPage = 1 })).MailDataRecords.Select(static m => m.InstanceId));
        Assert.Equal([MailType.KingdomSupplyment, MailType.OnlyOnceReward], (await Exchange(new SystemMailList { MailPage = 1 })).MailDataRecords.Select(static m => m.Type));

        await Exchange(new MailBookmark { MailInstanceIds = [notice], Bookmark = false });
        Assert.Empty((await Exchange(new BookmarkMailList { MailPage = 1 })).MailDataRecords);
    }

    [Fact]
    public async Task A_deleted_mail_is_told_gone_and_leaves_its_tab_a_request_with_a_foreign_id_deletes_nothing()
    {
        var notice = await Seeded(MailType.OptoolNotice);
        var supplies = await Seeded(MailType.KingdomSupplyment);
        var gift = await Seeded(MailType.OnlyOnceReward);
        // The gift is the player's own, yet the unknown id fails the whole request. The next
        // request can delete the gift only because it is still there.
        Assert.True((await Exchange(new MailDelete { MailInstanceIds = [gift, 424242] })).Error);

        var deleted = await Exchange(new MailDelete { MailInstanceIds = [gift] });

        Assert.Equal([(gift, true)], deleted.MailDataRecords.Select(static m => (m.InstanceId, m.Deleted)));
        // The gift was the only system mail already read, so the read count falls to 0.
        Assert.Equal((2, 0), (deleted.UserMailInformationRecords[0].ExistSystemMailCount, deleted.UserMailInformationRecords[0].ReadSystemMailCount));
        Assert.Equal([notice, supplies], (await Exchange(new SystemMailList())).MailDataRecords.Select(static m => m.InstanceId));
    }

    /// <summary>
    /// Single makes the test fail if no mail or more than one has the type, so the id returned is
    /// unambiguous.
    /// </summary>
    private async Task<long> Seeded(MailType type) => (await Exchange(new SystemMailList())).MailDataRecords.Single(m => m.Type == type).InstanceId;

    // The sample player holds 20 of the speed-ups from the start.
    private long SpeedUps() => Server.Player.Items().Where(static i => i.Key == 210001).Sum(static i => i.Quantity) - 20;
}
