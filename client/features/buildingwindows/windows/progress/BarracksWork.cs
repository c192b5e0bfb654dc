/*
 * Feeds the shared schedule bar from the barracks the bar is attached to. The base calls Require
 * and SetUp once, then on an update reads Schedule and calls DrawWork if the end is still ahead;
 * its tick writes RemainTime into the label.
 */
using System.Globalization;
using Varnis.Data;

namespace Varnis.Client.UI.BuildingProgressBars;

/// <summary>The bar under a barracks that trains troops: the troop's picture and tier, its category and how many.</summary>
[UiLayer(UiLayers.Object)]
[UiPrefabName(ProgressBarTemplates.SchedulePrefabName)]
public sealed class BarracksWork : ScheduleProgressBar
{
    protected override void Require(UiBehaviourParameterCenter conditions, ObjectListener listener)
    {
        conditions.BuddyBarracksWorkRequired = true;
        listener.BarracksListening = true;
    }

    protected override void SetUp() => SetActive(TierArea, true);

    /// <summary>
    /// Without a barracks this is null, and the base's Redraw then returns without drawing or
    /// closing.
    /// </summary>
    protected override (DateTime Start, DateTime End)? Schedule() =>
        ParameterCenter.BuddyBarracks?.Record is { } record ? (record.TrainingTroopStartTime, record.TrainingTroopEndTime) : null;

    protected override TimeSpan RemainTime() => ParameterCenter.BuddyBarracks?.WorkCenter.RemainTime ?? TimeSpan.Zero;

    protected override void DrawWork()
    {
        if (ParameterCenter.BuddyBarracks is not { } barracks || barracks.TroopCenter.ActiveData is not { } troop)
        {
            return;
        }

        // A troop of another category leaves the picture as it was, while its tier and text are
        // still drawn.
        if (troop.TroopCategory is TroopCategory.Infantry or TroopCategory.Rider or TroopCategory.Ranged or TroopCategory.SiegeWeapon)
        {
            SetImage(IconImage, TroopPathData.GetProgressIconName(troop.TroopCategory, troop.Tier));
        }

        SetImage(TierImage, TroopPathData.GetTierWordImagePath(troop.Tier));
        // N0 groups the digits by the player's culture: 1500 infantry read as the category's text
        // and "1,500" in English.
        SetLabelText(InformationText, string.Format(
            CultureInfo.CurrentCulture,
            "{0} {1:N0}",
            TempCodeRefuge.GetTroopCategoryDescription(troop.TroopCategory),
            barracks.Record.TrainingTroopQuantity));
    }
}
