/*
 * Shows one tier's troops in four fixed category slots. OnInitialize opens the slots once, and
 * setting TroopDataByTierGroup empties and refills them through Redraw without adding or removing
 * rows.
 */
using Varnis.Data;

namespace Varnis.Client.UI;

/// <summary>One tier of troops: a slot for each of the four combat categories (footmen, riders, rangers, siege weapons).</summary>
public sealed class TroopByTierEntry : SubUiBehaviour
{
    public const string IconArea = "sys_icon_area";
    public const string TierImage = "sys_entry_tier_img";

    /// <summary>
    /// The order is the slots' order: a category's index here is its slot's index, so Ranged fills
    /// slot 2.
    /// </summary>
    private static readonly TroopCategory[] SlotCategories = [TroopCategory.Infantry, TroopCategory.Rider, TroopCategory.Ranged, TroopCategory.SiegeWeapon];

    private IGrouping<int, TroopDisplayElement>? _group;

    /// <summary>
    /// Reads 0 while no group is set.
    /// </summary>
    public int Tier => _group?.Key ?? 0;

    public IGrouping<int, TroopDisplayElement>? TroopDataByTierGroup
    {
        get => _group;
        set
        {
            _group = value;
            Redraw();
        }
    }

    protected override void OnInitialize()
    {
        for (var i = 0; i < SlotCategories.Length; i++)
        {
            List.Add<TroopInfoTroopEntry>(IconArea)?.Open();
        }
    }

    private void Redraw()
    {
        var slots = List.GetAllEntries<TroopInfoTroopEntry>(IconArea);
        foreach (var slot in slots)
        {
            // Emptied first, so a category missing from the new tier does not keep the old troop.
            slot.TroopInfo = null;
        }

        if (_group is null)
        {
            // The slots are now empty, but the tier picture stays as it was.
            return;
        }

        SetImage(TierImage, TroopPathData.GetTierWordImagePath(_group.Key));
        // When two kinds share a category, the one with the higher key is written last and stays.
        foreach (var element in _group.Where(static element => element.TroopData is not null).OrderBy(static element => element.TroopData!.Key))
        {
            var index = Array.IndexOf(SlotCategories, element.TroopData!.TroopCategory);
            // Skips categories without a slot, and slots not yet added.
            if (index >= 0 && index < slots.Count)
            {
                slots[index].TroopInfo = element;
            }
        }
    }
}
