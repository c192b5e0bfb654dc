/*
 * Runs the hero setting stage inside a whole game host and checks how it answers the static
 * PresetHeroSelector hub. Setting heroes on the hub puts models on the captain, left aide and
 * right aide places, reinforcing them plays effects, and selecting them moves the camera. Pointer
 * tests go the other way: they feed InputState, step the host, and read which hub events came out.
 * Journal writes those events to _heard in the order they are raised, so it has to be called
 * before the action under test.
 */
using System.Numerics;
using System.Text;
using Engine.Inputs;
using Engine.Objects;
using Engine.World;
using Varnis.Client.Tests.Support;
using Varnis.Shared.DataRecords;
using Varnis.Client.BattleView;

namespace Varnis.Client.Tests.Features.Heroes;

/// <summary>The hero setting stage shown in the kingdom scene, driven through the preset hub and the pointer, frame by frame.</summary>
public sealed class HeroSettingTests : IDisposable
{
    private readonly GameHost _game = new();
    private readonly List<string> _heard = [];
    private HeroSettingBehaviour _stage = null!;
    private Hero _maren = null!;
    private Hero _tobin = null!;
    private Hero _ivo = null!;

    /// <summary>
    /// The order matters here. The city is entered and its opening cover given time to close, then
    /// the units and the heroes that refer to them by key are stored, and the stage is opened last.
    /// The sub scene is not taken to be active straight after the request: the host runs until it
    /// is, and the stage is looked up after that.
    /// </summary>
    public HeroSettingTests()
    {
        _game.EnterCity();

        // The cover over the first moments of play closes itself.
        _game.Host.RunFor(Varnis.Client.UI.OpeningEndCover.CloseSeconds + 0.1f);
        // ResourceKey becomes the name of the model's scene object, which is how the tests tell
        // whose model stands on a place.
        DataManager.Instance!.DataCaches.Unit.Import(Encoding.UTF8.GetBytes(
            "<?xml version=\"1.0\" encoding=\"utf-8\"?><ArrayOfUnitData>"
            + "<UnitData><Key>901</Key><UnitCategory>Hero</UnitCategory><ResourceKey>hero_maren</ResourceKey></UnitData>"
            + "<UnitData><Key>902</Key><UnitCategory>Hero</UnitCategory><ResourceKey>hero_tobin</ResourceKey></UnitData>"
            + "<UnitData><Key>903</Key><UnitCategory>Hero</UnitCategory><ResourceKey>hero_ivo</ResourceKey></UnitData></ArrayOfUnitData>"));
        _game.Game.Managers.HeroManager.Upsert([
            new HeroDataRecord { InstanceId = 91, UserInstanceId = GameHost.LocalUser, Key = 901 },
            new HeroDataRecord { InstanceId = 92, UserInstanceId = GameHost.LocalUser, Key = 902 },
            new HeroDataRecord { InstanceId = 93, UserInstanceId = GameHost.LocalUser, Key = 903 }]);
        _maren = _game.Game.Managers.HeroManager.FindByInstanceId(91)!;
        _tobin = _game.Game.Managers.HeroManager.FindByInstanceId(92)!;
        _ivo = _game.Game.Managers.HeroManager.FindByInstanceId(93)!;
        Kingdom.Active<HeroSettingSubScene>();
        Assert.True(_game.RunUntil(() => Kingdom.ActiveSubScene is HeroSettingSubScene));
        _stage = SceneObject.FindFirstOfType<HeroSettingBehaviour>()!;
    }

    /// <summary>
    /// Each row pairs a place with the level event expected from it; the test derives the grade
    /// event from the same text. An empty text means that no event may be heard.
    /// </summary>
    public static TheoryData<string, string> Reinforcements => new()
    {
        { "captain", "level captain" },
        { "left", "level left" },
        { "right", "level right" },
        { "none", "" },
    };

    private static InputState Input => InputState.Current;

    private Varnis.Client.Scene Kingdom => _game.Scenes.Current!;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void AHeroSet_StandsOnItsPlaceWithAChangeEffect_AndSettingItAgainChangesNothing()
    {
        var captain = _stage.CaptainEntity;
        Assert.True(captain.EmptyEffectObject!.ActiveSelf);

        PresetHeroSelector.SetCaptian(_maren);
        _game.Host.StepFrames(2);

        var model = captain.HeroObject!;
        Assert.Equal("hero_maren", model.Name);
        Assert.Same(captain.PositionObject, model.Parent);
        Assert.Equal(HeroSettingBehaviour.Layer, LayerRegistry.LayerToName(model.Layer));
        Assert.Equal("stay", model.GetComponent<UnitObject>()!.CurrentAniName);
        Assert.False(captain.EmptyEffectObject.ActiveSelf);
        // The effects are keyed by the place's effect position, so a replayed effect would show up
        // below as a different object under the same key.
        var effect = _stage.ChangeEffects[captain.ChangeEffectPosition!];

        PresetHeroSelector.SetCaptian(_maren);
        _game.Host.StepFrames(2);

        Assert.Same(model, captain.HeroObject);
        Assert.Same(effect, _stage.ChangeEffects[captain.ChangeEffectPosition!]);
        Assert.Same(_maren, PresetHeroSelector.CurrentCaptain);
    }

    [Fact]
    public void AHeroMovedToAnotherPlace_TakesItsModelBackOutOfThePool()
    {
        PresetHeroSelector.SetCaptian(_maren);
        var model = _stage.CaptainEntity.HeroObject!;

        // Setting null empties the place: its hero and model become null, the empty effect shows
        // again, and the model is kept inactive in the pool instead of being destroyed. No frame
        // is stepped in this test, so the stage has to do all this within the hub call itself.
        PresetHeroSelector.SetCaptian(null);

        Assert.True(_stage.CaptainEntity.EmptyEffectObject!.ActiveSelf);
        Assert.Null(_stage.CaptainEntity.HeroObject);
        Assert.Null(_stage.CaptainEntity.Hero);
        Assert.Equal([model], _stage.HeroObjectPool);
        Assert.False(model.ActiveSelf);

        // The same hero on another place gets the very object that was pooled, moved under the new
        // parent and activated, which leaves the pool empty.
        PresetHeroSelector.SetLeftAide(_maren);

        Assert.Same(model, _stage.LeftAideEntity.HeroObject);
        Assert.Same(_stage.LeftAideEntity.PositionObject, model.Parent);
        Assert.True(model.ActiveSelf);
        Assert.Empty(_stage.HeroObjectPool);

        // Another hero replacing her sends her model to the pool and brings its own.
        PresetHeroSelector.SetLeftAide(_tobin);
        Assert.Equal("hero_tobin", _stage.LeftAideEntity.HeroObject!.Name);
        Assert.Equal([model], _stage.HeroObjectPool);
    }

    [Theory]
    [MemberData(nameof(Reinforcements))]
    public void ALevelOrGradeUp_IsToldToThePlaceTheHeroStandsOn_AndToNoneForAHeroOnNone(string place, string heard)
    {
        PresetHeroSelector.SetCaptian(_maren);
        PresetHeroSelector.SetLeftAide(_tobin);
        // For "none" the right place is left empty, while the switch below still falls through to
        // _ivo. He is then a known hero who stands on no place, and reinforcing him must raise
        // nothing.
        PresetHeroSelector.SetRightAide(place == "none" ? null : _ivo);
        Journal();
        var hero = place switch
        {
            "captain" => _maren,
            "left" => _tobin,
            _ => _ivo,
        };

        PresetHeroSelector.LevelUpHero(hero);
        PresetHeroSelector.GradeUpHero(hero);

        // One level up and one grade up give two entries in that order, for example "level left"
        // and then "grade left".
        Assert.Equal(heard.Length == 0 ? [] : new[] { heard, heard.Replace("level", "grade", StringComparison.Ordinal) }, _heard);
    }

    [Fact]
    public void TwoReinforcementsInARow_LeaveOneEffect_PlayedTowardsTheCamera()
    {
        PresetHeroSelector.SetCaptian(_maren);
        var anchor = _stage.CaptainEntity.LevelUpEffectPositionObject!;

        PresetHeroSelector.LevelUpHero(_maren);
        // The entry exists as soon as the hub call returns, but its Effect is checked after two
        // frames have run.
        var first = _stage.LevelupEffects[anchor];
        _game.Host.StepFrames(2);
        Assert.NotNull(first.Effect);
        PresetHeroSelector.GradeUpHero(_maren);
        _game.Host.StepFrames(2);

        // Level and grade effects share the dictionary and the anchor key, so the grade effect
        // takes the entry over and the level effect before it is destroyed.
        Assert.True(first.IsDestroyed);
        var second = _stage.LevelupEffects[anchor];
        Assert.Single(_stage.LevelupEffects);
        Assert.NotNull(second.Effect);
        Assert.Equal(HeroSettingBehaviour.Layer, LayerRegistry.LayerToName(second.SceneObject.Layer));
        var camera = HeroSettingCameraBehaviour.MainCamera!;
        // The effect stands half a unit from the anchor along the camera's forward direction, and
        // its own Z axis points from the anchor back to the camera. A dot product above 0.999
        // allows about 2.5 degrees of error.
        Assert.True(Vector3.Distance(anchor.Position + (0.5f * camera.Forward), second.SceneObject.Position) < 1e-4f);
        Assert.True(Vector3.Dot(Vector3.Transform(Vector3.UnitZ, second.SceneObject.Rotation), Vector3.Normalize(camera.SceneObject.Position - anchor.Position)) > 0.999f);
    }

    [Fact]
    public void AShortPress_IsATapThatFocusesThePlaceUnderIt_WithNoDragEvents()
    {
        Journal();
        var captain = OnScreen(_stage.CaptainEntity);

        Input.MoveMouse(captain);
        Input.PressMouseButton();
        _game.Host.Step();
        // Ten pixels still count as a tap, while the next test moves eleven and gets a drag. The
        // two tests together pin the threshold, so change them together.
        Input.MoveMouse(captain + new Vector2(10f, 0f));
        _game.Host.Step();
        Input.ReleaseMouseButton();
        _game.Host.Step();

        Assert.Equal(["down", "up", "focus captain"], _heard);
    }

    [Fact]
    public void APressMovedFurther_IsADragFromOnePlaceToAnother()
    {
        Journal();
        var captain = OnScreen(_stage.CaptainEntity);
        Input.MoveMouse(captain);
        Input.PressMouseButton();
        _game.Host.Step();
        Input.MoveMouse(captain + new Vector2(11f, 0f));
        _game.Host.Step();
        Input.MoveMouse(OnScreen(_stage.RightAideEntity));
        _game.Host.Step();
        Input.ReleaseMouseButton();
        _game.Host.Step();

        // Each step after the press gives one "dragging", the releasing step included, hence
        // three. The plain "drag begin" is raised along with the one for the captain, but on
        // release over a place the plain "drag end" is left out.
        Assert.Equal(["down", "drag begin", "drag begin on captain", "dragging", "dragging", "dragging", "up", "drag end on right"], _heard);
    }

    [Fact]
    public void ADragBegunAndReleasedOffThePlaces_HasOnlyThePlainDragEvents()
    {
        Journal();
        Input.MoveMouse(OnScreen(_stage.LeftAideEntity));
        Input.PressMouseButton();
        _game.Host.Step();
        // The press was on the left aide, yet no "drag begin on left" is expected. The place is
        // judged by where the pointer is in the frame the drag begins, and by then it has jumped
        // to the corner.
        Input.MoveMouse(new Vector2(5f, 5f));
        _game.Host.Step();
        Input.ReleaseMouseButton();
        _game.Host.Step();

        Assert.Equal(["down", "drag begin", "dragging", "dragging", "up", "drag end"], _heard);
    }

    [Fact]
    public void SelectingAHero_GlidesTheCameraPartWayToIt_IgnoringASecondSelect_UntilADeselectSendsItHome()
    {
        PresetHeroSelector.SetCaptian(_maren);
        PresetHeroSelector.SetRightAide(_ivo);
        var rig = HeroSettingCameraBehaviour.Rig!;
        // The home position and direction are read before any select, because the expected target,
        // the final look direction and the way back are all measured from them.
        var home = rig.SceneObject.Position;
        var homeForward = rig.Camera!.Forward;
        var center = _stage.CaptainEntity.HeroCenterPosition;

        PresetHeroSelector.SelectCaptaiin(_maren);
        _game.Host.Step();
        // The hub takes the new focus while the camera keeps its target. With a ZoomInRate of 0.5,
        // say, that target would be halfway from home to the captain's centre.
        PresetHeroSelector.SelectRightAide(_ivo);

        Assert.Same(_ivo, PresetHeroSelector.FocusedHero);
        var expected = home + ((center - home) * rig.ZoomInRate);
        Assert.True(Vector3.Distance(expected, rig.TargetPosition) < 1e-4f);
        _game.Host.RunFor(1f);
        Assert.False(rig.Moving);
        // The target lies on the line from home to the centre, so the direction towards the centre
        // is the same from both ends of the glide.
        Assert.True(Vector3.Dot(rig.Camera.Forward, Vector3.Normalize(center - home)) > 0.999f);
        Assert.True(Vector3.Distance(home, rig.SceneObject.Position) > 1f);

        PresetHeroSelector.SelectRightAide(_ivo);
        _game.Host.Step();
        PresetHeroSelector.Deselect();

        Assert.Null(PresetHeroSelector.FocusedHero);
        Assert.Equal(home, rig.TargetPosition);
        _game.Host.RunFor(1f);
        Assert.True(Vector3.Dot(rig.Camera.Forward, homeForward) > 0.999f);
    }

    [Fact]
    public void LeavingTheStage_HidesItAndStopsListening_WhileTheHubKeepsItsHeroes()
    {
        PresetHeroSelector.SetCaptian(_maren);

        Kingdom.Active<LobbySubScene>();
        // This is set after the stage was left: the hub stores the new captain, but the stage
        // keeps the model it had. No frame is stepped in between, so the stage has to stop
        // listening during the switch itself.
        PresetHeroSelector.SetCaptian(_tobin);

        Assert.Equal("hero_maren", _stage.CaptainEntity.HeroObject!.Name);
        Assert.Same(_tobin, PresetHeroSelector.CurrentCaptain);
        Assert.False(HeroSettingCameraBehaviour.Rig!.SceneObject.ActiveSelf);
        Assert.False(_stage.CaptainEntity.RootObject!.ActiveSelf);
    }

    /// <summary>
    /// Gives the screen point at the middle of a place's box collider, so that a pointer put there
    /// hits the place. The depth in Z is dropped. The stage must be open, since its camera does the
    /// projection.
    /// </summary>
    private Vector2 OnScreen(HeroSettingBehaviour.HeroEntity entity)
    {
        var box = entity.RootObject!.GetComponent<BoxCollider>()!;
        var seen = HeroSettingCameraBehaviour.MainCamera!.WorldToScreenPoint(box.Bounds.Center);
        return new Vector2(seen.X, seen.Y);
    }

    /// <summary>
    /// Subscribes one recorder to each hub event the tests compare. Call it once in a test, as a
    /// second call would write every event twice.
    /// </summary>
    private void Journal()
    {
        PresetHeroSelector.OnLevelUpCaptain += () => _heard.Add("level captain");
        PresetHeroSelector.OnLevelUpLeftAide += () => _heard.Add("level left");
        PresetHeroSelector.OnLevelUpRightAide += () => _heard.Add("level right");
        PresetHeroSelector.OnGradeUpCaptain += () => _heard.Add("grade captain");
        PresetHeroSelector.OnGradeUpLeftAide += () => _heard.Add("grade left");
        PresetHeroSelector.OnGradeUpRightAide += () => _heard.Add("grade right");
        PresetHeroSelector.OnDown += _ => _heard.Add("down");
        PresetHeroSelector.OnUp += _ => _heard.Add("up");
        PresetHeroSelector.OnDragBegin += _ => _heard.Add("drag begin");
        PresetHeroSelector.OnDragging += _ => _heard.Add("dragging");
        PresetHeroSelector.OnDragEnd += _ => _heard.Add("drag end");
        PresetHeroSelector.OnDragBeginOnCaptain += () => _heard.Add("drag begin on captain");
        PresetHeroSelector.OnDragBeginOnLeftAide += () => _heard.Add("drag begin on left");
        PresetHeroSelector.OnDragBeginOnRightAide += () => _heard.Add("drag begin on right");
        PresetHeroSelector.OnDragEndOnCaptain += () => _heard.Add("drag end on captain");
        PresetHeroSelector.OnDragEndOnLeftAide += () => _heard.Add("drag end on left");
        PresetHeroSelector.OnDragEndOnRightAide += () => _heard.Add("drag end on right");
        PresetHeroSelector.OnSelectCaptainPosition += () => _heard.Add("focus captain");
        PresetHeroSelector.OnSelectLeftAidePosition += () => _heard.Add("focus left");
        PresetHeroSelector.OnSelectRightAidePosition += () => _heard.Add("focus right");
    }
}
