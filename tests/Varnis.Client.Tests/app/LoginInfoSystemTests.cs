/*
 * Checks how LoginInfoSystem turns a login record into the local player's alliance and the watcher
 * that closes alert windows. Tests upsert a LoginInfoDataRecord first, which creates MyAlliance
 * and Watcher, then publish user records or change the sub-scene and look at the outcome. A second
 * login replaces both objects, and the old ones must stop reacting. The constructor adds the one
 * alliance that user records can name successfully.
 */
using Varnis.Client.Tests.Support;
using Varnis.Client.Tests.UI;
using Varnis.Client.UI;
using Varnis.Shared.DataRecords;

namespace Varnis.Client.Tests.App;

public sealed class LoginInfoSystemTests : IDisposable
{
    private const long Me = 1;
    private const long Other = 2;
    private const long Wolves = 500;

    private static readonly DateTime ServerNow = new(2026, 5, 1, 9, 0, 0, DateTimeKind.Utc);

    // The alert button opens only while a march comes at the player; these open without one.
    private static readonly Type[] AlertWindows = [typeof(ReinforcementAlert), typeof(TransportAlert), typeof(WarningAlert)];

    private readonly UiHost _ui = new();
    /// <summary>
    /// Field initialisers run in textual order, so the UiHost above exists before the instance is
    /// read.
    /// </summary>
    private readonly LoginInfoSystem _login = LoginInfoSystem.Instance!;

    public LoginInfoSystemTests() => Managers.AllianceManager.Upsert([new AllianceDataRecord { AllianceInstanceId = Wolves }]);

    public void Dispose() => _ui.Dispose();

    private Managers Managers => _ui.Game.Managers;

    [Fact]
    public void ALogin_KeepsItsFacts_AndASecondOneReplacesTheAllianceAndTheWatcher_ReleasingTheOldOnes()
    {
        _login.Upsert(new LoginInfoDataRecord { BaseTime = ServerNow, KingdomNumber = 12, UserInstanceId = Me });
        var (firstAlliance, firstWatcher) = (_login.MyAlliance!, _login.Watcher!);
        _login.Upsert(new LoginInfoDataRecord { BaseTime = ServerNow, KingdomNumber = 13, UserInstanceId = Me });

        Assert.Equal((Me, "13"), (My.UserInstanceId, Configuration.KingdomNumber));
        Assert.NotSame(firstAlliance, _login.MyAlliance);
        Assert.NotSame(firstWatcher, _login.Watcher);

        // Published after the second login: the first alliance object stays empty, while the
        // current one finds alliance 500.
        PublishUsers(new UserDataRecord { InstanceId = Me, AllianceInstanceId = Wolves });
        Assert.Equal((null, Wolves), (firstAlliance.Alliance?.Record.AllianceInstanceId, _login.MyAlliance!.Alliance?.Record.AllianceInstanceId));

        OpenAlerts();
        // The replaced watcher is called directly and must leave the windows open; the same call
        // on the current watcher closes them.
        firstWatcher.OnSubSceneChanged();
        Assert.Equal(AlertWindows, OpenAlertWindows());
        _login.Watcher!.OnSubSceneChanged();
        Assert.Empty(OpenAlertWindows());
    }

    /// <summary>
    /// Records are published in array order and only those of user 1 count. With users 1, 1 and
    /// alliances 500, 0 the last record clears the alliance, giving null. With users 1, 2 the same
    /// 0 belongs to someone else, so 500 stays. Alliance 404 has no record and gives null.
    /// </summary>
    [Theory]
    [InlineData(new[] { Me }, new[] { Wolves }, Wolves)]
    [InlineData(new[] { Other }, new[] { Wolves }, null)]
    [InlineData(new[] { Me, Me }, new[] { Wolves, 0L }, null)]
    [InlineData(new[] { Me, Other }, new[] { Wolves, 0L }, Wolves)]
    [InlineData(new[] { Me }, new[] { 404L }, null)]
    public void MyAlliance_IsTheAllianceTheLocalPlayersLastPublishedRecordNames(long[] users, long[] alliances, long? seen)
    {
        _login.Upsert(new LoginInfoDataRecord { BaseTime = ServerNow, UserInstanceId = Me });

        for (var i = 0; i < users.Length; i++)
        {
            PublishUsers(new UserDataRecord { InstanceId = users[i], AllianceInstanceId = alliances[i] });
        }

        Assert.Equal(seen, _login.MyAlliance!.Alliance?.Record.AllianceInstanceId);
    }

    [Fact]
    public void EverySubSceneChange_ReachesTheWatcher_AlsoAfterARestartDroppedTheHandlers()
    {
        _login.Upsert(new LoginInfoDataRecord { BaseTime = ServerNow, UserInstanceId = Me });
        OpenAlerts();
        GameStateHelper.ChangeSubScene(new LobbySubScene());
        Assert.Empty(OpenAlertWindows());

        // Reset drops the handlers and Restart has to bring the watcher's back. No new login is
        // made, so the second sub-scene change relies on that alone.
        GameStateHelper.Reset();
        GameStateHelper.Restart();
        OpenAlerts();
        GameStateHelper.ChangeSubScene(new FieldSubScene());

        Assert.Empty(OpenAlertWindows());
    }

    private void PublishUsers(UserDataRecord record)
    {
        // Upsert only stores the record; Shout is the publishing step, so the pair must stay in
        // this order.
        Managers.UserManager.Upsert([record]);
        Managers.UserManager.Shout();
    }

    private void OpenAlerts()
    {
        foreach (var window in AlertWindows)
        {
            _ui.Registry.Open(window);
        }

        // Guards the callers: a later check for no open windows would pass for nothing if these
        // had failed to open.
        Assert.Equal(AlertWindows, OpenAlertWindows());
    }

    /// <summary>
    /// Results follow the order of AlertWindows, not the order of opening, so they compare directly
    /// with that array. Types must match exactly; a subclass does not count.
    /// </summary>
    private Type[] OpenAlertWindows() => [.. AlertWindows.Where(w => _ui.Registry.All.Any(open => open.GetType() == w))];
}
