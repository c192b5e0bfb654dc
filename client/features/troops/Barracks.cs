using Core;
using Varnis.Data;
using Varnis.Shared;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>
/// One barracks of a player and its one job: training new soldiers, or upgrading held soldiers a tier (the old kind
/// is then in the record too). The job changes only through the records the server sends back.
/// </summary>
public sealed class Barracks : RecordObject<Barracks, BarracksDataRecord>
{
    public Barracks(BarracksDataRecord record, IReporter? reporter)
        : base(record, record.InstanceId, reporter)
    {
        ArmyTentCenter = new BarracksArmyTentCenter(this);
        BuildingCenter = new BarracksBuildingCenter(this);
        WorkCenter = new BarracksWorkCenter(this);
        TroopCenter = new BarracksTroopCenter(this);
        UserCenter = new BarracksUserCenter(this);
    }

    public BarracksArmyTentCenter ArmyTentCenter { get; }

    public BarracksBuildingCenter BuildingCenter { get; }

    public BarracksWorkCenter WorkCenter { get; }

    public BarracksTroopCenter TroopCenter { get; }

    public BarracksUserCenter UserCenter { get; }

    /// <summary>The level of the barracks building; 0 while the building is not known.</summary>
    public int Level => BuildingCenter.Active?.LevelCenter.Level ?? 0;

    /// <summary>The level rows of this barracks type, in table order.</summary>
    public IEnumerable<BarracksData> BarracksList
    {
        get
        {
            var type = BuildingCenter.BarracksType;
            return DataManager.Required.DataCaches.Barracks.Values.Where(row => row.BarracksType == type);
        }
    }

    /// <summary>The row of the current level; an empty row (a warning logged) when the table has none.</summary>
    public BarracksData CurrentLevelData
    {
        get
        {
            var level = Level;
            if (BarracksList.FirstOrDefault(row => row.Level == level) is { } row)
            {
                return row;
            }

            Logger.WriteWarningLine("NOT EXIST LEVEL DATA :{0}", level);
            return new BarracksData();
        }
    }

    public int MaxLevel => BarracksList.Select(static row => row.Level).DefaultIfEmpty(0).Max();

    /// <summary>The row of the next level (the current row at the top); none when the table lacks it.</summary>
    public BarracksData? NextLevelData
    {
        get
        {
            var next = Math.Min(MaxLevel, Level + 1);
            return BarracksList.FirstOrDefault(row => row.Level == next);
        }
    }

    /// <summary>The largest batch one request may train or upgrade.</summary>
    public int MaxTrainingProductionQuantity
    {
        get
        {
            var options = UserCenter.Active?.AbilityCalculator;
            return TroopTrainingRules.BatchLimit(
                CurrentLevelData.MaxTrainingTroopQuantity,
                ArmyTentCenter.TrainingQuantity,
                options?.SumAll(OptionType.TrainQuantityPlus) ?? 0f,
                options?.SumAll(OptionType.TrainQuantityPercent) ?? 0f);
        }
    }

    /// <summary>The preview of a batch's training seconds at this barracks for its owner.</summary>
    public double ExpectedTrainingSeconds(TroopData? row, int quantity)
    {
        var owner = UserCenter.Active;
        var rate = ArmyTentCenter.TrainingAccelerationRate + (owner?.AbilityCalculator.SumAll(OptionType.TrainSpeedPercent) ?? 0f);
        return row is null ? 0 : TroopTrainingRules.TrainingSeconds(row.SummoningTimeSeconds, quantity, owner?.OptionValueCenter.RealmData.BaseTrainSpeed ?? 0, rate);
    }

    public TimeSpan Duration => Record.TrainingTroopEndTime - Record.TrainingTroopStartTime;

    /// <summary>The building levels up or a job runs.</summary>
    public bool Scheduling => BuildingCenter.Active?.LevelCenter.Doing == true || WorkCenter.IsTraining;

    public bool PosibbleLevelUpState => !Scheduling;

    public string BarracksName => BarracksKinds.NameOf(BuildingCenter.BarracksType);
}
