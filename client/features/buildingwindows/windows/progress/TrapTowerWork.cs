/*
 * Feeds a schedule progress bar from the player's trap: the record gives start, end and quantity,
 * the work center gives the time left, and the active troop row gives picture and tier. Require
 * flags the trap as needed and listened to, and the other overrides then read it. Without a trap
 * they answer with no schedule and zero time.
 */
using System.Globalization;
using Varnis.Data;

namespace Varnis.Client.UI.BuildingProgressBars;

/// <summary>The bar under the trap tower while it sets traps up: the trap's picture and tier and how many.</summary>
[UiLayer(UiLayers.Object)]
[UiPrefabName(ProgressBarTemplates.SchedulePrefabName)]
public sealed class TrapTowerWork : ScheduleProgressBar
{
    public const string ProgressKey = "$str_ui_trap_progress";

    protected override void Require(UiBehaviourParameterCenter conditions, ObjectListener listener)
    {
        conditions.TrapWorkRequired = true;
        listener.TrapListening = true;
    }

    protected override void SetUp() => SetActive(TierArea, true);

    protected override (DateTime Start, DateTime End)? Schedule() =>
        ParameterCenter.Trap?.Record is { } record ? (record.SetupTrapStartTime, record.SetupTrapEndTime) : null;

    protected override TimeSpan RemainTime() => ParameterCenter.Trap?.WorkCenter.RemainTime ?? TimeSpan.Zero;

    protected override void DrawWork()
    {
        // Returning here touches no control, so the picture, tier and text keep what they last
        // showed.
        if (ParameterCenter.Trap is not { } trap || trap.TroopCenter.ActiveData is not { } row)
        {
            return;
        }

        SetImage(IconImage, TrapPathData.GetProgressIconName(row.TroopType, row.Tier));

        SetImage(TierImage, TrapPathData.GetTierWordImagePath(row.Tier));
        SetLabelText(InformationText, string.Format(CultureInfo.CurrentCulture, "{0} {1:N0}", Localized(ProgressKey), trap.Record.SetupTrapQuantity));
    }
}
