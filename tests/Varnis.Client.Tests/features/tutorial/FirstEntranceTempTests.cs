/*
 * Plays the entry into the city up to the first finished fade-out and checks which greeting the
 * player gets. Tests enter the city, import one login reward row, set the server time, then fill
 * the profile and the reward record that the start actions depend on. CountFadeOut raises the
 * shared counter on which they wait before looking at the window, the platform journal and the
 * profile.
 */
using Varnis.Client.Tests.Support;
using Varnis.Client.UI;
using Varnis.Shared.DataRecords;

namespace Varnis.Client.Tests.Features.Tutorial;

public sealed class FirstEntranceTempTests : IDisposable
{
    private const string ImageNotices = "image notices";
    private static readonly DateTime Now = new(2026, 5, 1, 10, 0, 0, DateTimeKind.Utc);

    private readonly GameHost _game = new();
    private int _fadeOuts;

    /// <summary>
    /// Attaches the counter again at each restart, besides the direct call the tests make after
    /// entering the city.
    /// </summary>
    public FirstEntranceTempTests() => GameStateHelper.OnRestart += ListenToFadeOuts;

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// A player never seen gets neither window nor notices even with a reward due; one seen before
    /// gets the attendance window if the reward is due, and otherwise the image notices.
    /// </summary>
    [Theory]
    [InlineData(false, true, false, false)]
    [InlineData(true, true, true, false)]
    [InlineData(true, false, false, true)]
    public void TheFirstFadeOut_MarksTheFirstLogin_OrOffersTheDueLoginReward_OrElseTheImageNotices(bool seenBefore, bool rewardDue, bool attendance, bool notices)
    {
        _game.EnterCity();
        TableRows.Import(DataManager.Instance!.DataCaches.LoginReward, TableRows.Row<Varnis.Data.LoginRewardData>(1001, "<Day>1</Day><LoginRewardType>New</LoginRewardType>"));
        ListenToFadeOuts();
        TimeHelper.SetServerTime(Now);
        if (seenBefore)
        {
            My.Profile!.FirstLoginTime = Now.AddDays(-3).ToString(System.Globalization.CultureInfo.InvariantCulture);
        }

        // A reward last taken exactly a day ago is due, while one taken at midnight of the current
        // day counts as today's and is not.
        _game.Game.Managers.LoginRewardManager.Upsert([new LoginRewardDataRecord { InstanceId = 1, UserInstanceId = GameHost.LocalUser, NextLoginRewardDataKey = 1001, LastRewardTime = rewardDue ? Now.AddDays(-1) : Now.Date }]);

        Assert.True(_game.RunUntil(() => _fadeOuts > 0));
        // The outcome is not asserted here because two of the three rows expect no notices; for
        // them the 120 frames give a wrong entry time to show up.
        _game.RunUntil(() => _game.Platform.Journal.Contains(ImageNotices), maxFrames: 120);

        Assert.Equal(attendance, UiSystem.Instance!.IsVisible<AttendanceWeek>());
        Assert.Equal(notices, _game.Platform.Journal.Contains(ImageNotices));
        // Holds in each row: the test itself wrote the time for a player seen before, and for a
        // new one the first login has to store it.
        Assert.NotEmpty(My.Profile!.FirstLoginTime);
        Assert.Equal(!seenBefore, My.Profile.FirstGameStart);
    }

    [Fact]
    public void TheStartActions_RunOncePerGame_ThoughEveryFadeOutReachesThemFromTheCityAndTheMap()
    {
        _game.EnterCity();
        TableRows.Import(DataManager.Instance!.DataCaches.LoginReward, TableRows.Row<Varnis.Data.LoginRewardData>(1001, "<Day>1</Day><LoginRewardType>New</LoginRewardType>"));
        ListenToFadeOuts();
        TimeHelper.SetServerTime(Now);
        My.Profile!.FirstLoginTime = Now.AddDays(-3).ToString(System.Globalization.CultureInfo.InvariantCulture);
        _game.Game.Managers.LoginRewardManager.Upsert([new LoginRewardDataRecord { InstanceId = 1, UserInstanceId = GameHost.LocalUser, NextLoginRewardDataKey = 1001, LastRewardTime = Now.AddDays(-1) }]);
        Assert.True(_game.RunUntil(() => _fadeOuts > 0));
        var ui = UiSystem.Instance!;
        Assert.True(ui.IsVisible<AttendanceWeek>());
        // The window is closed first, so finding it visible at the end could only mean that the
        // actions ran a second time.
        ui.CloseAll<AttendanceWeek>();

        // Signals the end of a fade-out in the city, then leaves for the second scene, comes back
        // to the lobby and signals it once more.
        GameStateHelper.EndChangeSceneFadeOut();
        _game.Scenes.EnterSecondScene();
        _game.Scenes.EnterScene<KingdomScene>();
        Assert.True(_game.RunUntil(() => _game.Scenes.Current?.ActiveSubScene is LobbySubScene));
        GameStateHelper.EndChangeSceneFadeOut();

        Assert.False(ui.IsVisible<AttendanceWeek>());
        // A second offer might only be queued and not yet visible, so the waiting list has to be
        // empty too.
        Assert.Empty(UiDirectingSystem.Instance!.WaitingItems);
    }

    /// <summary>
    /// Removing the handler before adding it keeps it attached once however often this runs;
    /// otherwise one fade-out would be counted several times.
    /// </summary>
    private void ListenToFadeOuts()
    {
        GameStateHelper.OnEndChangeSceneFadeOut -= CountFadeOut;
        GameStateHelper.OnEndChangeSceneFadeOut += CountFadeOut;
    }

    private void CountFadeOut() => _fadeOuts++;
}
