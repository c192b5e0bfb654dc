namespace Varnis.Client;

/// <summary>
/// Windows of the tutorial's city and field: shown only while one of the two tutorial sub-scenes is the kingdom
/// scene's active one. Other features derive their tutorial variants of windows from it.
/// </summary>
public abstract class TutorialUiBehaviour : UiBehaviour
{
    private static readonly Type[] SceneTypes = [typeof(KingdomScene)];

    private static readonly Type[] SubSceneTypes = [typeof(NamedTutorialSubScene), typeof(NamedTutorialLobbySubScene)];

    public override IReadOnlyCollection<Type> TargetSceneTypes => SceneTypes;

    public override IReadOnlyCollection<Type> TargetSubSceneTypes => SubSceneTypes;
}
