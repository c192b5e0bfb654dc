using System.Collections;
using System.Reflection;

namespace Core;

/// <summary>Compares two objects property by property: arrays element by element, everything else by value equality.</summary>
public static class PropertyEquals
{
    private const BindingFlags Selection = BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly;

    /// <summary>
    /// Compares over the property list of <paramref name="r"/>'s run-time type: its own public instance
    /// properties, then those each base type declares. Indexers and write-only properties hold no value
    /// to read and are passed over.
    /// </summary>
    public static bool Equal(object l, object r)
    {
        ArgumentNullException.ThrowIfNull(r);
        foreach (var property in ReflectionHelper.GetProperties(r.GetType(), Selection))
        {
            if (!property.CanRead || property.GetIndexParameters().Length > 0)
            {
                continue;
            }

            var left = property.GetValue(l);
            var right = property.GetValue(r);
            var same = property.PropertyType.IsArray
                ? StructuralComparisons.StructuralEqualityComparer.Equals(left, right)
                : Equals(left, right);
            if (!same)
            {
                return false;
            }
        }

        return true;
    }
}
