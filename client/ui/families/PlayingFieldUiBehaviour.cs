namespace Varnis.Client;

/// <summary>Windows reachable from every playing view: shop, armory, forge, trading post, status popups, alerts.</summary>
public abstract class PlayingFieldUiBehaviour : UiBehaviour
{
    private static readonly Type[] SceneTypes = [typeof(KingdomScene)];

    private static readonly Type[] SubSceneTypes = [typeof(GuardianSubScene), typeof(HeroSettingSubScene), typeof(HeroStatusSubScene), typeof(LobbySubScene), typeof(FieldSubScene)];

    public override IReadOnlyCollection<Type> TargetSceneTypes => SceneTypes;

    public override IReadOnlyCollection<Type> TargetSubSceneTypes => SubSceneTypes;
}
