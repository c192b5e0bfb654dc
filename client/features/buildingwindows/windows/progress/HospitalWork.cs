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

    protected override TimeSpan RemainTime() => ParameterCenter.Hospital?.WorkCenter.RemainTime ?? TimeSpan.Zero;

    // The count is of soldiers, the sum of the entries' quantities, not of entries.
    protected override void DrawWork() =>
        SetLabelText(InformationText, TreatmentKey, (ParameterCenter.Hospital?.WorkCenter.TreatingCount ?? 0).ToString("N0", System.Globalization.CultureInfo.CurrentCulture));
}
