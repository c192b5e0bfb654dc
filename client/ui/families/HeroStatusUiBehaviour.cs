/*
 * Limits the popups derived from it to the hero status sub-scene within the kingdom scene, through
 * two static arrays that the overridden properties return.
 */
namespace Varnis.Client;

/// <summary>The hero information, level-up, skill and collection popups.</summary>
public abstract class HeroStatusUiBehaviour : UiBehaviour
{
    private static readonly Type[] SceneTypes = [typeof(KingdomScene)];

    private static readonly Type[] SubSceneTypes = [typeof(HeroStatusSubScene)];

    public override IReadOnlyCollection<Type> TargetSceneTypes => SceneTypes;

    public override IReadOnlyCollection<Type> TargetSubSceneTypes => SubSceneTypes;
}
