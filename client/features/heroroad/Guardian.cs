using Core;
using Varnis.Data;
using Varnis.Shared;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The model object of one guardian record.</summary>
public sealed class Guardian : RecordObject<Guardian, GuardianDataRecord>
{
    public Guardian(GuardianDataRecord record, IReporter? reporter)
        : base(record, record.InstanceId, reporter) => LevelCenter = new GuardianLevelCenter(this);

    /// <summary>The guardian's levels and what the next one costs.</summary>
    public GuardianLevelCenter LevelCenter { get; }

    /// <summary>The bonuses of the guardian's level row.</summary>
    public IAbilityCalculator AbilityCalculator => new Shared.AbilityCalculators.Guardian(Record, CurrentLevelData);

    /// <summary>The power of the guardian's level; 0 without its level row.</summary>
    public long Power => CurrentLevelData?.Power ?? 0;

    private GuardianLevelData? CurrentLevelData => LevelCenter.LevelList.FirstOrDefault(row => row.Level == Record.Level);
}
