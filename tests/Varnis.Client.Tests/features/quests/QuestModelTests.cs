/*
 * Checks rules shared by the quest models: rewards, satisfaction, missing rows, completion events,
 * and how the managers announce changes and removals. Each test builds its quests through
 * QuestFixture. Tests of the batch events OnUpsert and OnRemove publish once beforehand,
 * subscribe, change records, and publish again before they look at what was collected.
 */
using Varnis.Shared.DataRecords;

namespace Varnis.Client.Tests.Features.Quests;

public sealed class QuestModelTests : IDisposable
{
    private readonly QuestFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Both modules that name random set 10 use the first one's quantity, so the result is 4 by 2
    /// twice, not 8 and then 20 as for achievements. Reward.Quantity stays the row's own number,
    /// before multiplication.
    /// </summary>
    [Fact]
    public void RewardsOfASet_RepeatARandomSetNamedTwice_AtTheFirstModulesQuantity()
    {
        var quest = _f.Main(1, 1);

        var results = quest.RewardCenter.Results.ToList();

        Assert.Equal([8, 8, 300], results.Select(static r => r.Quantity));
        Assert.Equal([4, 4, 100], results.Select(static r => r.Reward.Quantity));
    }

    /// <summary>
    /// A goal of 0 is met at once, and a completed quest is no longer satisfied. The third case
    /// misses its goal by 1; a float would round 99,999,999 up to 100,000,000, so the comparison
    /// has to stay in whole numbers.
    /// </summary>
    [Theory]
    [InlineData(1L, 10L, false, true)]
    [InlineData(2L, 0L, false, true)]
    [InlineData(3L, 99_999_999L, false, false)]
    [InlineData(1L, 10L, true, false)]
    public void AMainQuest_IsSatisfiedByItsRow(long key, long progress, bool complete, bool satisfied) =>
        Assert.Equal(satisfied, _f.Main(1, key, progress, complete).Satisfied);

    /// <summary>
    /// Reads the missing row several times, through the rate, Satisfied and the rewards, and
    /// expects a single log line with harmless defaults.
    /// </summary>
    [Fact]
    public void AQuestOfAMissingRow_HasNoProgressNoRewards_AndSaysSoOnce()
    {
        var quest = _f.Sub(5, 999, progress: 50);

        Assert.Equal(0f, quest.ProgressRate);
        Assert.False(quest.Satisfied);
        Assert.False(quest.Satisfied);
        Assert.Empty(quest.RewardCenter.Results);
        Assert.Single(_f.Host.Log.Containing("NOT EXIST SubQuestData DATA KEY : 999"));
    }

    /// <summary>
    /// The event fires for each record that says complete, even if the quest was complete already,
    /// so a listener must tolerate repeats. No publication is needed for it.
    /// </summary>
    [Fact]
    public void EveryCompleteMainQuestRecord_IsAnnounced_RepeatsIncluded()
    {
        var completes = 0;
        _f.Managers.MainQuestManager.OnComplete += _ => completes++;

        _f.Main(1, 1, 10, complete: false);
        _f.Main(1, 1, 10, complete: true);
        _f.Main(1, 1, 10, complete: true);

        Assert.Equal(2, completes);
    }

    [Fact]
    public void TheActiveMainQuest_IsTheFirstNotComplete()
    {
        _f.Main(1, 1, complete: true);
        var second = _f.Main(2, 2);
        _f.Main(3, 3);

        Assert.Same(second, _f.User.MainQuestCenter.Active);
        Assert.Same(second, _f.User.MainQuestCenter.FindByData(2));
    }

    [Fact]
    public void AWithdrawnDailyQuest_LeavesTheListsOnce_ButIsStillFoundByItsId()
    {
        var quest = _f.Daily(7, 201)!;
        // Publishes the new quest before the handlers are attached, so they collect only what the
        // withdrawal causes.
        _f.Publish();
        var changed = new List<long>();
        var removed = new List<long>();
        var own = 0;
        _f.Managers.DailyQuestManager.OnUpsert += quests => changed.AddRange(quests.Select(static q => q.Record.InstanceId));
        _f.Managers.DailyQuestManager.OnRemove += quests => removed.AddRange(quests.Select(static q => q.Record.InstanceId));
        quest.OnRemove += _ => own++;

        // The same withdrawal comes twice and quest 8 was never held, yet 7 is announced a single
        // time in each list and 8 not at all. OnUpsert reports the removed quest as well as
        // OnRemove.
        _f.Daily(7, 201, deleted: true);
        _f.Daily(7, 201, deleted: true);
        _f.Daily(8, 202, deleted: true);
        _f.Publish();

        Assert.Equal([7L], changed);
        Assert.Equal([7L], removed);
        Assert.Equal(1, own);
        Assert.Empty(_f.User.DailyQuestCenter.All);
        Assert.Null(_f.User.DailyQuestCenter.Active);
        // The withdrawn quest stays reachable by id as the same object, although the center no
        // longer lists it.
        Assert.Same(quest, _f.Managers.DailyQuestManager.FindByInstanceId(7));
        Assert.Null(_f.Managers.DailyQuestManager.FindByInstanceId(8));
    }

    /// <summary>
    /// Two records for one id in a single Upsert collapse into one announcement carrying progress
    /// 3, the later value.
    /// </summary>
    [Fact]
    public void AReplyHoldingAQuestTwice_AnnouncesItOnce_WithTheLaterRecord()
    {
        _f.Publish();
        var seen = new List<long>();
        _f.Managers.SubQuestManager.OnUpsert += quests => seen.AddRange(quests.Select(static q => q.Record.ProgressValue));

        _f.Managers.SubQuestManager.Upsert([
            new SubQuestDataRecord { InstanceId = 4, DataKey = 102, ProgressValue = 1, UserInstanceId = QuestFixture.Me },
            new SubQuestDataRecord { InstanceId = 4, DataKey = 102, ProgressValue = 3, UserInstanceId = QuestFixture.Me },
        ]);
        _f.Publish();

        Assert.Equal([3L], seen);
    }
}
