/*
 * Drives the guardian sub-scene through a running GameHost and checks which windows, model and
 * camera moves result. Each test first enters the city, then activates GuardianSubScene on the
 * current scene and steps the host, since loading and camera moves need frames to finish. Two
 * tests add a guardian record owned by the local user before activation; the others run without
 * one. xUnit builds a new instance per test, so every test gets its own host, disposed afterwards.
 */
using Engine.Inputs;
using Engine.Objects;
using Varnis.Client.Tests.Support;
using Varnis.Client.UI;
using Varnis.Shared.DataRecords;

namespace Varnis.Client.Tests.App;

public sealed class GuardianSubSceneTests : IDisposable
{
    private readonly GameHost _game = new();

    public void Dispose() => _game.Dispose();

    private Client.Scene Kingdom => _game.Scenes.Current!;

    private static UiSystem Ui => UiSystem.Instance!;

    [Fact]
    public void WithAGuardian_TheMainWindowOpensOnceTheModelStands_AndItsBackReturnsToTheCity()
    {
        _game.EnterCity();
        _game.Game.Managers.GuardianManager.Upsert([new GuardianDataRecord { InstanceId = 3, UserInstanceId = GameHost.LocalUser, Level = 1, GuardianVisualDataKey = 1 }]);
        Kingdom.Active<GuardianSubScene>();

        // Taken while the sub-scene is active, so the last checks can look at this same handler
        // and see that leaving cleared its Actor.
        var handle = Kingdom.GetSubScene<GuardianSubScene>().GuardianHandler!;
        Assert.True(_game.RunUntil(() => Ui.IsVisible<GuardianMain>()));
        Assert.True(handle.Actor!.CreatedModel);
        Assert.Equal("Guardian", LayerRegistry.LayerToName(handle.Actor.SceneObject.Layer));

        Ui.All.OfType<GuardianMain>().Single().Back();
        _game.Host.Step();

        Assert.IsType<LobbySubScene>(Kingdom.ActiveSubScene);
        Assert.Null(handle.Actor);
        Assert.False(Ui.IsVisible<GuardianMain>());
    }

    [Fact]
    public void TheCameraRig_TellsWhenAMoveToABodyPartAndTheMoveBackEnd_AndShowingItAgainRestsItsView()
    {
        _game.EnterCity();
        Kingdom.Active<GuardianSubScene>();
        _game.Host.Step();
        var rig = GuardianCameraBehaviour.Instance!;
        var told = new List<string>();
        rig.OnEnd += () => told.Add("end");
        rig.OnReverseEnd += () => told.Add("reverse end");

        rig.PlayTalon();
        // Waits for Doing to turn true before waiting for it to turn false; the second wait alone
        // could pass before the move had begun.
        Assert.True(_game.RunUntil(() => rig.Doing));
        Assert.True(_game.RunUntil(() => !rig.Doing));
        // Read between the two moves, because the reverse move takes the rig away from the talon
        // framing that is compared below.
        var framed = rig.SceneObject.LocalPosition;
        rig.PlayReverseTalon();
        Assert.True(_game.RunUntil(() => told.Count == 2));

        Assert.Equal(["end", "reverse end"], told);
        Assert.Equal(GuardianCameraFraming.FramingOf(GuardianCameraBehaviour.TalonTrigger).Position, framed);
        Assert.True(_game.RunUntil(() => rig.SceneObject.LocalPosition == GuardianCameraFraming.FramingOf(GuardianCameraBehaviour.StayTrigger).Position));
    }

    [Fact]
    public void LeavingWhileTheModelLoads_OpensNoWindowAfterwards()
    {
        _game.EnterCity();
        _game.Game.Managers.GuardianManager.Upsert([new GuardianDataRecord { InstanceId = 3, UserInstanceId = GameHost.LocalUser, Level = 1, GuardianVisualDataKey = 1 }]);
        Kingdom.Active<GuardianSubScene>();
        // No frame is stepped between the two activations, so the city is asked for again while
        // the guardian's load is still pending.
        Kingdom.Active<LobbySubScene>();

        // These frames give a late end of the load its chance to open the window; without them the
        // check below would prove little.
        _game.Host.Step();
        _game.Host.Step();

        Assert.False(Ui.IsVisible<GuardianMain>());
    }

    [Fact]
    public void WithoutAGuardian_NothingOpens_AndTheBackKeyReturnsToTheCity()
    {
        _game.EnterCity();
        Assert.True(_game.RunUntil(() => !Ui.IsVisible<OpeningEndCover>()));
        Kingdom.Active<GuardianSubScene>();
        _game.Host.Step();
        Assert.False(Ui.IsVisible<GuardianMain>());

        // The key is held for one frame and released for the next, so the press is seen by a step
        // of its own.
        InputState.Of(_game.Host.Instance).PressKey(Key.Escape);
        _game.Host.Step();
        InputState.Of(_game.Host.Instance).ReleaseKey(Key.Escape);
        _game.Host.Step();

        Assert.IsType<LobbySubScene>(Kingdom.ActiveSubScene);
    }
}
