namespace Varnis.Client;

/// <summary>The base of the guardian scene's windows: they are open only while the guardian sub-scene is the kingdom scene's active one.</summary>
public abstract class GuardianUiBehaviour : UiBehaviour
{
    private static readonly Type[] SceneTypes = [typeof(KingdomScene)];

    private static readonly Type[] SubSceneTypes = [typeof(GuardianSubScene)];

    public override IReadOnlyCollection<Type> TargetSceneTypes => SceneTypes;

    public override IReadOnlyCollection<Type> TargetSubSceneTypes => SubSceneTypes;
}
