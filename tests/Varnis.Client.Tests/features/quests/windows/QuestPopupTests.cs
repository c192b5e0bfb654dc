using Varnis.Client.UI;

namespace Varnis.Client.Tests.Features.Quests.Windows;

public sealed class QuestPopupTests : IDisposable
{
    private readonly QuestFixture _f = new(windows: true);

    public void Dispose() => _f.Dispose();

    private void Step() => _f.Host.Model.Client.Host.Step(0.1f);

    private QuestPopup Open()
    {
        _f.Main(1, 1, progress: 1);
        _f.Publish();
        var popup = UiSystem.Instance!.Open<QuestPopup>()!;
        Step();
        Step();
        Step();
        return popup;
    }

    // What waits: a satisfied main or sub quest, a satisfied daily quest, a box to receive (201 complete: 15 points).
    [Theory]
    [InlineData("main", QuestPopup.CurrentType.Quest)]
    [InlineData("sub", QuestPopup.CurrentType.Quest)]
    [InlineData("daily", QuestPopup.CurrentType.DailyMission)]
    [InlineData("box", QuestPopup.CurrentType.DailyMission)]
    [InlineData("", QuestPopup.CurrentType.Quest)]
    public void ThePopupOpens_OnTheTabOfWhatWaits(string waiting, QuestPopup.CurrentType tab)
    {
        _f.Main(9, 1, progress: waiting == "main" ? 10 : 0);
        _f.Sub(2, 102, progress: waiting == "sub" ? 4 : 0);
        _f.Daily(3, 202, progress: waiting == "daily" ? 1 : 0);
        _f.Daily(4, 201, complete: waiting == "box");
        _f.Publish();

        var popup = UiSystem.Instance!.Open<QuestPopup>()!;
        Step();

        Assert.Equal(tab, popup.Current);
    }

    [Fact]
    public void TheDailyTab_ListsTheOpenDailyQuestsUpToTheCastlesLevel_AndDrawsTheBoxes()
    {
        _f.Daily(1, 201, complete: true);
        _f.Daily(2, 202, progress: 1);
        _f.Daily(3, 203);
        var popup = Open();

        popup.Click(popup.Find<Engine.UI.Controls.Toggle>(QuestPopup.DailyMissionTab)!);
        Step();
        Step();

        var rows = popup.List.GetAllEntries<QuestPopupEntry>(QuestPopup.DailyQuests).Where(static r => !r.SceneObject.IsDestroyRequested);
        Assert.Equal([202L], rows.Select(static r => r.DataKey));
        var boxes = popup.List.GetAllEntries<DailyMissionEntry>(QuestPopup.Top).Single().Boxes;
        Assert.Equal([DailyMissionBox.RewardState.Ready, DailyMissionBox.RewardState.Normal], boxes.Select(static b => b.CurrentState));
    }

    [Fact]
    public void TheMainQuestsRow_ShowsEachRewardOnce_HoweverOftenItRedraws()
    {
        var popup = Open();
        _f.Main(1, 1, progress: 2);
        _f.Publish();
        Step();
        _f.Main(1, 1, progress: 3);
        _f.Publish();
        Step();
        Step();

        var row = popup.List.GetAllEntries<QuestPopupEntry>(QuestPopup.MainQuests).Single(static r => !r.SceneObject.IsDestroyRequested);
        Assert.Equal([8, 8, 300], row.List.GetAllEntries<RewardEntity>(QuestPopupEntry.Rewards).Where(static r => r.SceneObject.ActiveSelf && !r.SceneObject.IsDestroyRequested).Select(static r => (int)r.Quantity));
    }
}
