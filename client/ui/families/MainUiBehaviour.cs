namespace Varnis.Client;

/// <summary>Windows of both the city and the kingdom map: the main HUD, alliance, chat, mail and the like.</summary>
public abstract class MainUiBehaviour : UiBehaviour
{
    public override IReadOnlyCollection<Type> TargetSceneTypes => [typeof(KingdomScene)];

    public override IReadOnlyCollection<Type> TargetSubSceneTypes => [typeof(LobbySubScene), typeof(FieldSubScene)];
}
