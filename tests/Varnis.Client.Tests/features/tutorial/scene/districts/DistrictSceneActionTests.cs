/*
 * Covers three actions that reach into the scene: unit animations, timelines and the switching of
 * objects. The timeline and switching tests hang the action on a zero-second trigger, start the
 * script and step frames until the action has run. The animation names are checked through a
 * static lookup that needs no running script.
 */
using Engine.Animation;
using Engine.Objects;
using Varnis.Client.LockedDistrict.TriggerAction;
using Varnis.Client.LockedDistrict.Triggers;
using AniType = Varnis.Client.LockedDistrict.TriggerAction.UnitAction.AniType;

namespace Varnis.Client.Tests.Features.Tutorial.Scene.Districts;

public sealed class DistrictSceneActionTests : IDisposable
{
    private readonly DistrictScript _script = new();

    public void Dispose() => _script.Dispose();

    /// <summary>
    /// The repeated attack maps to "attack_1", not to a name built from its member. The number 9,
    /// cast to the type, gives "stay", the same name as 대기.
    /// </summary>
    [Theory]
    [InlineData(AniType.대기, "stay")]
    [InlineData(AniType.이동, "move")]
    [InlineData(AniType.달리기, "run")]
    [InlineData(AniType.죽음, "death")]
    [InlineData(AniType.공격시작, "attack_start")]
    [InlineData(AniType.공격반복, "attack_1")]
    [InlineData(AniType.공격끝, "attack_end")]
    [InlineData((AniType)9, "stay")]
    public void UnitActions_NameTheirAnimatorTriggers(AniType type, string trigger) =>
        Assert.Equal(trigger, UnitAction.GetTriggerName(type));

    [Fact]
    public void ATimeline_StoppedBeforeItsEnd_FinishesItsAction_AndARestartShowsItsFirstFrame()
    {
        var first = _script.Trigger<TriggerAfterZeroSecond>("first");
        var player = new SceneObject("timeline").AddComponent<TimelinePlayer>();
        player.Duration = 10d;
        var shown = new List<double>();
        player.Evaluated += shown.Add;
        var play = new SceneObject("play", first.SceneObject).AddComponent<PlayTimeLine>();
        play.Director = player;
        _script.Start(first);
        _script.Frame(3);
        // A paused player is not playing either, yet the action stays in DoAction. Only Stop lets
        // it finish, so Playing being false cannot be what ends the action.
        player.Pause();
        _script.Frame(3);
        Assert.Equal((ActionBase.EventPhase.DoAction, false), (play.CurrentPhase, player.Playing));

        player.Stop();
        _script.Frame();
        Assert.Equal(ActionBase.EventPhase.Finish, play.CurrentPhase);
        // Forgets the times shown while the timeline ran, so that the list holds just what Restart
        // evaluates: time 0, once.
        shown.Clear();
        _script.Controller!.Restart();

        Assert.Equal([0d], shown);
    }

    [Fact]
    public void AnActiveThatHidesTriggers_TakesThemOutOfTheScript()
    {
        var first = _script.Trigger<TriggerAfterZeroSecond>("first");
        var hidden = _script.Trigger<TriggerAfterZeroSecond>("hidden");
        // The action hangs under "first" but targets the object of another trigger, so that
        // trigger is switched off while the script is running.
        var hide = new SceneObject("hide", first.SceneObject).AddComponent<Active>();
        hide.Target = hidden.SceneObject;
        _script.Start(first);
        _script.Frame();

        Assert.False(hidden.SceneObject.ActiveSelf);
        // Being inactive is enough to drop a trigger from AllTriggers; its object still exists
        // under the trigger root.
        Assert.DoesNotContain(hidden, _script.Helper.AllTriggers);
        Assert.Equal(ActionBase.EventPhase.Finish, hide.CurrentPhase);
    }
}
