using Engine.Objects;
using Engine.World;

namespace Varnis.Client;

/// <summary>The city: its ground map stays shown while its other roots are hidden behind the kingdom map.</summary>
public class LobbySubScene : SubScene
{
    public const string LobbyMap = "lobby_map";

    public override string FileName => "scene/lobby";

    public override Camera? MainCamera => LobbyCameraBehaviour.MainCamera;

    public IReadOnlyList<SceneObject> RootObjects => SceneRoots;

    public override void Enter()
    {
        base.Enter();
        SetRootsActive(SceneName, true);
        LobbyCameraBehaviour.SetActive(true);
        UiParameterContainer.OpenFromLobby = true;
    }

    public override void Exit()
    {
        LobbyCameraBehaviour.ResetPosition();
        LobbyCameraBehaviour.SetActive(false);
        SetActiveObjects(false);
        base.Exit();
    }

    /// <summary>Shows or hides every city root but the ground map.</summary>
    public void SetActiveObjects(bool active) => SetRootsActive(SceneName, active, root => root.Name != LobbyMap);

    protected override void OnAttached() => GameStateHelper.OnStartGateHole += OnStartGateHole;

    private void OnStartGateHole(Type target) => SetActiveObjects(true);
}
