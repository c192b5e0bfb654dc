using Engine.Objects;

namespace Varnis.Client.Tutorials;

/// <summary>The parent of the tutorial city's named objects; it lives and goes with the tutorial city scene.</summary>
[OptionalService("while the tutorial city scene is not loaded")]
public sealed class NamedTutorialLobbyObjects : Behaviour
{
    /// <summary>The tutorial city's registry, found in the loaded scenes; none once the scene is gone.</summary>
    public static NamedTutorialLobbyObjects? Instance => SceneCameras.Find<NamedTutorialLobbyObjects>();

    /// <summary>The direct child of that name, or none.</summary>
    public SceneObject? Find(string? name) =>
        string.IsNullOrEmpty(name) ? null : SceneObject.Children.FirstOrDefault(child => child.Name == name);

    protected override void Awake()
    {
        // A second registry would make names ambiguous: the first one holds.
        if (SceneObject.FindAllOfType<NamedTutorialLobbyObjects>(includeInactive: true).Any(other => other != this && !other.IsDestroyed))
        {
            SceneObject.Destroy();
        }
    }
}
