/*
 * Plays the scripted CustomBattle1 step, along with KillMonster and the tutorial VideoPlayer step,
 * inside a running KingdomScene. The constructor logs in, enters the scene and waits for its
 * NamedTutorialSubScene, since the window, hero and troop shortcuts go through
 * NamedTutorialDirector.Instance. A test builds its step with Play, which initializes and starts
 * it from one table row, then steps the GameHost by frames or until a condition holds. Results are
 * read back from the live scene: troop states, windows, the open dialog page and the sound paths
 * recorded by the audio device.
 */
using Engine.Audio;
using Engine.Objects;
using Varnis.Client.Tests.Support;
using Varnis.Client.Tutorials;
using Varnis.Client.UI;
using static Varnis.Client.Tests.Features.Tutorial.TutorialFixture;

namespace Varnis.Client.Tests.Features.Tutorial.Steps;

/// <summary>The scripted first battle and its hero icons on the tutorial field of a first run, with the scene's own troops, orcs and windows.</summary>
public sealed class BattleStepTests : IDisposable
{
    private readonly GameHost _game = new();
    private readonly SceneObject _steps;

    public BattleStepTests()
    {
        _game.EnterLogin();
        _game.Scenes.EnterScene<KingdomScene>();
        Assert.True(_game.RunUntil(() => _game.Scenes.Current?.ActiveSubScene is NamedTutorialSubScene));
        // The sample chain stays still: the steps here are played one by one.
        LastTutorialSystem.SetActiveObject(false);
        // Parent of the step objects that Play creates, kept apart from the scene's own chain.
        _steps = new SceneObject("steps");
        // Both troops start active, so a test that later finds one inactive has seen the step
        // switch it off.
        Ian.SceneObject.SetActive(true);
        Dapne.SceneObject.SetActive(true);
    }

    private static NamedTutorialUi Windows => NamedTutorialDirector.Instance!.Ui!;

    private static NamedTutorialHeroController Heroes => NamedTutorialDirector.Instance!.HeroController!;

    private static TutorialTroopModelHandler Ian => Troop("troop_1");

    private static TutorialTroopModelHandler Dapne => Troop("troop_4");

    /// <summary>
    /// Copied at each read: a count taken earlier stays fixed while the device goes on recording,
    /// and a wait must read this again in its condition.
    /// </summary>
    private static List<string> Played => [.. ((RecordingAudioDevice)AudioDevice.Current).Played];

    public void Dispose() => _game.Dispose();

    [Fact]
    public void TheBattle_TakesBothCamps_HoldsForTheHerosWords_ThenTakesTheCastle()
    {
        var battle = Play(Row(1, nameof(CustomBattle1), 0, "Play", "$str_tutorial_battle_line"));
        _game.Host.StepFrames(2);
        Assert.True(Windows.Find(NamedTutorialHeroController.HeroesWindow)!.SceneObject.ActiveSelf);
        Assert.Equal((TutorialTroopModelHandler.State.GoToTarget, TutorialTroopModelHandler.State.GoToTarget), (Ian.CurrentState, Dapne.CurrentState));

        Assert.True(_game.RunUntil(() => battle.Paused, 3000));
        // Either troop may be home first when the battle pauses. Ian counts as first only if he is
        // returning and already hidden; otherwise it is Dapne, and the expected name and portrait
        // follow from that.
        var first = Ian.CurrentState == TutorialTroopModelHandler.State.Return && !Ian.SceneObject.ActiveSelf ? Ian : Dapne;
        var page = UiParameterContainer.CommonDialogData!;
        Assert.Equal(
            first == Ian ? ("$str_hero_name_18", "caption/caption_illust_06") : ("$str_hero_name_7", "caption/caption_illust_04"),
            (page.Name!, page.IllustPath!));
        Assert.Equal(("Left", "$str_tutorial_battle_line"), (page.DirectionType!, page.Text!));
        Assert.True(UiSystem.Instance!.IsVisible<Varnis.Client.UI.Dialog>());
        Assert.Contains("audio/sfx/tutorial/battle_1", Played);

        // Both troops come back while the words are on screen; neither sets out again until they are closed.
        Assert.True(_game.RunUntil(() => !Ian.SceneObject.ActiveSelf && !Dapne.SceneObject.ActiveSelf, 3000));
        // Ninety idle frames with the page still open would expose a troop that set out again
        // without waiting for the words to be closed.
        _game.Host.StepFrames(90);
        Assert.Equal((TutorialTroopModelHandler.State.Return, TutorialTroopModelHandler.State.Return), (Ian.CurrentState, Dapne.CurrentState));

        // Calling the page's own callback stands for the player closing it. It hides the dialog
        // and releases the pause, after which both troops head for the same castle.
        page.OnFinish!();
        Assert.False(UiSystem.Instance!.IsVisible<Varnis.Client.UI.Dialog>());
        Assert.True(_game.RunUntil(() => Ian.CurrentState == TutorialTroopModelHandler.State.GoToTarget, 120));
        Assert.Equal((CustomBattle1.OrcCastle, CustomBattle1.OrcCastle), (Ian.TargetName, Dapne.TargetName));
        Assert.True(_game.RunUntil(() => battle.Finish, 3000));
        // The last sound may trail Finish by a few frames, so it gets five of them instead of
        // being read at once.
        Assert.True(_game.RunUntil(() => Played.Contains("audio/sfx/tutorial/battle_4"), 5));
    }

    [Fact]
    public void AnotherWord_EndsTheBattleAtOnce_AndStopsBothTroops()
    {
        // No frame is stepped after this, so finishing, hiding the troops and closing the heroes
        // window must all happen within the _Play call.
        var battle = Play(Row(1, nameof(CustomBattle1), 0, "End"));

        Assert.True(battle.Finish);
        Assert.Equal((false, false), (Ian.SceneObject.ActiveSelf, Dapne.SceneObject.ActiveSelf));
        Assert.False(Windows.Find(NamedTutorialHeroController.HeroesWindow)!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void AnOrcFought_Dies_OnceEvenWhenKilledAgain()
    {
        var orc = NamedTutorialDirector.Instance!.Objects!.Find(CustomBattle1.IanOrc)!.GetComponent<TutorialMonster>()!;
        Play(Row(1, nameof(CustomBattle1), 0, "Play"));

        Assert.True(_game.RunUntil(() => Ian.CurrentState == TutorialTroopModelHandler.State.Battle, 3000));
        Assert.True(orc.Dead);
        _game.Host.StepFrames(60);
        // Sixty frames let the death animation settle in "lying". The state is read here and again
        // two frames after the second kill, so a death that started over would show as a different
        // state.
        var lying = orc.Ani!.Animator!.GetCurrentAnimatorStateInfo(0);

        Play<KillMonster>(Row(2, nameof(KillMonster), 0, CustomBattle1.IanOrc));
        _game.Host.StepFrames(2);

        Assert.True(lying.IsName("lying"));
        Assert.True(orc.Ani!.Animator!.GetCurrentAnimatorStateInfo(0).IsName("lying"));
    }

    [Fact]
    public void ClickingAnIcon_OffersTheSpeedUp_WhichSpeedsOnlyATroopThatDoesNotFight()
    {
        Play(Row(1, nameof(CustomBattle1), 0, "Play"));
        _game.Host.StepFrames(2);
        // The speed-up is measured by this arrival time: a smaller value later means the troop
        // gets there sooner.
        var end = Ian.MoveEndTime;

        Heroes.Hero1!.Click();
        Assert.True(Windows.Find(AccelUi.WindowName)!.Find(NamedTutorialHeroController.AccelButton)!.ActiveSelf);
        // The selected icon loses its effect while the other one keeps it, so the pair also shows
        // that the click reached only Hero1.
        Assert.Equal((false, true), (Heroes.Hero1.Effect!.ActiveSelf, Heroes.Hero2!.Effect!.ActiveSelf));
        Assert.False(Heroes.Hero1.Indicator!.ActiveSelf);
        Windows.Find(AccelUi.WindowName)!.OnClick();
        Assert.True(Ian.MoveEndTime < end);

        Assert.True(_game.RunUntil(() => Ian.IsBattle, 3000));
        // Once the troop fights, a separate disabled window takes the place of the button.
        Assert.True(Windows.Find(NamedTutorialHeroController.AccelDisable)!.SceneObject.ActiveSelf);
        Assert.False(Windows.Find(AccelUi.WindowName)!.Find(NamedTutorialHeroController.AccelButton)!.ActiveSelf);
        var sounds = Played.Count(p => p == AccelUi.SpeedUpSound);
        var fighting = Ian.MoveEndTime;
        // Called directly because the button is hidden by now. The arrival time must stay as it
        // was, yet the sound still plays once more, so silence is no sign of a refused speed-up
        // here.
        Heroes.OnAccel();
        Assert.Equal((fighting, sounds + 1), (Ian.MoveEndTime, Played.Count(p => p == AccelUi.SpeedUpSound)));

        Windows.Find(NamedTutorialHeroController.AccelDisable)!.OnClick();
        Assert.True(Windows.Find(NamedTutorialHeroController.AccelDisable)!.Find(NamedTutorialHeroController.Tooltip)!.ActiveSelf);
    }

    [Fact]
    public void WithoutASelection_TheSpeedUpDoesNothing()
    {
        Play(Row(1, nameof(CustomBattle1), 0, "Play"));
        _game.Host.StepFrames(2);
        // No icon has been clicked, so nothing is selected. The count covers every sound, which
        // makes this case stricter than the fighting one: nothing may be heard at all.
        var (end, sounds) = (Ian.MoveEndTime, Played.Count);

        Heroes.OnAccel();

        Assert.Equal((end, sounds), (Ian.MoveEndTime, Played.Count));
    }

    /// <summary>
    /// Seconds are cut, not rounded: 59.9 gives 00:59 and not 01:00, while 75 splits into 1 minute
    /// and 15 seconds.
    /// </summary>
    [Theory]
    [InlineData(75f, "01:15")]
    [InlineData(9f, "00:09")]
    [InlineData(600f, "10:00")]
    [InlineData(59.9f, "00:59")]
    public void AnIconsTime_IsShownInMinutesAndSeconds(float seconds, string shown)
    {
        Heroes.Hero1!.SetTime(seconds);

        Assert.Equal(shown, Heroes.Hero1.TimeText!.Text);
    }

    [Fact]
    public void TheVideoStep_GoesOnWhenTheVideoEnds_AndLetsGoOfItsHandlerOnRelease()
    {
        // The row carries no video name, and Initialize refuses it before anything is played.
        var refused = Assert.Throws<InvalidOperationException>(() => new SceneObject("v", _steps).AddComponent<Tutorials.VideoPlayer>().Initialize(Row(1, nameof(Tutorials.VideoPlayer))));
        Assert.Equal("Object Name Empty Varnis.Client.Tutorials.VideoPlayer.Value1", refused.Message);

        var video = Play<Tutorials.VideoPlayer>(Row(2, nameof(Tutorials.VideoPlayer), 0, "tutorial/first_battle"));
        Assert.True(UiSystem.Instance!.IsVisible<VideoPlayerForTutorial>());
        Assert.False(video.Finish);

        // Invoking the callback stands for the video reaching its end. It has to come before
        // Release, which sets the callback to null.
        UiParameterContainer.OnEndVideoPlayer!();
        video.Release();

        Assert.True(video.Finish);
        Assert.Null(UiParameterContainer.OnEndVideoPlayer);
    }

    private static TutorialTroopModelHandler Troop(string name) => NamedTutorialDirector.Instance!.Objects!.Find(name)!.GetComponent<TutorialTroopModelHandler>()!;

    /// <summary>
    /// Runs Initialize before _Play, as the step takes its values from the row there, and calls
    /// both directly with no runner in between.
    /// </summary>
    private T Play<T>(Varnis.Data.TutorialData row)
        where T : BaseTutorial
    {
        var step = new SceneObject(typeof(T).Name, _steps).AddComponent<T>();
        step.Initialize(row);
        step._Play();
        return step;
    }

    /// <summary>
    /// Chosen when a call names no type argument, because T cannot be inferred from the row alone.
    /// </summary>
    private CustomBattle1 Play(Varnis.Data.TutorialData row) => Play<CustomBattle1>(row);
}
