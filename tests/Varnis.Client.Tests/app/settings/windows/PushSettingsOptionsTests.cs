/*
 * Checks when the push settings window stores the player's consents and category flags and when it
 * passes them on. The constructor points UrlBuilder at a loopback server, installs a local
 * platform and gives player 1 two play flags, all of which must be ready before the window opens.
 * A consent reaches Configuration as soon as its switch moves. The platform registration and the
 * UserPushPermissionChange request follow the close, so the tests pump the host until they arrive.
 */
using Engine.UI.Controls;
using Varnis.Client.Tests.Support;
using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Packets;
using Varnis.Platform;
using Varnis.Shared.DataRecords;

namespace Varnis.Client.Tests.UI.Settings;

public sealed class PushSettingsOptionsTests : IDisposable
{
    private const long Me = 1;
    /// <summary>
    /// Time limit for every wait below, so that a request that does not come ends in a failed
    /// assertion.
    /// </summary>
    private static readonly TimeSpan Bound = TimeSpan.FromSeconds(10);

    private readonly UiHost _ui = new("en-US");
    private readonly LoopbackHttpServer _server = new();
    private readonly LocalGamePlatform _platform;

    public PushSettingsOptionsTests()
    {
        UrlBuilder.GameServer = _server.BaseAddress;
        _server.Respond(static _ => LoopbackReply.Of(new NoReply()));
        _platform = new LocalGamePlatform(new MainLoopScheduler(), "test-device", LocalPlatforms.Launch(_server.BaseAddress.ToString())) { CallbackDelay = TimeSpan.Zero };
        PlatformServices.GamePlatform = _platform;
        My.SetComplete(Me);
        _ui.Game.Managers.UserManager.Upsert([new UserDataRecord { InstanceId = Me }]);
        // One flag on, one off and none for the action point category give the three starting
        // states that the category theory compares.
        _ui.Game.Managers.UserPlayFlagManager.Upsert(
        [
            new UserPlayFlagDataRecord { InstanceId = 1, UserInstanceId = Me, UserPlayType = UserPlayType.PushAlarm_War_ToMe, Flag = true },
            new UserPlayFlagDataRecord { InstanceId = 2, UserInstanceId = Me, UserPlayType = UserPlayType.PushAlarm_Message, Flag = false },
        ]);
    }

    public void Dispose()
    {
        _server.Dispose();
        _ui.Dispose();
    }

    [Theory]
    [InlineData("$str_ui_option_push_contents", true, false, false)]
    [InlineData("$str_ui_option_push_event", false, true, false)]
    [InlineData("$str_ui_option_push_night", false, false, true)]
    public void AConsent_IsStoredAtOnce_AndReachesThePlatformWhenTheWindowCloses(string row, bool first, bool second, bool third)
    {
        var window = _ui.Registry.Open<PushSettingsOptions>()!;

        Switch(window, row).IsOn = true;

        Assert.Equal((first, second, third), (Configuration.Agreement1, Configuration.Agreement2, Configuration.Agreement3));
        // Configuration already holds the consent here, but the platform must not hear of it while
        // the window is open.
        Assert.Null(_platform.PushAgreement);
        window.Close();
        Assert.True(Pump.Until(_ui.Client.Host, () => _platform.PushAgreement is not null, Bound));
        Assert.Equal(new PushAgreement(first, second, third), _platform.PushAgreement);
    }

    [Theory]
    [InlineData("$str_ui_option_push_war_alarm_contents_01", true)]
    [InlineData("$str_ui_option_push_message_alarm_contents", false)]
    [InlineData("$str_ui_option_push_ap_alarm_contents", false)]
    public void ACategory_ShowsThePlayersPlayFlag_NoRecordShowsOff(string row, bool expected)
    {
        var window = _ui.Registry.Open<PushSettingsOptions>()!;

        Assert.Equal(expected, Switch(window, row).IsOn);
    }

    [Fact]
    public void CategoriesAreSentOnceAtTheClose_WithTheirLastState_AndAgainAtEveryLaterClose()
    {
        var window = _ui.Registry.Open<PushSettingsOptions>()!;
        Switch(window, "$str_ui_option_push_ap_alarm_contents").IsOn = true;
        // Returning to the starting state does not take the category out of the request; it is
        // sent with its last value, False.
        Switch(window, "$str_ui_option_push_ap_alarm_contents").IsOn = false;
        Switch(window, "$str_ui_option_push_war_alarm_contents_01").IsOn = false;
        // Three flips have happened by now, and none of them may cause a request of its own.
        Assert.Empty(_server.Requests);

        window.Close();
        Assert.True(Pump.Until(_ui.Client.Host, () => _server.Requests.Count == 1, Bound));

        var again = _ui.Registry.Open<PushSettingsOptions>()!;
        Assert.Same(window, again);
        // Counts active rows only: 17 and 3 make 20, and rows built again on reopening would raise
        // the number.
        Assert.Equal(17 + 3, again.FindAll<SettingContentsSwitchEntry>().Count(static row => row.SceneObject.ActiveSelf));
        Switch(again, "$str_ui_option_push_message_alarm_contents").IsOn = true;
        again.Back();
        Assert.True(Pump.Until(_ui.Client.Host, () => _server.Requests.Count == 2, Bound));

        // The second request repeats the two categories of the first and adds the message one, so
        // changes pile up over the closes. The entries stand in the order in which the categories
        // were first switched.
        Assert.Equal(
            [
                "PushAlarm_Etc_ActionPoint False, PushAlarm_War_ToMe False",
                "PushAlarm_Etc_ActionPoint False, PushAlarm_War_ToMe False, PushAlarm_Message True",
            ],
            _server.Requests.Select(static request => Flags((UserPushPermissionChange)request.Packet!)));
    }

    [Fact]
    public void ClosingWithoutAChange_StillSendsAnEmptyRequest_AndRegistersPushAgain()
    {
        _ui.Registry.Open<PushSettingsOptions>()!.Close();

        // The request and the platform registration are separate results of the close, so the wait
        // needs both before the request is read.
        Assert.True(Pump.Until(_ui.Client.Host, () => _server.Requests.Count == 1 && _platform.PushAgreement is not null, Bound));
        Assert.Empty(((UserPushPermissionChange)_server.Requests[0].Packet!).UserPlayFlags!);
    }

    [Fact]
    public void WithoutALocalPlayer_TheWindowDoesNotOpen()
    {
        // Player id 0 stands for no local player and replaces the id set by the constructor.
        My.SetComplete(0);

        Assert.Null(_ui.Registry.Open<PushSettingsOptions>());
    }

    /// <summary>
    /// Inactive rows are left out before the title is compared, and Single throws unless exactly
    /// one active row remains.
    /// </summary>
    private static Toggle Switch(PushSettingsOptions window, string title) =>
        window.FindAll<SettingContentsSwitchEntry>().Single(row => row.SceneObject.ActiveSelf && row.DisplayName == title).Toggle!;

    /// <summary>
    /// Turns the flags into one string in their sent order, so an expected request can be written
    /// as plain text.
    /// </summary>
    private static string Flags(UserPushPermissionChange request) =>
        string.Join(", ", request.UserPlayFlags!.Select(static pair => pair.userPlayType + " " + pair.flag));
}
