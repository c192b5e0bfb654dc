using System.Collections;
using System.Collections.Frozen;
using System.Reflection;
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
    private static readonly Action<MyGameDataReply, IList>[] Setters = FindSetters();

    private readonly IList?[] _byKind = new IList?[Setters.Length];

    public int Count { get; private set; }

    public void Add<TRecord>(TRecord record)
        where TRecord : class
    {
        var slot = Slot<TRecord>.Index;
        if (slot < 0)
        {
            throw new ArgumentException($"A snapshot reply has no array of {typeof(TRecord).Name}.", nameof(record));
        }
        var list = (List<TRecord>?)_byKind[slot];
        if (list is null)
        {
            _byKind[slot] = list = [];
        }
        list.Add(record);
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
        var list = _byKind[slot] ??= (IList)Activator.CreateInstance(typeof(List<>).MakeGenericType(kind))!;
        list.Add(record);
        Count++;
    }

    public MyGameDataReply ToReply()
    {
        var reply = new MyGameDataReply();
        for (var slot = 0; slot < _byKind.Length; slot++)
        {
            if (_byKind[slot] is { } records)
            {
                Setters[slot](reply, records);
            }
        }
        return reply;
    }

    private static Action<MyGameDataReply, IList>[] FindSetters()
    {
        var make = typeof(RecordSet).GetMethod(nameof(MakeSetter), BindingFlags.NonPublic | BindingFlags.Static)!;
        return [.. Arrays.Select(p => (Action<MyGameDataReply, IList>)make.MakeGenericMethod(p.PropertyType.GetElementType()!).Invoke(null, [p])!)];
    }

    private static Action<MyGameDataReply, IList> MakeSetter<TRecord>(PropertyInfo property)
    {
        var set = property.SetMethod!.CreateDelegate<Action<MyGameDataReply, TRecord[]>>();
        return (reply, records) => set(reply, [.. (List<TRecord>)records]);
    }

    private static class Slot<TRecord>
    {
        public static readonly int Index = Slots.GetValueOrDefault(typeof(TRecord), -1);
    }
}
