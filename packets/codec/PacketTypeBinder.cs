using System.Globalization;

namespace Varnis.Packets;

/// <summary>
/// Resolves a type name for an object formatter, but only to a packet class: a name from outside
/// must never pick an arbitrary type to construct.
/// </summary>
public static class PacketTypeBinder
{
    public static Type? BindToType(string assemblyName, string typeName)
    {
        ArgumentNullException.ThrowIfNull(assemblyName);
        ArgumentNullException.ThrowIfNull(typeName);
        var qualified = string.Format(
            CultureInfo.InvariantCulture,
            "{0}, {1}",
            typeName.Replace("Culture=,", "Culture=neutral,", StringComparison.Ordinal),
            assemblyName);
        var fullName = qualified.Split(',')[0].Trim();
        return PacketTypeTable.Default.FindByFullName(fullName);
    }
}
