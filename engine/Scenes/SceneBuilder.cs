using Engine.Loop;
using Engine.Objects;
using Engine.Templates;

namespace Engine.Scenes;

/// <summary>
/// States the root objects of a scene being loaded. They are built outside every scene, their values set, then all
/// are placed together and woken in order, so that a component waking can find the scene's other objects.
/// </summary>
public sealed class SceneBuilder
{
    private readonly EngineInstance _world;
    private readonly List<SceneObject> _roots = [];

    internal SceneBuilder(EngineInstance world, EngineScene scene)
    {
        _world = world;
        Scene = scene;
    }

    /// <summary>The scene being built (not loaded yet).</summary>
    public EngineScene Scene { get; }

    internal IReadOnlyList<SceneObject> Roots => _roots;

    internal TemplateBuild Build { get; } = new();

    public SceneBuilder Object(string name, Action<ObjectBuilder>? build = null)
    {
        var root = SceneObject.CreateDetached(_world, name);
        build?.Invoke(new ObjectBuilder(root, Build));
        _roots.Add(root);
        return this;
    }

    /// <summary>Adds a root built by a registered template, under the template's own root name, then adjusts it.</summary>
    public SceneBuilder Template(string path, Action<ObjectBuilder>? adjust = null)
    {
        var template = TemplateRegistry.Get(path)
            ?? throw new ArgumentException($"No template is registered at \"{path}\".", nameof(path));
        var root = template.Build(_world, Build);
        adjust?.Invoke(new ObjectBuilder(root, Build));
        _roots.Add(root);
        return this;
    }
}
