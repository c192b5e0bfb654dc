using System.Collections;

namespace Varnis.Client;

/// <summary>The guardian's scene: its roots are shown only while it is the active sub-scene.</summary>
public class GuardianSubScene : SubScene
{
    private GuardianHandleBehaviour? _guardianHandler;

    public override string FileName => "scene/guardian";

    public GuardianHandleBehaviour? GuardianHandler => _guardianHandler;

    public override IEnumerator BuildAsync()
    {
        _guardianHandler = FindOrAddBehaviour<GuardianHandleBehaviour>("guardian_handle_behaviour");
        yield break;
    }

    public override void Enter()
    {
        base.Enter();
        SetRootsActive(SceneName, true);
    }

    public override void Exit()
    {
        base.Exit();
        SetRootsActive(SceneName, false);
    }
}
