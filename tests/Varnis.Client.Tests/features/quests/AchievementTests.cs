/*
 * Checks which achievement tier a group shows, how a tier words its title and progress, what it
 * rewards, and when the claimable mark is set. Each test upserts records through QuestFixture and
 * reads the answers from the user's achievement center or from the achievement itself. The tiers,
 * goals of 5 and objectives come from the fixture's tables, so the expected values change with
 * them.
 */
namespace Varnis.Client.Tests.Features.Quests;

public sealed class AchievementTests : IDisposable
{
    private readonly QuestFixture _f = new();

    /// <summary>
    /// Gives the key shared by the tiers' titles a visible pattern, so a title shows which number
    /// was put into it.
    /// </summary>
    public AchievementTests() => _f.Host.WithTexts(("$ach", "Lv {0}"));

    public void Dispose() => _f.Dispose();

    // The tiers held (key:claimed), the group: the tier the group shows (0 for none).
    [Theory]
    [InlineData("11:0 12:0 13:0", 1, 11)]
    [InlineData("11:1 12:0 13:0", 1, 12)]
    [InlineData("11:1 12:1 13:0", 1, 13)]
    [InlineData("11:1 12:1 13:1", 1, 13)]
    [InlineData("21:1 22:1", 2, 22)]
    [InlineData("21:0 22:0", 2, 21)]
    [InlineData("11:1", 1, 0)]
    [InlineData("", 5, 0)]
    public void AGroupShows_TheTierAboveItsHighestClaimed_UpToItsOwnTopTier(string held, long group, long shown)
    {
        // Instance ids only need to differ here; the tier is decided by the data key before the
        // colon.
        var iid = 1;
        foreach (var tier in held.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = tier.Split(':');
            _f.Achievement(iid++, long.Parse(parts[0], System.Globalization.CultureInfo.InvariantCulture), complete: parts[1] == "1");
        }

        var center = _f.User.UserAchievementCenter;
        // A group with nothing to show yields null, which becomes 0. With only 11 held and
        // claimed, the tier above, 12, has no record, so the answer is 0, although a fully claimed
        // group keeps showing its top tier.
        Assert.Equal(shown, center.GetCurrentAchievementByGroupId(group)?.Record.DataKey ?? 0);
        // Every group at once agrees with the groups asked one by one.
        Assert.Equal(shown, center.GetCurrentAchievements().SingleOrDefault(a => a.Data!.GroupId == group)?.Record.DataKey ?? 0);
    }

    /// <summary>
    /// The tier asked for is capped at the group's highest: 4 in group 1 still gives 13, and 3 in
    /// group 2, which has two tiers, gives 22.
    /// </summary>
    [Theory]
    [InlineData(1, 3, 13)]
    [InlineData(1, 4, 13)]
    [InlineData(2, 3, 22)]
    public void TheNextTier_IsHeldAtTheGroupsTopTier(long group, long tier, long next)
    {
        foreach (var key in new long[] { 11, 12, 13, 21, 22 })
        {
            _f.Achievement(key, key);
        }

        Assert.Equal(next, _f.User.UserAchievementCenter.GetNextAchievementByGroupId(group, tier)?.Record.DataKey);
    }

    /// <summary>
    /// Records arrive from group 5 down to group 1. Group 1 has 11 claimed and so shows 12, group 2
    /// is fully claimed and stays at 22, and group 5 shows its one tier.
    /// </summary>
    [Fact]
    public void EveryGroupsCurrentTier_ComesInGroupOrder_WhateverOrderTheRecordsCameIn()
    {
        _f.Achievement(1, 51);
        _f.Achievement(2, 22, complete: true);
        _f.Achievement(3, 21, complete: true);
        _f.Achievement(4, 12);
        _f.Achievement(5, 11, complete: true);

        Assert.Equal([12L, 22L, 51L], _f.User.UserAchievementCenter.GetCurrentAchievements().Select(static a => a.Record.DataKey));
    }

    /// <summary>
    /// Only tier 11 carries a numeric TargetLevel, 10. Tier 12 has a value that is no number, 13 is
    /// no address and 22 has no parameter, so these fall back to the goal of 5.
    /// </summary>
    [Theory]
    [InlineData(11L, "Lv 10")]
    [InlineData(12L, "Lv 5")]
    [InlineData(13L, "Lv 5")]
    [InlineData(22L, "Lv 5")]
    public void ATitle_NamesTheTargetLevelOfABuildingObjective_ElseTheGoal(long key, string title) =>
        Assert.Equal(title, _f.Achievement(1, key).Title);

    /// <summary>
    /// Progress past the goal is cut to it, 15 reading as 5 of 5. A claimed tier also reads full at
    /// progress 3, but is not satisfied, since nothing is left to claim.
    /// </summary>
    [Theory]
    [InlineData(15L, false, "(5/5)", true)]
    [InlineData(3L, true, "(5/5)", false)]
    [InlineData(3L, false, "(3/5)", false)]
    public void ProgressReadsTheGoal_OnceReachedOrClaimed(long progress, bool complete, string text, bool satisfied)
    {
        var achievement = _f.Achievement(1, 11, progress, complete);

        Assert.Equal(text, achievement.ProgressString);
        Assert.Equal(satisfied, achievement.Satisfied);
    }

    /// <summary>
    /// Each module multiplies its own random set: 4 by 2, 4 by 5 and 100 by 3.
    /// </summary>
    [Fact]
    public void ATiersRewards_ApplyTheModulesQuantity() =>
        Assert.Equal([8, 20, 300], _f.Achievement(1, 11).RewardCenter.Results.Select(static r => r.Quantity));

    [Fact]
    public void TheClaimableMark_FollowsOnlyThePlayersOwnAchievements()
    {
        _f.Host.Managers.UserManager.Upsert([new Shared.DataRecords.UserDataRecord { InstanceId = QuestFixture.Other, NickName = "other" }]);
        _f.Achievement(1, 11, progress: 5, uid: QuestFixture.Other);
        _f.Publish();
        Assert.False(_f.User.UserAchievementCenter.HasSatisfied);

        // The same tier and progress as the other player's record, now under the player's own id,
        // so ownership is the only difference that can set the mark.
        _f.Achievement(2, 11, progress: 5);
        _f.Publish();
        Assert.True(_f.User.UserAchievementCenter.HasSatisfied);

        _f.Achievement(2, 11, progress: 5, complete: true);
        _f.Publish();
        Assert.False(_f.User.UserAchievementCenter.HasSatisfied);
    }
}
