using Engine.Objects;

namespace Engine.World;

/// <summary>The renderers of one world that are enabled on active objects, in the order they were enabled.</summary>
internal sealed class RendererSet
{
    private readonly List<Renderer> _enabled = [];

    public IReadOnlyList<Renderer> Enabled => _enabled;

    public static RendererSet Of(Component component) => WorldLocal<RendererSet>.Of(component.SceneObject.World);

    public void Add(Renderer renderer)
    {
        if (!_enabled.Contains(renderer))
        {
            _enabled.Add(renderer);
        }
    }

    public void Remove(Renderer renderer) => _enabled.Remove(renderer);
}
