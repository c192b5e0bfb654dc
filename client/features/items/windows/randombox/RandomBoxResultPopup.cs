/*
 * Shows the gains recorded in UiParameterContainer.Reward after a box was used. On activation Fill
 * clears the list, keeps the results whose quantity rose, and has Describe turn type and data key
 * into the icon, rarity and name of a new row. The reward must therefore be set before the popup
 * is activated.
 */
using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.Client.UI;

/// <summary>What the use of a box gave: a row for each result of <see cref="UiParameterContainer.Reward"/> that grew.</summary>
[UiLayer(UiLayers.Popup)]
public sealed class RandomBoxResultPopup : MainUiBehaviour
{
    public const string ResultList = "sys_random_box_result_list";

    protected override void OnInitialize()
    {
        OnActivated += () =>
        {
            Fill();
            return true;
        };
        OnClose += () => true;
        OnShutdown += ClearRows;
    }

    private void Fill()
    {
        // Clearing comes before the reward is read, so a missing reward leaves an empty list
        // instead of the previous rows.
        ClearRows();
        foreach (var result in UiParameterContainer.Reward?.Record.Results ?? [])
        {
            // Results hold totals, so the gain is the difference: 10 before and 15 after gives a
            // row of 5, while an equal or lower total gives none.
            if (result.PreviousQuantity < result.Quantity)
            {
                RandomBoxResultList_SetItemInfo(result.Type, result.DataKey, result.Quantity - result.PreviousQuantity);
            }
        }
    }

    /// <summary>Adds the row of one result; a result whose data row is unknown, or of a kind not shown here, adds none.</summary>
    private void RandomBoxResultList_SetItemInfo(RewardResultType type, long dataKey, long addQuantity)
    {
        if (Describe(type, dataKey) is not var (path, rarity, name))
        {
            return;
        }

        if (List.Add<RandomBoxResult>(ResultList) is { } row)
        {
            row.Open();
            row.SetData(path, rarity, name, addQuantity);
        }
    }

    /// <summary>
    /// Each case matches only when its lookup succeeds; a failed lookup falls through to null,
    /// which the caller takes as no row. Stackables come from the manager's dummies, whose Title is
    /// ready to show, while the other names still pass through the locale system. Points and gems
    /// are given Common rarity.
    /// </summary>
    private (string Path, RarityType Rarity, string Name)? Describe(RewardResultType type, long dataKey)
    {
        var tables = DataCaches;
        return type switch
        {
            RewardResultType.Point when tables?.Point.Find(dataKey) is { } point =>
                (point.IconPath ?? string.Empty, RarityType.Common, LocaleStringSystem.Text(point.DisplayName ?? string.Empty)),
            RewardResultType.Stackable when GameManager.Required.Managers.StackableManager.FindByDataKeyInDummies(dataKey) is { Data: { } data } item =>
                (data.IconPath ?? string.Empty, data.Rarity, item.Title),
            RewardResultType.LordGear when tables?.LordGear.Find(dataKey) is { } gear =>
                (gear.IconPath ?? string.Empty, gear.Rarity, LocaleStringSystem.Text(gear.DisplayName ?? string.Empty)),
            RewardResultType.Gem when tables?.Gem.Find(dataKey) is { } gem =>
                (gem.IconPath ?? string.Empty, RarityType.Common, LocaleStringSystem.Text(gem.Str_name ?? string.Empty)),
            _ => null,
        };
    }

    private void ClearRows()
    {
        foreach (var row in List.GetAllEntries<RandomBoxResult>(ResultList))
        {
            row.Shutdown();
        }
    }
}
