/*
 * Lists the possible contents of the box that the opener left in UiParameterContainer.Item.
 * Activation runs Fill, which shuts the old rows, resolves each entry of RandomBoxContents to
 * icon, rarity and name, and hands these to a new RandomBoxProduct row. Shutdown closes the rows
 * as well.
 */
using Varnis.Data;

namespace Varnis.Client.UI;

/// <summary>What the box in <see cref="UiParameterContainer.Item"/> can contain, each with its quantity range and chance.</summary>
[UiLayer(UiLayers.Top)]
public sealed class RandomBoxProductList : MainUiBehaviour
{
    public const string ProductList = "sys_product_item_list";
    public const string TitleText = "sys_label_title";

    protected override void OnInitialize()
    {
        OnActivated += () =>
        {
            Fill();
            return true;
        };
        OnShutdown += () =>
        {
            foreach (var row in List.GetAllEntries<RandomBoxProduct>(ProductList))
            {
                row.Shutdown();
            }
        };
    }

    private void Fill()
    {
        // Old rows go first, so a second activation does not append to the previous box's list,
        // and a missing box leaves the list empty.
        foreach (var row in List.GetAllEntries<RandomBoxProduct>(ProductList))
        {
            row.Shutdown();
        }

        if (UiParameterContainer.Item?.Data is not { } box || DataCaches is not { } tables)
        {
            return;
        }

        foreach (var entry in RandomBoxContents.Of(box, tables))
        {
            // Stackables are tried first, then points, which have no rarity of their own and use
            // Common. A key found in neither still gets a row, with empty icon and name.
            var (path, rarity, name) = entry.Type == RewardRandomType.Stackable && tables.Stackable.Find(entry.DataKey) is { } item
                ? (item.IconPath ?? string.Empty, item.Rarity, StackableDataStringConverter.Convert(item.DisplayName, item))
                : tables.Point.Find(entry.DataKey) is { } point
                    ? (point.IconPath ?? string.Empty, RarityType.Common, LocaleStringSystem.Text(point.DisplayName ?? string.Empty))
                    : (string.Empty, RarityType.Common, string.Empty);
            if (List.Add<RandomBoxProduct>(ProductList) is { } row)
            {
                row.Open();
                row.SetData(path, rarity, name, entry.MinQuantity, entry.MaxQuantity, entry.Ratio);
            }
        }

        SetLabelText(TitleText, LocaleStringSystem.Text(box.DisplayName ?? string.Empty));
    }
}
