using Varnis.Client.UI;

namespace Varnis.Client.Tests.Features.Quests.Windows;

public sealed class UserAchievementPopupTests : IDisposable
{
    private readonly QuestFixture _f = new(windows: true);

    public void Dispose() => _f.Dispose();

    private void Step(float seconds = 0.1f) => _f.Host.Model.Client.Host.Step(seconds);

    private UserAchievementPopup Open()
    {
        var popup = UiSystem.Instance!.Open<UserAchievementPopup>()!;
        Step();
        Step();
        return popup;
    }

    [Fact]
    public void TheList_HasAnEntryPerGroupTheTableHolds_AtItsCurrentTier_IncompleteAndFurthestFirst()
    {
        _f.Achievement(1, 11, complete: true);
        _f.Achievement(2, 12, progress: 1);
        _f.Achievement(3, 21, progress: 4);
        _f.Achievement(4, 51, complete: true);
        _f.Publish();

        var popup = Open();

        Assert.False(popup.Building);
        Assert.Equal([21L, 12L, 51L], popup.AllItems.Select(static e => e.UserAchievement!.Record.DataKey));
    }
}
