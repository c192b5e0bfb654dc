using Varnis.Data;
using Varnis.Shared;

namespace Varnis.Client;

/// <summary>
/// The state of a barracks' job: <see cref="Ready"/> (none), <see cref="IsTraining"/> (its end lies ahead) or
/// <see cref="Completed"/> (over, its troops not yet collected); exactly one holds.
/// </summary>
public sealed class BarracksWorkCenter : IAnnouncedJob
{
    private readonly Barracks _owner;

    public BarracksWorkCenter(Barracks owner)
    {
        _owner = owner;
        owner.OnRecordChanged += RecordChanged;
    }

    public bool Ready => _owner.Record.TrainingTroopKey == 0;

    public bool IsTraining => !Ready && ServerTime.IsAfterNow(_owner.Record.TrainingTroopEndTime);

    public bool Completed => !Ready && !IsTraining;

    public bool IsTroopSummoning => IsTraining && _owner.Record.OldTroopKey < 1;

    public bool IsTroopTierUpgrading => IsTraining && _owner.Record.OldTroopKey > 0;

    /// <summary>The finish of the current job has been announced.</summary>
    public bool Checked { get; set; }

    public TroopData? Data => DataManager.Required.DataCaches.Troop.Find(_owner.Record.TrainingTroopKey);

    public TimeSpan CurrentTime => TimeHelper.UtcNow - _owner.Record.TrainingTroopStartTime;

    public TimeSpan TotalTime => _owner.Record.TrainingTroopEndTime - _owner.Record.TrainingTroopStartTime;

    public TimeSpan RemainTime => _owner.Record.TrainingTroopEndTime > TimeHelper.UtcNow ? _owner.Record.TrainingTroopEndTime - TimeHelper.UtcNow : TimeSpan.Zero;

    /// <summary>The share of the job done; a job of no length is done.</summary>
    public float Progress => TroopTrainingRules.Progress(CurrentTime, TotalTime);

    /// <summary>The gold that finishes the running job now, by the local player's kingdom.</summary>
    public long RequireImmeditelyTrainingGoldCost => My.Kingdom?.ConvertGoldFromSeconds(RemainTime.TotalSeconds) ?? 0;

    public bool TrainingGoldLacking => (My.Resources.Gold?.Quantity ?? 0) < RequireImmeditelyTrainingGoldCost;

    private void RecordChanged(Barracks barracks)
    {
        if (Ready)
        {
            Checked = false;
        }

        GameStateHelper.UpdateLobbyScheduleEndTime(IsTraining ? barracks.Record.TrainingTroopEndTime : TimeHelper.UtcNow);
    }
}
