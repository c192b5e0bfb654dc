/*
 * Turns a clip event's function name into a reflection call on each behaviour of the target object
 * that has a fitting method. Dispatch finds the method through a static cache keyed by type and
 * name, picks the argument its parameter asks for, and invokes it. An exception thrown by one
 * receiver is logged, and the remaining behaviours still get the event.
 */
using System.Collections.Concurrent;
using System.Reflection;
using Engine.Diagnostics;
using Engine.Objects;

namespace Engine.Animation;

/// <summary>Calls a clip's event by method name on the behaviours of the animator's object.</summary>
internal static class AnimationEventDispatcher
{
    /// <summary>
    /// DeclaredOnly limits a search to one class, so FindReceiver walks the base types itself; this
    /// also reaches private methods of base classes, which a search from the derived type leaves
    /// out.
    /// </summary>
    private const BindingFlags Methods = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly Type[] Arguments = [typeof(AnimationEvent), typeof(string), typeof(float), typeof(int)];

    /// <summary>
    /// A null is stored too, so a type without a receiver is not searched again at every event.
    /// </summary>
    private static readonly ConcurrentDictionary<(Type Type, string Name), MethodInfo?> Receivers = new();

    public static void Dispatch(SceneObject target, AnimationClip clip, AnimationEvent animationEvent)
    {
        var received = false;
        foreach (var component in target.GetComponents<Behaviour>())
        {
            var method = Receivers.GetOrAdd((component.GetType(), animationEvent.FunctionName), static key => FindReceiver(key.Type, key.Name));
            if (method is null)
            {
                continue;
            }

            // Set before the call, so a receiver that throws does not also cause the no-receiver
            // warning.
            received = true;
            try
            {
                method.Invoke(component, ArgumentsFor(method, animationEvent));
            }
            catch (TargetInvocationException exception) when (exception.InnerException is not null)
            {
                EngineLog.Exception(exception.InnerException);
            }
        }

        if (!received)
        {
            EngineLog.Warning($"The animation event \"{animationEvent.FunctionName}\" of the clip \"{clip.Name}\" has no receiver on \"{target.Name}\".");
        }
    }

    private static object?[]? ArgumentsFor(MethodInfo method, AnimationEvent animationEvent)
    {
        var parameters = method.GetParameters();
        if (parameters.Length == 0)
        {
            return null;
        }

        var type = parameters[0].ParameterType;
        // FindReceiver admits only the four types in Arguments, so the last branch is a method
        // taking the event itself.
        object argument = type == typeof(string) ? animationEvent.StringParameter
            : type == typeof(float) ? animationEvent.FloatParameter
            : type == typeof(int) ? animationEvent.IntParameter
            : animationEvent;
        return [argument];
    }

    /// <summary>A method of that name taking one of the event's arguments, else one taking none; the most derived type first.</summary>
    private static MethodInfo? FindReceiver(Type type, string name)
    {
        // Stopping at Behaviour keeps its own and its bases' methods out of reach of events. A
        // derived Hit() wins over a base Hit(string), since each class is settled before its base.
        for (var current = type; current is not null && current != typeof(Behaviour); current = current.BaseType)
        {
            var candidates = current.GetMethods(Methods).Where(m => m.Name == name && !m.IsGenericMethodDefinition).ToList();
            var withArgument = candidates.Find(m => m.GetParameters() is [var only] && Arguments.Contains(only.ParameterType));
            var withoutArgument = candidates.Find(m => m.GetParameters().Length == 0);
            if ((withArgument ?? withoutArgument) is { } found)
            {
                return found;
            }
        }

        return null;
    }
}
