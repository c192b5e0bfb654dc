namespace Varnis.Client;

/// <summary>Windows of the city: building menus, tags and icons, speed-up popups and its HUD buttons.</summary>
public abstract class LobbyUiBehaviour : UiBehaviour
{
    public override IReadOnlyCollection<Type> TargetSceneTypes => [typeof(KingdomScene)];

    public override IReadOnlyCollection<Type> TargetSubSceneTypes => [typeof(LobbySubScene)];
}
