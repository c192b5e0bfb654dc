using System.Collections;
using Engine.World;

namespace Varnis.Client;

/// <summary>
/// The guardian's scene: its roots, its camera and the local player's guardian are shown only while it is the active
/// sub-scene. Its own windows are not built yet, so entering it tells the player the content is not ready, and
/// confirming that, or the back key, returns to the city.
/// </summary>
public class GuardianSubScene : SubScene
{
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
        _guardianHandler?.Initialize(My.Guardian);
        GuardianCameraBehaviour.SetActive(true);
        UiSystem.Instance?.ShowOkMessage("$str_ui_common_notice", "$str_content_not_ready", ReturnToCity);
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
