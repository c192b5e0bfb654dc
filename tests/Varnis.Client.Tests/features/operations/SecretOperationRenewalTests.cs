/*
 * Drives the mission renewal by moving the host's clock and stepping frames, then reads the
 * button's labels or counts the renewal requests that reached the loopback server. RenewsAt stores
 * the time at which the set renews, and Second and Seconds let the game tick. Renewals is computed
 * from the server's request list at each reading, so a test compares running totals. The window
 * sends its ask as a command, which is why the tests also watch CommandSystem: a command that is
 * already active holds the ask back.
 */
using Varnis.Client.Tests.Support;
using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Packets;
using Varnis.Shared.DataRecords;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client.Tests.Features.Operations;

/// <summary>
/// The time to the next mission set, on a clock at 12:00:00 with no renewal setting (the set renews at the record's
/// own time): the map button's countdown and "new" mark, and the window's renewal asks against a loopback server that
/// answers at once.
/// </summary>
public sealed class SecretOperationRenewalTests : IDisposable
{
    private const long Me = GameHost.LocalUser;
    private static readonly DateTime Noon = new(2026, 5, 1, 12, 0, 0, DateTimeKind.Utc);
    private readonly GameHost _game = new();

    public SecretOperationRenewalTests()
    {
        _game.EnterCity();
        _game.Host.DeviceTime.SetUtcNow(Noon);
        OperationTables.Load();
        Managers.UserManager.Upsert([new UserDataRecord { InstanceId = Me, KingdomInstanceId = 1, NickName = "Me" }]);
        Managers.CastleManager.Upsert([new CastleDataRecord { InstanceId = 21, UserInstanceId = Me, Hex = new Hex(200, 200), Level = 6 }]);
        Managers.BuildingManager.Upsert([new BuildingDataRecord { InstanceId = 11, UserInstanceId = Me, BuildingLevelType = BuildingLevelType.Hall, Level = 6 }]);
        // The reply is created with nothing set, so a renewal that was due stays due and the
        // window has reason to ask again.
        _game.Server.Respond(static _ => LoopbackReply.Of(new MyGameDataReply()));
    }

    public void Dispose() => _game.Dispose();

    private Managers Managers => _game.Game.Managers;

    /// <summary>
    /// The slash before the name makes the whole last path segment match, not just its ending.
    /// </summary>
    private int Renewals => _game.Server.Requests.Count(static r => r.Path.EndsWith("/" + nameof(SecretOperationRenew), StringComparison.Ordinal));

    [Fact]
    public void The_map_button_counts_the_seconds_down_to_the_next_set_then_shows_the_new_mark()
    {
        var renewal = Noon.AddMinutes(62);
        RenewsAt(renewal);
        SceneSystem.Instance!.Current!.Active<FieldSubScene>();
        SecretOperationButton? button = null;
        // The button turns up some frames after the field is entered, so its time text is awaited
        // before the clock is moved.
        Assert.True(_game.RunUntil(() => (button = UiSystem.Instance!.Find<SecretOperationButton>(null)) is not null && Shown(button, SecretOperationButton.UpdateTime)));

        // Half a second past each whole second left, so that the tick's truncation shows that second.
        _game.Host.DeviceTime.SetUtcNow(renewal.AddMinutes(-62).AddSeconds(-1.5));
        // The clock stands 62 minutes and 1.5 seconds before the renewal. One tick leaves 62
        // minutes and half a second, shown as 01:02:00, and the next leaves 01:01:59.5, shown as
        // 01:01:59.
        Second();
        Assert.Equal("01:02:00", Label(button!, SecretOperationButton.UpdateTime));
        Second();
        Assert.Equal("01:01:59", Label(button!, SecretOperationButton.UpdateTime));
        Assert.False(Shown(button!, SecretOperationButton.NewImage));

        // From 2.5 seconds before, the first tick leaves 1.5 and shows 00:00:01. The second leaves
        // 0.5, and the third is half a second past the renewal, where the mark replaces the time.
        _game.Host.DeviceTime.SetUtcNow(renewal.AddSeconds(-2.5));
        Second();
        Assert.Equal(("00:00:01", false), (Label(button!, SecretOperationButton.UpdateTime), Shown(button!, SecretOperationButton.NewImage)));
        Second();
        Second();
        Assert.Equal((false, true), (Shown(button!, SecretOperationButton.UpdateTime), Shown(button!, SecretOperationButton.NewImage)));
    }

    [Fact]
    public void Past_the_renewal_time_the_window_asks_on_opening_and_then_at_most_every_twenty_seconds()
    {
        RenewsAt(Noon.AddMinutes(-5));
        UiSystem.Instance!.Open<SecretOperationWindow>();
        // Waiting for the command to end as well keeps a running ask from blocking the next one.
        Assert.True(_game.RunUntil(() => Renewals == 1 && CommandSystem.Instance!.ActiveCommand is null), Renewals + " renewals, running " + CommandSystem.Instance!.ActiveCommand);

        // Nineteen ticks stay inside the gap of twenty seconds and the single one after them
        // completes it.
        Seconds(19);
        Assert.Equal(1, Renewals);
        Second();
        Assert.True(_game.RunUntil(() => Renewals == 2 && CommandSystem.Instance!.ActiveCommand is null));
        Seconds(19);
        Assert.Equal(2, Renewals);

        // A new set moves the renewal time ahead: the window stops asking.
        RenewsAt(Noon.AddHours(2));
        // Thirty seconds outlast the gap of twenty, so a further ask would show up here.
        Seconds(30);
        Assert.Equal(2, Renewals);
    }

    [Fact]
    public void A_renewal_due_while_another_command_runs_leaves_it_running_and_is_asked_at_the_next_tick_after_it()
    {
        RenewsAt(Noon.AddMinutes(-5));
        // Idle does nothing on start and does not end by itself, so it stays the active command
        // until Stop.
        var running = CommandSystem.Instance!.Play<Idle>();
        Assert.NotNull(running);

        UiSystem.Instance!.Open<SecretOperationWindow>();
        Assert.True(_game.RunUntil(() => UiSystem.Instance.IsVisible<SecretOperationWindow>()), "no window");
        // Two ticks with the renewal due: the window must neither replace the running command nor
        // send anything.
        Seconds(2);
        Assert.Same(running, CommandSystem.Instance.ActiveCommand);
        Assert.Equal(0, Renewals);

        CommandSystem.Instance.Stop();
        Second();
        Assert.True(_game.RunUntil(() => Renewals == 1), Renewals + " renewals");
    }

    private void RenewsAt(DateTime time)
    {
        // The same id 50 on each call, so a later call moves the renewal time of the one record.
        Managers.SecretOperationInformationManager.Upsert([new SecretOperationInformationDataRecord { InstanceId = 50, UserInstanceId = Me, DifficultyLevel = 1, OperationLevel = 1, LastOperationRenewTime = time }]);
        Managers.Shout();
        _game.Host.StepFrames(2);
    }

    private void Second() => Seconds(1);

    // One frame a second: each second gets exactly one tick.
    private void Seconds(int count)
    {
        for (var i = 0; i < count; i++)
        {
            _game.Host.Step(1f);
        }
    }

    private static bool Shown(UiControlBehaviour window, string name) => window.Find(name)!.ActiveSelf;

    private static string Label(UiControlBehaviour window, string name) => window.Find<Engine.UI.TextLabel>(name)!.Text;

    /// <summary>A command that runs until it is stopped.</summary>
    private sealed class Idle : Command
    {
        protected override void OnStart()
        {
        }
    }
}
