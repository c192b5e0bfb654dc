using System.Collections.Frozen;
using System.Reflection;
using System.Runtime.CompilerServices;
using Varnis.Packets;

namespace Varnis.StandInServer;

/// <summary>
/// Records of any kinds gathered for one snapshot reply; each kind lands in the reply's array of its
/// record class. A record class the reply has no array for is a fault of the caller and throws.
/// </summary>
internal sealed class RecordSet
{
    // Each record class the reply has an array of gets a slot: an answer adds hundreds of records, each found by
    // its class's slot rather than looked up by its type.
    private static readonly PropertyInfo[] Arrays = [.. typeof(MyGameDataReply).GetProperties().Where(p => p.PropertyType.IsArray && p.CanWrite)];
    private static readonly FrozenDictionary<Type, int> Slots = Arrays.Select((p, slot) => (Kind: p.PropertyType.GetElementType()!, Slot: slot)).ToFrozenDictionary(k => k.Kind, k => k.Slot);
    private static readonly Action<MyGameDataReply, Array, int>[] Setters = FindSetters();

    // A kind's records are gathered straight into an array of its class, which goes into the reply as it is when it is
    // full: a viewport answer gathers hundreds of them at each call, and a list would be copied once more.
    private readonly Array?[] _byKind = new Array?[Setters.Length];
    private readonly int[] _counts = new int[Setters.Length];

    public int Count { get; private set; }

    public void Add<TRecord>(TRecord record)
        where TRecord : class
    {
        var slot = Slot<TRecord>.Index;
        if (slot < 0)
        {
            throw new ArgumentException($"A snapshot reply has no array of {typeof(TRecord).Name}.", nameof(record));
        }
        // The slot's array is always a TRecord[]: the slot is that of TRecord's class, and AddUntyped makes its arrays of the record's class.
        var records = Unsafe.As<TRecord[]?>(_byKind[slot]);
        var count = _counts[slot];
        if (records is null || count == records.Length)
        {
            Array.Resize(ref records, Math.Max(4, count * 2));
            _byKind[slot] = records;
        }
        records[count] = record;
        _counts[slot] = count + 1;
        Count++;
    }

    /// <summary>Adds a record whose class is known only at run time, as the change log keeps them.</summary>
    public void AddUntyped(object record)
    {
        var kind = record.GetType();
        if (!Slots.TryGetValue(kind, out var slot))
        {
            throw new ArgumentException($"A snapshot reply has no array of {kind.Name}.", nameof(record));
        }
        var records = _byKind[slot];
        var count = _counts[slot];
        if (records is null || count == records.Length)
        {
            var larger = Array.CreateInstance(kind, Math.Max(4, count * 2));
            records?.CopyTo(larger, 0);
            _byKind[slot] = records = larger;
        }
        records.SetValue(record, count);
        _counts[slot] = count + 1;
        Count++;
    }

    public MyGameDataReply ToReply()
    {
        var reply = new MyGameDataReply();
        for (var slot = 0; slot < _byKind.Length; slot++)
        {
            if (_byKind[slot] is { } records)
            {
                Setters[slot](reply, records, _counts[slot]);
            }
        }
        return reply;
    }

    private static Action<MyGameDataReply, Array, int>[] FindSetters()
    {
        var make = typeof(RecordSet).GetMethod(nameof(MakeSetter), BindingFlags.NonPublic | BindingFlags.Static)!;
        return [.. Arrays.Select(p => (Action<MyGameDataReply, Array, int>)make.MakeGenericMethod(p.PropertyType.GetElementType()!).Invoke(null, [p])!)];
    }

    // A full array is handed over, since a later Add grows into a new one; a part-filled one is copied to its length.
    private static Action<MyGameDataReply, Array, int> MakeSetter<TRecord>(PropertyInfo property)
    {
        var set = property.SetMethod!.CreateDelegate<Action<MyGameDataReply, TRecord[]>>();
        return (reply, records, count) => set(reply, count == records.Length ? (TRecord[])records : ((TRecord[])records)[..count]);
    }

    private static class Slot<TRecord>
    {
        public static readonly int Index = Slots.GetValueOrDefault(typeof(TRecord), -1);
    }
}
