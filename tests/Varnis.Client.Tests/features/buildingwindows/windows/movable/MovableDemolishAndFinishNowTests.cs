/*
 * Drives the windows that tear a movable building down or finish its running job, and checks what
 * they show, which window follows a press and which request reaches the loopback server. Gold,
 * workers and the job are set up first; OpenDemolish or OpenFinishNow then hands the camp over
 * through the static UiParameterContainer and opens the window. Step lets a press take effect in
 * the windows, and Settle comes before the sent requests are counted. The sent requests are the
 * real measure: a case that must be refused has to leave that list empty.
 */
using Engine.UI;
using Engine.UI.Controls;
using Varnis.Client.Tests.UI.BuildingWindows;
using Varnis.Client.UI;
using Varnis.Client.UI.MovableBuildingUpPopup;
using Varnis.Data;
using Packets = Varnis.Packets;

namespace Varnis.Client.Tests.Features.BuildingWindows.Movable;

/// <summary>The tear-down and finish-now windows of a camp over the sample tables, against a loopback server.</summary>
public sealed class MovableDemolishAndFinishNowTests : IDisposable
{
    private readonly MovableWindowsHost _host = new();

    public void Dispose() => _host.Dispose();

    [Theory]
    // level: the tear-down time (half the level's step), the power of the level and the experience of the levels below
    [InlineData(1, "02:30", 20, 0)]
    [InlineData(2, "10:00", 80, 10)]
    public void TheDemolishWindow_ShowsHalfTheStepsTime_AndTheConfirmationNamesWhatIsLost(int level, string time, int power, int lordExp)
    {
        var window = OpenDemolish(_host.Camp(level));

        Assert.Equal(time, window.Find<TextLabel>(MovableBuildingDemolish.TimeText)!.Text);
        // The penalty text is a format that takes the power first and the experience second, so
        // the order of these two arguments matters.
        Assert.Equal(
            LocaleStringSystem.Text(MovableBuildingDemolish.ReconfirmKey) + string.Format(System.Globalization.CultureInfo.InvariantCulture, LocaleStringSystem.Text(MovableBuildingDemolish.PenaltyKey), power, lordExp),
            MovableBuildingDemolish.ConfirmationText(window.Building!));
    }

    /// <summary>
    /// The immediate tear-down costs 50 gold: 50 is just enough and 49 leads to the shortage popup.
    /// An empty request name means that nothing may be sent.
    /// </summary>
    public static TheoryData<string, long, bool, bool, string, string> Demolitions => new()
    {
        // case, gold, every worker busy, press the immediate button: the window then shown, the request sent after the confirmation
        { "timed, a worker free", 5_000, false, false, nameof(OkMessage), nameof(Packets.MovableMilitaryCampTearDown) },
        { "timed, every worker busy", 5_000, true, false, nameof(BuildingQueuePopup), "" },
        { "at once with 50 gold", 50, false, true, nameof(OkMessage), nameof(Packets.MovableMilitaryCampTearDownImmediately) },
        { "at once with 49 gold", 49, false, true, nameof(GoldShortagePopup), "" },
        // Busy workers do not stop an immediate tear-down, which needs none.
        { "at once, every worker busy", 5_000, true, true, nameof(OkMessage), nameof(Packets.MovableMilitaryCampTearDownImmediately) },
    };

    [Theory]
    [MemberData(nameof(Demolitions))]
    public void TearingDown_AsksForConfirmation_AndSendsOnlyAfterIt(string state, long gold, bool busy, bool immediately, string shown, string sent)
    {
        // Resources are plentiful so that only the gold can decide a case.
        _host.City.Points(gold: gold, resources: 100_000);
        if (busy)
        {
            // The hall's job keeps the worker occupied for two hours, far longer than the test
            // runs.
            _host.City.Workers(defaultLeft: TimeSpan.FromHours(2), expansionOpen: null, target: _host.City.Building(BuildingLevelType.Hall));
        }

        var window = OpenDemolish(_host.Camp(1));
        window.Click(immediately ? MovableBuildingDemolish.ImmediatelyButton : MovableBuildingDemolish.UseButton);
        _host.City.Step();

        Assert.False(window.IsOpen, state);
        Assert.True(_host.City.Windows.All.Any(w => w.IsOpen && w.GetType().Name == shown), state + ": " + shown);
        // Checked before the confirmation is pressed, since a request that went out too early
        // could not be told apart later.
        Assert.Empty(_host.City.Sent(nameof(Packets.MovableMilitaryCampTearDown), nameof(Packets.MovableMilitaryCampTearDownImmediately)));
        if (shown == nameof(OkMessage))
        {
            // Only the cases that ask for confirmation get this far; the queue and shortage popups
            // are left unanswered.
            _host.City.Windows.Find<OkMessage>(null)!.Find<Button>("ok_button")!.OnClick.Invoke();
            _host.City.Step();
            _host.City.Settle();
        }

        // Both request names are queried, so sending the wrong kind fails as surely as sending
        // two.
        Assert.Equal(sent.Length == 0 ? [] : [sent], _host.City.Sent(nameof(Packets.MovableMilitaryCampTearDown), nameof(Packets.MovableMilitaryCampTearDownImmediately)).Select(static p => p.GetType().Name));
    }

    /// <summary>
    /// A level-up or build with 4 minutes left is free, while a tear-down with the same time left
    /// still costs 50. The price "gold" accepts any label but the free caption, where the exact
    /// amount is not the point. A build is finished with the level-up's request.
    /// </summary>
    public static TheoryData<string, ConstructionActionType, long, int, string, string> FinishNows => new()
    {
        // case, job, gold, minutes left: the price shown, the request sent ("" for the gold shortage question)
        { "a level-up within the free time, no gold", ConstructionActionType.LevelUp, 0, 4, "free", nameof(Packets.MovableMilitaryCampLevelUpFinish) },
        { "a level-up beyond the free time, gold enough", ConstructionActionType.LevelUp, 5_000, 20, "gold", nameof(Packets.MovableMilitaryCampLevelUpFinish) },
        { "a level-up beyond the free time, no gold", ConstructionActionType.LevelUp, 0, 20, "gold", "" },
        { "a tear-down with 50 gold", ConstructionActionType.TearDown, 50, 4, "50", nameof(Packets.MovableMilitaryCampTearDownFinish) },
        { "a tear-down with 49 gold", ConstructionActionType.TearDown, 49, 4, "50", "" },
        { "a build within the free time, no gold: its price of 0 reads free", ConstructionActionType.Build, 0, 4, "free", nameof(Packets.MovableMilitaryCampLevelUpFinish) },
        { "a build beyond the free time, no gold", ConstructionActionType.Build, 0, 20, "gold", "" },
    };

    [Theory]
    [MemberData(nameof(FinishNows))]
    public void FinishingNow_ShowsThePrice_AndSendsTheFinishOnlyWhenItCanBePaid(string state, ConstructionActionType job, long gold, int minutes, string price, string sent)
    {
        _host.City.Points(gold: gold, resources: 100_000);
        var camp = _host.Camp(1);
        // The job has to be running before the window opens, as the window shows the price for the
        // time that is left.
        _host.Working(camp, job, TimeSpan.FromMinutes(minutes));
        var window = OpenFinishNow(camp, job);

        var label = window.Find<TextLabel>(MovableFinishNowPopup.RequireGoldText)!.Text;
        Assert.True(price switch { "free" => label == LocaleStringSystem.Text(MovableLevelUpImmediately.FreeKey), "gold" => label != LocaleStringSystem.Text(MovableLevelUpImmediately.FreeKey), _ => label == price }, state + ": " + label);
        window.Click(MovableFinishNowPopup.ImmediatelyButton);
        _host.City.Settle();

        Assert.Equal(sent.Length == 0 ? [] : [sent], _host.City.Sent(nameof(Packets.MovableMilitaryCampLevelUpFinish), nameof(Packets.MovableMilitaryCampTearDownFinish)).Select(static p => p.GetType().Name));
        // The shortage question and the request exclude each other: exactly one of them follows
        // the press.
        Assert.Equal(sent.Length == 0, _host.City.Windows.IsVisible<GoldShortagePopup>());
    }

    [Theory]
    [InlineData(ConstructionActionType.LevelUp, nameof(Packets.MovableMilitaryCampLevelUpFinish))]
    [InlineData(ConstructionActionType.TearDown, nameof(Packets.MovableMilitaryCampTearDownFinish))]
    [InlineData(ConstructionActionType.Build, nameof(Packets.MovableMilitaryCampLevelUpFinish))]
    public void APressOfTheReopenedWindowWhileTheFinishWaitsForItsReply_SendsNothing(ConstructionActionType job, string request)
    {
        // Holds back the server's reply, so that the second press falls into the time when the
        // first finish is still waiting.
        using var held = new ManualResetEventSlim();
        _host.City.Game.Server.Respond(asked =>
        {
            if (asked.Path.EndsWith("/" + request, StringComparison.Ordinal))
            {
                // The wait has a limit, so a test that fails before the gate is opened does not
                // block the server for good.
                held.Wait(TimeSpan.FromSeconds(30));
            }

            return Varnis.Client.Tests.Support.LoopbackReply.Of(new Packets.NoReply());
        });
        _host.City.Points(gold: 5_000, resources: 100_000);
        var camp = _host.Camp(1);
        _host.Working(camp, job, TimeSpan.FromMinutes(20));

        OpenFinishNow(camp, job).Click(MovableFinishNowPopup.ImmediatelyButton);
        // The second press only counts once the first request has reached the server; pressing
        // earlier would test something else.
        Assert.True(_host.City.Game.RunUntil(() => _host.City.Sent(request).Count == 1), "the finish was not sent");
        // Counted after the first press, so that only lines caused by the second one can change
        // the number.
        var refusals = _host.City.Game.Lines.Containing("THE COMMAND CANNOT PLAY NOW").Count;
        OpenFinishNow(camp, job).Click(MovableFinishNowPopup.ImmediatelyButton);
        // Steps while the reply is still held, to give a wrongly sent second request the chance to
        // go out.
        _host.City.Step(2);
        // The gate opens before Settle, so that the held reply can arrive while the host settles.
        held.Set();
        _host.City.Settle();

        Assert.Single(_host.City.Sent(request));
        // A command that was started and then turned down would send nothing either, but it would
        // add such a line. The press must therefore stop before it reaches the command.
        Assert.Equal(refusals, _host.City.Game.Lines.Containing("THE COMMAND CANNOT PLAY NOW").Count);
    }

    [Fact]
    public void AFinishNowWindow_ClosesAtTheFirstSecondItsJobIsOver()
    {
        var camp = _host.Camp(1);
        _host.Working(camp, ConstructionActionType.TearDown, TimeSpan.FromMinutes(4));
        var window = OpenFinishNow(camp, ConstructionActionType.TearDown);

        // A negative time left puts the end of the job one second into the past while the window
        // is still open.
        _host.Working(camp, ConstructionActionType.TearDown, -TimeSpan.FromSeconds(1));
        Assert.True(_host.City.Game.RunUntil(() => !window.IsOpen), "the window closes once the tear-down is over");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AWardsDemolishWindow_RefusesOnceTroopsAreWoundedWhileItIsOpen(bool immediately)
    {
        // The window opens while no troop is wounded. The wounded come in afterwards, so the
        // refusal has to come from a check made at the press and not at the opening.
        UiParameterContainer.MovableHealingWard = _host.Ward(1);
        _host.City.Windows.Open<MovableHealingWardDemolish>();
        _host.City.Step();
        var window = _host.City.Windows.All.OfType<MovableHealingWardDemolish>().Single(static w => w.IsOpen);
        // The troop table is loaded first because the record below refers to it by DataKey 1001.
        CityWindowsHost.Sample(CityWindowsHost.Tables.Troop, "TroopList.xml");
        _host.Managers.TroopManager.Upsert([new Shared.DataRecords.TroopDataRecord { InstanceId = 9100, UserInstanceId = CityWindowsHost.Me, DataKey = 1001, Count = 10, UnableCount = 3 }]);
        _host.City.Publish();

        window.Click(immediately ? MovableBuildingDemolish.ImmediatelyButton : MovableBuildingDemolish.UseButton);
        _host.City.Step();

        var message = _host.City.Windows.All.OfType<OkMessage>().Single(static w => w.IsOpen);
        // The usual confirmation is an OkMessage too, so the title is what shows that this one is
        // the refusal.
        Assert.Equal(LocaleStringSystem.Text(Client.UI.MovableBuildingMenu.SuperBuildingMenu.TearDownFailTitleKey), message.Find<TextLabel>(MessageWindow.TitleLabel)!.Text);
        // Pressing ok on the refusal must not act as a confirmation, which the empty list of
        // requests then proves.
        message.Find<Button>("ok_button")!.OnClick.Invoke();
        _host.City.Step();
        _host.City.Settle();
        Assert.Empty(_host.City.Sent(nameof(Packets.MovableHealingWardTearDown), nameof(Packets.MovableHealingWardTearDownImmediately)));
    }

    /// <summary>
    /// The window takes its camp from UiParameterContainer, so the camp must be set before Open.
    /// Single fails if the window did not open or if an earlier one is still there.
    /// </summary>
    private MovableBuildingDemolish OpenDemolish(MovableMilitaryCamp camp)
    {
        UiParameterContainer.MovableMilitaryCamp = camp;
        _host.City.Windows.Open<MovableMilitaryCampDemolish>();
        _host.City.Step();
        return _host.City.Windows.All.OfType<MovableMilitaryCampDemolish>().Single(static w => w.IsOpen);
    }

    /// <summary>
    /// Picks the window class by job, with any job other than a tear-down or build going to the
    /// level-up's window, and returns it as the common base class. When it is called twice in one
    /// test, the first window must have closed by then, or Single throws.
    /// </summary>
    private MovableFinishNowPopup OpenFinishNow(MovableMilitaryCamp camp, ConstructionActionType job)
    {
        UiParameterContainer.MovableMilitaryCamp = camp;
        if (job == ConstructionActionType.TearDown)
        {
            _host.City.Windows.Open<MovableMilitaryCampTearDown>();
        }
        else if (job == ConstructionActionType.Build)
        {
            _host.City.Windows.Open<MovableMilitaryCampBuild>();
        }
        else
        {
            _host.City.Windows.Open<MovableMilitaryCampLevelUpImmediately>();
        }

        _host.City.Step();
        return _host.City.Windows.All.OfType<MovableFinishNowPopup>().Single(static w => w.IsOpen);
    }
}
