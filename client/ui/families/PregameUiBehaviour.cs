namespace Varnis.Client;

/// <summary>The screens before play: title, intro, download, agreement, ban, update and permissions.</summary>
public abstract class PregameUiBehaviour : UiBehaviour
{
    private static readonly Type[] SceneTypes = [typeof(LoginScene)];

    private static readonly Type[] SubSceneTypes = [];

    public override IReadOnlyCollection<Type> TargetSceneTypes => SceneTypes;

    public override IReadOnlyCollection<Type> TargetSubSceneTypes => SubSceneTypes;
}
