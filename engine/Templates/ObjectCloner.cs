/*
 * Clones a live tree in three passes, run by Clone. CopyTree first recreates the objects and their
 * components recursively, filling a map from each original to its copy and a list of component
 * pairs. The second pass copies fields through that map, which must be complete by then because a
 * field may refer to an object anywhere in the tree. The last pass calls OnCloned on each
 * component copy, and the caller then places the returned root.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
using Engine.Loop;
using Engine.Objects;

namespace Engine.Templates;

/// <summary>
/// Copies a live object tree outside every scene. Each component is made anew (so its constructor and readonly
/// fields give it collections of its own), then its writable fields are copied; references to objects and components
/// inside the copied tree, also in arrays and lists of them, are pointed at their copies. Delegates (event
/// subscriptions) are not copied. <see cref="Component.OnCloned"/> then lets a component adjust its copy.
/// </summary>
internal static class ObjectCloner
{
    /// <summary>
    /// GetFields leaves out the private fields of base types, so FindCopiedFields visits each level
    /// of the hierarchy; DeclaredOnly keeps inherited public and protected fields from turning up
    /// again at each one.
    /// </summary>
    private const BindingFlags FieldFlags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<Type, FieldInfo[]> CopiedFields = new();

    public static SceneObject Clone(SceneObject source)
    {
        var copies = new Dictionary<EngineObject, EngineObject>(ReferenceEqualityComparer.Instance);
        var components = new List<(Component Source, Component Copy)>();
        var root = CopyTree(source, copies, components);
        foreach (var (original, copy) in components)
        {
            foreach (var field in CopiedFields.GetOrAdd(original.GetType(), FindCopiedFields))
            {
                // Writes straight to the field, so no property setter runs on the copy.
                field.SetValue(copy, Redirect(field.GetValue(original), copies));
            }

            // The original's place in its index is not the copy's: the copy enters when it is enabled.
            if (copy is World.ISpatialMember member)
            {
                member.SpatialSlot = -1;
            }
        }

        // A separate loop, so that OnCloned finds the fields of all copied components already set.
        foreach (var (_, copy) in components)
        {
            copy.OnCloned();
        }

        return root;
    }

    private static SceneObject CopyTree(SceneObject source, Dictionary<EngineObject, EngineObject> copies, List<(Component, Component)> components)
    {
        var copy = SceneObject.CreateDetached(source.Instance, source.Name);
        copy.SetActive(source.ActiveSelf);
        copy.Layer = source.Layer;
        copy.LocalPosition = source.LocalPosition;
        copy.LocalRotation = source.LocalRotation;
        copy.LocalScale = source.LocalScale;
        copies[source] = copy;
        foreach (var component in source.ComponentSpan)
        {
            // A destroyed component gets no map entry, so a field that refers to it keeps the
            // original reference.
            if (component.IsDestroyed)
            {
                continue;
            }

            var made = ComponentType.Of(component.GetType()).Make();
            made.Attach(copy);
            copy.AppendComponent(made);
            if (component is Behaviour behaviour)
            {
                ((Behaviour)made).Enabled = behaviour.Enabled;
            }

            copies[component] = made;
            components.Add((component, made));
        }

        foreach (var child in source.ChildSpan)
        {
            if (!child.IsDestroyed)
            {
                CopyTree(child, copies, components).SetParent(copy, false);
            }
        }

        return copy;
    }

    private static object? Redirect(object? value, Dictionary<EngineObject, EngineObject> copies)
    {
        switch (value)
        {
            case EngineObject target:
                // A target missing from the map, such as an object outside the tree, stays shared
                // with the original.
                return copies.GetValueOrDefault(target, target);
            case Array array when typeof(EngineObject).IsAssignableFrom(array.GetType().GetElementType()):
                // An array of A inside the tree, X outside it and null becomes a new array of A's
                // copy, X and null.
                var redirected = Array.CreateInstance(array.GetType().GetElementType()!, array.Length);
                for (var i = 0; i < array.Length; i++)
                {
                    redirected.SetValue(Redirect(array.GetValue(i), copies), i);
                }

                return redirected;
            case IList list when IsListOfEngineObjects(list.GetType()):
                var copy = (IList)Activator.CreateInstance(list.GetType())!;
                foreach (var item in list)
                {
                    copy.Add(Redirect(item, copies));
                }

                return copy;
            default:
                // Null, numbers and strings end here, and so does any other object: a list of ints
                // in a writable field is then the same list in both components.
                return value;
        }
    }

    private static bool IsListOfEngineObjects(Type type) =>
        type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>) && typeof(EngineObject).IsAssignableFrom(type.GetGenericArguments()[0]);

    private static FieldInfo[] FindCopiedFields(Type type)
    {
        var fields = new List<FieldInfo>();
        // Stops before Behaviour and Component, so their own fields stay as construction, Attach
        // and the Enabled setter left them.
        for (var current = type; current is not null && current != typeof(Behaviour) && current != typeof(Component); current = current.BaseType)
        {
            foreach (var field in current.GetFields(FieldFlags))
            {
                // The backing field of a get-only property is init-only too, so such a property
                // keeps what the copy's constructor gave it.
                if (!field.IsInitOnly && !typeof(Delegate).IsAssignableFrom(field.FieldType))
                {
                    fields.Add(field);
                }
            }
        }

        return [.. fields];
    }
}
