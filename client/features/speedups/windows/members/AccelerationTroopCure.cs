/*
 * Gives the shared speed-up window its treatment job. Bind keeps the local player's active
 * hospital, and RunningJob reads its record afresh, so Bind has to come first.
 */
using Varnis.Data;

namespace Varnis.Client.UI;

/// <summary>The speed-up window of the hospital's treatment: treatment items, the gold of the whole time left, no free finish.</summary>
[UiLayer(UiLayers.Popup)]
[UiPrefabName(TemplateName)]
public sealed class AccelerationTroopCure : AccelerationBuildingLevelUp
{
    private Hospital? _hospital;

    public AccelerationTroopCure()
        : base(new AccelerationMemberOptions
        {
            ItemTarget = AccelerationTargetType.Treat,
            TitleKey = "$str_ui_treatment_speed",
            IndicatorStep = AccelerationPopup.IndicatorStep,
            FinishState = AccelerationMemberOptions.FinishStateText.InProgress,
            GoldReadAtUpdate = true,
        })
    {
    }

    public override long? Price => WholeTimePrice;

    public override bool FreeCompleteStatus => false;

    protected override SpeedUpTarget? Bind()
    {
        _hospital = My.User?.HospitalCenter.Active;
        return BindOrWarn(_hospital, "HOSPITAL", AccelerationTargetType.Treat, _hospital?.Record.InstanceId ?? 0);
    }

    /// <summary>
    /// IsTreatment needs troops in the record and an end still ahead. Once the end passes, the
    /// hospital counts as Completed and this turns null, even though its troops still wait to be
    /// collected.
    /// </summary>
    protected override (DateTime Start, DateTime End)? RunningJob =>
        _hospital is { WorkCenter.IsTreatment: true } hospital ? (hospital.Record.TreatmentTroopStartTime, hospital.Record.TreatmentTroopEndTime) : null;

    protected override void Listen() => ListenToPointsAndItems();
}
