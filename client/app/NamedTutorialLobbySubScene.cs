namespace Varnis.Client;

/// <summary>The tutorial's city: its roots are shown only while it is the active sub-scene.</summary>
public class NamedTutorialLobbySubScene : SubScene
{
    public override string FileName => "scene/named_tutorial_lobby";

    public override void Enter()
    {
        base.Enter();
        SetRootsActive(SceneName, true);
    }

    public override void Exit()
    {
        SetRootsActive(SceneName, false);
        base.Exit();
    }
}
