using Engine.Loop;
using Engine.Objects;

namespace Engine.Templates;

/// <summary>A registered factory of an object tree; its root is named after the last part of its path.</summary>
internal sealed class Template(string path, Action<ObjectBuilder> factory)
{
    public string Path { get; } = path;

    public string RootName { get; } = path[(path.LastIndexOf('/') + 1)..];

    /// <summary>Runs the factory into a new tree outside every scene, with every value set.</summary>
    public SceneObject Materialize(EngineInstance world) => ObjectBuilder.Build(world, RootName, factory);

    /// <summary>Runs the factory as part of a larger build, whose settings are applied by its owner.</summary>
    public SceneObject Build(EngineInstance world, TemplateBuild build) => ObjectBuilder.Declare(world, RootName, build, factory);
}
