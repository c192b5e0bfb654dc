namespace Varnis.Client;

/// <summary>The screens before play: title, intro, download, agreement, ban, update and permissions.</summary>
public abstract class PregameUiBehaviour : UiBehaviour
{
    public override IReadOnlyCollection<Type> TargetSceneTypes => [typeof(LoginScene)];

    public override IReadOnlyCollection<Type> TargetSubSceneTypes => [];
}
