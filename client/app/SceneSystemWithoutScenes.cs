namespace Varnis.Client;

/// <summary>
/// The scene service of a game without scenes: no scene is ever current, and a request to enter one enters nothing;
/// the scenes asked for are kept in <see cref="Asked"/>, by class name.
/// </summary>
public sealed class SceneSystemWithoutScenes : SceneSystem
{
    public List<string> Asked { get; } = [];

    public override void EnterFirstScene() => Asked.Add(nameof(LoginScene));

    public override void EnterSecondScene() => Asked.Add(nameof(LoginSecondScene));

    public override void EnterScene<T>() => Asked.Add(typeof(T).Name);
}
