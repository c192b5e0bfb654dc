using Core;
using Varnis.Data;

namespace Varnis.Client;

/// <summary>
/// A locked or spoiled slot group as the table describes it, whether or not it is open: what the city's lock and
/// selection talk to. It is open once the slot group manager holds a record of its row.
/// </summary>
public abstract class MovableBuildingStaticGroup<TSelf>
    where TSelf : MovableBuildingStaticGroup<TSelf>
{
    protected MovableBuildingStaticGroup(MovableBuildingSlotGroupData data, IReporter? reporter)
    {
        Data = data;
        Logger = new Logging(string.Format("{0}:{1}", data.Key, TypeNames.Of(GetType())), reporter);
    }

    public event Action<TSelf, bool>? OnFocus;

    public event Action<TSelf>? OnUnfocus;

    public event Action<TSelf>? OnUnlock;

    public MovableBuildingSlotGroupData Data { get; }

    /// <summary>The record object that opened the group, or none while it is closed.</summary>
    public MovableBuildingSlotGroup? MovableBuildingSlotGroup => GameManager.Required.Managers.MovableBuildingSlotGroupManager.FindByDataKey(Data.Key);

    public bool IsUnlocked => MovableBuildingSlotGroup is not null;

    protected Logging Logger { get; }

    public void Focus(bool select) => OnFocus?.Invoke((TSelf)this, select);

    public void Unfocus() => OnUnfocus?.Invoke((TSelf)this);

    public void Unlock() => OnUnlock?.Invoke((TSelf)this);
}
