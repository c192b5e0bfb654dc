/*
 * Runs the storehouse's level-up window through a hosted city, from what it displays to the
 * requests its two buttons send. Tests first set levels, points and workers, then open the window
 * with OpenLevelUp, which returns null when there is no further level. Clicks are followed by Step
 * or Settle before the outcome is read from the host's visible windows, its sent requests and the
 * static UiParameterContainer. Resources, Effect and Text shape the window's rows and labels for
 * comparison.
 */
using Engine.UI;
using Engine.UI.Controls;
using Varnis.Client.Tests.Support;
using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Packets;
using BuildingLevelUp = Varnis.Client.UI.BuildingUpPopup.BuildingLevelUp;

namespace Varnis.Client.Tests.UI.BuildingWindows;

/// <summary>The storehouse's level-up window over the sample tables: level 1 costs 200 food and 200 wood for 30 minutes; level 3 is the top.</summary>
public sealed class BuildingLevelUpTests : IDisposable
{
    private readonly CityWindowsHost _city = new();

    public void Dispose() => _city.Dispose();

    [Fact]
    public void TheWindow_ShowsTheStepItsCostsAndWhatTheNextLevelBrings()
    {
        var window = _city.OpenLevelUp(BuildingLevelType.Warehouse)!;

        Assert.Equal(("Lv.1 " + _city.Building(BuildingLevelType.Warehouse).Name, "Lv. 1", "Lv. 2", "30:00"), (Text(window, BuildingLevelUp.TitleText), Text(window, BuildingLevelUp.CurrentLevelText), Text(window, BuildingLevelUp.NextLevelText), Text(window, BuildingLevelUp.TimeText)));
        Assert.Equal([(ResourceType.Food, "200"), (ResourceType.Wood, "200")], Resources(window).Select(r => (r.ResourceType, r.Find<TextLabel>(BuildingLevelUpResourceEntry.RequireQuantity)!.Text)));
        // Each string joins a row's name, current value and add text. The add text carries both
        // the next value and the coloured difference: 5,000 now, 10,000 next, so +5,000.
        Assert.Equal(
            [
                Effect("$str_lobby_cityinfo_totalfoodprotection", "5,000 10,000(<color=#01F70B>+5,000</color>)"),
                Effect("$str_lobby_cityinfo_totalwoodprotection", "5,000 10,000(<color=#01F70B>+5,000</color>)"),
                Effect("$str_lobby_cityinfo_totalstoneprotection", "1,000 2,000(<color=#01F70B>+1,000</color>)"),
                Effect("$str_lobby_cityinfo_totalironprotection", "1,000 2,000(<color=#01F70B>+1,000</color>)"),
            ],
            window.List.GetAllEntries<BuildingLevelUpEffectEntry>(BuildingLevelUp.EffectList).Select(r => string.Join(" ", Text(r, BuildingLevelUpEffectEntry.NameText), Text(r, BuildingLevelUpEffectEntry.CurrentText), Text(r, BuildingLevelUpEffectEntry.AddText))));
        // Lord rows share the list with the effect rows, and the type argument alone separates
        // them.
        Assert.Equal(["+20", "+150"], window.List.GetAllEntries<BuildingLevelUpLordEntry>(BuildingLevelUp.EffectList).Select(r => Text(r, BuildingLevelUpLordEntry.ValueText)));
        Assert.Equal((false, true), (window.IsActive<object>(BuildingLevelUp.RequireBuildings), window.IsActive<object>(BuildingLevelUp.LevelUpButtons)));
    }

    [Fact]
    public void TheWindow_ShowsTheBuildingsPicture()
    {
        var window = _city.OpenLevelUp(BuildingLevelType.Warehouse)!;
        var picture = window.Find<Image>(BuildingLevelUp.BuildingImage)!;

        // The sprite path is not expected at once, so up to 30 frames run until it is set. On
        // failure the message is the caption label's text, if the picture has one.
        Assert.True(_city.Game.RunUntil(() => picture.SpritePath is not null, maxFrames: 30), picture.SceneObject.Find(PictureCaption.LabelName)?.GetComponent<TextLabel>()?.Text);
        Assert.Equal("ui/dynamic/" + _city.Building(BuildingLevelType.Warehouse).IllustImage, picture.SpritePath);
    }

    /// <summary>
    /// The cost is 200, so holding exactly 200 is enough and 199 is the first amount that turns the
    /// row red.
    /// </summary>
    [Theory]
    [InlineData(100_000, "200", false)]
    [InlineData(200, "200", false)]
    [InlineData(199, "<color=#FF0808>200</color>", true)]
    public void AResourceRow_IsRedAndLackingOnlyWhenThePlayerHoldsLess(long held, string shown, bool lacking)
    {
        _city.Points(gold: 5_000, resources: held);

        // The first row is food, because the costs are listed food before wood.
        var food = Resources(_city.OpenLevelUp(BuildingLevelType.Warehouse)!).First();

        Assert.Equal((shown, lacking), (Text(food, BuildingLevelUpResourceEntry.RequireQuantity), food.LackingState));
    }

    [Fact]
    public void AnUnmetRequirement_ListsTheBuildingItWaitsFor_InsteadOfTheActions_AndTheLastStepReadsMax()
    {
        // The step from 2 to 3 needs a level 2 hall, which the city lacks. As 3 is the top level,
        // the same step also makes the next-level text read as the maximum.
        _city.Level(BuildingLevelType.Warehouse, 2);

        var window = _city.OpenLevelUp(BuildingLevelType.Warehouse)!;

        Assert.Equal((true, false), (window.IsActive<object>(BuildingLevelUp.RequireBuildings), window.IsActive<object>(BuildingLevelUp.LevelUpButtons)));
        Assert.Equal(["Lv.2 " + Varnis.Shared.Helper.EnumHelper.GetDescription(BuildingLevelType.Hall)], window.List.GetAllEntries<BuildingLevelUpBuildingEntry>(BuildingLevelUp.BuildingList).Select(r => Text(r, BuildingLevelUpBuildingEntry.BuildingText)));
        Assert.Equal(LocaleStringSystem.Text(BuildingLevelUp.MaxKey), Text(window, BuildingLevelUp.NextLevelText));
    }

    [Fact]
    public void ABuildingAtItsTopLevel_HasNoLevelUpWindow()
    {
        _city.Level(BuildingLevelType.Warehouse, 3);

        Assert.Null(_city.OpenLevelUp(BuildingLevelType.Warehouse));
    }

    /// <summary>
    /// Columns are the state's label, the amount held of each resource, whether the default worker
    /// is busy, whether the rented one is available, the expected outcome and the expected notice
    /// key. The outcome BuildingLevelUp means that the request is sent and the window closes; an
    /// empty outcome means that nothing is sent and the window stays open.
    /// </summary>
    public static TheoryData<string, long, bool, bool, string, string> Starts => new()
    {
        { "a free worker and the resources", 100_000, false, false, nameof(BuildingLevelUp), string.Empty },
        { "every worker busy", 100_000, true, false, nameof(BuildingQueuePopup), string.Empty },
        { "the rented worker ends before the job", 100_000, true, true, nameof(ConstructionWorkerStackableUsePopup), string.Empty },
        { "resources short", 100, false, false, string.Empty, BuildingLevelUp.NoResourceKey },
    };

    [Theory]
    [MemberData(nameof(Starts))]
    public void StartingTheLevelUp_SendsItOnlyWithAWorkerAndTheCosts_OtherwiseSaysWhyOrOpensTheQueue(string state, long resources, bool defaultBusy, bool rentedOpen, string opened, string notice)
    {
        _city.Points(gold: 5_000, resources: resources);
        // The busy default worker has 2 hours left on the hall. The rented worker has 5 minutes
        // left, too short for the 30-minute job, so that case leads to the popup for extending
        // with an item instead of the queue.
        _city.Workers(defaultLeft: defaultBusy ? TimeSpan.FromHours(2) : null, expansionOpen: rentedOpen ? TimeSpan.FromMinutes(5) : null, target: defaultBusy ? _city.Building(BuildingLevelType.Hall) : null);
        var window = _city.OpenLevelUp(BuildingLevelType.Warehouse)!;
        // These values are static and outlive a window, so they are cleared after opening;
        // otherwise a leftover could satisfy or spoil the checks below.
        UiParameterContainer.LocaleStringKey = string.Empty;
        UiParameterContainer.PreviousUI.Clear();

        window.Click(BuildingLevelUp.LevelUpButton);
        _city.Settle();

        var sent = _city.Sent("BuildingLevelUp");
        // The comparison reads from the left: whether sending is expected must equal whether
        // exactly one request went out. The state label names the failing case.
        Assert.True(opened == nameof(BuildingLevelUp) == (sent.Count == 1), state);
        if (opened == nameof(BuildingQueuePopup))
        {
            Assert.True(_city.Windows.IsVisible<BuildingQueuePopup>());
            // The level-up window is remembered as the previous one, which is how closing the
            // queue can bring it back.
            Assert.Same(window, UiParameterContainer.PreviousUI.Single());
            _city.Windows.Find<BuildingQueuePopup>(null)!.Close();
            _city.Step();
            Assert.True(window.IsOpen, "the queue brings the level-up window back");
        }
        else if (opened == nameof(ConstructionWorkerStackableUsePopup))
        {
            Assert.True(_city.Windows.IsVisible<ConstructionWorkerStackableUsePopup>());
            // Unlike the queue, this popup leaves no window to return to.
            Assert.Empty(UiParameterContainer.PreviousUI);
        }

        else
        {
            // Reached by the sent case, where the window must have closed, and by the
            // short-of-resources case, where it must still be open.
            Assert.Equal(opened.Length == 0, window.IsOpen);
        }

        Assert.Equal(notice, UiParameterContainer.LocaleStringKey);
    }

    [Fact]
    public void FinishingAtOnceWithTooLittleGold_AsksAboutTheShortage_AndSendsNothing()
    {
        // Resources are plentiful, so gold is the only thing missing.
        _city.Points(gold: 0, resources: 100_000);
        var window = _city.OpenLevelUp(BuildingLevelType.Warehouse)!;

        window.Click(BuildingLevelUp.ImmediatelyButton);
        _city.Step(2);

        Assert.True(_city.Windows.IsVisible<GoldShortagePopup>());
        Assert.Empty(_city.Sent(nameof(BuildingLevelUpImmediately)));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void FinishingAtOnce_SendsOnConfirmation_DisablesTheButtons_AndAFailureGivesThemBack(bool fails)
    {
        if (fails)
        {
            // The error reply is installed before the window opens, so it is in place when the
            // confirmed request arrives.
            _city.Game.Server.Respond(_ => LoopbackReply.Of(new NoReply { Error = true }));
        }

        var window = _city.OpenLevelUp(BuildingLevelType.Warehouse)!;
        window.Click(BuildingLevelUp.ImmediatelyButton);
        _city.Step();
        // The click on the immediate button only brings up a confirmation; nothing goes to the
        // server until its OK button is invoked.
        _city.Windows.Find<OkCancelMessage>(null)!.Find<Button>("ok_button")!.OnClick.Invoke();
        _city.Step();
        // Read before Settle, so the disabled state is seen while the request is still unsettled.
        Assert.False(window.Find<Button>(BuildingLevelUp.LevelUpButton)!.Interactable);

        _city.Settle();
        _city.Step();

        // One request goes out whether or not the server fails it, so a failure causes no
        // automatic resend.
        Assert.Single(_city.Sent(nameof(BuildingLevelUpImmediately)));
        if (fails)
        {
            Assert.True(window.Find<Button>(BuildingLevelUp.ImmediatelyButton)!.Interactable);
        }
    }

    /// <summary>
    /// Inactive entries are dropped, so only the rows on display are compared.
    /// </summary>
    private static List<BuildingLevelUpResourceEntry> Resources(BuildingLevelUp window) =>
        window.List.GetAllEntries<BuildingLevelUpResourceEntry>(BuildingLevelUp.ResourceList).Where(static r => r.SceneObject.ActiveSelf).ToList();

    /// <summary>
    /// Uses the same single space that string.Join puts between a row's texts in the comparison.
    /// </summary>
    private static string Effect(string key, string values) => LocaleStringSystem.Text(key) + " " + values;

    private static string Text(UiControlBehaviour window, string name) => window.Find<TextLabel>(name)!.Text;
}
