using Engine.Objects;
using EngineHelper;

namespace Varnis.Client.Prototype;

/// <summary>The base of the prototype's scene classes: lookups below its own object, by name (inactive objects included) or by type.</summary>
public abstract class PrototypeBase : Behaviour
{
    public SceneObject? Find(string name) => SceneObject.GetChildRecursively(name);

    public T? Find<T>()
        where T : Component => GetComponentInChildren<T>();

    public IEnumerable<T> FindAll<T>(string name)
        where T : Component
    {
        foreach (var node in SceneObject.FindChildrenRecursively(name))
        {
            if (node.GetComponent<T>() is { } component)
            {
                yield return component;
            }
        }
    }

    public T? Find<T>(string name)
        where T : Component => FindAll<T>(name).FirstOrDefault();

    public IEnumerable<T> FindAll<T>()
        where T : Component => SceneObject.GetComponentsInChildren<T>();
}
