/*
 * Builds the tutorial's director and its UI by hand, enters the kingdom as a new player and checks
 * how the tutorial city and the tutorial field set up cameras, tiles, windows and the tutorial
 * runner. EnterTutorialCity is the common start: it leaves the player in the tutorial city with
 * the director waiting. Each test then moves between sub-scenes with Active and compares the state
 * on both sides of the switch. The director and the runner are reached through static Instance
 * properties, so they are state shared by the scene and the test.
 */
using Engine.Objects;
using Engine.World;
using Varnis.Client.Tests.Support;
using Varnis.Client.UI;

namespace Varnis.Client.Tests.App;

public sealed class TutorialSubSceneTests : IDisposable
{
    private readonly GameHost _game = new();
    public void Dispose() => _game.Dispose();

    private Scene Kingdom => _game.Scenes.Current!;

    [Fact]
    public void TheTutorialCity_DrawsThroughItsCamera_WithTheDirectorsCamerasStacked_AndStartsTheDirectorOnTheFadeOut()
    {
        var director = EnterTutorialCity();

        Assert.Equal("tutorial_lobby_camera", Kingdom.MainCamera!.SceneObject.Name);
        Assert.True(Kingdom.MainCamera.SceneObject.ActiveInHierarchy);
        // The order is the drawing order from bottom to top. The under-lower, middle and
        // over-upper cameras are the director's, slotted around the city's own lower and upper
        // ones.
        Assert.Equal(["under_lower_camera", "lower_camera", "middle_camera", "upper_camera", "over_upper_camera"], Kingdom.MainCamera.OverlayStack.Select(camera => camera.SceneObject.Name));
        Assert.True(Ui.SceneObject.ActiveInHierarchy);
        Assert.False(director.Started);

        // Being in the city is not enough to start the director; the signal that the fade-out has
        // ended does it, so Started is checked on both sides of this call.
        GameStateHelper.EndChangeSceneFadeOut();
        Assert.True(director.Started);

        // Held in a local since MainCamera changes with the sub-scene. After leaving, the stack
        // must fall from five cameras to the city's own two, so the director's cameras do not stay
        // in a scene that is off.
        var lobbyCamera = Kingdom.MainCamera;
        Kingdom.Active<NamedTutorialSubScene>();
        Assert.False(lobbyCamera.SceneObject.ActiveInHierarchy);
        Assert.Equal(["lower_camera", "upper_camera"], lobbyCamera.OverlayStack.Select(camera => camera.SceneObject.Name));
    }

    [Fact]
    public void EnteringTheTutorialCity_SwitchesTheRunnerOn_AsTheFieldDoes()
    {
        EnterTutorialCity();
        Kingdom.Active<LobbySubScene>();
        // Switched off by hand so that the check below can only pass if entering the city switches
        // it on again.
        LastTutorialSystem.Instance!.SceneObject.SetActive(false);

        Kingdom.Active<NamedTutorialLobbySubScene>();

        Assert.True(LastTutorialSystem.Instance.SceneObject.ActiveSelf);
    }

    [Fact]
    public void TheTutorialField_HidesTheMapTilesAndTheHud_FreezesItsCamera_AndShowsTheWorldAgainWhenLeft()
    {
        EnterTutorialCity();
        // The tutorial scene carries the runner; a lobby exit may have left it switched off.
        var runner = LastTutorialSystem.Instance!;
        runner.SceneObject.SetActive(false);
        UiSystem.Instance!.Open<LordStatusPanelBottom>();

        Kingdom.Active<NamedTutorialSubScene>();

        // Found without includeInactive, so finding it already shows that the rig is on. It is
        // kept to check that it goes off when the field takes over.
        var rig = SceneObject.FindFirstOfType<TutorialFieldCameraBehaviour>()!;
        Assert.Same(TutorialFieldCameraBehaviour.MainCamera, Kingdom.MainCamera);
        Assert.True(rig.SceneObject.ActiveSelf);
        // Negating the "or" asks for both to be off: neither dragging nor the glide after a drag
        // may move the camera here.
        Assert.False(rig.SceneObject.GetComponent<Varnis.Client.Behaviours.ObjectMoverBehaviour>()!.Enabled || rig.SceneObject.GetComponent<Varnis.Client.Behaviours.ObjectInertiaBehaviour>()!.Enabled);
        Assert.False(TutorialFieldCameraBehaviour.ZoomControllable);
        Assert.True(runner.SceneObject.ActiveSelf);
        Assert.False(SceneObject.FindFirstOfType<TilesRootBehaviour>(includeInactive: true)!.SceneObject.ActiveSelf);
        Assert.True(UiSystem.Instance.IsVisible<TutorialFieldSideGradation>());
        Assert.False(UiSystem.Instance.IsVisible<QuestPanel>());
        // The list fixes names and order: five own troops, then six enemy ones. Inactive models
        // are included because a slot may exist without being shown.
        Assert.Equal(
            ["troop_1", "troop_2", "troop_3", "troop_4", "troop_5", "enemy_troop_1", "enemy_troop_2", "enemy_troop_3", "enemy_troop_4", "enemy_troop_5", "enemy_troop_6"],
            SceneObject.FindAllOfType<TutorialTroopModelHandler>(includeInactive: true).Select(model => model.SceneObject.Name));
        var empty = SceneObject.FindAllOfType<TutorialTroopModelHandler>(includeInactive: true).Single(model => model.SceneObject.Name == "troop_2");
        // An own slot can carry a hero key and yet have no soldiers; its prefab path is then
        // empty, not null.
        Assert.Equal((123L, 0, string.Empty), (empty.HeroKey, empty.TroopCount, empty.InfantryPrefabPath));

        Kingdom.Active<FieldSubScene>();

        Assert.False(rig.SceneObject.ActiveSelf);
        Assert.True(SceneObject.FindFirstOfType<TilesRootBehaviour>(includeInactive: true)!.SceneObject.ActiveSelf);
    }

    private NamedTutorialUi Ui => NamedTutorialDirector.Instance!.Ui!;

    /// <summary>
    /// Returns the director with the tutorial city active. The director must exist before the
    /// kingdom is entered, because the scene attaches the director's cameras as it comes up.
    /// </summary>
    private NamedTutorialDirector EnterTutorialCity()
    {
        var director = ClientHost.Add<NamedTutorialDirector>("NamedTutorialDirector");
        // The login and kingdom scenes are loaded after this, and without the mark the director
        // would go away with the scene it was made in.
        director.SceneObject.KeepAcrossLoads();
        var ui = new SceneObject("named_tutorial_ui", director.SceneObject).AddComponent<NamedTutorialUi>();
        ui.UnderLowerCamera = Eye("under_lower_camera", ui.SceneObject);
        ui.MiddleCamera = Eye("middle_camera", ui.SceneObject);
        ui.OverUpperCamera = Eye("over_upper_camera", ui.SceneObject);
        director.Ui = ui;
        _game.EnterLogin();
        _game.Scenes.EnterScene<KingdomScene>();

        // A new player starts on the field; the city is one passage away.
        Assert.True(_game.RunUntil(() => _game.Scenes.Current?.ActiveSubScene is NamedTutorialSubScene));
        Kingdom.Active<NamedTutorialLobbySubScene>();
        Assert.True(_game.RunUntil(() => _game.Scenes.Current?.ActiveSubScene is NamedTutorialLobbySubScene));
        return director;
    }

    private static Camera Eye(string name, SceneObject parent) => new SceneObject(name, parent).AddComponent<Camera>();
}
