using System.Reflection;

namespace Core;

/// <summary>Types of a module, their properties and instances; every sequence is evaluated lazily.</summary>
public static class AssemblyHelper
{
    public static PropertyInfo[] GetPropertyTypes<T>() =>
        typeof(T).GetProperties(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly);

    public static IEnumerable<object?> GetPropertyValues(object instance) =>
        ReflectionHelper.GetProperties(instance.GetType()).Select(p => p.GetValue(instance));

    /// <summary>The present values of type <typeparamref name="TTarget"/> among all instance properties, public or not.</summary>
    public static IEnumerable<TTarget> GetPropertyValues<TTarget, TInstance>(TInstance instance)
        where TInstance : notnull =>
        instance.GetType()
            .GetProperties(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance)
            .Select(p => p.GetValue(instance))
            .OfType<TTarget>();

    /// <summary>The concrete types of T's module assignable to T, T itself included.</summary>
    public static IEnumerable<Type> GetTypes<T>() =>
        typeof(T).Module.GetTypes().Where(t => typeof(T).IsAssignableFrom(t) && !t.IsAbstract && !t.IsInterface);

    /// <summary>The concrete types of T's module that derive from T, T itself excluded.</summary>
    public static IEnumerable<Type> GetClassTypes<T>() =>
        typeof(T).Module.GetTypes().Where(t => t.IsSubclassOf(typeof(T)) && !t.IsAbstract);

    /// <summary>A new instance of every type of <see cref="GetTypes{T}"/> with a public parameterless constructor, on every enumeration.</summary>
    public static IEnumerable<T> CreateInstances<T>() =>
        GetTypes<T>().Where(t => t.GetConstructor(Type.EmptyTypes) is not null).Select(t => (T)Activator.CreateInstance(t)!);

    /// <summary>The types of the assembly that carry an attribute of exactly that type, not inherited.</summary>
    public static IEnumerable<Type> GetTypesWithAttribute(Assembly assembly, Type attributeType) =>
        assembly.GetTypes().Where(t => t.GetCustomAttributes(false).Any(a => a.GetType() == attributeType));

    /// <summary>The loaded assemblies, not made at run time, whose file lies beside the core library's.</summary>
    public static IEnumerable<Assembly> GetAllUserAssembly()
    {
        var folder = Path.GetDirectoryName(typeof(AssemblyHelper).Assembly.Location);
        return AppDomain.CurrentDomain.GetAssemblies()
            .Where(a => !a.IsDynamic && a.Location.Length > 0 && Path.GetDirectoryName(a.Location) == folder);
    }
}
