using System.Reflection;

namespace Varnis.Client.Tests.Support;

/// <summary>How many handlers an object's field-like event holds, read from its backing field: rows and windows expose no count.</summary>
public static class EventListeners
{
    public static int Count(object publisher, string eventName)
    {
        ArgumentNullException.ThrowIfNull(publisher);
        for (var type = publisher.GetType(); type is not null; type = type.BaseType)
        {
            if (type.GetField(eventName, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.DeclaredOnly) is { } field)
            {
                return (field.GetValue(publisher) as Delegate)?.GetInvocationList().Length ?? 0;
            }
        }

        throw new ArgumentException(publisher.GetType().Name + " has no event " + eventName, nameof(eventName));
    }
}
