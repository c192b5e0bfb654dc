/*
 * Checks the mail model with no window open: how MailManager merges, publishes and finds mails,
 * what a Client.Mail works out from its record, and how MailCenter counts the signed-in player's
 * mails. The constructor fixes the device clock at Now and signs in, so ages and ownership are
 * known before a test body runs. Manager tests merge records with Upsert and then call Shout,
 * which is when the change events are raised; Listen keeps the ids of each published batch. The
 * tests on tab, reward, icon and ownership build a Client.Mail straight from a record and bypass
 * the manager.
 */
using Varnis.Client.Tests.Features.Items;
using Varnis.Client.Tests.Support;
using Varnis.Data;
using Varnis.Shared.DataRecords;
using static Varnis.Client.Tests.Features.Items.ItemsHost;

namespace Varnis.Client.Tests.Features.Mail;

public sealed class MailModelTests : IDisposable
{
    private static readonly DateTime Now = new(2026, 5, 1, 12, 0, 0, DateTimeKind.Utc);
    private readonly ItemsHost _host = new();
    private readonly User _me;

    /// <summary>
    /// The clock is set before sign-in, so the session starts at Now; the reward test counts its
    /// creation times back from the same moment.
    /// </summary>
    public MailModelTests()
    {
        _host.Model.Client.Host.DeviceTime.SetUtcNow(Now);
        _me = _host.SignIn();
    }

    private MailManager Mails => _host.Managers.MailManager;

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// A null batch is taken like an empty one. The list of published batches must stay empty, so
    /// even an event carrying no mails would fail here.
    /// </summary>
    [Fact]
    public void AnEmptyBatch_PublishesNothing()
    {
        var published = Listen();
        Mails.Upsert([]);
        Mails.Upsert(null);
        Mails.Shout();
        Assert.Empty(published);
    }

    /// <summary>
    /// Both records share id 1 in one batch, and the later one, which is read, wins. The handler is
    /// attached between Upsert and Shout: the mail can already be found after the merge, but its
    /// change event waits for Shout and then comes once, not once per record.
    /// </summary>
    [Fact]
    public void TwoRecordsOfOneNewMail_MakeOneMail_PublishedOnce_HoldingTheLater()
    {
        var published = Listen();
        var raised = 0;
        Mails.Upsert([Record(1), Record(1, read: true)]);
        Mails.FindByInstanceId(1)!.OnRecordChanged += _ => raised++;
        Mails.Shout();

        var mail = Assert.Single(Mails.All);
        Assert.True(mail.IsRead);
        Assert.Equal([[1L]], published);
        Assert.Equal(1, raised);
    }

    /// <summary>
    /// The Mail object is fetched before the deletion because no find returns it afterwards, yet
    /// its own event still has to fire with the deleted record. Mail 3 arrives already deleted and
    /// was never held, so it is neither listed nor published. The second Shout shows that a
    /// deletion is published a single time.
    /// </summary>
    [Fact]
    public void ADeletedMail_LeavesEveryFind_YetIsPublishedOnceMore_WithTheDeletedRecord()
    {
        Mails.Upsert([Record(1, MailType.ScoutSend_Castle), Record(2, MailType.ScoutSend_Castle)]);
        Mails.Shout();
        var deleted = Mails.FindByInstanceId(1)!;
        var seen = new List<bool>();
        deleted.OnRecordChanged += mail => seen.Add(mail.Record.Deleted);
        var published = Listen();

        Mails.Upsert([Record(1, MailType.ScoutSend_Castle, deleted: true), Record(3, deleted: true)]);
        Mails.Shout();
        Mails.Shout();

        Assert.Null(Mails.FindByInstanceId(1));
        Assert.Equal([2L], Mails.All.Select(m => m.Record.InstanceId));
        Assert.Equal([2L], Mails.FindAllByUser(Me).Select(m => m.Record.InstanceId));
        Assert.Equal([2L], Mails.FindAllByMailType(MailType.ScoutSend_Castle).Select(m => m.Record.InstanceId));
        Assert.Equal([[1L]], published);
        Assert.Equal([true], seen);
    }

    /// <summary>
    /// Both queries are taken while the manager is still empty, so a find that copied its results
    /// would yield nothing. Mail 2 has another owner and drops out of the user's list but stays
    /// among the scouts; mail 3 is the reverse.
    /// </summary>
    [Fact]
    public void Finds_AreLazyOverTheLiveList()
    {
        var mine = Mails.FindAllByUser(Me);
        var scouts = Mails.FindAllByMailType(MailType.ScoutTake_Camp);
        Mails.Upsert([Record(1, MailType.ScoutTake_Camp), Record(2, MailType.ScoutTake_Camp, owner: Other), Record(3)]);

        Assert.Equal([1L, 3L], mine.Select(m => m.Record.InstanceId));
        Assert.Equal([1L, 2L], scouts.Select(m => m.Record.InstanceId));
        Assert.Equal([1L, 3L], _me.MailCenter.All.Select(m => m.Record.InstanceId));
    }

    /// <summary>
    /// The bookmark is looked at before the category: None with a bookmark gives the Bookmark tab
    /// and logs nothing, while None or the value 9 without one falls back to Report and logs a
    /// line.
    /// </summary>
    [Theory]
    [InlineData(MailCategoryType.War, false, Client.Mail.MailCategory.War, false)]
    [InlineData(MailCategoryType.War, true, Client.Mail.MailCategory.Bookmark, false)]
    [InlineData(MailCategoryType.Alliance, false, Client.Mail.MailCategory.Alliance, false)]
    [InlineData(MailCategoryType.System, false, Client.Mail.MailCategory.System, false)]
    [InlineData(MailCategoryType.Report, false, Client.Mail.MailCategory.Report, false)]
    [InlineData(MailCategoryType.None, false, Client.Mail.MailCategory.Report, true)]
    [InlineData((MailCategoryType)9, false, Client.Mail.MailCategory.Report, true)]
    [InlineData(MailCategoryType.None, true, Client.Mail.MailCategory.Bookmark, false)]
    public void TheTab_IsBookmarkFirst_ThenTheServersCategory_AnUnknownOneReport(MailCategoryType category, bool bookmark, Client.Mail.MailCategory tab, bool logged)
    {
        // Capture has to begin before the mail is made and its tab read, or the logged line would
        // be missed.
        using var log = new EngineLogLines();
        var mail = new Client.Mail(new MailDataRecord { CategoryType = category, Bookmark = bookmark }, null);

        Assert.Equal(tab, mail.CategoryType);
        Assert.Equal(logged, log.Containing("_owner.Record.CategoryType UnKnown : ").Count == 1);
    }

    /// <summary>
    /// The limit is 14 × 86400 = 1,209,600 seconds and is inclusive: a mail exactly that old can
    /// still be claimed, one second more and it is expired. Expired follows from age alone, as the
    /// last case without a reward shows; Receivable needs both the reward flag and a mail that has
    /// not expired.
    /// </summary>
    [Theory]
    [InlineData(-14 * 86400 - 1, true, true, false)]
    [InlineData(-14 * 86400, true, false, true)]
    [InlineData(-(13 * 86400) - (23 * 3600), true, false, true)]
    [InlineData(-60, false, false, false)]
    [InlineData(-15 * 86400, false, true, false)]
    public void TheReward_IsReceivableForFourteenDays(int createdSecondsAgo, bool rewardReceivable, bool expired, bool receivable)
    {
        var mail = new Client.Mail(new MailDataRecord { CreateTime = Now.AddSeconds(createdSecondsAgo), RewardReceivable = rewardReceivable }, null);

        Assert.Equal((expired, receivable), (mail.Expired, mail.Receivable));
    }

    /// <summary>
    /// The icon can't be told from the kind's prefix: ScoutSendFail_Camp and ScoutTake_Camp show
    /// the war icon, while ScoutSendFail_OtherObject and ScoutTake_Castle keep a scout icon.
    /// </summary>
    [Theory]
    [InlineData(MailType.ScoutSend_AllianceBuilding, MailInfoCenter.ScoutPlayerIcon)]
    [InlineData(MailType.ScoutSend_Treasure, MailInfoCenter.ScoutPlayerIcon)]
    [InlineData(MailType.ScoutSendFail_Camp, MailInfoCenter.WarIcon)]
    [InlineData(MailType.ScoutSendFail_ScoutGrade, MailInfoCenter.WarIcon)]
    [InlineData(MailType.ScoutSendFail_ScoutPrevent, MailInfoCenter.ScoutPlayerIcon)]
    [InlineData(MailType.ScoutSendFail_OtherObject, MailInfoCenter.ScoutPlayerIcon)]
    [InlineData(MailType.ScoutTake_Castle, MailInfoCenter.ScoutEnemyIcon)]
    [InlineData(MailType.ScoutTake_Treasure, MailInfoCenter.ScoutEnemyIcon)]
    [InlineData(MailType.ScoutTake_Camp, MailInfoCenter.WarIcon)]
    [InlineData(MailType.ScoutTake_UseCastleShield, MailInfoCenter.ScoutEnemyIcon)]
    [InlineData(MailType.TreasureGathering_Done, MailInfoCenter.CollectIcon)]
    [InlineData(MailType.TreasureGatheringFail_OtherObject, MailInfoCenter.CollectIcon)]
    [InlineData(MailType.OffenseTreasureWar_BattleAnnihilation, MailInfoCenter.WarIcon)]
    [InlineData(MailType.DefenseTreasureWar_BattleAnnihilation, MailInfoCenter.WarIcon)]
    [InlineData(MailType.DeadOccur_DeadWoundedTroops, MailInfoCenter.WarIcon)]
    [InlineData(MailType.None, MailInfoCenter.WarIcon)]
    // Every kind that is no scout and no gathering shows the war icon, fights or not.
    [InlineData(MailType.MonsterWar_FirstKill, MailInfoCenter.WarIcon)]
    [InlineData(MailType.RallyFail_WithdrawRallyByLeader, MailInfoCenter.WarIcon)]
    [InlineData(MailType.SupplySend_SupplyQuantityReachMax, MailInfoCenter.WarIcon)]
    [InlineData(MailType.Alliance_ChangeLeader, MailInfoCenter.WarIcon)]
    [InlineData(MailType.Transport_Take, MailInfoCenter.WarIcon)]
    [InlineData(MailType.PurchaseReceipt, MailInfoCenter.WarIcon)]
    [InlineData(MailType.OptoolNotice, MailInfoCenter.WarIcon)]
    [InlineData(MailType.KingdomSupplyment, MailInfoCenter.WarIcon)]
    [InlineData(MailType.RescueCamp, MailInfoCenter.WarIcon)]
    public void TheListIcon_FollowsTheKind(MailType type, string icon) =>
        Assert.Equal(icon, new Client.Mail(new MailDataRecord { Type = type }, null).InfoCenter.IconPath);

    /// <summary>
    /// The totals add four tabs: 12 + 3 + 1 + 20 = 36 held and 5 + 3 + 0 + 2 = 10 read, which
    /// leaves 26 unread. The alliance read count is left unset and counts as 0. Bookmarks, 4 − 1 =
    /// 3 unread, have their own counter.
    /// </summary>
    [Fact]
    public void Counters_ComeFromTheServersRecord_BookmarksKeptOutOfTheTotals()
    {
        _me.MailInformationRecord = new UserMailInformationDataRecord
        {
            ExistSystemMailCount = 12, ReadSystemMailCount = 5,
            ExistWarMailCount = 3, ReadWarMailCount = 3,
            ExistAllianceMailCount = 1,
            ExistReportMailCount = 20, ReadReportMailCount = 2,
            ExistBookmarkMailCount = 4, ReadBookmarkMailCount = 1,
        };
        var center = _me.MailCenter;

        Assert.Equal((36, 10, 26), (center.AllMailCount, center.AllReadMailCount, center.AllUnreadMailCount));
        Assert.Equal((1, 7, 0, 18, 3), (center.UnreadAllianceMailCount, center.UnreadSystemMailCount, center.UnreadWarMailCount, center.UnreadReportMailCount, center.UnreadBookmarkMailCount));
    }

    /// <summary>
    /// Pages are the count divided by ten and rounded up, but never below one: 10 mails fill one
    /// page, 11 need two, 1001 need 101, and an empty tab still has page one.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 1)]
    [InlineData(10, 1)]
    [InlineData(11, 2)]
    [InlineData(20, 2)]
    [InlineData(1001, 101)]
    public void EachTab_HasAtLeastOnePage_OfTenMails(int exist, int pages)
    {
        _me.MailInformationRecord = new UserMailInformationDataRecord
        {
            ExistAllianceMailCount = exist, ExistSystemMailCount = exist, ExistWarMailCount = exist, ExistReportMailCount = exist, ExistBookmarkMailCount = exist,
        };
        var center = _me.MailCenter;

        Assert.All([center.MaxAlliancePage, center.MaxSystemMailPage, center.MaxWarMailPage, center.MaxReportMailPage, center.MaxBookmarkMailPage], page => Assert.Equal(pages, page));
    }

    /// <summary>
    /// These mails are never handed to the manager, so the answer comes from the owner in the
    /// record and not from which list holds the mail.
    /// </summary>
    [Fact]
    public void Mine_IsTheLocalPlayersMail()
    {
        Assert.True(new Client.Mail(Record(1), null).Mine);
        Assert.False(new Client.Mail(Record(2, owner: Other), null).Mine);
    }

    /// <summary>
    /// Call this before the Shout to be observed; batches published earlier are not seen. The ids
    /// are copied when the event fires, one inner array per event, so the outer count is the number
    /// of publications.
    /// </summary>
    private List<long[]> Listen()
    {
        var published = new List<long[]>();
        Mails.OnUpsert += mails => published.Add([.. mails.Select(m => m.Record.InstanceId)]);
        return published;
    }

    /// <summary>
    /// The category is fixed to War and the creation time left at its default, so tests that depend
    /// on tab or age build their own record.
    /// </summary>
    private static MailDataRecord Record(long id, MailType type = MailType.None, long owner = Me, bool read = false, bool deleted = false) =>
        new() { InstanceId = id, Type = type, UserInstanceId = owner, Read = read, Deleted = deleted, CategoryType = MailCategoryType.War };
}
