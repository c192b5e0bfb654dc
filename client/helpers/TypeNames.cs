using System.Collections.Concurrent;

namespace Varnis.Client;

/// <summary>
/// Type names, each read once. <see cref="System.Reflection.MemberInfo.Name"/> builds the name again whenever the
/// runtime has dropped its own cache of it, and managers and model objects name their loggers after their types by
/// the hundred.
/// </summary>
internal static class TypeNames
{
    private static readonly ConcurrentDictionary<Type, string> Names = new();

    public static string Of(Type type) => Names.GetOrAdd(type, static t => t.Name);
}
