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
    private const int FewestKinds = 4;

    // Each record class the reply has an array of gets a slot: an answer adds hundreds of records, each found by
    // its class's slot rather than looked up by its type.
    private static readonly PropertyInfo[] Arrays = [.. typeof(MyGameDataReply).GetProperties().Where(p => p.PropertyType.IsArray && p.CanWrite)];
    private static readonly FrozenDictionary<Type, int> Slots = Arrays.Select((p, slot) => (Kind: p.PropertyType.GetElementType()!, Slot: slot)).ToFrozenDictionary(k => k.Kind, k => k.Slot);
    private static readonly Action<MyGameDataReply, Array, int>[] Setters = FindSetters();
    private static readonly Func<int, Array>[] Makers = [.. Arrays.Select(p => Maker(p.PropertyType.GetElementType()!))];

    // A kind's records are gathered straight into an array of its class, which goes into the reply as it is when it is
    // full: a viewport answer gathers hundreds of them at each call, and a list would be copied once more. A set holds
    // a few of the reply's many kinds, so only those get an entry, in the order first added; most requests make a set.
    private Kind[] _kinds = new Kind[FewestKinds];
    private int _kindCount;
    private int _lastKind = -1;

    public int Count { get; private set; }

    /// <summary>The slot of the reply's array of <typeparamref name="TRecord"/>, for <see cref="Add(int, object)"/>; -1 when the reply has none.</summary>
    public static int SlotOf<TRecord>()
        where TRecord : class => Slot<TRecord>.Index;

    public void Add<TRecord>(TRecord record)
        where TRecord : class => Add(Slot<TRecord>.Index, record);

    /// <summary>Adds a record whose class is known only at run time, as the change log keeps them.</summary>
    public void AddUntyped(object record) => Add(Slots.GetValueOrDefault(record.GetType(), -1), record);

    /// <summary>
    /// Adds a record to the array of its class's slot: a map object that knows its slot spares the viewport answer, which
    /// adds hundreds of them at each call, finding the slot of a generic class for each.
    /// </summary>
    public void Add(int slot, object record)
    {
        if (slot < 0)
        {
            throw new ArgumentException($"A snapshot reply has no array of {record.GetType().Name}.", nameof(record));
        }
        ref var kind = ref KindOf(slot);
        if (kind.Records is null || kind.Count == kind.Records.Length)
        {
            var larger = Makers[slot](Math.Max(4, kind.Count * 2));
            kind.Records?.CopyTo(larger, 0);
            kind.Records = larger;
        }
        // The array is of the slot's class; a record of another class fails the store's own type check.
        Unsafe.As<object[]>(kind.Records)[kind.Count++] = record;
        Count++;
    }

    public MyGameDataReply ToReply()
    {
        // The reply writes its arrays in the order of its properties, whatever order they were set in.
        var reply = new MyGameDataReply();
        foreach (var kind in _kinds.AsSpan(0, _kindCount))
        {
            Setters[kind.Slot](reply, kind.Records!, kind.Count);
        }
        return reply;
    }

    // Records mostly come in runs of one kind: the kind added to last is looked at first.
    private ref Kind KindOf(int slot)
    {
        if (_lastKind >= 0 && _kinds[_lastKind].Slot == slot)
        {
            return ref _kinds[_lastKind];
        }

        for (_lastKind = 0; _lastKind < _kindCount; _lastKind++)
        {
            if (_kinds[_lastKind].Slot == slot)
            {
                return ref _kinds[_lastKind];
            }
        }

        if (_kindCount == _kinds.Length)
        {
            Array.Resize(ref _kinds, _kinds.Length * 2);
        }

        _kinds[_kindCount++] = new Kind { Slot = slot };
        return ref _kinds[_lastKind];
    }

    private static Action<MyGameDataReply, Array, int>[] FindSetters()
    {
        var make = typeof(RecordSet).GetMethod(nameof(MakeSetter), BindingFlags.NonPublic | BindingFlags.Static)!;
        return [.. Arrays.Select(p => (Action<MyGameDataReply, Array, int>)make.MakeGenericMethod(p.PropertyType.GetElementType()!).Invoke(null, [p])!)];
    }

    private static Func<int, Array> Maker(Type kind) =>
        typeof(RecordSet).GetMethod(nameof(MakeArray), BindingFlags.NonPublic | BindingFlags.Static)!.MakeGenericMethod(kind).CreateDelegate<Func<int, Array>>();

    private static Array MakeArray<TRecord>(int length) => new TRecord[length];

    // A full array is handed over, since a later Add grows into a new one; a part-filled one is copied to its length.
    private static Action<MyGameDataReply, Array, int> MakeSetter<TRecord>(PropertyInfo property)
    {
        var set = property.SetMethod!.CreateDelegate<Action<MyGameDataReply, TRecord[]>>();
        return (reply, records, count) => set(reply, count == records.Length ? (TRecord[])records : ((TRecord[])records)[..count]);
    }

    private struct Kind
    {
        public int Slot;
        public Array? Records;
        public int Count;
    }

    private static class Slot<TRecord>
    {
        public static readonly int Index = Slots.GetValueOrDefault(typeof(TRecord), -1);
    }
}
