/*
 * Answers a load by running the factory of the template at that path, and returns false for other
 * types, unknown paths or a component the root lacks.
 */
using Engine.Loop;
using Engine.Objects;
using Engine.Content;

namespace Engine.Templates;

/// <summary>Serves registered templates as resources: each load builds a fresh prototype outside every scene.</summary>
internal sealed class TemplateResourceProvider : IResourceProvider
{
    public bool TryLoad(string path, Type type, out object? asset)
    {
        asset = null;
        var wantsObject = type.IsAssignableFrom(typeof(SceneObject));
        if ((!wantsObject && !typeof(Component).IsAssignableFrom(type)) || TemplateRegistry.Get(path) is not { } template)
        {
            return false;
        }

        var prototype = template.Materialize(EngineInstance.Current);
        // This mark makes Instantiator run the factory again for a parentless prototype instead of
        // cloning it.
        prototype.Template = template;
        asset = wantsObject ? prototype : prototype.GetComponent(type);
        return asset is not null;
    }
}
