using System.Collections.Frozen;
using System.Reflection;

namespace Varnis.Packets;

/// <summary>
/// The fixed set of packet classes that a decoder may construct, found by full or short class
/// name. Only concrete classes derived from <see cref="Packet"/> with a constructor without
/// arguments are admitted, so a name from the wire can never make anything else.
/// </summary>
internal sealed class PacketTypeTable
{
    /// <summary>The developers' requests; a release build does not carry this assembly, so it neither writes nor reads them.</summary>
    public const string DeveloperAssembly = "Varnis.Packets.DevTools";

    private static readonly Lazy<PacketTypeTable> LazyDefault = new(() => new PacketTypeTable(
        PacketAssemblies().SelectMany(static a => a.GetTypes()).Where(t => t.Namespace is { } ns
            && (ns == "Varnis.Packets" || ns.StartsWith("Varnis.Packets.", StringComparison.Ordinal)))));

    private readonly FrozenDictionary<string, Entry> _byFullName;
    private readonly FrozenDictionary<string, Entry>.AlternateLookup<ReadOnlySpan<char>> _byFullNameChars;
    private readonly FrozenDictionary<string, Type> _byShortName;

    public PacketTypeTable(IEnumerable<Type> types)
    {
        var entries = types.Where(IsPacketClass).Distinct().Select(t => new Entry(t)).ToList();
        _byFullName = entries.ToFrozenDictionary(e => e.Type.FullName!, StringComparer.Ordinal);
        _byFullNameChars = _byFullName.GetAlternateLookup<ReadOnlySpan<char>>();
        // Where a short name is shared (a nested namespace), the class of the main namespace wins.
        _byShortName = entries
            .GroupBy(e => e.Type.Name, StringComparer.Ordinal)
            .ToFrozenDictionary(
                g => g.Key,
                g => g.OrderBy(e => e.Type.Namespace == "Varnis.Packets" ? 0 : 1).ThenBy(e => e.Type.FullName, StringComparer.Ordinal).First().Type,
                StringComparer.Ordinal);
    }

    /// <summary>The packet classes of this assembly.</summary>
    public static PacketTypeTable Default => LazyDefault.Value;

    public IEnumerable<Type> Types => _byFullName.Values.Select(e => e.Type);

    public Type? FindByFullName(string fullName) => _byFullName.TryGetValue(fullName, out var entry) ? entry.Type : null;

    public Type? FindByShortName(string name) => _byShortName.GetValueOrDefault(name);

    public Func<PacketReader, Packet>? ReaderFor(string fullName) =>
        _byFullName.TryGetValue(fullName, out var entry) ? entry.Reader : null;

    /// <summary>As <see cref="ReaderFor(string)"/>, for a name read from the wire without making a string of it.</summary>
    public Func<PacketReader, Packet>? ReaderFor(ReadOnlySpan<char> fullName) =>
        _byFullNameChars.TryGetValue(fullName, out var entry) ? entry.Reader : null;

    private static IEnumerable<Assembly> PacketAssemblies()
    {
        yield return typeof(Packet).Assembly;
        Assembly? developer;
        try
        {
            developer = Assembly.Load(new AssemblyName(DeveloperAssembly));
        }
        catch (FileNotFoundException)
        {
            developer = null;
        }

        if (developer is not null)
        {
            yield return developer;
        }
    }

    private static bool IsPacketClass(Type type) =>
        type.IsClass && !type.IsAbstract && !type.ContainsGenericParameters
        && type.IsSubclassOf(typeof(Packet)) && type.GetConstructor(Type.EmptyTypes) is not null;

    private sealed class Entry(Type type)
    {
        private readonly Lazy<Func<PacketReader, Packet>> _reader = new(() =>
            typeof(Entry).GetMethod(nameof(ReadPacket), BindingFlags.NonPublic | BindingFlags.Static)!
                .MakeGenericMethod(type)
                .CreateDelegate<Func<PacketReader, Packet>>());

        public Type Type { get; } = type;

        public Func<PacketReader, Packet> Reader => _reader.Value;

        private static Packet ReadPacket<T>(PacketReader reader)
            where T : Packet => BodyCodec<T>.Read(reader)!;
    }
}
