/*
 * Enters the city with a full GameHost and switches the kingdom scene between its sub-scenes,
 * checking which camera the scene draws through and what each sub-scene shows, announces or puts
 * away. Every test calls EnterCity first, since the Kingdom property reads the current scene and
 * there is none to read before that. Switching goes through Active, and the lobby serves as the
 * place to leave to. The hero tests also pass data through static holders, UiParameterContainer
 * and HeroStatusSceneHelper, which must be filled before the hero status scene becomes active
 * because it reads them on entry.
 */
using Varnis.Client.Behaviours;
using Engine.Objects;
using Varnis.Client.Tests.Support;
using Varnis.Client.UI;
using Varnis.Shared.DataRecords;

namespace Varnis.Client.Tests.App;

public sealed class SubSceneCameraTests : IDisposable
{
    private readonly GameHost _game = new();

    public void Dispose() => _game.Dispose();

    private Scene Kingdom => _game.Scenes.Current!;

    /// <summary>
    /// Each row pairs a sub-scene's type name with the name of the object that carries its camera.
    /// A new row also needs a case in Activate, or nothing is switched and the camera check fails
    /// on the lobby's camera.
    /// </summary>
    public static TheoryData<string, string> Rigs => new()
    {
        { nameof(GuardianSubScene), "guardian_camera" },
        { nameof(HeroStatusSubScene), "hero_status_camera" },
        { nameof(HeroSettingSubScene), "camera" },
        { nameof(FieldSubScene), FieldCameraRig.MainCameraName },
    };

    [Theory]
    [MemberData(nameof(Rigs))]
    public void EachSubScene_DrawsThroughItsOwnCamera_WhichIsOnOnlyWhileItIsActive(string subScene, string camera)
    {
        _game.EnterCity();
        Assert.Equal("lobby_camera", Kingdom.MainCamera!.SceneObject.Name);

        Activate(subScene);

        Assert.Equal(camera, Kingdom.MainCamera!.SceneObject.Name);
        Assert.True(Kingdom.MainCamera.SceneObject.ActiveInHierarchy);
        Assert.False(LobbyCameraBehaviour.MainCamera!.SceneObject.ActiveInHierarchy);
        // Kept in a local because MainCamera points at the lobby's camera after the switch back,
        // and the check is that the camera left behind went dark.
        var left = Kingdom.MainCamera;

        Kingdom.Active<LobbySubScene>();

        Assert.False(left.SceneObject.ActiveInHierarchy);
        Assert.True(LobbyCameraBehaviour.MainCamera!.SceneObject.ActiveInHierarchy);
    }

    [Fact]
    public void TheGuardianScene_ShowsTheLocalPlayersGuardian_WhileItIsActive()
    {
        _game.EnterCity();
        // The guardian belongs to LocalUser, which is what makes it My.Guardian; a record with
        // another owner would not be the one the handler is expected to show.
        _game.Game.Managers.GuardianManager.Upsert([new GuardianDataRecord { InstanceId = 3, UserInstanceId = GameHost.LocalUser }]);
        var kingdom = Kingdom;

        kingdom.Active<GuardianSubScene>();
        var handler = kingdom.GetSubScene<GuardianSubScene>().GuardianHandler!;
        Assert.Same(My.Guardian, handler.Guardian);
        Assert.True(SceneObject.FindByName("guardian_root")!.ActiveSelf);

        kingdom.Active<LobbySubScene>();
        Assert.Null(handler.Guardian);
    }

    [Theory]
    [InlineData("hero_07", "hero_appear_back_02", true)]
    [InlineData("hero_30", "hero_appear_back_04", false)]
    public void TheHeroStatusScene_ShowsTheHerosBackdrop_AndAHerosFirstShowingPlaysItsVideo(string resourceKey, string backdrop, bool video)
    {
        _game.EnterCity();
        UiParameterContainer.Hero = Hero(resourceKey, backdrop);
        Hero? began = null;
        // Subscribed before the scene is activated, because the announcement is raised during
        // activation.
        My.User!.HeroCenter.OnBegan += hero => began = hero;

        Kingdom.Active<HeroStatusSubScene>();

        Assert.Same(UiParameterContainer.Hero, began);
        var rig = SceneObject.FindFirstOfType<HeroStatusCameraBehaviour>()!.SceneObject;
        // Filtering all the known backdrops by ActiveSelf proves both halves at once: the hero's
        // own is on and the others are off.
        Assert.Equal([backdrop], HeroStatusCameraBehaviour.Backgrounds.Where(name => rig.Find(name)!.ActiveSelf));
        Assert.False(UiSystem.Instance!.IsVisible<QuestPanel>());

        // 401 is the unit key that Hero() imports. Only this call brings the video, and only for a
        // hero that has one: hero_07 plays a path ending in hero_07_01.mp4, while hero_30 opens no
        // player.
        My.User.HeroCenter.FirstBegin(401);

        Assert.Equal(video, UiSystem.Instance.IsVisible<VideoPlayer>());
        if (video)
        {
            Assert.EndsWith("/video/hero/" + resourceKey + "_01.mp4", UiParameterContainer.Path, StringComparison.Ordinal);
        }
    }

    [Fact]
    public void TheHeroStatusSceneSkipsAnnouncingTheStatusStartOnce_WhenAskedTo()
    {
        _game.EnterCity();
        var began = 0;
        My.User!.HeroCenter.OnBegan += _ => began++;
        UiParameterContainer.Hero = Hero("hero_07", "hero_appear_back_01");
        // The flag works for a single entry: the first activation clears it and stays silent, the
        // second announces, so two activations give a count of 1.
        HeroStatusSceneHelper.Get = true;

        Kingdom.Active<HeroStatusSubScene>();
        Kingdom.Active<LobbySubScene>();
        Kingdom.Active<HeroStatusSubScene>();

        Assert.Equal(1, began);
        Assert.False(HeroStatusSceneHelper.Get);
    }

    private Hero Hero(string resourceKey, string backdrop)
    {
        // The unit row has to be in the cache before the hero record with the same key 401 is
        // added, so that the hero finds its resource key and backdrop.
        DataManager.Instance!.DataCaches.Unit.Import(System.Text.Encoding.UTF8.GetBytes(
            $"<?xml version=\"1.0\" encoding=\"utf-8\"?><ArrayOfUnitData><UnitData><Key>401</Key><UnitCategory>Hero</UnitCategory><ResourceKey>{resourceKey}</ResourceKey>"
            + $"<HeroAppearBack>{backdrop}</HeroAppearBack></UnitData></ArrayOfUnitData>"));
        _game.Game.Managers.HeroManager.Upsert([new HeroDataRecord { InstanceId = 50, UserInstanceId = GameHost.LocalUser, Key = 401 }]);
        return _game.Game.Managers.HeroManager.FindByInstanceId(50)!;
    }

    /// <summary>
    /// Active takes the sub-scene as a type argument, while theory data carries plain strings,
    /// hence the switch.
    /// </summary>
    private void Activate(string subScene)
    {
        switch (subScene)
        {
            case nameof(GuardianSubScene):
                Kingdom.Active<GuardianSubScene>();
                break;
            case nameof(HeroStatusSubScene):
                Kingdom.Active<HeroStatusSubScene>();
                break;
            case nameof(HeroSettingSubScene):
                Kingdom.Active<HeroSettingSubScene>();
                // This sub-scene is not yet the active one when Active returns, so frames are run
                // until it is. The other cases can be checked at once.
                Assert.True(_game.RunUntil(() => Kingdom.ActiveSubScene is HeroSettingSubScene));
                break;
            case nameof(FieldSubScene):
                Kingdom.Active<FieldSubScene>();
                break;
        }
    }
}
