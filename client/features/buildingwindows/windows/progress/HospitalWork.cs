namespace Varnis.Client.UI.BuildingProgressBars;

/// <summary>The bar under the hospital while it treats: how many troops are under treatment.</summary>
[UiLayer(UiLayers.Object)]
[UiPrefabName(ProgressBarTemplates.SchedulePrefabName)]
public sealed class HospitalWork : ScheduleProgressBar
{
    public const string TreatmentKey = "$str_ui_schedule_treatment_name";

    protected override void Require(UiBehaviourParameterCenter conditions, ObjectListener listener)
    {
        conditions.HospitalWorkRequired = true;
        listener.HospitalListening = true;
    }

    protected override void SetUp() => SetImage(IconImage, FocusMenuPathData.TreatingIcon);

    protected override (DateTime Start, DateTime End)? Schedule() =>
        ParameterCenter.Hospital?.Record is { } record ? (record.TreatmentTroopStartTime, record.TreatmentTroopEndTime) : null;

    protected override TimeSpan RemainTime() => ParameterCenter.Hospital?.Timeline.RemainTime ?? TimeSpan.Zero;

    // The count is of troops, the sum of the entries' quantities, not of entries.
    protected override void DrawWork()
    {
        var treating = 0L;
        foreach (var entry in ParameterCenter.Hospital?.Record.Records ?? [])
        {
            treating += entry.Quantity;
        }

        SetLabelText(InformationText, TreatmentKey, treating.ToString("N0", System.Globalization.CultureInfo.CurrentCulture));
    }
}
