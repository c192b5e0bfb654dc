/*
 * Checks the castle's level-up notice: what it shows, what closing it releases, and when it
 * appears after a hall level-up. Each test gets its own city, to which the constructor adds a
 * level 3 castle and publishes it before a notice is opened.
 */
using Engine.UI;
using Engine.UI.Controls;
using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.Client.Tests.UI.BuildingWindows;

public sealed class CastleLevelUpNotifyTests : IDisposable
{
    private readonly CityWindowsHost _city = new();

    public CastleLevelUpNotifyTests()
    {
        _city.Managers.CastleManager.Upsert([new CastleDataRecord { InstanceId = 3001, UserInstanceId = CityWindowsHost.Me, Level = 3 }]);
        _city.Publish();
    }

    public void Dispose() => _city.Dispose();

    [Fact]
    public void TheNotice_ShowsTheNewLevelThePreviousOneAndThePower_WithNoRewardsWithoutARewardRow()
    {
        var notice = _city.Windows.Open<CastleLevelUpNotify>()!;

        // The castle record is at level 3, so the notice has to show 3 as the current level and 2
        // as the previous one.
        Assert.Equal(("3", "2", "450"), (Text(notice, CastleLevelUpNotify.CurrentLevelText), Text(notice, CastleLevelUpNotify.PreviousLevelText), Text(notice, CastleLevelUpNotify.PowerText)));
        Assert.Empty(notice.List.GetAllEntries<RewardSlotItem>(CastleLevelUpNotify.RewardList));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ClosingTheNotice_ByItsButtonOrOtherwise_ReleasesTheLockedAreaOnce(bool byButton)
    {
        var released = 0;
        GameStateHelper.OnLockAreaRemoved += () => released++;
        var notice = _city.Windows.Open<CastleLevelUpNotify>()!;

        if (byButton)
        {
            notice.Find<Button>(CastleLevelUpNotify.GetButton)!.OnClick.Invoke();
        }
        else
        {
            notice.Shutdown();
        }

        // Counting the calls catches both a close that forgets the release and a button path that
        // releases a second time while shutting down.
        Assert.Equal((1, false), (released, notice.IsOpen));
    }

    [Fact]
    public void TheHallsLevelUpEnd_AnnouncesTheNotice_ASecondLater()
    {
        GameStateHelper.EndBuildingLevelUp(_city.Building(BuildingLevelType.Hall));
        // The notice must still be hidden at 0.5 seconds; the further 0.6 brings the total to 1.1,
        // just past the one-second delay.
        _city.Game.Host.RunFor(0.5f);
        Assert.False(_city.Windows.IsVisible<CastleLevelUpNotify>());

        _city.Game.Host.RunFor(0.6f);

        Assert.True(_city.Windows.IsVisible<CastleLevelUpNotify>());
    }

    private static string Text(UiBehaviour window, string name) => window.Find<TextLabel>(name)!.Text;
}
