using Core;

namespace Varnis.Client;

/// <summary>
/// A record's model object that the map can select and focus: each of the four operations raises the object's
/// own event for its view, and nothing else.
/// </summary>
public abstract class SelectableRecordObject<TSelf, TRecord>(TRecord record, long instanceId, IReporter? reporter) : RecordObject<TSelf, TRecord>(record, instanceId, reporter)
    where TSelf : SelectableRecordObject<TSelf, TRecord>
    where TRecord : class
{
    public event Action<TSelf>? OnSelected;

    public event Action<TSelf>? OnDeselected;

    public event Action<TSelf>? OnFocused;

    public event Action<TSelf>? OnUnfocused;

    public void Select() => OnSelected?.Invoke((TSelf)this);

    public void Deselect() => OnDeselected?.Invoke((TSelf)this);

    public void Focus() => OnFocused?.Invoke((TSelf)this);

    public void Unfocus() => OnUnfocused?.Invoke((TSelf)this);
}
