namespace Varnis.Client;

/// <summary>Windows reachable from every playing view: shop, armory, forge, trading post, status popups, alerts.</summary>
public abstract class PlayingFieldUiBehaviour : UiBehaviour
{
    public override IReadOnlyCollection<Type> TargetSceneTypes => [typeof(KingdomScene)];

    public override IReadOnlyCollection<Type> TargetSubSceneTypes => [typeof(GuardianSubScene), typeof(HeroSettingSubScene), typeof(HeroStatusSubScene), typeof(LobbySubScene), typeof(FieldSubScene)];
}
