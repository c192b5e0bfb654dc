/*
 * Plays single tutorial rows that open, close, switch or fill windows, and checks the step's
 * Finish together with the state of the window it touched. The constructor brings a game to the
 * running tutorial field, because the steps look their windows and objects up through the director
 * that exists there. Most tests go through Play, which creates, initializes and plays a step in
 * that order. Tests about refusals stop between those stages to show which one throws. Finish may
 * come at once, on a click, on an event or when a followed object disappears.
 */
using Engine.Objects;
using Engine.UI;
using Varnis.Client.Tests.Support;
using Varnis.Client.Tutorials;
using Varnis.Client.UI;
using Varnis.Data;
using static Varnis.Client.Tests.Features.Tutorial.TutorialFixture;

namespace Varnis.Client.Tests.Features.Tutorial.Steps;

/// <summary>The window steps on the tutorial field of a first run, with the scene's own windows and objects.</summary>
public sealed class WindowStepTests : IDisposable
{
    /// <summary>
    /// The only title card these tests import. The next key, 910002, has no imported row and serves
    /// as the unknown or the wrong card.
    /// </summary>
    private const long CardKey = 910001;

    private readonly GameHost _game = new();
    private readonly SceneObject _steps;

    public WindowStepTests()
    {
        _game.EnterLogin();
        // The row goes in after the login, when DataManager is used, and before any card step
        // looks the key up.
        TableRows.Import(DataManager.Instance!.DataCaches.UserTitle, TableRows.Row<UserTitleData>(CardKey, "<Tier>1</Tier>"));
        _game.Scenes.EnterScene<KingdomScene>();
        // The director's windows and objects are read by every test, so nothing may start before
        // the tutorial field is the active sub-scene.
        Assert.True(_game.RunUntil(() => _game.Scenes.Current?.ActiveSubScene is NamedTutorialSubScene));
        _steps = new SceneObject("steps");
    }

    private static NamedTutorialUi Windows => NamedTutorialDirector.Instance!.Ui!;

    private static SceneObject Castle => NamedTutorialDirector.Instance!.Objects!.Find("tutorial_castle")!;

    private static UiSystem Registry => UiSystem.Instance!;

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The number is the position of the value the message must name. In the second OpenUi case
    /// "tap_guide" is found and "no_object" is not, so the refusal names Value2.
    /// </summary>
    [Theory]
    [InlineData("OpenUi", 1, "no_window")]
    [InlineData("OpenUi", 2, "tap_guide", "no_object")]
    [InlineData("CloseUi", 1, "no_window")]
    [InlineData("ActivateUi", 1, "")]
    [InlineData("AccelUi", 1, "no_object", "2")]
    [InlineData("HudUi", 1, "", "LordStatusPanel")]
    [InlineData("HudUi", 2, "Open", "")]
    [InlineData("BuildingName", 1, "no_object", "$str_name", "On")]
    [InlineData("CardUi", 1, "")]
    [InlineData("CardUi", 1, "910002")]
    [InlineData("RewardEffect", 1, "", "tap_guide", "Power")]
    [InlineData("RewardEffect", 2, "lord/reward_exp", "no_window", "Power")]
    public void ARowWithoutWhatItNames_IsRefusedWhenTheStepIsMade_NamingTheValue(string action, int value, params string[] values)
    {
        // The step is made by hand and never played, which shows that the refusal comes from
        // Initialize.
        var step = TutorialStepClasses.Create(action, _steps)!;

        var refused = Assert.Throws<InvalidOperationException>(() => step.Initialize(Row(1, action, 0, values)));

        Assert.Equal($"Not Exist Varnis.Client.Tutorials.{action}.Value{value}", refused.Message);
    }

    /// <summary>
    /// Close finishes without a click, Wait finishes on the click, and Show is still unfinished
    /// after it. The click hides the window in all three cases.
    /// </summary>
    [Theory]
    [InlineData("Close", true, true)]
    [InlineData("Wait", false, true)]
    [InlineData("Show", false, false)]
    public void AnOpenedWindow_GoesOnAtOnce_OrOnItsClick_ByItsWord_AndAClickClosesIt(string word, bool finishedAtOnce, bool finishedAfterClick)
    {
        var step = Play<OpenUi>(Row(1, "OpenUi", 0, "tap_guide", "tutorial_castle", word));
        var guide = Windows.Find("tap_guide")!;
        Assert.Equal((finishedAtOnce, true, Castle), (step.Finish, guide.SceneObject.ActiveSelf, guide.Parent));

        guide.OnClick();

        Assert.Equal((finishedAfterClick, false), (step.Finish, guide.SceneObject.ActiveSelf));
    }

    [Fact]
    public void ASecondOpening_TakesTheClicksOver_SoTheFirstWaitingStepStaysUnfinished()
    {
        // An empty second value leaves the window without an object to follow, so its Parent is
        // null.
        var first = Play<OpenUi>(Row(1, "OpenUi", 0, "tap_guide", string.Empty, "Wait"));
        var second = Play<OpenUi>(Row(2, "OpenUi", 0, "accel_menu", string.Empty, "Wait"));
        Assert.Null(Windows.Find("tap_guide")!.Parent);

        // The windows share one click action, and the second opening replaced it. Clicking the
        // first window therefore finishes the second step and hides accel_menu, while the first
        // step has lost its action.
        Windows.Find("tap_guide")!.OnClick();

        Assert.Equal((false, true), (first.Finish, second.Finish));
        Assert.False(Windows.Find("accel_menu")!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void ClosingAndSwitchingParts_ActOnTheNamedWindow_AndGoOnAtOnce()
    {
        var bar = Windows.Find("progress_bar")!;
        bar.SetActive(true);
        var gauge = bar.Find(ProgressBar.GaugeImage)!;

        Assert.True(Play<ActivateUi>(Row(1, "ActivateUi", 0, "progress_bar", ProgressBar.GaugeImage, "Off")).Finish);
        Assert.False(gauge.ActiveSelf);
        // A part name the window lacks changes nothing and does not hold the tutorial up: the step
        // still finishes and the gauge stays off.
        Assert.True(Play<ActivateUi>(Row(2, "ActivateUi", 0, "progress_bar", "no_part", "On")).Finish);
        Assert.False(gauge.ActiveSelf);
        Assert.True(Play<ActivateUi>(Row(3, "ActivateUi", 0, "progress_bar", ProgressBar.GaugeImage, "On")).Finish);
        Assert.True(gauge.ActiveSelf);

        Assert.True(Play<CloseUi>(Row(4, "CloseUi", 0, "progress_bar")).Finish);
        Assert.False(bar.SceneObject.ActiveSelf);
    }

    [Fact]
    public void TheSpeedUpWindow_StaysUpWhileItsGroupIsShown_AndGoesWithTheGroup()
    {
        // The group is made under the director's object root, where the step looks for the name in
        // its first value.
        var group = new SceneObject("marching", NamedTutorialDirector.Instance!.Objects!.SceneObject);
        var step = Play<AccelUi>(Row(1, "AccelUi", 0, "marching", "2.5"));
        var menu = Windows.Find(AccelUi.WindowName)!;
        // A click must neither hide this window nor finish the step. Only the group going inactive
        // does, and that is noticed on the next frame.
        menu.OnClick();
        _game.Host.StepFrames(2);
        Assert.Equal((false, true), (step.Finish, menu.SceneObject.ActiveSelf));

        group.SetActive(false);
        _game.Host.StepFrames(1);

        Assert.Equal((true, false), (step.Finish, menu.SceneObject.ActiveSelf));
    }

    [Fact]
    public void TheSpeedUpWindow_OfAGroupAlreadyGone_GoesOnAtOnce()
    {
        // The group is switched off before the step plays, so the step has to finish inside Play,
        // with no frame stepped.
        new SceneObject("marching", NamedTutorialDirector.Instance!.Objects!.SceneObject).SetActive(false);

        var step = Play<AccelUi>(Row(1, "AccelUi", 0, "marching", "2"));

        Assert.Equal((true, false), (step.Finish, Windows.Find(AccelUi.WindowName)!.SceneObject.ActiveSelf));
    }

    [Theory]
    [InlineData("ResourceStatusPanel", typeof(ResourceStatusPanelForTutorial))]
    [InlineData("LordStatusPanel", typeof(LordStatusPanelForTutorial))]
    public void AHudRow_OpensThePanelsTutorialForm_AndAnyOtherWordClosesIt(string panel, Type form)
    {
        Assert.True(Play<HudUi>(Row(1, "HudUi", 0, "Open", panel)).Finish);
        Assert.True(Registry.IsVisible(form));

        // The word is compared with its case: "open" is not "Open" and so closes the panel the
        // first row opened.
        Assert.True(Play<HudUi>(Row(2, "HudUi", 0, "open", panel)).Finish);
        Assert.False(Registry.IsVisible(form));
    }

    [Fact]
    public void ANameTag_FollowsItsObject_WithItsOwnTitle_AndIsTakenDownForThatObject()
    {
        Play<BuildingName>(Row(1, "BuildingName", 0, "tutorial_castle", "$str_tutorial_castle_name", "On"));
        Play<BuildingName>(Row(2, "BuildingName", 0, "enemy_camp", "$str_tutorial_enemy_camp_name", "On"));
        // The castle is named a second time, and still only two tags may be open, one for each
        // object.
        Play<BuildingName>(Row(3, "BuildingName", 0, "tutorial_castle", "$str_tutorial_castle_name", "On"));
        _game.Host.StepFrames(1);

        var tags = Registry.All.OfType<BuildingTagNameForTutorial>().Where(tag => tag.IsOpen).ToList();
        Assert.Equal(2, tags.Count);
        Assert.Equal(
            [LocaleStringSystem.Text("$str_tutorial_castle_name"), LocaleStringSystem.Text("$str_tutorial_enemy_camp_name")],
            tags.Select(tag => tag.Find<TextLabel>(BuildingTagName.NameText)!.Text));

        Assert.True(Play<BuildingName>(Row(4, "BuildingName", 0, "tutorial_castle", string.Empty, "Off")).Finish);

        // A tag is looked up by the buddy of its object, which is how the Off row can take down
        // the castle's tag and leave the camp's standing.
        Assert.False(Registry.IsVisible<BuildingTagNameForTutorial>(TutorialObjectBuddy.Of(Castle)));
        Assert.True(Registry.IsVisible<BuildingTagNameForTutorial>(TutorialObjectBuddy.Of(NamedTutorialDirector.Instance!.Objects!.Find("enemy_camp")!)));
    }

    [Fact]
    public void TheCard_HoldsTheTutorialUntilItIsEquipped_AndHearsNoOtherCard_NorAnythingOnceReleased()
    {
        var step = Play<CardUi>(Row(1, "CardUi", 0, CardKey.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        Assert.True(Registry.IsVisible<CardInfoTutorial>());
        Assert.Equal(CardKey, UiParameterContainer.UserTitleData?.Key);

        // Key 910002 is announced first and must be ignored. Only the step's own key, 910001,
        // finishes it.
        GameStateHelper.SetTutorialCard(CardKey + 1);
        Assert.False(step.Finish);
        GameStateHelper.SetTutorialCard(CardKey);
        Assert.True(step.Finish);

        var released = Play<CardUi>(Row(2, "CardUi", 0, CardKey.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        // After Release the step no longer reacts to the event, so even its own key leaves it
        // unfinished.
        released.Release();
        GameStateHelper.SetTutorialCard(CardKey);
        Assert.False(released.Finish);
    }

    [Fact]
    public void ARewardFlight_StartsAtTheNamedWindow_AndFliesToTheMarkerOfItsKind()
    {
        // The step does not wait for the flight. It finishes at once and leaves the flight's
        // start, kind and target marker in UiParameterContainer.
        var step = Play<RewardEffect>(Row(1, "RewardEffect", 0, "lord/reward_exp", "tap_guide", "ResourceFood"));

        Assert.True(step.Finish);
        Assert.Equal(
            new RewardParticleInfo("lord/reward_exp", Windows.Find("tap_guide")!.SceneObject, "ResourceFood", null, Varnis.Client.UI.Components.ParticleMarkerContainer.FindByType(ReceivingEffectType.ResourceFood)),
            UiParameterContainer.RewardParticleInfo);
    }

    [Theory]
    [InlineData("ResourceFood", typeof(TutorialRewardParticleIcon))]
    [InlineData("Power", typeof(TutorialRewardParticleStar))]
    public void EachRewardPlay_ShowsAFlightOfItsOwn_OnTheTutorialField_AndItClosesWhenItLands(string type, Type window)
    {
        Play<RewardEffect>(Row(1, "RewardEffect", 0, "lord/reward_exp", "tap_guide", type));
        Play<RewardEffect>(Row(2, "RewardEffect", 0, "lord/reward_exp", "tap_guide", type));

        // Both rows are played before any frame is stepped, so two active windows prove that the
        // second play did not reuse the first. For the same reason the first flight is still
        // exactly at its starting window.
        var flights = Registry.All.Where(w => w.GetType() == window && w.SceneObject.ActiveSelf).ToList();
        Assert.Equal(2, flights.Count);
        Assert.Equal(Windows.Find("tap_guide")!.SceneObject.Position, flights[0].SceneObject.Position);
        Assert.True(_game.RunUntil(() => flights.All(f => !f.SceneObject.ActiveSelf)));
    }

    [Fact]
    public void ARewardFlightOfAKindWithNoName_FailsWhenPlayed()
    {
        var step = TutorialStepClasses.Create("RewardEffect", _steps)!;
        // Initialize accepts the unknown kind, so only _Play stands inside the assertion. The Play
        // helper would hide which of the two threw.
        step.Initialize(Row(1, "RewardEffect", 0, "lord/reward_exp", "tap_guide", "Nothing"));

        Assert.Throws<ArgumentException>(step._Play);
    }

    /// <summary>
    /// The class name of T doubles as the action name, so T has to be a step that Create knows by
    /// that name; otherwise the helper fails before the row is read.
    /// </summary>
    private T Play<T>(TutorialData row)
        where T : BaseTutorial
    {
        var step = (T)TutorialStepClasses.Create(typeof(T).Name, _steps)!;
        step.Initialize(row);
        step._Play();
        return step;
    }
}
