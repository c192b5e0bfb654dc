using Core;

namespace Varnis.Client;

/// <summary>
/// The model object of one server record. A merge replaces <see cref="Record"/> in place, so readers see the new
/// data at once; the change is announced by <see cref="Shout"/> at the manager's next publishing.
/// </summary>
public abstract class RecordObject<TSelf, TRecord> : IRecordHolder<TRecord>
    where TSelf : RecordObject<TSelf, TRecord>
    where TRecord : class
{
    protected RecordObject(TRecord record, long instanceId, IReporter? reporter)
    {
        Logger = new Logging(string.Format("{0}:{1}", instanceId, TypeNames.Of(GetType())), reporter);
        Record = record;
    }

    public event Action<TSelf>? OnRecordChanged;

    public TRecord Record { get; set; }

    protected Logging Logger { get; }

    public virtual void Shout() => OnRecordChanged?.Invoke((TSelf)this);
}
