using Engine.Loop;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>
/// The holding area of short notices: any part of the client queues one, and the root object's record publishing
/// hands the queued ones, by kind, to the HUD buttons that show them, each exactly once, mail before rally.
/// Notices that arrive while no button listens are dropped at that publishing.
/// </summary>
public sealed class ToastTempContainer
{
    private static readonly InstanceSlot<ToastTempContainer> Slot = new(static _ => new ToastTempContainer());

    private readonly List<ToastInfo> _values = [];
    private readonly List<ToastInfo> _dirties = [];

    public static ToastTempContainer Instance => Slot.Current;

    public event Action<IReadOnlyList<ToastInfo>>? OnMailToastUpsert;

    public event Action<IReadOnlyList<ToastInfo>>? OnRallyToastUpsert;

    /// <summary>Every notice upserted since the last publishing.</summary>
    public IReadOnlyList<ToastInfo> All => _values;

    public void Upsert(IEnumerable<ToastDataRecord> records)
    {
        ArgumentNullException.ThrowIfNull(records);
        foreach (var record in records)
        {
            var toast = Upsert(record);
            if (!_dirties.Contains(toast))
            {
                _dirties.Add(toast);
            }
        }
    }

    public ToastInfo Upsert(ToastDataRecord record)
    {
        ArgumentNullException.ThrowIfNull(record);
        if (FindByInstanceId(record.InstanceId) is { } held)
        {
            held.Record = record;
            return held;
        }

        return AddNew(record);
    }

    public ToastInfo AddNew(ToastDataRecord record)
    {
        var toast = new ToastInfo(record);
        _values.Add(toast);
        return toast;
    }

    public ToastInfo? FindByInstanceId(long instanceId) => _values.Find(toast => toast.Record.InstanceId == instanceId);

    /// <summary>Hands out the waiting notices: the mail ones, then the rally ones, each kind in arrival order.</summary>
    public void Shout()
    {
        Hand(ToastMessageType.Mail, OnMailToastUpsert);
        Hand(ToastMessageType.Rally, OnRallyToastUpsert);
        _values.Clear();
    }

    private void Hand(ToastMessageType type, Action<IReadOnlyList<ToastInfo>>? listeners)
    {
        // Every frame publishes, nearly always with nothing waiting: that case allocates nothing.
        List<ToastInfo>? handed = null;
        foreach (var toast in _dirties)
        {
            if (toast.Record.ToastMessageType == type)
            {
                (handed ??= []).Add(toast);
            }
        }

        if (handed is null)
        {
            return;
        }

        listeners?.Invoke(handed);
        _dirties.RemoveAll(handed.Contains);
    }
}
