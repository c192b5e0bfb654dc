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
    private readonly long _instanceId;

    // Made at its first line: a reply brings record objects by the thousand, and most never write one.
    private Logging? _logger;

    protected RecordObject(TRecord record, long instanceId, IReporter? reporter)
    {
        _instanceId = instanceId;
        Reporter = reporter;
        Record = record;
    }

    public event Action<TSelf>? OnRecordChanged;

    public TRecord Record { get; set; }

    /// <summary>Tagged with the instance id the object was made with and its class name.</summary>
    protected Logging Logger => _logger ??= new Logging(string.Format("{0}:{1}", _instanceId, TypeNames.Of(GetType())), Reporter);

    /// <summary>The log sink the object was made with, for the loggers of its parts.</summary>
    protected IReporter? Reporter { get; }

    public virtual void Shout() => OnRecordChanged?.Invoke((TSelf)this);
}
