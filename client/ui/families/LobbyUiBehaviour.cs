namespace Varnis.Client;

/// <summary>Windows of the city: building menus, tags and icons, speed-up popups and its HUD buttons.</summary>
public abstract class LobbyUiBehaviour : UiBehaviour
{
    private static readonly Type[] SceneTypes = [typeof(KingdomScene)];

    private static readonly Type[] SubSceneTypes = [typeof(LobbySubScene)];

    public override IReadOnlyCollection<Type> TargetSceneTypes => SceneTypes;

    public override IReadOnlyCollection<Type> TargetSubSceneTypes => SubSceneTypes;
}
