/*
 * Checks the achievement popup's list: one entry per group at its current tier, their order, what
 * a reused row shows, claiming, and drawing only what is in view. Achievement records are set on
 * the fixture by instance id and table key, published, and then read through the popup's AllItems.
 * Several tests close and reopen the popup, because rows kept from the first opening must take on
 * the new data entirely.
 */
using Varnis.Client.Tests.Features.Items;
using Varnis.Client.UI;

namespace Varnis.Client.Tests.Features.Quests.Windows;

public sealed class UserAchievementPopupTests : IDisposable
{
    private readonly QuestFixture _f = new(windows: true);

    public void Dispose() => _f.Dispose();

    private void Step(float seconds = 0.1f) => _f.Host.Model.Client.Host.Step(seconds);

    private UserAchievementPopup Open()
    {
        // Two frames are enough for the list to finish building, even with twenty groups, as the
        // Building checks show.
        var popup = UiSystem.Instance!.Open<UserAchievementPopup>()!;
        Step();
        Step();
        return popup;
    }

    [Fact]
    public void TheList_HasAnEntryPerGroupTheTableHolds_AtItsCurrentTier_IncompleteAndFurthestFirst()
    {
        // Group 1 has its first tier complete, so its entry moves on to tier 12. Group 5 has only
        // the completed 51, which stays listed but goes last.
        _f.Achievement(1, 11, complete: true);
        _f.Achievement(2, 12, progress: 1);
        _f.Achievement(3, 21, progress: 4);
        _f.Achievement(4, 51, complete: true);
        _f.Publish();

        var popup = Open();

        Assert.False(popup.Building);
        // 21 leads with progress 4, 12 follows with progress 1, and the completed 51 comes after
        // both although its key is the highest.
        Assert.Equal([21L, 12L, 51L], popup.AllItems.Select(static e => e.UserAchievement!.Record.DataKey));
    }

    [Fact]
    public void AReopenedList_ShowsEachGroupsOwnTierStarsAndClaimState_ThoughItsRowsAreReused()
    {
        _f.Achievement(1, 11, complete: true);
        _f.Achievement(2, 12, progress: 1);
        _f.Achievement(3, 21, progress: 4);
        _f.Publish();
        var popup = Open();
        popup.Close();
        Step();
        // The order turns round: group 1 can now be claimed, group 2 has gone back to nothing.
        _f.Achievement(2, 12, progress: 5);
        // Progress falls from 4 to 0, so a reused row that kept its old claim state or position
        // would be caught.
        _f.Achievement(3, 21, progress: 0);
        _f.Publish();

        popup = Open();

        Assert.Equal([12L, 21L], popup.AllItems.Select(static e => e.UserAchievement!.Record.DataKey));
        // Tier 12 (the second of group 1, its second star lit) is at its goal; tier 21 (the first of group 2) is not. Each
        // tier's rewards are three rows, each showing whether the tier may be claimed.
        Assert.Equal(["12 tier 2 star 2 True rewards True,True,True claim True", "21 tier 1 star 2 False rewards False,False,False claim False"], popup.AllItems.Select(static entry =>
        {
            var icon = Assert.Single(entry.List.GetAllEntries<AchievementIcon>(UserAchievementEntry.Left));
            // Folds tier, second star, reward flags and claim button into one string per entry, so
            // a single comparison catches any part of a reused row that still shows the other
            // group.
            return $"{entry.UserAchievement!.Record.DataKey} tier {icon.Tier} star 2 {icon.Find(AchievementIcon.StarName(2))!.ActiveSelf} "
                + $"rewards {string.Join(",", entry.Items.Select(static item => item.Satisfied))} claim {entry.Find(UserAchievementEntry.SatisfiedButton)!.ActiveSelf}";
        }));
    }

    [Fact]
    public void AClaimAfterTheListWasRebuilt_PutsTheGroupsNextTierInItsPlace()
    {
        _f.Achievement(1, 11, complete: true);
        _f.Achievement(2, 12, progress: 5);
        _f.Achievement(3, 13);
        _f.Achievement(4, 21, progress: 4);
        _f.Publish();
        // The first opening exists only to be closed, so that the claim below runs on a list that
        // has been built twice.
        Open().Close();
        Step();
        var popup = Open();

        popup.AllItems.Single(static e => e.UserAchievement!.Record.DataKey == 12).Click(UserAchievementEntry.SatisfiedButton);

        // Sorted by key because only membership matters here: 12 is gone, 13 has replaced it and
        // 21 is untouched. No frame is stepped, so the swap must happen within the click.
        Assert.Equal([13L, 21L], popup.AllItems.Select(static e => e.UserAchievement!.Record.DataKey).Order());
        var next = popup.AllItems.Single(static e => e.UserAchievement!.Record.DataKey == 13);
        Assert.Equal(3, Assert.Single(next.List.GetAllEntries<AchievementIcon>(UserAchievementEntry.Left)).Tier);
    }

    [Fact]
    public void OnlyTheEntriesInTheListsView_Draw_AndScrollingBringsTheOthersIn()
    {
        // Twenty groups of one tier each, with keys 1000 to 1190 in steps of ten, make a list
        // longer than the view. The equal progress of 1 of 5 leaves no entry complete.
        ItemsHost.Import(
            _f.Host.Tables.UserAchievement,
            [.. Enumerable.Range(100, 20).Select(static group => ItemsHost.Row<Varnis.Data.UserAchievementData>(("Key", group * 10), ("GroupId", group), ("GroupTier", 1), ("GoalValue", 5), ("RewardId", 1), ("Title", "$ach")))]);
        for (var group = 100; group < 120; group++)
        {
            _f.Achievement(group, group * 10, progress: 1);
        }

        _f.Publish();
        var popup = Open();
        Assert.False(popup.Building);
        Assert.Equal(20, popup.AllItems.Count);
        Assert.True(popup.AllItems[0].InView);
        Assert.False(popup.AllItems[^1].InView);

        // A normalized position of 0 is the bottom of the list and 1 the top.
        popup.Find<Engine.UI.Controls.ScrollView>(UserAchievementPopup.AchievementList)!.VerticalNormalizedPosition = 0f;
        Step();

        Assert.False(popup.AllItems[0].InView);
        Assert.True(popup.AllItems[^1].InView);
        // Entries out of view stay active, so InView, not the active flag, tells whether an entry
        // draws.
        Assert.All(popup.AllItems, static entry => Assert.True(entry.SceneObject.ActiveSelf));
    }
}
