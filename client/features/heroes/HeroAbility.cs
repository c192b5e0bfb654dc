using Core;
using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The model object of one hero ability record: one skill of one hero and the points put into it.</summary>
public sealed class HeroAbility(HeroAbilityDataRecord record, IReporter? reporter) : RecordObject<HeroAbility, HeroAbilityDataRecord>(record, record.InstanceId, reporter)
{
    /// <summary>The ability's table row, or none.</summary>
    public HeroAbilityData? Data => DataManager.Required.DataCaches.HeroAbility.Find(Record.DataKey);

    /// <summary>The hero the ability belongs to, or none.</summary>
    public Hero? Owner => GameManager.Required.Managers.HeroManager.FindByInstanceId(Record.HeroInstanceId);
}
