using Engine.Objects;
using Engine.UI;
using Engine.UI.Controls;
using Varnis.Client;
using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Integration.Tests.Support;
using Varnis.Packets;
using Varnis.StandInServer;

namespace Varnis.Integration.Tests.Features.Quests;

/// <summary>
/// The quest and achievement windows of a booted game against the stand-in world, used with the mouse: the first main
/// quest claimed from the HUD panel, a sub quest's guide taking the player from the map to its building, a daily box
/// received once, and an achievement tier claimed, each seen in the records that come back.
/// </summary>
public sealed class QuestWindowsTests : IAsyncLifetime
{
    private BootedGame _game = null!;
    private ScreenPointer _pointer = null!;

    public async Task InitializeAsync()
    {
        _game = await BootedGame.CreateAsync(new StandInServerOptions { Seed = StandInServerOptions.DemoSeed });
        _pointer = new ScreenPointer(_game);
        // Half way through the academy quest, so its row stands among the first of the panel.
        Assert.True(_game.Server.World.SetQuestProgress(103, 1));
        _game.Start();
        Assert.True(_game.RunUntil(() => _game.InCity && Window<QuestPanel>() is { } panel && panel.MainItems.Count > 0), "no quest panel in the city");
    }

    public async Task DisposeAsync() => await _game.DisposeAsync();

    [Fact]
    public void TheFirstMainQuest_IsClaimedFromThePanel_AndTheNextOneTakesItsRow()
    {
        var panel = Window<QuestPanel>()!;
        var row = MainRow(panel);
        Assert.Equal(1, row.DataKey);
        Assert.True(row.Satisfied);

        _pointer.Tap(row, QuestMenuEntity.Button);

        // A temporary row does not count: the wait goes on until the row shows quest 2 with
        // Temporariness off, and the records are read after that.
        Assert.True(_game.RunUntil(() => MainRow(panel) is { DataKey: 2, Temporariness: false }), "the next main quest did not take the row");
        _game.Enter();
        Assert.Equal(2, My.User!.MainQuestCenter.Active!.Record.DataKey);
        Assert.True(My.User.MainQuestCenter.FindByData(1)!.Record.Complete);
        // Single also proves that one claim went out, not two. The claim carries the quest's
        // instance id, 4601, and not the data key 1 seen on the row.
        Assert.Equal(4601, _game.Server.Requests.Snapshot().Select(r => r.Packet).OfType<MainQuestComplete>().Single().InstanceId);
    }

    [Fact]
    public void AClaimTheWorldRefuses_BringsTheHiddenRowBack_AndChangesNothing()
    {
        var panel = Window<QuestPanel>()!;
        var row = MainRow(panel);
        Assert.True(row.Satisfied);
        // The world counts the quest as not done any more; the client still shows it claimable.
        Assert.True(_game.Server.World.SetQuestProgress(1, 0));

        _pointer.Tap(row, QuestMenuEntity.Button);

        // This wait has to come before the next one. Right after the tap the row still has key 1
        // and may not be hidden yet, so a check for the returned row could pass before the world
        // had refused anything.
        Assert.True(_game.RunUntil(() => _game.Server.Requests.Snapshot().Select(r => r.Packet).OfType<MainQuestComplete>().Any() && CommandSystem.Instance is { Active: false }), "no claim went out");
        Assert.True(_game.RunUntil(() => MainRow(panel) is { DataKey: 1, Hided: false }), "the refused row did not come back");
        _game.Enter();
        Assert.False(My.User!.MainQuestCenter.FindByData(1)!.Record.Complete);
    }

    [Fact]
    public void ASubQuestsGuide_StartedOnTheMap_TakesThePlayerHomeToItsBuilding()
    {
        _pointer.Tap(Window<LobbyOutButton>()!, MapSwitchTemplates.WorldButton);
        Assert.True(_game.RunUntil(() => SceneSystem.Instance?.Current?.ActiveSubScene is FieldSubScene && Window<QuestPanel>() is { } p && p.AllItems.Count > 0), "no panel on the map");
        var academyQuest = Window<QuestPanel>()!.AllItems.Single(r => r.DataKey == 103);

        _pointer.Tap(academyQuest, QuestMenuEntity.Button);

        Assert.True(_game.RunUntil(() => SceneSystem.Instance?.Current?.ActiveSubScene is LobbySubScene
            && LobbyObjectSelectionHelper.FocusedBuilding?.Data?.BuildingLevelType == BuildingLevelType.Academy), "the guide did not reach the academy");
        // The academy can be in focus while the guide still plays, so its end is awaited
        // separately before the indicator and the throbber are checked.
        Assert.True(_game.RunUntil(() => SubQuestGuideBehaviour.Instance is { Playing: false }), "the guide is still running");
        _game.Enter();
        Assert.Equal("researchlevelupstart", IndicatorSystem.Instance!.CurrentIndicatorName);
        Assert.True(IndicatorSystem.Instance.IsShowIndicator("AcademyMenu"));
        Assert.Null(Window<Throbber>());
    }

    [Fact]
    public void ADailyBox_IsReceivedOnce_FromTheDailyMissionTab()
    {
        _pointer.Tap(Window<QuestPanel>()!, QuestPanel.QuestButton);
        Assert.True(_game.RunUntil(() => Window<QuestPopup>() is not null), "no quest popup");
        var popup = Window<QuestPopup>()!;
        _pointer.Tap(popup, QuestPopup.DailyMissionTab);
        Assert.True(_game.RunUntil(() => Box(popup, 1) is { CurrentState: DailyMissionBox.RewardState.Ready }), "the first box is not ready");
        Assert.Equal("20 / 80", Text(Entry(popup), DailyMissionEntry.DailyPointText));
        Assert.Equal(DailyMissionBox.RewardState.Normal, Box(popup, 2)!.CurrentState);

        _pointer.Tap(Box(popup, 1)!, DailyMissionBox.ClickButton);
        // The second tap follows with no wait of the test's own in between, to try the box again
        // before its claim is seen to finish; the request log below must still hold a single
        // reward claim.
        _pointer.Tap(Box(popup, 1)!, DailyMissionBox.ClickButton);

        Assert.True(_game.RunUntil(() => Window<RewardCommonPopup>() is not null), "no reward popup");
        Assert.True(_game.RunUntil(() => Box(popup, 1) is { CurrentState: DailyMissionBox.RewardState.Complete }), "the box is not received");
        _game.Enter();
        Assert.Single(_game.Server.Requests.Snapshot(), r => r.Packet is DailyQuestPointReward { DailyQuestActivityRewardDataKey: 1 });
        Assert.False(My.User!.DailyQuestCenter.ExistReceivalbeReward);
    }

    [Fact]
    public void AnAchievementTier_IsClaimedFromTheProfile_AndTheGroupMovesToItsNextTier()
    {
        _pointer.Tap(Window<LordStatusPanel>()!, LordStatusPanel.ProfileButton);
        Assert.True(_game.RunUntil(() => Window<LordProfile>() is { } p && Control<Image>(p, LordProfile.AchievementRedDot).SceneObject.ActiveSelf), "no profile with the achievement red dot");
        _pointer.Tap(Window<LordProfile>()!, LordProfile.AchievementButton);
        // An entry count taken while the popup is still building could be passing through 2, so
        // Building has to be off as well.
        Assert.True(_game.RunUntil(() => Window<UserAchievementPopup>() is { Building: false } a && a.AllItems.Count == 2), "no achievement groups");
        var popup = Window<UserAchievementPopup>()!;
        var castle = popup.AllItems.Single(e => e.UserAchievement!.Data!.GroupId == 1);
        Assert.Equal("Castle Lord: level 2", Text(castle, UserAchievementEntry.TitleText));
        Assert.True(_game.RunUntil(() => Control<RectTransform>(castle, UserAchievementEntry.SatisfiedButton).SceneObject.ActiveInHierarchy), "no claim button");

        _pointer.Tap(castle, UserAchievementEntry.SatisfiedButton);

        // The claim moves the group from tier 1001 to 1002. The list is read for the new tier,
        // while the old one is checked in the manager, which still has to hold it as complete.
        Assert.True(_game.RunUntil(() => Window<UserAchievementPopup>()!.AllItems.Any(e => e.UserAchievement!.Record.DataKey == 1002)), "the next tier did not show");
        Assert.True(_game.RunUntil(() => GameManager.Instance!.Managers.UserAchievementManager.All.Single(a => a.Record.DataKey == 1001).Complete), "the tier is not claimed");
        Assert.True(_game.RunUntil(() => !My.User!.UserAchievementCenter.HasSatisfied), "the red dot stays");
        Assert.Single(_game.Server.Requests.Snapshot(), r => r.Packet is UserAchievementComplete { InstanceId: 4641 });
    }

    /// <summary>
    /// Exactly one main row may be active. Single throws on none or several, even inside a wait, so
    /// a row that is Hided while its claim runs has to keep its object active.
    /// </summary>
    private QuestMenuEntity MainRow(QuestPanel panel)
    {
        _game.Enter();
        return panel.MainItems.Single(row => row.SceneObject.ActiveSelf);
    }

    private DailyMissionEntry Entry(QuestPopup popup)
    {
        _game.Enter();
        // Single throws when the entry is missing, so this suits a tab already built; Box gives
        // null instead and can be polled.
        return popup.List.GetAllEntries<DailyMissionEntry>(QuestPopup.Top).Single(e => !e.SceneObject.IsDestroyRequested);
    }

    private DailyMissionBox? Box(QuestPopup popup, int number)
    {
        _game.Enter();
        // Boxes are numbered from 1: number 2 skips one and takes the second. A missing entry or a
        // number past the last box gives null, which the state patterns in the waits fail to
        // match.
        return popup.List.GetAllEntries<DailyMissionEntry>(QuestPopup.Top).FirstOrDefault(e => !e.SceneObject.IsDestroyRequested)?.Boxes.Skip(number - 1).FirstOrDefault();
    }

    private T? Window<T>()
        where T : UiBehaviour
    {
        _game.Enter();
        return UiSystem.Instance?.All.OfType<T>().FirstOrDefault(w => w.SceneObject.ActiveInHierarchy && !w.SceneObject.IsDestroyRequested);
    }

    private T Control<T>(Component owner, string name)
        where T : Component
    {
        _game.Enter();
        // A missing control stops the test with its name in the message, which says more than a
        // null reference later on would.
        return owner.SceneObject.FindControl<T>(name) ?? throw new InvalidOperationException($"no control \"{name}\"");
    }

    private string Text(Component owner, string name) => Control<TextLabel>(owner, name).Text;
}
