using Core;
using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The model object of one hero ability record: one skill of one hero and the points put into it.</summary>
public sealed class HeroAbility(HeroAbilityDataRecord record, IReporter? reporter) : RecordObject<HeroAbility, HeroAbilityDataRecord>(record, record.InstanceId, reporter)
{
    // Records are made and read as they arrive, also in hosts without the tables (the model and packet tests start
    // none, a test client starts them with its session): a table row then reads as none.
    /// <summary>The ability's table row, or none.</summary>
    public HeroAbilityData? Data => DataManager.Instance?.DataCaches.HeroAbility.Find(Record.DataKey);

    /// <summary>The hero the ability belongs to, or none.</summary>
    public Hero? Owner => GameManager.Required.Managers.HeroManager.FindByInstanceId(Record.HeroInstanceId);
}
