namespace Varnis.Client;

/// <summary>Windows of the opening's field view: they may stay open on the kingdom's field and in the login scene.</summary>
public abstract class OpeningFieldUiBehaviour : UiBehaviour
{
    private static readonly Type[] SceneTypes = [typeof(KingdomScene), typeof(LoginScene)];

    private static readonly Type[] SubSceneTypes = [typeof(FieldSubScene)];

    public override IReadOnlyCollection<Type> TargetSceneTypes => SceneTypes;

    public override IReadOnlyCollection<Type> TargetSubSceneTypes => SubSceneTypes;
}
