namespace Varnis.Client;

/// <summary>Windows of the kingdom map: focus menus, tags, marks and its HUD buttons.</summary>
public abstract class KingdomUiBehaviour : UiBehaviour
{
    private static readonly Type[] SceneTypes = [typeof(KingdomScene)];

    private static readonly Type[] SubSceneTypes = [typeof(FieldSubScene)];

    public override IReadOnlyCollection<Type> TargetSceneTypes => SceneTypes;

    public override IReadOnlyCollection<Type> TargetSubSceneTypes => SubSceneTypes;
}
