/*
 * Exercises the builders' queue window: which controls it offers for the default and the second
 * worker, how a job runs down, and what its buttons send or open. A test sets up workers, points
 * and items on the simulated city, opens the window with Open, clicks elements by name and then
 * checks the sent requests or the open windows. Requests and replies take frames, so tests step or
 * wait before checking. The speed-up test also reads UiParameterContainer, the static store
 * through which the window hands the job over to the next popup.
 */
using Engine.UI;
using Engine.UI.Controls;
using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.Client.Tests.UI.BuildingWindows;

public sealed class BuildingQueuePopupTests : IDisposable
{
    private readonly CityWindowsHost _city = new();

    public void Dispose() => _city.Dispose();

    /// <summary>
    /// Each row holds a label for the failure message, the default worker's minutes left with null
    /// for idle, whether the second worker is hired, and the complete set of controls expected to
    /// show. Ten minutes left brings the acceleration button, two minutes the free button in its
    /// place.
    /// </summary>
    public static TheoryData<string, double?, bool, string[]> States => new()
    {
        { "both idle, the second hired", null, true, ["sys_default_construct_button", "sys_expantion_construct_button", BuildingQueuePopup.TemporaryArea] },
        { "the default at work, ten minutes left", 10, true, ["sys_default_acceleration_button", "sys_default_cancel_button", "sys_expantion_construct_button", BuildingQueuePopup.TemporaryArea] },
        { "the default at work, two minutes left", 2, true, ["sys_default_cancel_button", "sys_default_free_button", "sys_expantion_construct_button", BuildingQueuePopup.TemporaryArea] },
        { "the second not hired", null, false, ["sys_default_construct_button", BuildingQueuePopup.GoldButton, BuildingQueuePopup.DescriptionArea] },
    };

    [Theory]
    [MemberData(nameof(States))]
    public void EachWorkersHalf_OffersWhatItsStateAllows(string state, double? minutesLeft, bool hired, string[] buttons)
    {
        // An idle default worker gets neither time nor target. A hired second worker is one with
        // open time left, here five hours, and null means not hired.
        _city.Workers(
            defaultLeft: minutesLeft is { } left ? TimeSpan.FromMinutes(left) : null,
            expansionOpen: hired ? TimeSpan.FromHours(5) : null,
            target: minutesLeft is null ? null : _city.Building(BuildingLevelType.Warehouse));

        var queue = Open();

        // Every control that a state may show or hide must be listed here. Both sides are sorted
        // and compared as wholes, so a control that shows without being expected fails as surely
        // as a missing one. A control under a hidden parent counts as hidden.
        string[] all =
        [
            "sys_default_acceleration_button", "sys_default_cancel_button", "sys_default_free_button", "sys_default_construct_button",
            "sys_expantion_acceleration_button", "sys_expantion_cancel_button", "sys_expantion_free_button", "sys_expantion_construct_button",
            BuildingQueuePopup.ItemButton, BuildingQueuePopup.GoldButton, BuildingQueuePopup.DescriptionArea, BuildingQueuePopup.TemporaryArea,
        ];
        Assert.True(buttons.Order().SequenceEqual(all.Where(b => queue.Find(b) is { ActiveInHierarchy: true }).Order()), state + ": " + string.Join(",", all.Where(b => queue.Find(b) is { ActiveInHierarchy: true })));
        Assert.Equal(LocaleStringSystem.Text(BuildingQueuePopup.RestKey), Text(queue, BuildingQueuePopup.NotifyText));
    }

    [Fact]
    public void TheFreeButton_ShowsByItself_OnceTheTimeLeftReachesTheFreeAllowance()
    {
        _city.Workers(defaultLeft: TimeSpan.FromMinutes(10), expansionOpen: TimeSpan.FromHours(5), target: _city.Building(BuildingLevelType.Warehouse));
        var queue = Open();
        Assert.False(queue.IsActive<object>("sys_default_free_button"));

        // Ten minutes less 5:01 leaves 4:59, just inside the free allowance of five minutes.
        // Nothing is clicked or published, so the window has to notice by itself.
        _city.Game.Host.RunFor(5 * 60 + 1);

        Assert.True(queue.IsActive<object>("sys_default_free_button"));
    }

    [Fact]
    public void AJob_FillsItsGaugeAndCountsDown_OnTheClock()
    {
        _city.Workers(defaultLeft: TimeSpan.FromMinutes(4), expansionOpen: TimeSpan.FromHours(5), target: _city.Building(BuildingLevelType.Warehouse), duration: TimeSpan.FromMinutes(10));
        var queue = Open();

        _city.Game.Host.RunFor(60);

        // Four of ten minutes were left and one more has passed, so three remain: 1 - 3/10 = 0.7.
        Assert.Equal(0.7f, queue.Find<Image>("sys_default_remain_time_gauge")!.FillAmount, 2);
        Assert.Equal("02:59", Text(queue, "sys_default_remain_time_txt"));
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void Cancelling_AsksFirst_AndSendsTheCancelOnlyOnConfirmation(bool confirm, int sent)
    {
        _city.Workers(defaultLeft: TimeSpan.FromMinutes(10), expansionOpen: TimeSpan.FromHours(5), target: _city.Building(BuildingLevelType.Warehouse));
        var queue = Open();

        queue.Click("sys_default_cancel_button");
        _city.Step();
        var question = _city.Windows.Find<OkCancelMessage>(null)!;
        question.Find<Button>(confirm ? "ok_button" : "close_button")!.OnClick.Invoke();
        _city.Step();
        // Lets a request go out before counting. Without it, the declined case could pass merely
        // because it counted too early.
        _city.Settle();

        Assert.Equal(sent, _city.Sent("BuildingLevelUpCancel").Count);
    }

    /// <summary>
    /// With contracts in stock the item button shows and its request is sent. Without them the gold
    /// button is used: 5,000 gold pays the price, while 50 does not and opens the shortage popup
    /// with nothing sent.
    /// </summary>
    [Theory]
    [InlineData(0, 5_000, "ConstructionWorkerActiveTimeSetImmediately", false)]
    [InlineData(0, 50, "", true)]
    [InlineData(3, 5_000, "ConstructionWorkerActiveTimeSet", false)]
    public void HiringTheSecondBuilder_UsesAContractOrItsPrice_AndTooLittleGoldAsksAboutTheShortage(long contracts, long gold, string request, bool shortage)
    {
        _city.Points(gold: gold, resources: 100_000);
        _city.Workers(defaultLeft: null, expansionOpen: null);
        if (contracts > 0)
        {
            _city.Managers.StackableManager.Upsert([new StackableDataRecord { InstanceId = 7001, Key = BuildingQueuePopup.ExpansionItemKey, Quantity = contracts, UserInstanceId = CityWindowsHost.Me }]);
            _city.Publish();
        }

        var queue = Open();
        queue.Click(contracts > 0 ? BuildingQueuePopup.ItemButton : BuildingQueuePopup.GoldButton);
        _city.Step(2);

        if (request.Length > 0)
        {
            Assert.True(_city.Game.RunUntil(() => _city.Sent(request).Count == 1));
        }
        else
        {
            // The condition is never met, so this simply runs ten frames, giving an unwanted
            // request time to appear before the check that there is none.
            _city.Game.RunUntil(() => false, maxFrames: 10);
            Assert.Empty(_city.Sent("ConstructionWorkerActiveTimeSetImmediately"));
        }

        Assert.Equal(shortage, _city.Windows.IsVisible<GoldShortagePopup>());
    }

    /// <summary>
    /// Both cases speed up the same camp, 9101, and differ only in the action. The action decides
    /// the parameter word and which immediate popup opens next.
    /// </summary>
    [Theory]
    [InlineData(ConstructionActionType.TearDown, "teardown", "MovableMilitaryCampTearDown")]
    [InlineData(ConstructionActionType.LevelUp, "levelup", "MovableMilitaryCampLevelUpImmediately")]
    public void SpeedingUpAMovableBuildingsJob_TakesThatJobsParameters(ConstructionActionType action, string parameters, string popup)
    {
        _city.Managers.MovableMilitaryCampManager.Upsert([new MovableMilitaryCampDataRecord { InstanceId = 9101, Level = 2, MovableBuildingLevelType = MovableBuildingLevelType.MilitaryCamp, UserInstanceId = CityWindowsHost.Me }]);
        _city.WorkOn(ConstructionTargetType.MovableMilitaryCamp, 9101, action, TimeSpan.FromMinutes(5), TimeSpan.FromMinutes(30));
        var queue = Open();

        queue.Click("sys_default_acceleration_button");
        _city.Step(2);
        _city.Windows.All.OfType<AccelerationPopup>().Single(static w => w.IsOpen).Click(AccelerationPopup.ImmediatelyButton);
        _city.Settle();

        Assert.Equal((parameters, 9101L), (UiParameterContainer.BuildingAccelerationType, UiParameterContainer.AccelerationObjectInstanceId));
        // The expected popup comes from the inline data as a string, so it is matched by type
        // name.
        Assert.Contains(_city.Windows.All, w => w.IsOpen && w.GetType().Name == popup);
    }

    [Fact]
    public void AFailedHiring_GivesItsButtonBack()
    {
        // The failing reply must be set before the click, or the request could be answered
        // normally.
        _city.Game.Server.Respond(_ => Support.LoopbackReply.Of(new Packets.NoReply { Error = true }));
        _city.Workers(defaultLeft: null, expansionOpen: null);
        var queue = Open();

        queue.Click(BuildingQueuePopup.GoldButton);
        // Waiting for the request first matters: the button can be clicked before it is sent, so
        // checking it alone could pass without any failed reply.
        Assert.True(_city.Game.RunUntil(() => _city.Sent("ConstructionWorkerActiveTimeSetImmediately").Count == 1));

        // The failed reply gives the button back, however many frames the network takes.
        Assert.True(_city.Game.RunUntil(() => queue.Find<Button>(BuildingQueuePopup.GoldButton)!.Interactable));
    }

    /// <summary>
    /// Steps once after opening so that the controls reflect the workers. Callers set these up
    /// beforehand.
    /// </summary>
    private BuildingQueuePopup Open()
    {
        var queue = _city.Windows.Open<BuildingQueuePopup>()!;
        _city.Step();
        return queue;
    }

    private static string Text(UiBehaviour window, string name) => window.Find<TextLabel>(name)!.Text;
}
