using Engine.UI.Controls;
using Varnis.Data;

namespace Varnis.Client.UI;

/// <summary>What the exchange panel and the exchange window share: the targets of an item's exchange group, as rows of a list.</summary>
public static class ItemExchangeTargets
{
    /// <summary>The target rows of the item's exchange group, in table order.</summary>
    public static IEnumerable<ExchangeData> Of(Stackable? item) => item is { Value: not 0 } && DataManager.Required.DataCaches is { } tables
        ? tables.Exchange.Values.Where(row => row.GroupId == item.Value)
        : [];

    /// <summary>How many of the exchange item the player holds.</summary>
    public static long Held(Stackable? item) => item is null ? 0 : My.User?.StackableCenter.FindByDataKey(item.DataKey)?.Quantity ?? 0;

    public static IReadOnlyList<ItemExchangeSlot> Rows(UiBehaviour window, string list) => window.List.GetAllEntries<ItemExchangeSlot>(list);

    /// <summary>The first chosen row, or none.</summary>
    public static ItemExchangeSlot? Selected(UiBehaviour window, string list) => Rows(window, list).FirstOrDefault(static row => row.IsActiveAndEnabled && row.Selected);

    /// <summary>Replaces the rows of <paramref name="list"/> by one per target of the item, their toggles in the list's group.</summary>
    public static void Fill(UiBehaviour window, string list, ToggleGroup? group, Stackable? item, Action<SubUiBehaviour, string, bool> onToggled)
    {
        foreach (var row in Rows(window, list))
        {
            // A chosen row is not pooled, so a reused row never comes back switched on.
            if (row.Selected)
            {
                row.Shutdown();
            }
            else
            {
                window.List.Remove(row.SceneObject);
            }
        }

        foreach (var target in Of(item).ToList())
        {
            var row = window.List.Add<ItemExchangeSlot>(list, slot =>
            {
                slot.Point = target.ItemType == MaterialType.Point ? My.User?.PointCenter.Find(target.ItemKey) : null;
                slot.Stackable = target.ItemType == MaterialType.Point ? null : My.User?.StackableCenter.FindByDataKey(target.ItemKey);
                slot.Amount = target.ItemAmount;
                slot.Key = target.Key;
                slot.ToggleGroup = group;
                slot.OnToggled += onToggled;
            });
            if (row is null)
            {
                break;
            }

            row.Open();
        }
    }
}
