namespace Varnis.Client;

/// <summary>Windows of both the city and the kingdom map: the main HUD, alliance, chat, mail and the like.</summary>
public abstract class MainUiBehaviour : UiBehaviour
{
    private static readonly Type[] SceneTypes = [typeof(KingdomScene)];

    private static readonly Type[] SubSceneTypes = [typeof(LobbySubScene), typeof(FieldSubScene)];

    public override IReadOnlyCollection<Type> TargetSceneTypes => SceneTypes;

    public override IReadOnlyCollection<Type> TargetSubSceneTypes => SubSceneTypes;
}
