using System.Collections;
using Engine.Objects;
using Engine.World;

namespace Varnis.Client;

/// <summary>
/// The guardian's scene: its stage, its camera rig and the local player's guardian are shown only while it is the
/// active sub-scene; the guardian's windows open once the guardian's model stands. The back key returns to the city
/// (the guardian main window does the same when it is open).
/// </summary>
public class GuardianSubScene : SubScene
{
    public const string PositionPath = "guardian_root/guardian_position";

    private GuardianHandleBehaviour? _guardianHandler;

    public override string FileName => "scene/guardian";

    public override Camera? MainCamera => GuardianCameraBehaviour.MainCamera;

    public GuardianHandleBehaviour? GuardianHandler => _guardianHandler;

    public override IEnumerator BuildAsync()
    {
        GuardianCameraBehaviour.SetActive(false);
        _guardianHandler = FindOrAddBehaviour<GuardianHandleBehaviour>("guardian_handle_behaviour");
        yield break;
    }

    public override void Enter()
    {
        base.Enter();
        SetRootsActive(SceneName, true);
        if (_guardianHandler is { } handler)
        {
            handler.Position = SceneObject.FindByName(PositionPath);
            handler.Initialize(My.Guardian);
        }

        GuardianCameraBehaviour.SetActive(true);
    }

    public override bool Back()
    {
        ReturnToCity();
        return Owner is not null;
    }

    public override void Exit()
    {
        base.Exit();
        GuardianCameraBehaviour.SetActive(false);
        _guardianHandler?.Release();
        SetRootsActive(SceneName, false);
    }

    private void ReturnToCity()
    {
        if (Active)
        {
            Owner?.Active<LobbySubScene>();
        }
    }
}
