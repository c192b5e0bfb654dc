/*
 * Checks what the reward manager sets off when rewards are merged and published, and how rewards
 * and reward flags are found and removed. The constructor installs a recorder as
 * RewardWindows.Current, which turns each window the manager opens into a line of Opened for the
 * tests to compare. Title cards open during Upsert already, while the other windows are tested
 * after a Shout. Most of the recorder's methods take their data from UiParameterContainer, so the
 * manager has to fill it before it opens a window.
 */
using Varnis.Data;
using Varnis.Shared.DataRecords;
using static Varnis.Client.Tests.Features.Items.ItemsHost;

namespace Varnis.Client.Tests.Features.Items;

public sealed class RewardManagerTests : IDisposable
{
    private readonly ItemsHost _host = new();
    private readonly RecordingRewardWindows _windows = new();

    public RewardManagerTests()
    {
        // Has to be in place before the first merge, since a title card can open as early as
        // Upsert.
        RewardWindows.Current = _windows;
        Import(_host.Tables.UserTitle, Row<UserTitleData>(("Key", 70)));
        _host.SignIn();
        // The other player is held as a user as well, so a test that expects no window for that
        // player does not pass merely because the user is missing.
        _host.Managers.UserManager.Upsert([new UserDataRecord { InstanceId = Other, NickName = "other" }]);
    }

    private RewardManager Rewards => _host.Managers.RewardManager;

    public void Dispose() => _host.Dispose();

    [Fact]
    public void OnePublishing_OpensTheWindowOfEachReason_ForTheFirstRewardOfThatReasonInMergeOrder()
    {
        Rewards.Upsert([
            Granted(1, RewardReasonType.UsingStackable),
            Granted(2, RewardReasonType.MainQuest),
            Granted(3, RewardReasonType.UsingStackable),
            Granted(4, RewardReasonType.VipDailyReward, uid: Other),
            Granted(5, RewardReasonType.BossMonsterA, uid: Other),
            Granted(6, RewardReasonType.BossMonsterA),
        ]);
        Rewards.OnUpsert += rewards => _windows.Opened.Add("upsert " + rewards.Count);
        Rewards.Shout();

        // The windows follow a fixed order of reasons, not the merge order, and open before
        // OnUpsert is raised. Boss rewards of other players are passed over, so 6 is taken and not
        // 5, while the VIP window shows reward 4 although another player owns it. Reward 3 comes
        // after 1 with the same reason and opens nothing.
        Assert.Equal(["BossMonsterAReward 6", "VipRewardPopup 4", "RandomBoxResultPopup 1", "upsert 6"], _windows.Opened);
    }

    [Fact]
    public void ABossMonsterRewardOfAnotherPlayer_OpensNothing()
    {
        Rewards.Upsert([Granted(1, RewardReasonType.BossMonsterA, uid: Other)]);
        Rewards.Shout();

        Assert.Empty(_windows.Opened);
    }

    [Fact]
    public void AReSentReward_ReplacesTheRecord_AndOpensItsWindowAgain()
    {
        Rewards.Upsert([Granted(1, RewardReasonType.UsingStackable)]);
        Rewards.Shout();
        // The changed SourceQuantity is what makes this count as news. The same record sent again
        // would open no window.
        Rewards.Upsert([Granted(1, RewardReasonType.UsingStackable, sourceQuantity: 3)]);
        Rewards.Shout();

        Assert.Equal(["RandomBoxResultPopup 1", "RandomBoxResultPopup 1"], _windows.Opened);
        Assert.Equal(3, Assert.Single(Rewards.All).Record.SourceQuantity);
    }

    [Fact]
    public void ARewardDeliveredAgainAsItStands_OpensNoSecondWindow()
    {
        Rewards.Upsert([Granted(1, RewardReasonType.VipDailyReward)]);
        Rewards.Shout();
        Rewards.Upsert([Granted(1, RewardReasonType.VipDailyReward)]);
        Rewards.Shout();

        // The second record has the same values as the first, so the second Shout finds nothing
        // new to show.
        Assert.Equal(["VipRewardPopup 1"], _windows.Opened);
    }

    /// <summary>
    /// Title 71 has no row, yet the card opens, only without title data. The two null cases show
    /// that both the owner and the reason must fit.
    /// </summary>
    [Theory]
    [InlineData(RewardReasonType.PvpBattle, Me, 70L, "CardNoticeMessage 70")]
    [InlineData(RewardReasonType.ClearingMonsterSquad, Me, 70L, "CardNoticeMessage 70")]
    [InlineData(RewardReasonType.UniqueAchievement, Me, 71L, "CardNoticeMessage none")]
    [InlineData(RewardReasonType.PvpBattle, Other, 70L, null)]
    [InlineData(RewardReasonType.MainQuest, Me, 70L, null)]
    public void AWonTitle_OpensItsCardDuringTheMerge(RewardReasonType reason, long uid, long titleKey, string? opened)
    {
        // The title is the second result, so the search has to go past the point result. No Shout
        // follows, which proves that the card belongs to the merge.
        Rewards.Upsert([Granted(1, reason, uid: uid, results: [new RewardResult { Type = RewardResultType.Point, DataKey = 10001 }, new RewardResult { Type = RewardResultType.UserTitle, DataKey = titleKey }])]);

        Assert.Equal(opened is null ? [] : [opened], _windows.Opened);
    }

    [Fact]
    public void ADonationReward_PlaysOnItsResearch_WhenTheResearchIsHeld()
    {
        _host.Managers.AllianceResearchManager.Upsert([new AllianceResearchDataRecord { InstanceId = 80 }]);
        Rewards.Upsert([Granted(1, RewardReasonType.AllianceResearchDonation, cause: 81), Granted(2, RewardReasonType.AllianceResearchDonation, cause: 80)]);
        Rewards.Shout();
        Rewards.Upsert([Granted(3, RewardReasonType.AllianceResearchDonation, cause: 80)]);
        Rewards.Shout();

        // Only the first donation of a publishing counts: reward 1 names research 81, which is not
        // held, so nothing plays, and reward 2 is not tried although research 80 is there. Reward
        // 3 plays because it is the first of the next publishing.
        Assert.Equal(["donation 80 3"], _windows.Opened);
    }

    [Fact]
    public void RewardsOfACauseAndReason_AreFoundAndTakenOutWithoutAnnouncement()
    {
        Rewards.Upsert([Granted(1, RewardReasonType.HeroRoadStageClear, cause: 5), Granted(2, RewardReasonType.MainQuest, cause: 5)]);
        Rewards.Shout();

        Assert.Equal(1, Rewards.FindByType(5, RewardReasonType.HeroRoadStageClear)!.Record.InstanceId);
        // Cause and reason must both match, so reward 2 stays although it shares cause 5. The
        // removal shows in the lookups without another Shout.
        Rewards.RemoveByType(5, RewardReasonType.HeroRoadStageClear);
        Assert.Null(Rewards.FindByType(5, RewardReasonType.HeroRoadStageClear));
        Assert.Equal([2L], Rewards.All.Select(r => r.Record.InstanceId));
    }

    [Fact]
    public void ARewardsResults_AreShownThroughNewAdaptersEachWalk()
    {
        Rewards.Upsert([Granted(1, RewardReasonType.Mail, results: [new RewardResult { Type = RewardResultType.Point, DataKey = 10002, PreviousQuantity = 7, Quantity = 12 }])]);
        var reward = Rewards.FindByInstanceId(1)!;

        // The difference between the two quantities of the result: 12 - 7 = 5.
        Assert.Equal(5, Assert.Single(reward.RewardResultManipulatorCenter.Values).DeltaCount);
        // The adapters are built anew on each enumeration, so anything stored on one is not found
        // again in the next walk.
        Assert.NotSame(reward.RewardResultManipulatorCenter.Values.First(), reward.RewardResultManipulatorCenter.Values.First());
        Assert.Equal(Me, reward.UserCenter.Active!.Record.InstanceId);
    }

    [Fact]
    public void ADeletedFlag_IsGoneFromEveryLookupAtOnce_AndIsStillAnnouncedOnce()
    {
        var flags = _host.Managers.RewardFlagManager;
        var heard = new List<string>();
        flags.Upsert([new RewardFlagDataRecord { InstanceId = 1, UserInstanceId = Me, RewardTag = "OnlyOnceReward", RewardDataKey = 10001, Flag = true }]);
        flags.Shout();
        // Attached after the first Shout, so that only the publishing of the deletion is heard.
        flags.OnUpsert += list => heard.Add("upsert " + list.Count);
        Assert.True(_host.Managers.UserManager.FindByInstanceId(Me)!.RewardFlagCenter.HasAccountAddedReward);

        flags.Upsert([new RewardFlagDataRecord { InstanceId = 1, UserInstanceId = Me, RewardTag = "OnlyOnceReward", RewardDataKey = 10001, Deleted = true }]);

        // Checked before the next Shout: the merge itself takes the flag out of the lookups, and
        // only the announcement waits for the publishing.
        Assert.Empty(flags.All);
        Assert.Null(flags.FindByUserInstanceIdRewardTagRewardDataKey(Me, "OnlyOnceReward", 10001));
        flags.Shout();
        Assert.Equal(["upsert 1"], heard);
    }

    /// <summary>
    /// The defaults describe a reward of the local player without cause or results, so a test names
    /// only the values it is about.
    /// </summary>
    private static RewardDataRecord Granted(long iid, RewardReasonType reason, long uid = Me, long cause = 0, long sourceQuantity = 1, RewardResult[]? results = null) =>
        new() { InstanceId = iid, Reason = reason, UserInstanceId = uid, CauseInstanceId = cause, SourceQuantity = sourceQuantity, Results = results ?? [] };

    private sealed class RecordingRewardWindows : IRewardWindows
    {
        public List<string> Opened { get; } = [];

        /// <summary>
        /// The title data is null when the won title has no row, and none makes that visible in the
        /// recorded line.
        /// </summary>
        public void OpenCardNoticeMessage() => Opened.Add("CardNoticeMessage " + (UiParameterContainer.UserTitleDataForCardNoticeMessage?.Key.ToString() ?? "none"));

        /// <summary>
        /// The reward is read at the moment of opening. If it had not been set by then, this would
        /// throw and the test would fail.
        /// </summary>
        public void OpenBossMonsterAReward() => Opened.Add("BossMonsterAReward " + UiParameterContainer.Reward!.Record.InstanceId);

        public void OpenVipRewardPopup() => Opened.Add("VipRewardPopup " + UiParameterContainer.Reward!.Record.InstanceId);

        public void OpenRandomBoxResultPopup() => Opened.Add("RandomBoxResultPopup " + UiParameterContainer.Reward!.Record.InstanceId);

        /// <summary>
        /// Research and reward arrive as arguments here, so the line shows which pair the manager
        /// matched.
        /// </summary>
        public void PlayDonation(AllianceResearch research, Reward reward) => Opened.Add("donation " + research.Record.InstanceId + " " + reward.Record.InstanceId);
    }
}
