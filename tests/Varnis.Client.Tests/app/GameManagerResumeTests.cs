/*
 * Pauses and resumes the host to see when AttendanceWeek opens. Each case imports a reward row,
 * fixes the server time, optionally stores a last reward, and lets MakeBusy occupy the player
 * before the pause. The window should open only if the last reward lies on an earlier day and no
 * command, popup or menu window is in the way.
 */
using Varnis.Client.Tests.Support;
using Varnis.Client.UI;
using Varnis.Shared.DataRecords;

namespace Varnis.Client.Tests.App;

public sealed class GameManagerResumeTests : IDisposable
{
    private static readonly DateTime Now = new(2026, 5, 1, 10, 0, 0, DateTimeKind.Utc);

    private readonly GameHost _game = new();

    public void Dispose() => _game.Dispose();

    public enum Busy
    {
        Nothing,
        Command,
        Popup,
        Window,
        Hud,
    }

    [Theory]
    [InlineData(-1, Busy.Nothing, true)]
    [InlineData(-1, Busy.Hud, true)]
    [InlineData(0, Busy.Nothing, false)]
    [InlineData(null, Busy.Nothing, false)]
    [InlineData(-1, Busy.Command, false)]
    [InlineData(-1, Busy.Popup, false)]
    [InlineData(-1, Busy.Window, false)]
    public void Resuming_OpensTheAttendanceWindow_OnlyWhileALoginRewardWaits_AndThePlayerIsNotBusy(int? lastRewardDaysAgo, Busy busy, bool opened)
    {
        _game.EnterCity();
        // The record below names key 1001 as its next reward, so that row has to exist first.
        TableRows.Import(DataManager.Instance!.DataCaches.LoginReward, TableRows.Row<Varnis.Data.LoginRewardData>(1001, "<Day>1</Day><LoginRewardType>New</LoginRewardType>"));
        TimeHelper.SetServerTime(Now);
        if (lastRewardDaysAgo is { } days)
        {
            // For -1 the last reward is 30 April 23:59:24, barely ten hours before Now but on the
            // previous date, so the calendar day decides and not a span of 24 hours. For 0 it is 1
            // May 23:59:24, the same date as Now. With null no record is stored, and no window may
            // open.
            _game.Game.Managers.LoginRewardManager.Upsert([new LoginRewardDataRecord { InstanceId = 1, UserInstanceId = GameHost.LocalUser, NextLoginRewardDataKey = 1001, LastRewardTime = Now.Date.AddDays(days).AddHours(23.99) }]);
        }

        MakeBusy(busy);

        _game.Host.Pause(true);
        // Pausing alone must not open the window, so what is seen below comes from the resume.
        Assert.False(UiSystem.Instance!.IsVisible<AttendanceWeek>());
        _game.Host.Pause(false);

        Assert.Equal(opened, UiSystem.Instance.IsVisible<AttendanceWeek>());
    }

    private static void MakeBusy(Busy busy)
    {
        var ui = UiSystem.Instance!;
        switch (busy)
        {
            case Busy.Command:
                CommandSystem.Instance!.ForcedPlay<Unanswered>();
                break;
            case Busy.Popup:
                Assert.NotNull(ui.Open<MapOut>());
                break;
            case Busy.Window:
                Assert.NotNull(ui.Open<SettingsMenu>());
                break;
            // Opens nothing: the HUD is already showing in the city, and this confirms that it
            // does not count as being busy.
            case Busy.Hud:
                Assert.True(ui.IsVisible<EventButton>());
                break;
        }
    }

    /// <summary>
    /// Its start does nothing and reports no end, so the command is still running when the game
    /// resumes.
    /// </summary>
    private sealed class Unanswered : Command
    {
        protected override void OnStart()
        {
        }
    }
}
