using System.Numerics;
using Engine.Loop;
using Engine.Objects;

namespace Engine.Templates;

/// <summary>
/// States one object of a template: its name, active flag, layer, transform, components with their values, and
/// children. The tree is built outside every scene; component values are set once the whole tree exists, in the
/// order they were written, and nothing wakes until the tree is placed.
/// </summary>
public sealed class ObjectBuilder
{
    private readonly TemplateBuild _build;

    internal ObjectBuilder(SceneObject target, TemplateBuild build)
    {
        Object = target;
        _build = build;
    }

    /// <summary>
    /// States a tree outside every scene and sets every value, as a registered template does; the caller places it.
    /// </summary>
    internal static SceneObject Build(EngineInstance instance, string rootName, Action<ObjectBuilder> statements)
    {
        var build = new TemplateBuild();
        var root = Declare(instance, rootName, build, statements);
        build.ApplySettings();
        return root;
    }

    /// <summary>States a tree as part of a larger build, whose settings are applied by its owner.</summary>
    internal static SceneObject Declare(EngineInstance instance, string rootName, TemplateBuild build, Action<ObjectBuilder> statements)
    {
        var root = SceneObject.CreateDetached(instance, rootName);
        statements(new ObjectBuilder(root, build));
        return root;
    }

    /// <summary>The object being built, for settings that refer to it.</summary>
    public SceneObject Object { get; }

    public ObjectBuilder Named(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        Object.Name = name;
        return this;
    }

    public ObjectBuilder Active(bool active = true)
    {
        Object.SetActive(active);
        return this;
    }

    public ObjectBuilder Inactive() => Active(false);

    /// <summary>Sets the render layer by name; an unknown name is a fault of the template.</summary>
    public ObjectBuilder Layer(string layerName)
    {
        var layer = LayerRegistry.NameToLayer(layerName);
        if (layer < 0)
        {
            throw new ArgumentException($"No layer is named \"{layerName}\".", nameof(layerName));
        }

        Object.Layer = layer;
        return this;
    }

    public ObjectBuilder At(Vector3 localPosition)
    {
        Object.LocalPosition = localPosition;
        return this;
    }

    public ObjectBuilder Rotated(Quaternion localRotation)
    {
        Object.LocalRotation = localRotation;
        return this;
    }

    public ObjectBuilder Scaled(Vector3 localScale)
    {
        Object.LocalScale = localScale;
        return this;
    }

    /// <summary>
    /// Adds a component of that type (or takes the one already there, e.g. a required companion) and sets its values
    /// once the tree is complete.
    /// </summary>
    public ObjectBuilder With<T>(Action<T>? settings = null)
        where T : Component
    {
        var component = Take<T>();
        if (settings is not null)
        {
            _build.Defer(settings, component);
        }

        return this;
    }

    /// <summary>
    /// As <see cref="With{T}(Action{T}?)"/>, with settings made from <paramref name="state"/> by a static function,
    /// so that the toolkit's own statements make no closure.
    /// </summary>
    internal ObjectBuilder With<T, TState>(TState state, Action<T, TState> settings)
        where T : Component
    {
        _build.Defer(settings, Take<T>(), state);
        return this;
    }

    /// <summary>Adds a child as the last one and states it.</summary>
    public ObjectBuilder Child(string name, Action<ObjectBuilder>? build = null)
    {
        var child = AddChildObject(name);
        build?.Invoke(new ObjectBuilder(child, _build));
        return this;
    }

    /// <summary>Adds a child as the last one, for the caller to state.</summary>
    internal ObjectBuilder AddChild(string name) => new(AddChildObject(name), _build);

    /// <summary>Adds a child built by another registered template (under that template's own root name), then adjusts it.</summary>
    public ObjectBuilder Template(string path, Action<ObjectBuilder>? adjust = null)
    {
        var template = TemplateRegistry.Get(path)
            ?? throw new ArgumentException($"No template is registered at \"{path}\".", nameof(path));
        var child = template.Build(Object.Instance, _build);
        child.SetParent(Object, false);
        adjust?.Invoke(new ObjectBuilder(child, _build));
        return this;
    }

    private SceneObject AddChildObject(string name)
    {
        var child = SceneObject.CreateDetached(Object.Instance, name);
        child.SetParent(Object, false);
        return child;
    }

    /// <summary>The component of exactly that type on the object, added when there is none.</summary>
    private T Take<T>()
        where T : Component =>
        Object.GetComponent<T>() is { } existing && existing.GetType() == typeof(T) ? existing : Object.AddComponent<T>();
}
