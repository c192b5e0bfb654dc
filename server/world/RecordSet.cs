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
    private static readonly FrozenDictionary<Type, Action<MyGameDataReply, IList>> Setters = FindSetters();

    private readonly Dictionary<Type, IList> _byKind = [];

    public int Count { get; private set; }

    public void Add<TRecord>(TRecord record)
        where TRecord : class
    {
        if (!_byKind.TryGetValue(typeof(TRecord), out var list))
        {
            if (!Setters.ContainsKey(typeof(TRecord)))
            {
                throw new ArgumentException($"A snapshot reply has no array of {typeof(TRecord).Name}.", nameof(record));
            }
            _byKind[typeof(TRecord)] = list = new List<TRecord>();
        }
        ((List<TRecord>)list).Add(record);
        Count++;
    }

    /// <summary>Adds a record whose class is known only at run time, as the change log keeps them.</summary>
    public void AddUntyped(object record)
    {
        var kind = record.GetType();
        if (!_byKind.TryGetValue(kind, out var list))
        {
            if (!Setters.ContainsKey(kind))
            {
                throw new ArgumentException($"A snapshot reply has no array of {kind.Name}.", nameof(record));
            }
            _byKind[kind] = list = (IList)Activator.CreateInstance(typeof(List<>).MakeGenericType(kind))!;
        }
        list.Add(record);
        Count++;
    }

    public MyGameDataReply ToReply()
    {
        var reply = new MyGameDataReply();
        foreach (var (kind, records) in _byKind)
        {
            Setters[kind](reply, records);
        }
        return reply;
    }

    private static FrozenDictionary<Type, Action<MyGameDataReply, IList>> FindSetters()
    {
        var make = typeof(RecordSet).GetMethod(nameof(MakeSetter), BindingFlags.NonPublic | BindingFlags.Static)!;
        return typeof(MyGameDataReply).GetProperties()
            .Where(p => p.PropertyType.IsArray && p.CanWrite)
            .ToFrozenDictionary(
                p => p.PropertyType.GetElementType()!,
                p => (Action<MyGameDataReply, IList>)make.MakeGenericMethod(p.PropertyType.GetElementType()!).Invoke(null, [p])!);
    }

    private static Action<MyGameDataReply, IList> MakeSetter<TRecord>(PropertyInfo property)
    {
        var set = property.SetMethod!.CreateDelegate<Action<MyGameDataReply, TRecord[]>>();
        return (reply, records) => set(reply, [.. (List<TRecord>)records]);
    }
}
