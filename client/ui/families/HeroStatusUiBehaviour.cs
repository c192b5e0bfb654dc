namespace Varnis.Client;

/// <summary>The hero information, level-up, skill and collection popups.</summary>
public abstract class HeroStatusUiBehaviour : UiBehaviour
{
    public override IReadOnlyCollection<Type> TargetSceneTypes => [typeof(KingdomScene)];

    public override IReadOnlyCollection<Type> TargetSubSceneTypes => [typeof(HeroStatusSubScene)];
}
