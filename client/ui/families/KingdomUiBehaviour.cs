namespace Varnis.Client;

/// <summary>Windows of the kingdom map: focus menus, tags, marks and its HUD buttons.</summary>
public abstract class KingdomUiBehaviour : UiBehaviour
{
    public override IReadOnlyCollection<Type> TargetSceneTypes => [typeof(KingdomScene)];

    public override IReadOnlyCollection<Type> TargetSubSceneTypes => [typeof(FieldSubScene)];
}
