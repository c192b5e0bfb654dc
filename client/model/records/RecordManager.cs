using System.Collections.Concurrent;
using System.Reflection;
using Core;

namespace Varnis.Client;

/// <summary>
/// The shape every record manager shares: a reply's records are merged into model objects kept in arrival order
/// and found by key; the objects merged since the last publishing are announced once, in <see cref="Shout"/>.
/// A kind states how a record is keyed, what removes its object and what keeps a new one out.
/// Each event receives the pending list itself, emptied as soon as the event returns: a handler that keeps the
/// objects copies them.
/// </summary>
public abstract class RecordManager<TRecord, T> : IRecordManager, IMarksPending
    where TRecord : class
    where T : class, IRecordHolder<TRecord>
{
    private readonly List<T> _values = [];
    private readonly Dictionary<long, T> _indexed = [];

    // The order of the request whose reply last merged each key (see ReplyOrder); a removed key's stays a while, so
    // that a reply older than the removal does not bring the object back.
    private readonly Dictionary<long, long> _mergedAt = [];
    private readonly PendingList<T> _dirties = new();
    private readonly PendingList<T>? _discards;
    private readonly PendingList<T>? _freshes;
    private readonly bool _bonusSource;
    private PendingMark _pending;

    // Each owner's first held object, made again after any merge or removal: a window of many rows asks once a row.
    private readonly Dictionary<long, T> _firstByOwner = [];
    private long _ownersAt = -1;

    /// <param name="announcesRemovals">Removed objects are announced in <see cref="OnRemove"/>.</param>
    /// <param name="announcesCreations">New objects are announced in <see cref="OnCreate"/> as well as changed.</param>
    /// <param name="bonusSource">A player's bonuses may be built from this kind (see <see cref="RecordMerges.OfBonusSources"/>).</param>
    protected RecordManager(bool announcesRemovals = false, bool announcesCreations = false, bool bonusSource = true)
    {
        _bonusSource = bonusSource;
        _discards = announcesRemovals ? new PendingList<T>() : null;
        _freshes = announcesCreations ? new PendingList<T>() : null;
        Logger = new Logging(TypeNames.Of(GetType()));
    }

    // Every row of a list may listen: a handler leaves in constant time (see EventHandlers).
    private readonly EventHandlers<IReadOnlyList<T>> _upserted = new();
    private readonly EventHandlers<IReadOnlyList<T>> _removed = new();
    private readonly EventHandlers<IReadOnlyList<T>> _created = new();

    public event Action<IReadOnlyList<T>>? OnUpsert
    {
        add => _upserted.Add(value);
        remove => _upserted.Remove(value);
    }

    public event Action<IReadOnlyList<T>>? OnRemove
    {
        add => _removed.Add(value);
        remove => _removed.Remove(value);
    }

    public event Action<IReadOnlyList<T>>? OnCreate
    {
        add => _created.Add(value);
        remove => _created.Remove(value);
    }

    public Logging Logger { get; private set; }

    /// <summary>Every held object, in order of arrival; the live list, not a copy.</summary>
    public ListView<T> All => new(_values);

    /// <summary>The per-second step the root object runs for the managers whose objects count down; nothing by default.</summary>
    public virtual void OnTick()
    {
    }

    public virtual void Initialize(IReporter? reporter) => Logger = new Logging(TypeNames.Of(GetType()), reporter);

    /// <summary>Empties every list and drops every handler; the logger stays until the next initialization.</summary>
    public virtual void Reset()
    {
        Clear();
        _upserted.Clear();
        _removed.Clear();
        _created.Clear();
    }

    /// <summary>Empties every list without an announcement; the handlers stay.</summary>
    protected void Clear()
    {
        RecordMerges.Note(_bonusSource);
        _values.Clear();
        _indexed.Clear();
        _mergedAt.Clear();
        _dirties.Clear();
        _discards?.Clear();
        _freshes?.Clear();
        _pending.Set(false);
    }

    /// <summary>Merges one reply's records of this kind; each changed object is marked once, holding its last record.</summary>
    public virtual void Upsert(IEnumerable<TRecord>? records)
    {
        if (records is null)
        {
            return;
        }

        var merged = records as IReadOnlyCollection<TRecord> ?? [.. records];
        if (merged.Count == 0)
        {
            return;
        }

        RecordMerges.Note(_bonusSource);
        BeginMerge();

        // A reply's records come as an array, walked without boxing an enumerator.
        if (merged is TRecord[] array)
        {
            foreach (var record in array)
            {
                Merge(record);
            }
        }
        else
        {
            foreach (var record in merged)
            {
                Merge(record);
            }
        }

        // Counted again once merged, so that what was derived during the merge is not kept.
        RecordMerges.Note(_bonusSource);
        DataRecordDumper.Dump(Logger, merged);
    }

    /// <summary>The held object with this key, or none.</summary>
    public virtual T? FindByInstanceId(long iid) => _indexed.GetValueOrDefault(iid);

    /// <summary>The first held object of the player, or none (kinds that belong to a player).</summary>
    public T? FindByUser(long userInstanceId)
    {
        var merges = RecordMerges.Count;
        if (merges != _ownersAt)
        {
            _firstByOwner.Clear();
            foreach (var value in _values)
            {
                _firstByOwner.TryAdd(OwnerOf(value.Record), value);
            }

            _ownersAt = merges;
        }

        if (!_firstByOwner.TryGetValue(userInstanceId, out var found))
        {
            return null;
        }

        // A record given another owner in place, without a merge, is found by the walk.
        return OwnerOf(found.Record) == userInstanceId ? found : FirstOf(userInstanceId);
    }

    /// <summary>The held objects of the player, filtered lazily from the live list.</summary>
    public virtual IEnumerable<T> FindAllByUser(long userInstanceId)
    {
        // An iterator rather than a query: one object a call instead of three, and the HUD walks the player's lists
        // after every publishing it hears.
        foreach (var value in _values)
        {
            if (OwnerOf(value.Record) == userInstanceId)
            {
                yield return value;
            }
        }
    }

    /// <summary>Publishing: new objects, then changed ones (each raising its own event first), then removed ones.</summary>
    public virtual void Shout()
    {
        if (_freshes is { Count: > 0 })
        {
            _freshes.Announce(_created);
        }

        if (_dirties.Count > 0)
        {
            BeforeShoutDirties();
            foreach (var dirty in _dirties.Items)
            {
                dirty.Shout();
            }

            BeforeUpsertAnnounced();
            _dirties.Announce(_upserted);
            AfterUpsertAnnounced();
        }

        if (_discards is { Count: > 0 })
        {
            BeforeRemoveAnnounced(_discards.Items);
            _discards.Announce(_removed);
        }

        ShoutOwn();
        _pending.Set(AnyPending);
    }

    bool IMarksPending.Take(PendingMark mark)
    {
        if (!AnnouncesOnlyItsLists(GetType()))
        {
            return false;
        }

        if (_pending.Taken)
        {
            throw new InvalidOperationException($"{GetType().Name} is in a publishing order already.");
        }

        _pending = mark;
        _pending.Set(AnyPending);
        return true;
    }

    /// <summary>Raises <see cref="OnUpsert"/> with objects a kind publishes on its own, outside the changed list.</summary>
    protected void AnnounceUpsert(IReadOnlyList<T> values) => _upserted.Raise(values);

    /// <summary>The key a record is held under (its instance id unless the kind says otherwise).</summary>
    protected abstract long KeyOf(TRecord record);

    private void Merge(TRecord record)
    {
        if (UpsertOne(record) is { } changed)
        {
            Pend(_dirties, changed);
        }
    }

    private bool AnyPending => _dirties.Count > 0 || _freshes is { Count: > 0 } || _discards is { Count: > 0 };

    // Every way into a pending list raises the mark; only a publishing that leaves them all empty lowers it.
    private void Pend(PendingList<T> list, T value)
    {
        list.Add(value);
        _pending.Set(true);
    }

    // Only the shape's own publishing is known to announce nothing while the lists are empty: a kind that publishes
    // anything of its own (lists, counters, other managers' objects) is asked at every pass.
    private static readonly ConcurrentDictionary<Type, bool> OnlyListsByKind = new();

    private static bool AnnouncesOnlyItsLists(Type kind) => OnlyListsByKind.GetOrAdd(kind, static kind =>
        DeclaredByTheShape(kind.GetMethod(nameof(Shout), BindingFlags.Instance | BindingFlags.Public, Type.EmptyTypes))
        && DeclaredByTheShape(kind.GetMethod(nameof(ShoutOwn), BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes)));

    private static bool DeclaredByTheShape(MethodInfo? method) =>
        method?.DeclaringType is { IsGenericType: true } declaring && declaring.GetGenericTypeDefinition() == typeof(RecordManager<,>);

    protected abstract T Create(TRecord record, IReporter? reporter);

    /// <summary>The player a record belongs to; no player id matches it for kinds that belong to no player.</summary>
    protected virtual long OwnerOf(TRecord record) => long.MinValue;

    /// <summary>True when the record removes its object (or keeps a new one out); by default nothing removes.</summary>
    protected virtual bool Removes(TRecord record) => false;

    /// <summary>True when a record not yet held makes a new object.</summary>
    protected virtual bool Admits(TRecord record) => !Removes(record);

    /// <summary>Runs once before the records of a batch are merged.</summary>
    protected virtual void BeginMerge()
    {
    }

    /// <summary>The objects made since the last publishing, in order of arrival.</summary>
    protected IReadOnlyList<T> PendingFreshes => _freshes?.Items ?? [];

    /// <summary>The objects changed since the last publishing, in order of first change.</summary>
    protected IReadOnlyList<T> PendingDirties => _dirties.Items;

    /// <summary>Runs in a publishing before the changed objects' own events, when there are changed objects.</summary>
    protected virtual void BeforeShoutDirties()
    {
    }

    /// <summary>Runs in a publishing after the changed objects' own events and before <see cref="OnUpsert"/>.</summary>
    protected virtual void BeforeUpsertAnnounced()
    {
    }

    /// <summary>Runs in a publishing right after <see cref="OnUpsert"/>, when there were changed objects.</summary>
    protected virtual void AfterUpsertAnnounced()
    {
    }

    /// <summary>Runs in a publishing before <see cref="OnRemove"/>, with the removed objects.</summary>
    protected virtual void BeforeRemoveAnnounced(IReadOnlyList<T> removed)
    {
    }

    /// <summary>Runs once when an object is taken out, before it is announced as removed.</summary>
    protected virtual void OnRemoving(T value)
    {
    }

    /// <summary>The publishing steps of the kind's own pending lists, after the shared ones.</summary>
    protected virtual void ShoutOwn()
    {
    }

    /// <summary>The held object a record merges into; by default the one under the record's key.</summary>
    protected virtual T? FindHeld(TRecord record) => _indexed.GetValueOrDefault(KeyOf(record));

    /// <summary>
    /// True when the arriving record is older than the held one by what the records say of their age (an update
    /// time), so that a reply the server wrote before a change and that arrives after it does not put the change
    /// back. By default records say nothing of their age and the last to arrive is kept.
    /// </summary>
    protected virtual bool Outdated(TRecord held, TRecord arriving) => false;

    /// <summary>
    /// The per-record merge; the object it gives is marked changed, a removed one included. An outdated record changes
    /// nothing, and neither does one of a reply to an earlier request than the reply that last merged its key.
    /// </summary>
    protected virtual T? UpsertOne(TRecord record)
    {
        Refused = Overtaken(record);
        if (Refused)
        {
            return null;
        }

        if (FindHeld(record) is { } held)
        {
            Refused = Outdated(held.Record, record);
            if (Refused)
            {
                return null;
            }

            Refresh(held, record);
            if (Removes(record))
            {
                Remove(held);
            }

            return held;
        }

        return Admits(record) ? AddNew(record) : null;
    }

    /// <summary>True when the latest record merged changed nothing for being older than what is held (a kind's copies stay as they are).</summary>
    protected bool Refused { get; private set; }

    // True when a later request's reply has merged the record's key already; else the reply's order is noted for it.
    private bool Overtaken(TRecord record)
    {
        var order = ReplyOrder.Handling;
        if (order == ReplyOrder.None)
        {
            return false;
        }

        var key = KeyOf(record);
        if (_mergedAt.TryGetValue(key, out var merged) && order < merged)
        {
            return true;
        }

        _mergedAt[key] = order;
        if (_mergedAt.Count > MergedKeysKept + 2 * _indexed.Count)
        {
            ForgetRemovedKeys();
        }

        return false;
    }

    // Removed keys are remembered up to a bound beside the held ones; past it, every removed key is let go.
    internal const int MergedKeysKept = 256;

    private void ForgetRemovedKeys()
    {
        List<long>? removed = null;
        foreach (var key in _mergedAt.Keys)
        {
            if (!_indexed.ContainsKey(key))
            {
                (removed ??= []).Add(key);
            }
        }

        foreach (var key in removed ?? [])
        {
            _mergedAt.Remove(key);
        }
    }

    /// <summary>
    /// Hands a held object its merged record; by default a record equal to the held one is dropped. A kind whose
    /// setter does more than keep the record (sums it, looks elsewhere) hands over every record.
    /// </summary>
    protected virtual void Refresh(T held, TRecord record) => held.Refresh(record);

    protected T AddNew(TRecord record)
    {
        var value = Create(record, Logger.Reporter);
        Keep(value);
        if (_freshes is not null)
        {
            Pend(_freshes, value);
        }

        return value;
    }

    /// <summary>Holds an object without announcing it (a copy from the record cache).</summary>
    protected void Keep(T value)
    {
        RecordMerges.Note(_bonusSource);
        _values.Add(value);
        _indexed[KeyOf(value.Record)] = value;
    }

    protected void MarkChanged(T value) => Pend(_dirties, value);

    /// <summary>Gives a held object a record under another key (a client-made object the server's record takes over).</summary>
    protected void Rekey(T held, TRecord record)
    {
        RecordMerges.Note(_bonusSource);
        Unindex(held);
        held.Record = record;
        _indexed[KeyOf(record)] = held;
    }

    /// <summary>
    /// Lets <paramref name="to"/> (an object the client made ahead of the server) go on with the record of
    /// <paramref name="from"/>, which leaves every list without an event; <paramref name="to"/> is marked changed.
    /// </summary>
    protected void SubstituteHeld(T from, T to)
    {
        RecordMerges.Note(_bonusSource);
        _dirties.Remove(from);
        _discards?.Remove(from);
        _freshes?.Remove(from);
        _values.Remove(from);
        Unindex(from);
        Unindex(to);
        to.Record = from.Record;
        _indexed[KeyOf(to.Record)] = to;
        Pend(_dirties, to);
    }

    /// <param name="keepChanged">The object stays among the changed ones (it is being published now) and is announced as both.</param>
    protected void Remove(T value, bool keepChanged = false)
    {
        if (_discards is not null)
        {
            if (_discards.Contains(value))
            {
                return;
            }

            OnRemoving(value);
            Pend(_discards, value);
            if (!keepChanged)
            {
                _dirties.Remove(value);
            }

            _freshes?.Remove(value);
        }

        Forget(value);
    }

    /// <summary>Takes an object out of the held lists without any announcement.</summary>
    protected void Forget(T value)
    {
        RecordMerges.Note(_bonusSource);
        _values.Remove(value);
        Unindex(value);
    }

    private T? FirstOf(long userInstanceId)
    {
        foreach (var value in _values)
        {
            if (OwnerOf(value.Record) == userInstanceId)
            {
                return value;
            }
        }

        return null;
    }

    private void Unindex(T value)
    {
        var key = KeyOf(value.Record);
        if (_indexed.TryGetValue(key, out var held) && ReferenceEquals(held, value))
        {
            _indexed.Remove(key);
        }
    }
}
