/*
 * Compares the slot's occupant id with the last one seen whenever the slot's record changes, and
 * raises OnTearDown only when that id turns to 0.
 */
using Core;

namespace Varnis.Client;

/// <summary>Notices the building leaving its slot.</summary>
public sealed class MovableBuildingSlotTearDownCenter
{
    private readonly MovableBuildingSlot _owner;
    private long _seen;

    public MovableBuildingSlotTearDownCenter(MovableBuildingSlot owner, IReporter? reporter)
    {
        _owner = owner;
        _seen = owner.Record.InstanceId;
        Logger = new Logging(string.Format("{0}:{1}", owner.Record.InstanceId, nameof(MovableBuildingSlotTearDownCenter)), reporter);
        owner.OnRecordChanged += _ => Do();
    }

    public event Action<MovableBuildingSlot>? OnTearDown;

    public Logging Logger { get; }

    /// <summary>The departure check: the slot was held and is empty now.</summary>
    public void Do()
    {
        var now = _owner.Record.InstanceId;
        if (now == _seen)
        {
            return;
        }

        // Stored before the event is raised, so a handler that calls Do again finds no change. A
        // swap from 7 to 9 only moves this on; 9 to 0 then announces.
        _seen = now;
        if (now == 0)
        {
            OnTearDown?.Invoke(_owner);
        }
    }

    public void Begin() => Do();
}
