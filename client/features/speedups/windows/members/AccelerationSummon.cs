using Varnis.Data;

namespace Varnis.Client.UI;

/// <summary>
/// The speed-up window of one barracks kind's training: the player's barracks of that kind, training items, the gold of
/// the whole time left, no free finish. Without such a barracks the window closes at its first update.
/// </summary>
public abstract class AccelerationSummon : AccelerationBuildingLevelUp
{
    public const string TitleKey = "$str_ui_training_acceleration";

    private Barracks? _barracks;

    protected AccelerationSummon(bool titleAtUpdate = false)
        : base(new AccelerationMemberOptions
        {
            ItemTarget = AccelerationTargetType.Training,
            TitleKey = TitleKey,
            TitleAtUpdate = titleAtUpdate,
            IndicatorStep = AccelerationPopup.IndicatorStep,
            IndicatorConfirmed = true,
            FinishState = AccelerationMemberOptions.FinishStateText.InProgress,
            GoldReadAtUpdate = true,
        })
    {
    }

    public override long? Price => WholeTimePrice;

    public override bool FreeCompleteStatus => false;

    /// <summary>The player's barracks of the window's kind, looked up afresh.</summary>
    protected abstract Barracks? Kind { get; }

    protected override SpeedUpTarget? Bind()
    {
        _barracks = Kind;
        return new SpeedUpTarget(AccelerationTargetType.Training, _barracks?.Record.InstanceId ?? 0, string.Empty, string.Empty);
    }

    protected override (DateTime Start, DateTime End)? RunningJob =>
        _barracks is not null && Kind is { WorkCenter.IsTraining: true } barracks ? (barracks.Record.TrainingTroopStartTime, barracks.Record.TrainingTroopEndTime) : null;

    protected override void Listen() => ListenToPointsAndItems();
}
