namespace Varnis.Client;

/// <summary>
/// Windows of the tutorial's city and field: shown only while one of the two tutorial sub-scenes is the kingdom
/// scene's active one. Other features derive their tutorial variants of windows from it.
/// </summary>
public abstract class TutorialUiBehaviour : UiBehaviour
{
    public override IReadOnlyCollection<Type> TargetSceneTypes => [typeof(KingdomScene)];

    public override IReadOnlyCollection<Type> TargetSubSceneTypes => [typeof(NamedTutorialSubScene), typeof(NamedTutorialLobbySubScene)];
}
