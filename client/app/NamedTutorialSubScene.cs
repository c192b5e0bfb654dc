namespace Varnis.Client;

/// <summary>The tutorial's field: while it is active the real map tiles are hidden and its own roots shown.</summary>
public class NamedTutorialSubScene : SubScene
{
    public const string TutorialLobbyScene = "named_tutorial_lobby";
    public const string WorldScene = "world";

    public override string FileName => "scene/named_tutorial";

    public override void Enter()
    {
        base.Enter();
        SetRootsActive(TutorialLobbyScene, false);
        SetActiveFieldObject(true);
        SetRootsActive(WorldScene, false, root => root.GetComponent<TilesRootBehaviour>() is not null);
    }

    public override void Exit()
    {
        SetActiveFieldObject(false);
        SetRootsActive(WorldScene, true);
        SetRootsActive(TutorialLobbyScene, false);
        base.Exit();
    }

    public void SetActiveFieldObject(bool active) => SetRootsActive(SceneName, active);
}
