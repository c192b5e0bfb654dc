using System.Collections.Concurrent;
using System.Reflection;
using Engine.Objects;

namespace Engine.Loop;

/// <summary>What adding a component of one type takes, found once per type: the companions it requires, and making one.</summary>
internal sealed class ComponentType
{
    private static readonly ConcurrentDictionary<Type, ComponentType> Known = new();

    private readonly Type _type;

    // Never called: holding it keeps the type's reflection data, and with it the activator's knowledge of the type,
    // alive. Nothing else refers to those, so the runtime drops them at every collection and the next component of
    // each type would pay to find its constructor again.
    private readonly ConstructorInfo? _constructor;

    private ComponentType(Type type)
    {
        if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract)
        {
            throw new ArgumentException($"{type.Name} is not a component type that can be made.", nameof(type));
        }

        _type = type;
        _constructor = type.GetConstructor(Type.EmptyTypes);
        Companions = [.. type.GetCustomAttributes(typeof(RequireComponentAttribute), inherit: true).Select(a => ((RequireComponentAttribute)a).Companion)];
    }

    /// <summary>The component types this one requires on its object, in the order stated.</summary>
    public Type[] Companions { get; }

    /// <summary>The facts of a type; an argument fault when it is not a component type that can be made.</summary>
    public static ComponentType Of(Type type) => Known.GetOrAdd(type, static t => new ComponentType(t));

    public Component Make() =>
        (Component)(Activator.CreateInstance(_type) ?? throw new InvalidOperationException($"{_type.Name} could not be made."));
}
