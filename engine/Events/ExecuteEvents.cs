using Engine.Diagnostics;
using Engine.Objects;

namespace Engine.Events;

/// <summary>
/// Sends an interface event to the handlers on an object, or to the nearest object up the hierarchy that has one.
/// Only live handlers count (enabled behaviours on active objects); an exception in one is logged and the rest run.
/// </summary>
public static class ExecuteEvents
{
    /// <summary>Calls every live handler of type <typeparamref name="T"/> on the object; true when there was one.</summary>
    public static bool Execute<T, TData>(SceneObject? target, TData data, Action<T, TData> call)
        where T : class, IEventHandler
    {
        ArgumentNullException.ThrowIfNull(call);
        if (target is null || !target.ActiveInHierarchy)
        {
            return false;
        }

        var handled = false;
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is T handler && IsLive(components[i]))
            {
                handled = true;
                try
                {
                    call(handler, data);
                }
                catch (Exception exception)
                {
                    EngineLog.Exception(exception);
                }
            }
        }

        return handled;
    }

    /// <summary>Sends the event to the first object, from <paramref name="start"/> upwards, that handles it; returns that object.</summary>
    public static SceneObject? ExecuteHierarchy<T, TData>(SceneObject? start, TData data, Action<T, TData> call)
        where T : class, IEventHandler
    {
        var handler = GetEventHandler<T>(start);
        return handler is not null && Execute(handler, data, call) ? handler : null;
    }

    /// <summary>The first object, from <paramref name="start"/> upwards, with a live handler of type <typeparamref name="T"/>.</summary>
    public static SceneObject? GetEventHandler<T>(SceneObject? start)
        where T : class, IEventHandler
    {
        for (var current = start; current is not null; current = current.Parent)
        {
            if (CanHandle<T>(current))
            {
                return current;
            }
        }

        return null;
    }

    public static bool CanHandle<T>(SceneObject target)
        where T : class, IEventHandler
    {
        if (!target.ActiveInHierarchy)
        {
            return false;
        }

        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is T && IsLive(components[i]))
            {
                return true;
            }
        }

        return false;
    }

    private static bool IsLive(Component component) =>
        !component.IsDestroyed && (component is not Behaviour behaviour || behaviour.Enabled);
}
