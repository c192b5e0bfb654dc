using Core;
using Varnis.Data;

namespace Varnis.Client;

/// <summary>
/// A slot group opened by spending items. The price depends only on how many spoiled groups the player has opened
/// already, not on which one is opened next.
/// </summary>
public sealed class MovableBuildingSpoiledGroup(MovableBuildingSlotGroupData data, IReporter? reporter) : MovableBuildingStaticGroup<MovableBuildingSpoiledGroup>(data, reporter)
{
    /// <summary>Every open group that is a spoiled one.</summary>
    public IEnumerable<MovableBuildingSlotGroup> SpoieldGroups =>
        GameManager.Required.Managers.MovableBuildingSlotGroupManager.All.Where(static group => group.IsSpoiledGroup);

    public int SpoiledGroupUnlockedCount => SpoieldGroups.Count(static group => group.Record.InstanceId > 0);

    /// <summary>The price of the player's next spoiled opening; none once every priced opening is used.</summary>
    public SpoiledSlotOpenData? CurrentSpoiledSlotOpenData
    {
        get
        {
            var count = SpoiledGroupUnlockedCount + 1;
            return DataManager.Required.DataCaches.SpoiledSlotOpen.Values.FirstOrDefault(row => row.Count == count);
        }
    }

    /// <summary>The local player's holding of the item the next opening takes, or none.</summary>
    public Stackable? NeedStackable => CurrentSpoiledSlotOpenData is { } price ? My.User?.StackableCenter.FindByDataKey(price.RequiredStackableKey) : null;

    public int NeedStackableQuantity => CurrentSpoiledSlotOpenData?.RequiredStackableQuantity ?? 0;

    /// <summary>A missing holding counts as none held, so the shop stays the way forward.</summary>
    public bool EnableUnlockState => CurrentSpoiledSlotOpenData is not null && HeldQuantity >= NeedStackableQuantity;

    public bool NeedItemLacking => !EnableUnlockState;

    private long HeldQuantity => NeedStackable?.Record.Quantity ?? 0;
}
