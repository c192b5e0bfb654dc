/*
 * Logs merged records by reflection, as far as the configuration asks for it. Dump chooses between
 * nothing, a summary line and full detail. For detail, WriteProperties walks an object's declared
 * properties and WriteArray an array's items; they call each other with a greater depth until
 * IsPlain stops the descent.
 */
using System.Collections;
using System.Globalization;
using System.Reflection;
using Core;

namespace Varnis.Client;

/// <summary>
/// Writes a merged batch to a manager's log: one summary line, or, with the developer flags "DetailDRU" and the
/// record type's own flag on, every record with its properties, nested values indented below their owners.
/// </summary>
public static class DataRecordDumper
{
    public static void Dump<T>(Logging logger, IReadOnlyCollection<T> records)
    {
        if (Configuration.NoDataRecordUpdateLog)
        {
            return;
        }

        // The batch's static type names the lines and the second flag, so a record of a derived
        // class is written as T, with T's properties only.
        var typeName = typeof(T).Name;
        if (!Configuration.GetDebugFlag("DetailDRU") || !Configuration.GetDebugFlag(typeName))
        {
            logger.WriteDebugLine("{0} UPDATE RESERVED : {1}", typeName, records.Count);
            return;
        }

        foreach (var record in records)
        {
            logger.WriteDebugLine(typeName);
            WriteProperties(logger, record, typeof(T), 1);
        }
    }

    private static void WriteProperties(Logging logger, object? value, Type type, int depth)
    {
        if (value is null)
        {
            return;
        }

        foreach (var property in type.GetProperties(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly))
        {
            // Skipping a property of the walked type itself keeps an object that refers to its own
            // kind from being followed without end.
            if (!property.CanRead || !property.CanWrite || property.GetIndexParameters().Length > 0 || property.PropertyType == type)
            {
                continue;
            }

            // Four dashes per level: depth 1 gives 4, depth 2 gives 8.
            var run = new string('-', 4 * depth);
            var propertyValue = property.GetValue(value);
            if (property.PropertyType.IsArray)
            {
                WriteArray(logger, run, property.Name, propertyValue as Array, property.PropertyType.GetElementType()!, depth);
                continue;
            }

            // A nullable DateTime with a value lands here too, since boxing leaves the bare
            // DateTime.
            if (propertyValue is DateTime time)
            {
                logger.WriteDebugLine("{0}{1} : {2}", run, property.Name, time.ToLocalTime().ToString("yy/MM/dd HH:mm:ss", CultureInfo.InvariantCulture));
                continue;
            }

            logger.WriteDebugLine("{0}{1} : {2}", run, property.Name, propertyValue);
            if (!IsPlain(property.PropertyType))
            {
                WriteProperties(logger, propertyValue, property.PropertyType, depth + 1);
            }
        }
    }

    private static void WriteArray(Logging logger, string run, string name, Array? array, Type element, int depth)
    {
        if (array is null || array.Length == 0)
        {
            logger.WriteDebugLine("{0}{1} : {2}", run, name, "[] : EMPTY ARRAY");
            return;
        }

        var items = array.Cast<object?>().ToList();
        foreach (var item in items)
        {
            logger.WriteDebugLine("{0}{1} : {2}", run, string.Format("{0}[{1}]", name, items.IndexOf(item)), item);
            if (!IsPlain(element))
            {
                WriteProperties(logger, item, element, depth + 1);
            }
        }
    }

    /// <summary>
    /// An enumerable counts as plain, so a list is written as one value and not walked. A nullable
    /// number is not plain, but its HasValue and Value have no setter and are skipped, so nothing
    /// appears below it.
    /// </summary>
    private static bool IsPlain(Type type) =>
        type.IsPrimitive || type.IsEnum || type == typeof(string) || type == typeof(decimal) || type == typeof(DateTime) || typeof(IEnumerable).IsAssignableFrom(type);
}
